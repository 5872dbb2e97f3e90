/*
 * Writes a content folder with a single level to the temp directory, loads it as a LevelCatalog
 * and checks the faults that come back, including the file path they start with. Catalog puts the
 * solution steps and any extra YAML into a fixed template, so cases differ only in those lines.
 * The path and component-name tests work without that folder.
 */
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Templates;
using Quibbo.Maker.Solver;

namespace Quibbo.Game.Tests.Maker;

/// <summary>Validation reads the recorded solution too, and names the real file of every fault.</summary>
public class SolutionCheckTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so the random name gives every case its own
    /// folder.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "quibbo-check-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that never call Catalog leave no folder, and deleting a missing one would throw.
        if (Directory.Exists(_content)) Directory.Delete(_content, recursive: true);
    }

    /// <summary>
    /// Both texts are pasted in as they are, without added indentation: steps must bring their own
    /// two spaces to sit under the solution key, while extra lines start at the left edge to become
    /// top-level keys.
    /// </summary>
    private LevelCatalog Catalog(string solution, string extra = "")
    {
        // Must come before the load, so that the component named in the template can be resolved.
        ComponentTypes.Shared.AddAssembly(typeof(BaseStage).Assembly);
        var dir = Path.Combine(_content, "levels", "test");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(_content, "orderings.yaml"), "Levels: [Check]\nLevels2: [Check]\nLevels3: [Check]\nDailyPuzzleLevels: [Check]\n");
        // The objects serve the cases below: Key is a good target, the two Twins make a name
        // ambiguous, and Far at x 5000 lies off the screen. The doubled dollar sign lets single
        // braces stand as YAML.
        File.WriteAllText(Path.Combine(dir, "Check.yaml"), $$"""
            template: Check
            root:
              name: Level
              rect: { stretch: true }
              components:
                - Drag_Tick
              children:
                - name: Key
                  rect: { size: [200, 200] }
                  image: {}
                - name: Twin
                  rect: { pos: [300, 0], size: [200, 200] }
                  image: {}
                - name: Twin
                  rect: { pos: [-300, 0], size: [200, 200] }
                  image: {}
                - name: Far
                  rect: { pos: [5000, 0], size: [100, 100] }
                  image: {}
            {{extra}}
            solution:
            {{solution}}
            """);
        return LevelCatalog.Load(_content);
    }

    [Theory]
    [InlineData("  - tap: Key\n", null)]
    [InlineData("  - drag: { from: Key, to: Key }\n", null)]
    [InlineData("  - tap: Nope\n", "no object \"Nope\" in the template")]
    [InlineData("  - tap: Twin\n", "\"Twin\" names more than one object")]
    [InlineData("  - tapp: Key\n", "unknown step \"tapp\" (did you mean \"tap\"?)")]
    [InlineData("  - drag: { from: Key }\n", "a drag needs \"to\", \"by\" or \"toPoint\"")]
    [InlineData("  - drag: { from: Key, to: Missing }\n", "no object \"Missing\"")]
    [InlineData("  - tap: Far\n", "\"Far\" stands off the screen")]
    public void A_solution_naming_what_is_not_there_is_a_fault_of_its_file(string step, string? fault)
    {
        var catalog = Catalog(step);
        var faults = SolutionCheck.Faults(catalog, "Check");
        // A null expectation means the step is valid and must give no fault at all.
        if (fault is null) { Assert.Empty(faults); return; }
        var f = Assert.Single(faults);
        Assert.Contains(fault, f);
        Assert.StartsWith(ShownPath.Of(Path.Combine(_content, "levels", "test", "Check.yaml")) + ":", f);
    }

    [Fact]
    public void A_load_fault_names_the_real_path_of_its_file()
    {
        var catalog = Catalog("  - tap: Key\n", "texts: 3\nbogus: 1");
        // Looks only at faults that mention the bogus key; others from the extra lines do not
        // matter here.
        var fault = Assert.Single(catalog.Library.Validate(), f => f.ToString().Contains("bogus"));
        Assert.Contains("/levels/test/Check.yaml:", fault.ToString());
        // The text before the first colon must be a path that opens as it stands.
        Assert.True(File.Exists(fault.ToString().Split(':')[0]));
    }

    /// <summary>
    /// The third case shares the leading characters of the working folder but is a sibling, so a
    /// plain prefix comparison would shorten it wrongly.
    /// </summary>
    [Theory]
    [InlineData("/w/game", "/w/game/content/levels/tap/A.yaml", "content/levels/tap/A.yaml")]
    [InlineData("/w/game", "/w/other/A.yaml", "/w/other/A.yaml")]
    [InlineData("/w/game", "/w/gamer/A.yaml", "/w/gamer/A.yaml")]
    public void Paths_are_shown_relative_to_the_working_folder_only_inside_it(string cwd, string file, string shown) =>
        Assert.Equal(shown, ShownPath.Of(file, cwd));

    [Fact]
    public void An_unknown_component_suggests_the_nearest_known_one()
    {
        Assert.False(ComponentTypes.Shared.TryFind("Drag_Tik", out _, out var error));
        Assert.Contains("did you mean \"Drag_Tick\"", error);
    }
}
