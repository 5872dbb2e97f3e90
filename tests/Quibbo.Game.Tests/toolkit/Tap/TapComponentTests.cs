/*
 * Plays small YAML levels built on the tap components and checks sprites, crosses, wins and
 * restarts. Each test wires its objects' click or drag events to stage methods by path, such as
 * `/Level:Tick.ForceTickPosition`, then sends input through `StageRun` and reads the result from
 * the live level. Delayed effects are bracketed by two `RunFor` calls, one ending before the
 * effect and one after it, so changing a delay in a component can break these tests. Objects
 * fetched before a restart belong to the old level.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Tap;

namespace Quibbo.Game.Tests.Toolkit.Tap;

/// <summary>The tap, tick and selection components on the gameplay screen.</summary>
public class TapComponentTests
{
    [Fact]
    public void The_first_egg_wins_on_its_third_tap_and_a_second_tap_cracks_any_other()
    {
        // Both eggs carry the same two broken sprites, so the sprite that appears tells which
        // branch ran: `brokenSpr2` for E1 on its second tap, `brokenSpr1` for E0 on its third.
        using var run = new StageRun("- TouchsBrokes: { _eggList: [E0:Egg, E1:Egg] }", """
            - { name: E0, rect: { pos: [-300, 0], size: [256, 256] }, image: food/egg, components: [ { Egg: { _id: 0, eggImage: ".:Image", brokenSpr1: food/cake, brokenSpr2: nature/droplet } } ], events: [ { on: Click, call: "/Level:TouchsBrokes.HitEgg" } ] }
            - { name: E1, rect: { pos: [300, 0], size: [256, 256] }, image: food/egg, components: [ { Egg: { _id: 1, eggImage: ".:Image", brokenSpr1: food/cake, brokenSpr2: nature/droplet } } ], events: [ { on: Click, call: "/Level:TouchsBrokes.HitEgg" } ] }
            """);
        run.Tap("E1");
        Assert.Equal("food/egg", run.Obj("E1").GetComponent<Image>()!.sprite);
        run.Tap("E1");
        Assert.Equal("nature/droplet", run.Obj("E1").GetComponent<Image>()!.sprite);
        run.Tap("E0");
        run.Tap("E0");
        // Two taps on E1 and two on E0 have left four crosses, so the tap that cracks E1 counts as
        // wrong too.
        Assert.Equal(4, run.CrossCount);
        Assert.False(run.Clear);
        run.Tap("E0");
        Assert.Equal("food/cake", run.Obj("E0").GetComponent<Image>()!.sprite);
        Assert.True(run.Won());
    }

    [Fact]
    public void A_hard_shake_reveals_the_object_once()
    {
        using var run = new StageRun("- MobileShake_Select: { _object: Key }", """
            - { name: Key, active: false, rect: { pos: [0, 0], size: [200, 200] }, image: {} }
            """);
        // Half a second without a shake must leave the key hidden, or the later check would prove
        // nothing.
        run.Host.RunFor(0.5);
        Assert.False(run.Obj("Key").activeSelf);
        run.Host.Input.Shake(0.6f, 4f);
        run.Host.RunFor(0.7);
        Assert.True(run.Obj("Key").activeSelf);
        var stage = run.Stage<MobileShake_Select>();
        // The time of the first reveal is kept and the key hidden by hand. If the second shake
        // were handled, the key would show again or the time would change.
        var first = stage.timeSinceLastShake;
        run.Obj("Key").SetActive(false);
        run.Host.Input.Shake(0.6f, 4f);
        run.Host.RunFor(0.7);
        Assert.False(run.Obj("Key").activeSelf);
        Assert.Equal(first, stage.timeSinceLastShake);
    }

    [Fact]
    public void The_quiz_grid_never_shows_an_eight()
    {
        // Forty cells in eight columns and five rows, with x from -490 to 490 in steps of 140. The
        // texts start empty, so a cell the stage failed to fill makes `int.Parse` throw below.
        var texts = string.Concat(Enumerable.Range(0, 40).Select(i => $"- {{ name: T{i}, rect: {{ pos: [{(i % 8) * 140 - 490}, {(i / 8) * 140}], size: [120, 120] }}, text: \"\" }}\n"));
        var list = string.Join(", ", Enumerable.Range(0, 40).Select(i => $"T{i}:Text"));
        using var run = new StageRun($"- RandomNumTick: {{ selectType: QuestionTick, textField: [{list}] }}", texts);
        var shown = Enumerable.Range(0, 40).Select(i => run.Obj($"T{i}").GetComponent<Text>()!.text).ToList();
        Assert.DoesNotContain("8", shown);
        // A nine shows that the range goes past eight, so the missing eight is left out on purpose
        // and is not just above the upper limit.
        Assert.Contains("9", shown);
        Assert.All(shown, s => Assert.InRange(int.Parse(s), 0, 9));
    }

    [Fact]
    public void A_grid_gives_the_right_number_at_most_once_and_only_it_takes_the_tap()
    {
        // Thirty cells in six columns and five rows; the list below names them in the same order,
        // so index 15 is the first cell of the second half.
        var texts = string.Concat(Enumerable.Range(0, 30).Select(i => $"- {{ name: T{i}, rect: {{ pos: [{(i % 6) * 180 - 450}, {(i / 6) * 160 - 300}], size: [150, 150] }}, text: \"\" }}\n"));
        var list = string.Join(", ", Enumerable.Range(0, 30).Select(i => $"T{i}:Text"));
        // Ref stays inactive and is not tapped itself. It holds the click entry that calls
        // `AnswerRightClick` and is handed to the stage as `refComponent`.
        using var run = new StageRun($"- RandomNumTick: {{ selectType: GridTick, rightAnswer: 3, textField: [{list}], refComponent: Ref:EventTrigger }}",
            texts + "- { name: Ref, active: false, components: [ EventTrigger ], events: [ { on: Click, call: \"/Level:RandomNumTick.AnswerRightClick\" } ] }\n");
        var shown = Enumerable.Range(0, 30).Select(i => run.Obj($"T{i}").GetComponent<Text>()!).ToList();
        // The first fifteen cells must stay below the answer, so a 3 can turn up only from the
        // sixteenth on.
        Assert.True(shown.Take(15).All(t => int.Parse(t.text) < 3));
        var right = shown.Where(t => t.text == "3").ToList();
        Assert.InRange(right.Count, 0, 1);
        // With one right cell exactly one text may take taps, and with none no text may. The tap
        // below then shows that the one taking taps is the right one.
        Assert.Equal(right.Count, shown.Count(t => t.raycastTarget));
        // The grid is random and may hold no 3; the run then ends with the checks above.
        if (right.Count == 1)
        {
            run.Host.Tap(run.Host.ScreenPointOf(right[0].gameObject));
            Assert.True(run.Won());
        }
    }

    [Fact]
    public void A_cell_tapped_before_the_mark_is_down_shows_the_cross_after_a_moment_and_starts_over()
    {
        using var run = TicTacLevel();
        // The mark is still in its tray, so this tap is wrong whichever cell it hits.
        run.Tap("C1");
        Assert.True(run.Obj("R1").activeSelf);
        // The right-hand picture R1 shows at once, but the cross must come between 0.2 and 0.35
        // seconds after the tap, and the restart between 0.35 and 0.85.
        run.Host.RunFor(0.2);
        Assert.Equal(0, run.CrossCount);
        run.Host.RunFor(0.15);
        Assert.True(run.Obj("W1").activeSelf);
        Assert.Equal(1, run.CrossCount);
        Assert.False(run.Restarted);
        run.Host.RunFor(0.5);
        Assert.True(run.Restarted);
    }

    /// <summary>
    /// The tap lands 55 pixels from the cell's centre, which is 110 canvas units. That is outside
    /// the mark, whose half size is 100, and inside the cell, whose half size is 125, so the cell
    /// and not the mark receives the click.
    /// </summary>
    [Theory]
    [InlineData("C0", true)]
    [InlineData("C1", false)]
    public void After_the_drop_only_the_cell_under_the_mark_wins(string cell, bool wins)
    {
        using var run = TicTacLevel();
        run.Drag("Tray/Mark", "C0");
        // Gives the dropped mark time to settle before the index is read. Index 0 is C0's place in
        // `dragEndPos`.
        run.Host.RunFor(0.6);
        Assert.Equal(0, run.Stage<TickTacManager>().currentIndex);
        // Beside the mark, which covers the middle of its cell.
        run.Host.Tap(run.At(cell) + new Vector2(0, 55));
        // A win ends the case here; the lines below are for the wrong cell, which shows its cross
        // at once and restarts within 0.6 seconds.
        if (wins) { Assert.True(run.Won(3)); return; }
        Assert.Equal(1, run.CrossCount);
        run.Host.RunFor(0.6);
        Assert.True(run.Restarted);
        Assert.False(run.Clear);
    }

    /// <summary>
    /// `dragEndPos`, `wrongs`, `rights` and the click argument share one index per cell, so their
    /// orders must match. The R and W pictures lie over the cells and have `raycastTarget` off,
    /// which lets taps through to the cell below.
    /// </summary>
    private static StageRun TicTacLevel() => new(
        "- TickTacManager: { WrongFailureShowingPos: Board, DragableImage: Tray/Mark, dragEndPos: [C0, C1], wrongs: [W0, W1], rights: [R0, R1], MainContent: . }",
        """
        - { name: Board, rect: { pos: [0, 200], size: [10, 10] } }
        - { name: C0, rect: { pos: [-200, 200], size: [250, 250] }, image: {}, events: [ { on: Click, call: "/Level:TickTacManager.OnClickObj", arg: 0 } ] }
        - { name: C1, rect: { pos: [200, 200], size: [250, 250] }, image: {}, events: [ { on: Click, call: "/Level:TickTacManager.OnClickObj", arg: 1 } ] }
        - { name: R0, active: false, rect: { pos: [-200, 200], size: [100, 100] }, image: { raycastTarget: false } }
        - { name: R1, active: false, rect: { pos: [200, 200], size: [100, 100] }, image: { raycastTarget: false } }
        - { name: W0, active: false, rect: { pos: [-200, 200], size: [100, 100] }, image: { raycastTarget: false } }
        - { name: W1, active: false, rect: { pos: [200, 200], size: [100, 100] }, image: { raycastTarget: false } }
        - { name: Tray, rect: { pos: [0, -500], size: [300, 300] }, children: [ { name: Mark, rect: { size: [200, 200] }, image: {}, events: [ { on: Drag, call: "/Level:TickTacManager.OnDragItem" } ] } ] }
        """);

    [Fact]
    public void Taps_through_the_pictures_win_on_the_last_and_a_wrong_colour_starts_over()
    {
        // The three pictures share one place and one handler, and the stage shows the next after a
        // tap. P1 and P2 start inactive, so they can't be tapped out of turn.
        using var run = new StageRun("- CigretteTaps: { objects: [P0, P1, P2] }\n- Color_Tap: { Contents: [P0, P1, P2] }", """
            - { name: P0, rect: { size: [300, 300] }, image: {}, events: [ { on: Click, call: "/Level:CigretteTaps.OnTapObject" } ] }
            - { name: P1, active: false, rect: { size: [300, 300] }, image: {}, events: [ { on: Click, call: "/Level:CigretteTaps.OnTapObject" } ] }
            - { name: P2, active: false, rect: { size: [300, 300] }, image: {}, events: [ { on: Click, call: "/Level:CigretteTaps.OnTapObject" } ] }
            - { name: Wrong, rect: { pos: [0, -700], size: [200, 200] }, image: {}, events: [ { on: Click, call: "/Level:Color_Tap.WrongTap" } ] }
            """);
        run.Tap("P0");
        Assert.True(run.Obj("P1").activeSelf);
        run.Tap("P1");
        Assert.False(run.Clear);
        run.Tap("P2");
        Assert.True(run.Won());

        // From here the static managers behind the helpers belong to this second level, so `run`
        // must not be used again. The two are disposed in reverse order, this one first.
        using var again = new StageRun("- Color_Tap: { Contents: [P0, P1] }", """
            - { name: P0, rect: { size: [300, 300] }, image: {}, events: [ { on: Click, call: "/Level:Color_Tap.CorrectTap" } ] }
            - { name: P1, active: false, rect: { size: [300, 300] }, image: {}, events: [ { on: Click, call: "/Level:Color_Tap.CorrectTap" } ] }
            - { name: Wrong, rect: { pos: [0, -700], size: [200, 200] }, image: {}, events: [ { on: Click, call: "/Level:Color_Tap.WrongTap" } ] }
            """);
        again.Tap("P0");
        again.Tap("P1");
        // The last picture has no successor and must stay visible after its own tap.
        Assert.True(again.Obj("P1").activeSelf);
        again.Tap("Wrong");
        Assert.Equal(1, again.CrossCount);
        // The restart has to fall between 0.4 and 0.6 seconds after the wrong tap, which leaves
        // the cross in view for a while.
        again.Host.RunFor(0.4);
        Assert.False(again.Restarted);
        again.Host.RunFor(0.2);
        Assert.True(again.Restarted);
    }

    /// <summary>
    /// The right taps add up to 3 + 3 + 6 = 12, while 3 + 6 + 6 = 15 must fail.
    /// </summary>
    [Theory]
    [InlineData("N3 N3 N6", true)]
    [InlineData("N3 N6 N6", false)]
    // A fourth tap is ignored: the three marks are already out.
    [InlineData("N3 N3 N6 N3", true)]
    public void The_sum_is_three_three_six_whatever_the_places(string taps, bool wins)
    {
        var nums = new[] { 1, 2, 3, 5, 6 };
        // Every number calls `OnClickNumber`; 3 and 6 get a second click entry of their own, and
        // for 1, 2 and 5 that line stays blank. The numbers have no position here because the
        // stage puts them on P0 to P4, which stand 240 apart from -480 to 480.
        var children = string.Concat(nums.Select((n, i) => $$"""
            - { name: P{{i}}, rect: { pos: [{{i * 240 - 480}}, 0], size: [10, 10] } }
            - name: N{{n}}
              rect: { size: [200, 200] }
              image: {}
              events:
                - { on: Click, call: "/Level:TapNumAddition.OnClickNumber", ref: . }
            {{(n == 3 ? "    - { on: Click, call: \"/Level:TapNumAddition.ThreePressed\" }" : n == 6 ? "    - { on: Click, call: \"/Level:TapNumAddition.SixPressed\" }" : "")}}
              children: [ { name: M0, active: false, image: {} }, { name: M1, active: false, image: {} }, { name: M2, active: false, image: {} } ]

            """));
        children += "- { name: Check, rect: { pos: [0, -700], size: [200, 200] }, image: {}, events: [ { on: Click, call: \"/Level:TapNumAddition.CheckResult\" } ] }\n";
        using var run = new StageRun("- TapNumAddition: { num1: N1, num2: N2, num3: N3, num4: N5, num5: N6, pos1: P0, pos2: P1, pos3: P2, pos4: P3, pos5: P4 }", children);
        // The order of the numbers is left open, so the positions are sorted first. Equality then
        // means that each of the five places is taken exactly once.
        var places = nums.Select(n => run.Obj("N" + n).transform.anchoredPosition.X).OrderBy(x => x).ToArray();
        Assert.Equal(new float[] { -480, -240, 0, 240, 480 }, places);
        foreach (var t in taps.Split(' ')) run.Tap(t);
        run.Tap("Check");
        // Exactly one of win and restart must follow, and without any running time beyond the tap
        // itself.
        Assert.Equal(wins, run.Clear);
        Assert.Equal(!wins, run.Restarted);
    }

    [Fact]
    public void The_line_draws_itself_to_the_answer_and_the_tick_stands_there()
    {
        // Dot at y -600 and Moon at y 400 are 1000 units apart, the length the line must reach in
        // its one second.
        using var run = new StageRun("- Tick_Drawline: { pointA: Dot, pointB: Moon, duration: 1, circle: symbols/heart, line: Line }", """
            - { name: Dot, rect: { pos: [0, -600], size: [80, 80] }, image: {} }
            - { name: Line, active: false, rect: { size: [10, 18] }, image: { raycastTarget: false } }
            - { name: Moon, rect: { pos: [0, 400], size: [250, 250] }, image: weather/moon, events: [ { on: Click, call: "/Level:Tick_Drawline.CorrectAnswer" } ] }
            """);
        run.Tap("Moon");
        run.Host.RunFor(0.5);
        // The width of the line's rect is its length. Halfway it should be near 500; the wide
        // range allows for frame steps and the time the tap takes.
        var half = run.Obj("Line").transform.sizeDelta.X;
        Assert.InRange(half, 400, 600);
        run.Host.RunFor(0.6);
        Assert.Equal(1000, run.Obj("Line").transform.sizeDelta.X, 0);
        // At 1.1 seconds the line is complete and the dot has its new sprite, but the level is not
        // won yet; the win follows by itself.
        Assert.False(run.Clear);
        Assert.Equal("symbols/heart", run.Obj("Dot").GetComponent<Image>()!.sprite);
        Assert.True(run.Won());
    }

    [Fact]
    public void The_tick_stands_on_the_chosen_picture_wherever_the_tap_landed()
    {
        // The egg sits at (100, 100) inside a nest at (300, 300), so the tick is expected at (400,
        // 400). The egg ignores taps, which leaves them to the nest.
        using var run = new StageRun("- Tick: { forcetickObject: Nest/Egg }", """
            - { name: Nest, rect: { pos: [300, 300], size: [400, 400] }, image: {}, events: [ { on: Click, call: "/Level:Tick.ForceTickPosition" } ], children: [ { name: Egg, rect: { pos: [100, 100], size: [100, 100] }, image: { raycastTarget: false } } ] }
            """);
        // Sixty pixels are 120 canvas units, still inside the nest's half size of 200 but well
        // away from both the nest's centre and the egg.
        run.Host.Tap(run.At("Nest") - new Vector2(60, 60));
        Assert.True(run.Clear);
        var tick = run.LastMark("Tick");
        Assert.Equal(400, tick.X, 0);
        Assert.Equal(400, tick.Y, 0);
    }
}
