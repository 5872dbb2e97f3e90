/*
 * Checks two gathering mechanics, each on a small level written as template text. A test builds a
 * stage from the text, plays drag steps through it, and then reads the component's count and the
 * scene objects. The steps reach the component only through the events wired in the template, so
 * those call paths are under test too. State carries over from one Play to the next within a test,
 * which makes the order of the drags matter.
 */
using System.Numerics;
using Quibbo.Game.Toolkit.Gather;

namespace Quibbo.Game.Tests.Toolkit.Gather;

/// <summary>Swallowing pictures and gathering notes.</summary>
public class GatherComponentTests
{
    /// <summary>
    /// The small pictures have raycastTarget off, so only Big receives the pointer, and its Drag
    /// and EndDrag events drive Merge. They sit at the four corners, so going A, B, C, D each drag
    /// ends on just one picture not yet swallowed.
    /// </summary>
    private const string Fish = """
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            - Merge: { mainObject: Big, right: Right, objectList: [A, B, C, D] }
          children:
            - { name: Right, active: false, rect: { pos: [0, 800], size: [200, 200] }, image: {} }
            - name: Big
              rect: { pos: [0, 0], size: [200, 200] }
              image: {}
              events: [ { on: Drag, call: "/Level:Merge.OnDragItem" }, { on: EndDrag, call: "/Level:Merge.CheckResult" } ]
            - name: A
              rect: { pos: [-400, 500], size: [150, 150] }
              image: { raycastTarget: false }
            - name: B
              rect: { pos: [400, 500], size: [150, 150] }
              image: { raycastTarget: false }
            - name: C
              rect: { pos: [-400, -500], size: [150, 150] }
              image: { raycastTarget: false }
            - name: D
              rect: { pos: [400, -500], size: [150, 150] }
              image: { raycastTarget: false }
        """;

    [Fact]
    public void Three_swallowed_show_the_answer_and_a_fourth_is_one_too_many()
    {
        using var s = new StageOnScreen(Fish);
        var big = s.Find("Big").transform;
        // The big one swims to the small ones and swallows each it reaches.
        s.Play("  - drag: { from: Big, to: A }\n  - drag: { from: Big, to: B }\n");
        // The answer is still hidden at two; the count is read here to show that both drags
        // landed.
        Assert.Equal(2, s.Get<Merge>().currentSize);
        // Each swallow multiplies the scale by 1.15, so two give 1.15 * 1.15 = 1.3225, compared to
        // three decimals.
        Assert.Equal(1.15f * 1.15f, big.localScale.X, 3);
        Assert.False(s.Find("Right").activeSelf);
        s.Play("  - drag: { from: Big, to: C }\n");
        Assert.True(s.Find("Right").activeSelf);

        // Hidden by hand, because the third swallow left it showing. Without this the last check
        // could not tell whether the fourth swallow shows the answer again.
        s.Find("Right").SetActive(false);
        s.Play("  - drag: { from: Big, to: D }\n");
        // The fourth is still swallowed and counted, so the answer stays hidden because of the
        // number and not because the drag missed.
        Assert.Equal(4, s.Get<Merge>().currentSize);
        Assert.False(s.Find("Right").activeSelf);
    }

    /// <summary>
    /// Each note passes its own index on Down, while Drag and Up pass none. H0 to H2 lie at the
    /// same positions as the notes, which lets the test compare a returned note with its starting
    /// position.
    /// </summary>
    private const string Notes = """
        template: T
        root:
          name: Level
          rect: { stretch: true }
          components:
            - LevelLanguageBase
            - CashCollection: { cash: [Notes/N0, Notes/N1, Notes/N2], cashPos: [H0, H1, H2], MainContent: Notes }
          children:
            - { name: H0, rect: { pos: [-300, 0], size: [10, 10] } }
            - { name: H1, rect: { pos: [0, 0], size: [10, 10] } }
            - { name: H2, rect: { pos: [300, 0], size: [10, 10] } }
            - name: Notes
              rect: { stretch: true }
              children:
                - name: N0
                  rect: { pos: [-300, 0], size: [200, 120] }
                  image: {}
                  events:
                    - { on: Down, call: "/Level:CashCollection.OnPointerDown", arg: 0 }
                    - { on: Drag, call: "/Level:CashCollection.OnDragResult" }
                    - { on: Up, call: "/Level:CashCollection.OnPointerUp" }
                - name: N1
                  rect: { pos: [0, 0], size: [200, 120] }
                  image: {}
                  events:
                    - { on: Down, call: "/Level:CashCollection.OnPointerDown", arg: 1 }
                    - { on: Drag, call: "/Level:CashCollection.OnDragResult" }
                    - { on: Up, call: "/Level:CashCollection.OnPointerUp" }
                - name: N2
                  rect: { pos: [300, 0], size: [200, 120] }
                  image: {}
                  events:
                    - { on: Down, call: "/Level:CashCollection.OnPointerDown", arg: 2 }
                    - { on: Drag, call: "/Level:CashCollection.OnDragResult" }
                    - { on: Up, call: "/Level:CashCollection.OnPointerUp" }
        """;

    [Fact]
    public void Lifting_the_finger_early_sends_every_note_home_and_one_sweep_gathers_them_all()
    {
        using var s = new StageOnScreen(Notes);
        var cash = s.Get<CashCollection>();
        // Ends on the second of three notes, so the finger lifts with the pile unfinished.
        s.Play("  - drag: { from: Notes/N0, to: Notes/N1, steps: 30 }\n");
        Assert.Equal(0, cash.cashCollectedCount);
        // The count is zero at once, but parents and positions are read only after 0.6 seconds,
        // which gives the notes time to travel home.
        s.Host.RunFor(0.6);
        Assert.Equal(s.Find("Notes"), s.Find("Notes/N1").parent);
        Assert.Equal(new Vector2(-300, 0), s.Find("Notes/N0").transform.anchoredPosition);
        Assert.Equal(new Vector2(0, 0), s.Find("Notes/N1").transform.anchoredPosition);
        Assert.False(s.Clear);

        // One sweep from the first note over the second to the third, in small steps.
        s.Play("  - drag: { from: Notes/N0, to: Notes/N2, steps: 40 }\n");
        // The sweep covers 600 units in 40 steps, 15 at a time, so it cannot jump over the middle
        // note, which is 200 wide.
        Assert.True(s.Won());
    }
}
