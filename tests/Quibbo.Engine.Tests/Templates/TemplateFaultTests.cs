/*
 * Checks that malformed template text comes back as fault messages with file, line and object
 * path, and not as an exception or a half-built tree. The table supplies pairs of YAML and
 * expected message to a theory, which loads the text under a fixed path and compares the complete
 * fault list. A separate test puts several faults in one file to check that loading carries on
 * past the first and reports them in line order. The last test marks the limit: sibling objects
 * may share a name while nothing refers to them.
 */
using Quibbo.Engine.Templates;
using static Quibbo.Engine.Tests.Templates.Probes;

namespace Quibbo.Engine.Tests.Templates;

public class TemplateFaultTests
{
    /// <summary>
    /// Two parts of this path reach the expected messages. The case declaring "Other" is told that
    /// its file is "T", and the case declaring family "tap" is told that its folder is "drag", the
    /// same value the theory passes as ExpectedFamily. Change the path, that option and the
    /// messages together. Inside this class the simple name File means this constant, not
    /// System.IO.File.
    /// </summary>
    private const string File = "content/levels/drag/T.yaml";

    // Each case is a whole file holding one fault, and the one line that names it.
    public static TheoryData<string, string> BrokenTemplates => new()
    {
        { "template: T\nroot:\n  name: Level\n  components:\n    - Nope: {}\n",
            "5: Level: unknown component type \"Nope\"" },
        { "template: T\nroot:\n  name: Level\n  components:\n    - RevealProbe: { nearDistance: 2 }\n",
            "5: Level: RevealProbe has no field \"nearDistance\" (did you mean \"near_distance\"?)" },
        { "template: T\nroot:\n  name: Level\n  components:\n    - RevealProbe:\n        near_distance: far\n",
            "6: Level: RevealProbe.near_distance: expected a number, found \"far\"" },
        { "template: T\nroot:\n  name: Level\n  components:\n    - RevealProbe: { counts: [1, 2.5] }\n",
            "5: Level: RevealProbe.counts[1]: expected a whole number, found \"2.5\"" },
        { "template: T\nroot:\n  name: Level\n  components:\n    - RevealProbe: { mood: sulky }\n",
            "5: Level: RevealProbe.mood: expected one of Calm, Angry, found \"sulky\"" },
        { "template: T\nroot:\n  name: Level\n  components:\n    - RevealProbe: { tint: [255, 0, 0] }\n",
            "5: Level: RevealProbe.tint: colour parts go from 0 to 1 (or write \"#RRGGBB\")" },
        { "template: T\nroot:\n  name: Level\n  components:\n    - RevealProbe: { ReadOnlyScore: 2 }\n",
            "5: Level: RevealProbe has no field \"ReadOnlyScore\"" },
        { "template: T\nroot:\n  name: Level\n  children:\n    - name: Key\n    - name: Cover\n      components:\n        - RevealProbe:\n            RightAnwser_Btn: ../Keyy\n",
            "9: Level/Cover: RevealProbe.RightAnwser_Btn: no object at \"../Keyy\"" },
        { "template: T\nroot:\n  name: Level\n  components:\n    - RevealProbe: { resultObj1: .. }\n",
            "5: Level: RevealProbe.resultObj1: no object at \"..\" (it goes above the root)" },
        { "template: T\nroot:\n  name: Level\n  components:\n    - RevealProbe: { resultObj1: /Board/Key }\n",
            "5: Level: RevealProbe.resultObj1: no object at \"/Board/Key\" (no root named \"Board\")" },
        { "template: T\nroot:\n  name: Level\n  children: [ { name: Key } ]\n  components:\n    - RevealProbe: { picture: Key }\n",
            "6: Level: RevealProbe.picture: no Image on Level/Key" },
        { "template: T\nroot:\n  name: Level\n  children: [ { name: Key, image: objects/key, text: a } ]\n  components:\n    - RevealProbe: { anyGraphic: Key }\n",
            "6: Level: RevealProbe.anyGraphic: Level/Key has 2 components that are a Graphic (Image, Text); name one as \"path:Type\"" },
        { "template: T\nroot:\n  name: Level\n  children:\n    - name: Key\n    - name: Key\n  components:\n    - RevealProbe: { RightAnwser_Btn: Key }\n",
            "8: Level: RevealProbe.RightAnwser_Btn: \"Key\" is ambiguous: Level has 2 children named \"Key\"" },
        { "template: T\nroot:\n  name: Level\n  image: objects/nope\n",
            "4: Level: Image.sprite: no sprite \"objects/nope\"" },
        { "template: T\nroot:\n  name: Level\n  components:\n    - RevealProbe: { frames: [objects/key, objects/gone] }\n",
            "5: Level: RevealProbe.frames[1]: no sprite \"objects/gone\"" },
        { "template: T\nroot:\n  name: Level\n  components: [ RevealProbe ]\n  events:\n    - { on: Drag, call: RevealProbe.OnDragg }\n",
            "6: Level: on Drag: RevealProbe has no public handler \"OnDragg\"" },
        { "template: T\nroot:\n  name: Level\n  components: [ RevealProbe ]\n  events:\n    - { on: Drg, call: RevealProbe.Solve }\n",
            "6: Level: on Drg: \"Drg\" is not an event a trigger sends (PointerDown, PointerUp, PointerClick, BeginDrag, Drag, EndDrag, Scroll; or Down, Up, Click)" },
        { "template: T\nroot:\n  name: Level\n  events:\n    - { on: Click, call: Counter.Click }\n",
            "5: Level: on Click: no Counter on Level" },
        { "template: T\nroot:\n  name: Level\n  children: [ { name: Key } ]\n  components: [ Counter ]\n  events:\n    - { on: Click, call: Key:Counter.Click }\n",
            "7: Level: on Click: no Counter on Level/Key" },
        { "template: T\nroot:\n  name: Level\n  components: [ RevealProbe ]\n  button:\n    onClick: [ { call: RevealProbe.TakeInt, arg: abc } ]\n",
            "6: Level: Button.onClick[0]: RevealProbe.TakeInt does not take a String argument (TakeInt(Int32))" },
        { "template: T\nroot:\n  name: Level\n  components: [ RevealProbe ]\n  button:\n    onClick: [ { call: RevealProbe.TakeObject, arg: Key } ]\n",
            "6: Level: Button.onClick[0]: RevealProbe.TakeObject does not take a String argument (TakeObject(GameObject)) (an object goes in \"ref\")" },
        { "template: T\nroot:\n  name: Level\n  components: [ RevealProbe ]\n  button:\n    onClick: [ { call: RevealProbe.TakeInt } ]\n",
            "6: Level: Button.onClick[0]: RevealProbe.TakeInt needs an argument (TakeInt(Int32))" },
        { "template: T\nroot:\n  name: Level\n  components: [ RevealProbe ]\n  button:\n    onClick: [ { call: RevealProbe.TakeImage, ref: . } ]\n",
            "6: Level: Button.onClick[0]: no Image on Level" },
        { "template: T\nroot:\n  name: Level\n  components: [ RevealProbe ]\n  button:\n    onClick: [ { call: RevealProbe.Solve, args: 1 } ]\n",
            "6: Level: Button.onClick[0]: unknown key \"args\" (did you mean \"arg\"?) (expected call, arg, ref)" },
        { "template: T\nroot:\n  name: Level\n  components:\n    - EventTrigger: { triggers: [] }\n",
            "5: Level: EventTrigger.triggers: a List<Entry> cannot be set from data" },
        { "template: T\nroot:\n  name: Level\n  imgae: objects/key\n",
            "4: Level: unknown key \"imgae\" (did you mean \"image\"?); components go under \"components\"" },
        { "template: T\nroot:\n  name: Level\n  rect: { size: [10] }\n",
            "4: Level: rect.size: expected [x, y], found a list" },
        { "template: T\nroot:\n  name: Level\n  children:\n    - rect: {}\n",
            "5: Level: an object needs a name" },
        { "template: Other\nroot: { name: Level }\n",
            "1: the template is named \"Other\" but its file is \"T\"; they must match" },
        { "template: T\nfamily: tap\nroot: { name: Level }\n",
            "2: the family is \"tap\" but the file is in the folder \"drag\"" },
        { "template: T\nroot: { name: Level }\nsolutoin: []\n",
            "3: unknown key \"solutoin\" (did you mean \"solution\"?) (expected template, family, texts, root, solution)" },
        { "template: T\ntexts:\n  question: Where?\nroot: { name: Level }\n",
            "3: texts.question: expected a map of Language: text, found \"Where?\"" },
        { "template: T\nroot: { name: Level }\nsolution:\n  - [tap, Key]\n",
            "4: solution: a step is a word (\"- shake\") or a map (\"- tap: Key\"), found a list" },
        { "template: T\nroot:\n  name: Level\n  components:\n    - RevealProbe: { spawn: { template: Missing } }\n",
            "5: Level: RevealProbe.spawn: no template \"Missing\"" },
        { "template: T\nroot:\n  name: Level\n  components:\n    - RevealProbe: { nextLevel: Missing }\n",
            "5: Level: RevealProbe.nextLevel: no template \"Missing\"" },
        { "template: T\nroot:\n  name: Level\n    children: []\n",
            "4: bad YAML: While scanning a plain scalar value, found invalid mapping." },
        { "template: T\nroot:\n  name: Level\n  rect: { size: [1, 2 }\n",
            "4: bad YAML: While parsing a flow sequence, did not find expected ',' or ']'." },
        { "template: T\nroot:\n  name: Level\n  name: Again\n",
            "4: bad YAML: Duplicate key name" },
        { "template: T\nroot:\n  name: Level\n  rect: [1, 2\n  tag: x\n",
            "4: bad YAML: a list or map opened with [ or { is not closed" },
    };

    [Theory]
    [MemberData(nameof(BrokenTemplates))]
    public void A_broken_template_names_file_line_path_and_fault(string yaml, string expected)
    {
        // The lookup answers to "Known" and gives null for other names, which is what the spawn
        // and nextLevel cases naming "Missing" rely on for "no template". The with expression
        // changes the family on a copy and keeps the remaining options as the helper built them.
        var options = Options(templates: name => name == "Known" ? GameObject.CreateDetached("Known") : null) with { ExpectedFamily = "drag" };
        // The content comes from yaml, while the path supplies the message prefix and the names to
        // check against, so no such file has to exist.
        var r = TemplateLoader.LoadText(yaml, File, options);
        // A single fault anywhere withholds the tree. Root is null and Roots is empty, even where
        // the fault is one bad field on an otherwise good object.
        Assert.Null(r.Root);
        Assert.Empty(r.Roots);
        // Comparing the sequence rather than searching it means a follow-on fault fails the case
        // as surely as a missing one. A bad reference, for example, must not also produce a second
        // message about the same field.
        Assert.Equal([$"{File}:{expected}"], r.Faults.Select(f => f.ToString()));
    }

    /// <summary>
    /// An author should be able to mend a file in one pass, so a fault in one place must not hide
    /// those after it. Here the unknown key on Level does not stop its children being checked, and
    /// the unknown component on Cover does not stop the RevealProbe beside it.
    /// </summary>
    [Fact]
    public void Every_fault_of_a_file_is_reported_together_in_file_order()
    {
        var r = Load("""
            template: T
            root:
              name: Level
              imgae: objects/key
              children:
                - name: Key
                  image: objects/nope
                - name: Cover
                  components:
                    - Nope
                    - RevealProbe:
                        RightAnwser_Btn: ../Keyy
                        near_distance: far
                  events:
                    - { on: Drag, call: RevealProbe.Missing }
            """);
        Assert.Equal(
        [
            "T.yaml:4: Level: unknown key \"imgae\" (did you mean \"image\"?); components go under \"components\"",
            "T.yaml:7: Level/Key: Image.sprite: no sprite \"objects/nope\"",
            "T.yaml:10: Level/Cover: unknown component type \"Nope\"",
            "T.yaml:12: Level/Cover: RevealProbe.RightAnwser_Btn: no object at \"../Keyy\"",
            "T.yaml:13: Level/Cover: RevealProbe.near_distance: expected a number, found \"far\"",
            "T.yaml:15: Level/Cover: on Drag: RevealProbe has no public handler \"Missing\"",
        ], r.Faults.Select(f => f.ToString()));
        // Key and Cover have sound names and places in the tree, yet nothing is returned for a
        // caller to use by mistake.
        Assert.Null(r.Root);
    }

    /// <summary>
    /// This is the counterpart of the ambiguity case in the table. There, two children named Key
    /// fault because RightAnwser_Btn refers to "Key"; here nothing refers to "Star", so no choice
    /// between the two has to be made.
    /// </summary>
    [Fact]
    public void Duplicate_names_are_fine_until_a_reference_needs_them()
    {
        var r = LoadOk("template: T\nroot:\n  name: Level\n  children: [ { name: Star }, { name: Star } ]\n");
        // Both objects are kept as separate children; the second neither replaces nor merges with
        // the first.
        Assert.Equal(2, r.Root!.children.Count);
    }
}
