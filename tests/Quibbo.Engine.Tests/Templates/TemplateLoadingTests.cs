/*
 * Checks what sound template text turns into: a detached object tree with its fields, references
 * and event bindings filled in, plus texts and solution steps kept as data. One larger template
 * serves two tests, the first inspecting the loaded tree and the second instantiating it in a
 * headless scene and driving it with input. The remaining tests use small templates for reference
 * paths, value conversion and binding arguments, and finish with component lookup by name. Handler
 * calls are observed through the Calls list on RevealProbe.
 */
using System.Numerics;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using static Quibbo.Engine.Tests.Templates.Probes;

namespace Quibbo.Engine.Tests.Templates;

public class TemplateLoadingTests
{
    private const string CoverReveal = """
        template: DT_CoverReveal
        family: drag
        texts:
          question: { English (United States): "Where is the key?", Arabic: "أين المفتاح؟" }
        root:
          name: Level
          rect: { size: [1280, 2272] }
          components:
            - RevealProbe: { RightAnwser_Btn: Key, resultObj1: Cover }
          children:
            - name: Key
              rect: { pos: [0, -200], size: [256, 256] }
              image: objects/key
            - name: Cover
              rect: { pos: [0, -200], size: [400, 400], rot: 0, scale: 1 }
              image: { sprite: objects/box, color: "#FF8800" }
              events:
                - { on: Drag, call: /Level:RevealProbe.OnDragResult }
                - { on: EndDrag, call: "..:RevealProbe.OnEndDragResult" }
            - name: Hint
              rect: { anchors: [0.5, 1], pivot: [0.5, 1], pos: [0, -100], size: [300, 150] }
              image: {}
              button:
                onClick:
                  - { call: "..:RevealProbe.TakeInt", arg: 3 }
              children:
                - name: Label
                  text: { text: Hint, fontSize: 48, alignment: UpperLeft }
        solution:
          - drag: { from: Cover, by: [500, 0] }
          - tap: Key
          - { wait: 0.5, note: settle }
          - shake
        """;

    [Fact]
    public void A_good_template_builds_a_sleeping_tree_and_keeps_texts_and_solution_as_written()
    {
        // The declared name has to match the name the text is loaded under, so it becomes T. The
        // replacement stays within the first line and leaves the line numbers alone.
        var r = LoadOk(CoverReveal.Replace("template: DT_CoverReveal", "template: T"));
        Assert.Equal(("T", "drag"), (r.Name, r.Family));
        var root = r.Root!;
        Assert.Null(root.parent);
        // A loaded tree is a pattern to copy from, so it has no parent and does not count as
        // active until a copy is placed in a scene.
        Assert.False(root.activeInHierarchy);
        var cover = root.FindChild("Cover")!;
        Assert.Equal(new Vector2(400, 400), cover.transform.sizeDelta);
        Assert.Equal(new Vector2(0, -200), cover.transform.anchoredPosition);
        Assert.Equal("objects/box", cover.GetComponent<Image>()!.sprite);
        // The colour "#FF8800" splits into FF, 88 and 00. Hex 88 is 136, giving 136/255 for green,
        // and alpha is 1 when left out.
        Assert.Equal(new Color(1, 136 / 255f, 0, 1), cover.GetComponent<Image>()!.color);
        Assert.Equal("objects/key", root.FindChild("Key")!.GetComponent<Image>()!.sprite);
        var label = root.FindChild("Hint/Label")!.GetComponent<Text>()!;
        Assert.Equal(("Hint", 48f, TextAnchor.UpperLeft), (label.text, label.fontSize, label.alignment));
        var probe = root.GetComponent<RevealProbe>()!;
        // The components block names Key and Cover before the children block defines them, so
        // resolving a reference must not depend on the order in the file.
        Assert.Same(root.FindChild("Key"), probe.RightAnwser_Btn);
        Assert.Same(cover, probe.resultObj1);

        Assert.Equal("أين المفتاح؟", r.Texts["question"]["Arabic"]);
        Assert.Equal(4, r.TextLines["question"]);
        // A step's kind is its word, as with shake, or the first key of its map, as with wait.
        Assert.Equal(["drag", "tap", "wait", "shake"], r.Solution.Select(s => s.Kind));
        var drag = (IReadOnlyDictionary<string, object?>)r.Solution[0].Value!;
        Assert.Equal("Cover", drag["from"]);
        // Scalars inside a step stay as strings, so whoever runs the solution has to parse the
        // numbers.
        Assert.Equal(["500", "0"], (IEnumerable<object?>)drag["by"]!);
        // Keys after the first in a step's map go to Options, beside the step's own value.
        Assert.Equal("settle", r.Solution[2].Options["note"]);
        Assert.Equal(31, r.Solution[1].Line);
    }

    [Fact]
    public void A_copy_placed_in_a_scene_wakes_and_its_bindings_fire_on_real_taps_and_drags()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        var r = LoadOk(CoverReveal.Replace("template: DT_CoverReveal", "template: T"), Options(host.World));
        // Instantiate makes a separate copy under the canvas, and that copy is what the input
        // below reaches.
        var level = host.World.Instantiate(r.Root!, canvas);
        var probe = level.GetComponent<RevealProbe>()!;

        host.Tap("Canvas/Level/Hint");
        host.DragBy("Canvas/Level/Cover", new Vector2(500, 0));

        // The tap comes before the drag, so the button's call, with its argument 3, is first in
        // the list.
        Assert.Equal("int 3", probe.Calls[0]);
        // A drag made in several moves can call the handler more than once, so this looks for the
        // entry without fixing a count. EndDrag comes after the moves, which makes "end" the last
        // entry.
        Assert.Contains("drag Cover", probe.Calls);
        Assert.Equal("end", probe.Calls[^1]);
        // The bindings were written against the template's objects. An empty list here shows that
        // the copy's bindings call the copy's probe and leave the template untouched.
        Assert.Empty(r.Root!.GetComponent<RevealProbe>()!.Calls);
        // References inside the tree are likewise redirected to the copy's own objects.
        Assert.Same(level.FindChild("Key"), probe.RightAnwser_Btn);
    }

    [Fact]
    public void References_reach_up_across_from_the_root_and_to_components_by_type()
    {
        // Paths start at the object holding the component, here Level/Box/Lid. One ".." reaches
        // Box, two reach Level, and "../../Key" then goes down to Key. A leading slash starts from
        // a root by name, as in /Level/Box.
        var r = LoadOk("""
            template: T
            root:
              name: Level
              children:
                - name: Key
                  image: objects/key
                  text: { text: k }
                - name: Box
                  children:
                    - name: Lid
                      components:
                        - RevealProbe:
                            RightAnwser_Btn: ../../Key
                            resultObj1: /Level/Box
                            area: .
                            picture: /Level/Key
                            anyGraphic: "../../Key:Text"
                            items: [., .., /Level, ../../Key]
                            spawn: { template: T }
            """);
        var root = r.Root!;
        var key = root.FindChild("Key")!;
        var p = root.FindChild("Box/Lid")!.GetComponent<RevealProbe>()!;
        Assert.Same(key, p.RightAnwser_Btn);
        Assert.Same(root.FindChild("Box"), p.resultObj1);
        // The field's type decides what a path yields: "." names the object Lid, and area receives
        // its transform.
        Assert.Same(p.transform, p.area);
        Assert.Same(key.GetComponent<Image>(), p.picture);
        // Key carries an Image and a Text, and both are Graphics, so this field needs the ":Text"
        // suffix to avoid an ambiguity fault. The picture field takes an Image, which leaves one
        // candidate without a suffix.
        Assert.Same(key.GetComponent<Text>(), p.anyGraphic);
        Assert.Equal(["Level/Box/Lid", "Level/Box", "Level", "Level/Key"], p.items.Select(i => i.Path));
        // A template that names itself gets its own root. This is not the loop that is refused
        // between two templates.
        Assert.Same(root, p.spawn);
    }

    [Fact]
    public void Values_of_every_supported_kind_are_set()
    {
        var r = LoadOk("""
            template: T
            root:
              name: Level
              active: false
              tag: Board
              layer: 5
              rect: { stretch: true, pos: [1, 2], z: 3, scale: [2, 3], rot: [0, 180, 45] }
              components:
                - RevealProbe:
                    counts: [1, 2, 3]
                    near_distance: 0.25
                    weight: 2
                    locked: true
                    label: "007"
                    mood: angry
                    tint: [0, 0.5, 1, 0.5]
                    offset: [3, -4]
                    spin: [1, 2]
                    palette: ["#00000080", white]
                    frames: [objects/key, objects/star]
                    Score: 12
                    enabled: false
            """);
        var root = r.Root!;
        var p = root.GetComponent<RevealProbe>()!;
        Assert.Equal([1, 2, 3], p.counts);
        // The field's type steers the conversion: 2 becomes a double, the quoted "007" keeps its
        // zeros as text, and "angry" matches Mood.Angry despite the lower case.
        Assert.Equal((0.25f, 2.0, true, "007", Mood.Angry), (p.near_distance, p.weight, p.locked, p.label, p.mood));
        Assert.Equal(new Color(0, 0.5f, 1, 0.5f), p.tint);
        // A two-part list for a Vector3 leaves z at 0, so [1, 2] becomes (1, 2, 0).
        Assert.Equal((new Vector2(3, -4), new Vector3(1, 2, 0)), (p.offset, p.spin));
        // With eight hex digits the last pair is alpha: 80 is 128, giving 128/255. Colour names
        // such as white work too.
        Assert.Equal([new Color(0, 0, 0, 128 / 255f), Color.white], p.palette);
        Assert.Equal(["objects/key", "objects/star"], p.frames);
        Assert.Equal((12, false), (p.Score, p.enabled));
        var t = root.transform;
        // The stretch key sets the anchors to opposite corners and, with no size given, leaves
        // sizeDelta at zero, so the object matches its parent's size.
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero), (t.anchorMin, t.anchorMax, t.sizeDelta));
        // A two-part scale fills z with 1, not the 0 used for other vectors, so [2, 3] does not
        // flatten the object.
        Assert.Equal((new Vector2(1, 2), 3f, new Vector3(2, 3, 1), new Vector3(0, 180, 45)), (t.anchoredPosition, t.localZ, t.localScale, t.localEulerAngles));
        Assert.Equal((false, "Board", 5), (root.activeSelf, root.tag, root.layer));
    }

    [Theory]
    [InlineData("{ call: RevealProbe.TakeInt, arg: 7 }", "int 7")]
    [InlineData("{ call: RevealProbe.TakeFloat, arg: 2.5 }", "float 2.5")]
    [InlineData("{ call: RevealProbe.TakeFloat, arg: 2 }", "float 2")]
    [InlineData("{ call: RevealProbe.TakeText, arg: hello }", "text hello")]
    [InlineData("{ call: RevealProbe.TakeText, arg: \"12\" }", "text 12")]
    [InlineData("{ call: RevealProbe.TakeFlag, arg: true }", "flag True")]
    [InlineData("{ call: RevealProbe.TakeObject, ref: ../Key }", "object Level/Key")]
    [InlineData("{ call: RevealProbe.TakeImage, ref: /Level/Key }", "image Level/Key")]
    [InlineData("{ call: RevealProbe.TakeImage, ref: \"../Key:Image\" }", "image Level/Key")]
    [InlineData("{ call: Solve }", "solve")]
    public void Binding_arguments_reach_the_handler_with_their_type(string binding, string expected)
    {
        // With two dollar signs, {{binding}} is the inserted value and single braces stay literal
        // YAML. Level and Go both have a RevealProbe; a call without a path must reach the one on
        // Go, which is where Calls is read.
        var r = LoadOk($$"""
            template: T
            root:
              name: Level
              components: [ RevealProbe ]
              children:
                - name: Key
                  image: objects/key
                - name: Go
                  components:
                    - RevealProbe: { onSolved: [ {{binding}} ] }
            """);
        var p = r.Root!.FindChild("Go")!.GetComponent<RevealProbe>()!;
        // Invoking the event directly tests the binding without a scene or any input.
        p.onSolved.Invoke();
        Assert.Equal([expected], p.Calls);
    }

    [Fact]
    public void Shared_registry_finds_component_types_of_loaded_assemblies_by_name()
    {
        var types = new ComponentTypes(scanLoadedAssemblies: true);
        Assert.Equal(typeof(Counter), types.Find("Counter"));
        // Counter is nested in Probes, and its full name is written with a dot where reflection's
        // FullName would have a plus sign.
        Assert.Equal(typeof(Counter), types.Find("Quibbo.Engine.Tests.Templates.Probes.Counter"));
        Assert.Equal(typeof(Image), types.Find("Image"));
        // TryFind reports a miss through its result and message, worded as in the loader's own
        // fault.
        Assert.False(types.TryFind("NoSuchThing", out _, out var error));
        Assert.Equal("unknown component type \"NoSuchThing\"", error);
    }
}
