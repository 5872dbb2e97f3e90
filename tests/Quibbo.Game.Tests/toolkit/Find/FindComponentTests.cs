/*
 * Plays three finding scripts by taps on levels written as text: circles that fill, differences
 * marked in two pictures, and pots that drop onto figures. Every clickable child names the
 * script's handler and passes an index or a body reference, which is how the script knows what was
 * found. Much of the outcome comes later than the tap, through a fill, a fall or a delayed
 * restart, so the tests let time run between taps and check that nothing is decided too early.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Find;

namespace Quibbo.Game.Tests.Toolkit.Find;

/// <summary>Finding things: circles that fill, differences in two pictures, a piece that falls on a figure.</summary>
public class FindComponentTests
{
    /// <summary>
    /// Both indices share the one Leaf, but hideObject is true only for index 0, so finding A is
    /// what hides it. The circles start empty and fill in 0.5 seconds.
    /// </summary>
    private const string TwoThings = """
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            - FindTheObjects: { topObjects: [Leaf, Leaf], circles: [A:Image, B:Image], hideObject: [true, false], fillDuration: 0.5 }
          children:
            - name: A
              rect: { pos: [-300, 0], size: [200, 200] }
              image: { type: Filled, fillMethod: Radial360, fillAmount: 0 }
              events: [ { on: Click, call: "/Level:FindTheObjects.OnClickObject", arg: 0 } ]
            - name: B
              rect: { pos: [300, 0], size: [200, 200] }
              image: { type: Filled, fillMethod: Radial360, fillAmount: 0 }
              events: [ { on: Click, call: "/Level:FindTheObjects.OnClickObject", arg: 1 } ]
            - name: Leaf
              rect: { pos: [-300, 400], size: [200, 200] }
              image: { raycastTarget: false }
        """;

    [Fact]
    public void The_win_waits_for_the_last_circle_to_fill_and_a_found_thing_counts_once()
    {
        using var s = new StageOnScreen(TwoThings);
        // The second tap on A must not count again, or the two things would be complete without B.
        s.Play("  - tap: A\n  - tap: A\n");
        Assert.Equal(1, s.Get<FindTheObjects>().inputCount);
        Assert.False(s.Find("Leaf").activeSelf);
        // A full second is twice the fill time, so A's circle is done and the level is still open
        // only because B has not been found.
        s.Host.RunFor(1);
        Assert.False(s.Clear);
        var b = s.Find("B").GetComponent<Image>()!;
        s.Play("  - tap: B\n");
        // 0.3 seconds is short of the 0.5 that B's circle needs: both things are found, yet the
        // win is held back until the circle is full.
        s.Host.RunFor(0.3);
        Assert.False(s.Clear);
        Assert.True(s.Won());
        Assert.Equal(1f, b.fillAmount, 3);
    }

    /// <summary>
    /// D0 and D1 are clear images, invisible but still there to be tapped. P1 sits at D1's place in
    /// the right picture and passes the same index 1, so either one finds that difference.
    /// </summary>
    private const string Differences = """
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            - FindDifference: { _resultList: [Left/D0, Left/D1], tickPos: Right }
          children:
            - name: Left
              rect: { pos: [0, 400], size: [600, 600] }
              image: {}
              children:
                - name: D0
                  rect: { pos: [-150, 0], size: [150, 150] }
                  image: { color: clear }
                  events: [ { on: Click, call: "/Level:FindDifference.Click", arg: 0 } ]
                  children: [ { name: Mark, image: { raycastTarget: false } } ]
                - name: D1
                  rect: { pos: [150, 0], size: [150, 150] }
                  image: { color: clear }
                  events: [ { on: Click, call: "/Level:FindDifference.Click", arg: 1 } ]
                  children: [ { name: Mark, image: { raycastTarget: false } } ]
            - name: Right
              rect: { pos: [0, -400], size: [600, 600] }
              image: {}
              children:
                - name: P1
                  rect: { pos: [150, 0], size: [150, 150] }
                  image: { color: clear }
                  events: [ { on: Click, call: "/Level:FindDifference.ShowPartner", arg: 1 } ]
        """;

    [Fact]
    public void Each_difference_found_in_either_picture_shows_its_mark_and_all_of_them_win()
    {
        using var s = new StageOnScreen(Differences);
        // The level text does not switch the marks off; the script hides them when the level
        // starts.
        Assert.False(s.Find("Left/D0/Mark").activeSelf);
        // A tap in the right picture shows the mark in the left one. One of two differences is
        // then found, so no win follows.
        s.Play("  - tap: Right/P1\n");
        Assert.True(s.Find("Left/D1/Mark").activeSelf);
        s.Host.RunFor(0.5);
        Assert.False(s.Clear);
        s.Play("  - tap: Left/D0\n");
        Assert.True(s.Won());
    }

    /// <summary>
    /// The pots hang still because their bodies are not simulated until CutLoose receives the
    /// reference. Each pot is straight above one figure, PotA over Innocent and PotB over Robber,
    /// and the figures are static, so the choice of pot decides who is hit.
    /// </summary>
    private const string Thief = """
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            - CutSprite
          children:
            - name: PotA
              rect: { pos: [-300, 600], size: [160, 160] }
              image: {}
              components: [ { Rigidbody2D: { simulated: false } }, BoxCollider2D ]
              events: [ { on: Click, call: "/Level:CutSprite.CutLoose", ref: "/Level/PotA:Rigidbody2D" } ]
            - name: PotB
              rect: { pos: [300, 600], size: [160, 160] }
              image: {}
              components: [ { Rigidbody2D: { simulated: false } }, BoxCollider2D ]
              events: [ { on: Click, call: "/Level:CutSprite.CutLoose", ref: "/Level/PotB:Rigidbody2D" } ]
            - name: Innocent
              rect: { pos: [-300, -500], size: [240, 240] }
              image: {}
              components: [ { Rigidbody2D: { bodyType: Static } }, BoxCollider2D, { DetectCollison: { cutSprite: "/Level:CutSprite" } } ]
            - name: Robber
              rect: { pos: [300, -500], size: [240, 240] }
              image: {}
              components: [ { Rigidbody2D: { bodyType: Static } }, BoxCollider2D, { DetectCollison: { cutSprite: "/Level:CutSprite", isThief: true, theif2: faces/crying } } ]
        """;

    [Fact]
    public void A_piece_on_the_wrong_figure_restarts_after_a_second_and_nothing_else_counts_until_then()
    {
        using var s = new StageOnScreen(Thief);
        // The level is kept from before the mistake, so that the restart can be checked against
        // it.
        var level = s.Level;
        s.Play("  - tap: PotA\n");
        Assert.True(s.Host.RunUntil(() => s.Crosses == 1, 3));
        // The other pot now falls on the thief: the try is over, so it changes nothing.
        s.Play("  - tap: PotB\n");
        s.Host.RunFor(0.3);
        Assert.False(s.Clear);
        Assert.True(s.Restarted(level, 1.5));

        // The robber is looked up only after the restart, so that the image checked at the end
        // belongs to the level now being played. The same pot that changed nothing before wins
        // here, and the robber's picture changes to the one named in the level text.
        var robber = s.Find("Robber").GetComponent<Image>()!;
        s.Play("  - tap: PotB\n");
        Assert.True(s.Won());
        Assert.Equal("faces/crying", robber.sprite);
    }
}
