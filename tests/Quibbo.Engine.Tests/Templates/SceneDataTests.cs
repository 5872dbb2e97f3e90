/*
 * Loads a scene from a YAML file on disk, once through a headless host and once as a broken file.
 * The first test registers the file with the world, loads the scene twice by name and checks that
 * objects, references and events belong to the newest copy. The second calls SceneData.Load
 * directly and looks at the faults.
 */
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Templates;
using static Quibbo.Engine.Tests.Templates.Probes;

namespace Quibbo.Engine.Tests.Templates;

public class SceneDataTests
{
    /// <summary>
    /// The two roots refer to each other: the button under Canvas calls Keeper, which is declared
    /// later, and Keeper points back to the button. Neither order of building alone could resolve
    /// both.
    /// </summary>
    private const string Menu = """
        scene: Menu
        buildIndex: 2
        roots:
          - name: Canvas
            canvas: {}
            children:
              - name: Play
                rect: { size: [400, 200] }
                image: {}
                button:
                  onClick: [ { call: "/Keeper:Counter.Click" } ]
          - name: Keeper
            components:
              - Counter
              - RevealProbe: { RightAnwser_Btn: /Canvas/Play }
        """;

    [Fact]
    public void A_scene_file_builds_fresh_live_roots_on_each_load_with_references_between_roots()
    {
        using var dir = new TempFolder();
        var path = dir.Write("scenes/Menu.yaml", Menu);
        var host = new HeadlessHost();
        // Register returns the faults it found, so an empty result means the file was accepted.
        Assert.Empty(SceneData.Register(host.World, path, options: Options(host.World)));

        var scene = host.World.Scenes.LoadSceneNow("Menu");
        Assert.Equal(2, scene.buildIndex);
        Assert.Equal(["Canvas", "Keeper"], scene.rootObjects.Select(r => r.name));
        var keeper = scene.Find("Keeper")!;
        Assert.Same(scene.Find("Canvas/Play"), keeper.GetComponent<RevealProbe>()!.RightAnwser_Btn);
        // The tap goes through the button's onClick to Counter.Click on the other root, which
        // shows that the event was bound to a live object.
        host.Tap("Canvas/Play");
        Assert.Equal(1, keeper.GetComponent<Counter>()!.Clicks);

        var again = host.World.Scenes.LoadSceneNow("Menu");
        var keeper2 = again.Find("Keeper")!;
        Assert.NotSame(keeper, keeper2);
        Assert.True(keeper.IsDestroyed);
        // The reference must lead to the new button. One kept from the first load would point into
        // the destroyed scene.
        Assert.Same(again.Find("Canvas/Play"), keeper2.GetComponent<RevealProbe>()!.RightAnwser_Btn);
        Assert.Equal(0, keeper2.GetComponent<Counter>()!.Clicks);
    }

    [Fact]
    public void A_broken_scene_file_gives_no_definition_and_its_faults()
    {
        using var dir = new TempFolder();
        // The path occurs once in the text, in the RevealProbe entry, so only that reference
        // breaks. The entry is the 15th line of the YAML, which is the number the fault reports.
        var path = dir.Write("scenes/Menu.yaml", Menu.Replace("/Canvas/Play", "/Canvas/Stop"));
        var (definition, result) = SceneData.Load(path, options: Options(), displayPath: "content/scenes/Menu.yaml");
        Assert.Null(definition);
        // The fault names the display path, not the temporary folder the file was read from.
        Assert.Equal(["content/scenes/Menu.yaml:15: Keeper: RevealProbe.RightAnwser_Btn: no object at \"/Canvas/Stop\""],
            result.Faults.Select(f => f.ToString()));
    }
}
