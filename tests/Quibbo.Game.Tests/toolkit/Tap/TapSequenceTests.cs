/*
 * Checks two stages where the order of taps decides: `Tick_Sequence`, which judges the whole
 * sequence when Check is tapped, and `Tap_Seq_Words`, which judges each word as it is tapped. Two
 * builder methods make the levels, and the tests tap objects by names derived from the values or
 * words. A wrong order must show one cross and load the level again.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Tap;

namespace Quibbo.Game.Tests.Toolkit.Tap;

/// <summary>Tapping in order: numbers against a target sequence, words one after another.</summary>
public class TapSequenceTests
{
    /// <summary>
    /// The winning order is the first seven values as listed here; 44 is the extra one. The index
    /// in this array is also the `InputTap` argument.
    /// </summary>
    private static readonly int[] Shown = { 2, 36, 13, 25, 50, 19, 87, 44 };

    private static StageRun NumbersLevel()
    {
        // One click makes two calls: `InputTap` gets the index of the number and `CheckInput` its
        // value. For 13 these are 2 and 13.
        var children = string.Concat(Shown.Select((v, i) => $$"""
            - name: N{{v}}
              rect: { pos: [{{(i % 4) * 280 - 420}}, {{(i / 4) * -300 + 200}}], size: [220, 220] }
              image: {}
              components: [ { Numbers: { tapNumber: Label, numText: Label:Text } } ]
              events: [ { on: Click, call: "/Level:Tick_Sequence.InputTap", arg: {{i}} }, { on: Click, call: "/Level:Tick_Sequence.CheckInput", arg: {{v}} } ]
              children: [ { name: Label, active: false, rect: { pos: [80, 80], size: [80, 80] }, text: "" } ]

            """));
        children += """
            - { name: Check, rect: { pos: [0, -800], size: [200, 150] }, image: {}, events: [ { on: Click, call: "/Level:Tick_Sequence.DeclareResult" } ] }
            - { name: Reset, rect: { pos: [-400, -800], size: [200, 150] }, image: {}, events: [ { on: Click, call: "/Level:Tick_Sequence.Reset" } ] }
            """;
        var numbers = string.Join(", ", Shown.Select(v => $"N{v}:Numbers"));
        return new StageRun($"- Tick_Sequence: {{ Numbers: [{numbers}] }}", children);
    }

    /// <summary>
    /// The first case is the full target; the last has the right seven numbers with the first two
    /// swapped.
    /// </summary>
    public static TheoryData<string, bool> Orders() => new()
    {
        { "2 36 13 25 50 19 87", true },
        // An eighth number before the check is wrong even though the first seven matched.
        { "2 36 13 25 50 19 87 44", false },
        // A wrong value in between does not advance the match.
        { "2 36 44 13 25 50 19 87", false },
        { "36 2 13 25 50 19 87", false },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_check_wins_only_on_the_target_order_with_nothing_extra_and_restarts_otherwise(string taps, bool wins)
    {
        using var run = NumbersLevel();
        foreach (var v in taps.Split(' ')) run.Tap("N" + v);
        run.Tap("Check");
        Assert.Equal(wins, run.Clear);
        // Read straight after the tap on Check, so a failed check must restart without further
        // running time.
        Assert.Equal(!wins, run.Restarted);
        if (!wins) Assert.Equal(1, run.CrossCount);
    }

    [Fact]
    public void Each_tap_labels_its_number_once_and_reset_clears_the_labels()
    {
        using var run = NumbersLevel();
        run.Tap("N44");
        run.Tap("N44");
        Assert.Equal("1", run.Obj("N44/Label").GetComponent<Text>()!.text);
        Assert.Equal(2, run.Stage<Tick_Sequence>().inputIndex);
        // Reset must clear the input as well as the labels: if the two taps on 44 still counted,
        // the correct seven below would fail as having extras.
        run.Tap("Reset");
        Assert.False(run.Obj("N44/Label").activeSelf);
        foreach (var v in "2 36 13 25 50 19 87".Split(' ')) run.Tap("N" + v);
        run.Tap("Check");
        Assert.True(run.Won());
    }

    /// <summary>
    /// Each word has a hidden twin at the same place, shown once the word is tapped in turn. The
    /// twins ignore taps, and the click argument is the word's index in `words1`.
    /// </summary>
    private static StageRun WordsLevel() => new("- Tap_Seq_Words: { words1: [A, B, C], words2: [A2, B2, C2] }", string.Concat(
        new[] { "A", "B", "C" }.Select((w, i) => $$"""
            - { name: {{w}}, rect: { pos: [{{i * 350 - 350}}, 0], size: [250, 200] }, image: {}, events: [ { on: Click, call: "/Level:Tap_Seq_Words.TapWord", arg: {{i}} } ] }
            - { name: {{w}}2, active: false, rect: { pos: [{{i * 350 - 350}}, 0], size: [250, 200] }, image: { raycastTarget: false } }

            """)));

    [Fact]
    public void A_word_out_of_turn_shows_the_cross_at_that_word_and_starts_over()
    {
        using var run = WordsLevel();
        // Taken before the tap, because the level is replaced two frames after the mistake.
        var b = run.Obj("B").transform.localPosition;
        run.Tap("B");
        Assert.Equal(1, run.CrossCount);
        Assert.Equal(b.X, run.LastMark("Cross").X, 1);
        run.Host.Step(2);
        Assert.True(run.Restarted);
    }

    /// <summary>
    /// A2 appearing after the first tap shows that progress is visible before the level is won.
    /// </summary>
    [Fact]
    public void The_words_in_order_win()
    {
        using var run = WordsLevel();
        run.Tap("A");
        Assert.True(run.Obj("A2").activeSelf);
        run.Tap("B");
        run.Tap("C");
        Assert.True(run.Won());
    }
}
