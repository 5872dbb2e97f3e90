using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Named;

/// <summary>The tempting wrong moves of the copy levels (panda, balloon) and the smoke and fire levels (mouse in the pipe, hot-air balloon, smoke signal, wolf and sheep).</summary>
public class NamedThreeWrongMoveTests : FamilyLevelRun
{
    private const string LightAndLetGo = "  - drag: { from: Wood, to: Fire }\n  - wait: 0.7\n";

    /// <summary>Template, wrong steps, crosses expected, steps that put things back before the solution.</summary>
    public static TheoryData<string, string, int, string?> Moves() => new()
    {
        // Dragging the panda to the other seat is no friend: it slides back.
        { "LonelyPanda", "  - drag: { from: Panda, to: SeatRight }\n  - wait: 0.6\n", 1, null },
        // A tap is not a long press; nor is a press whose finger wanders off.
        { "LonelyPanda", "  - { tap: Panda, times: 3 }\n  - wait: 1.2\n", 0, null },
        { "LonelyPanda", "  - drag: { from: Panda, by: [40, 0], steps: 8, hold: 1.5 }\n  - wait: 1\n", 0, null },
        // The balloon pulled towards one kid floats back; a long press on it finds no Copy button while that hides.
        { "OneBalloonTwoKids", "  - drag: { from: Balloon, to: HandLeft }\n  - wait: 0.6\n", 1, null },
        { "OneBalloonTwoKids", "  - hold: { at: Balloon, seconds: 1.5 }\n  - wait: 0.5\n", 0, null },
        // The fire does not go into the pipe, the cat will not chase the mouse, the rock plugs nothing.
        { "MouseInThePipe", "  - drag: { from: Fire, to: PipeMouth }\n  - wait: 0.6\n", 1, null },
        { "MouseInThePipe", "  - drag: { from: Cat, to: Mouse }\n  - wait: 0.6\n", 1, null },
        { "MouseInThePipe", "  - drag: { from: Rock, to: Mouse }\n  - wait: 0.6\n", 1, null },
        // Unlit wood at the pipe makes no smoke; the fire carried to the wood is out of its place and lights nothing.
        { "MouseInThePipe", "  - drag: { from: Wood, to: PipeMouth }\n  - wait: 0.6\n", 1, null },
        { "MouseInThePipe", "  - drag: { from: Fire, to: Wood }\n  - wait: 0.6\n", 1, null },
        // Lit, then let go by the fire: it goes back to its pile, still smoking.
        { "MouseInThePipe", LightAndLetGo, 1, null },
        // The fire only nudged goes back quietly and still lights the wood.
        { "MouseInThePipe", "  - drag: { from: Fire, by: [12, 0] }\n  - wait: 0.6\n", 0, null },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_wrong_move_shows_its_cross_and_the_level_can_still_be_won(string template, string wrong, int crosses, string? settle) =>
        WrongThenWin(template, wrong, crosses, settle);
}
