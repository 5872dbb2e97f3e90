/*
 * Plays the river crossing level with taps and with direct calls on its handler, then reads the
 * outcome from the handler's own flags. Handler looks the component up on the current Level at
 * each use, so it still answers for the right level after a restart. Where turns the passengers'
 * flags into one line of text that a test can compare whole. The rules card is closed before
 * anything else is tapped.
 */
using Quibbo.Game.Puzzles.Named;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.Named;

/// <summary>The river crossing played on the level itself: the boat's one seat, the banks, the rules card.</summary>
public class RiverCrossingTests : FamilyLevelRun
{
    private static RiverCrossingHandler Handler => Level.GetComponent<RiverCrossingHandler>()!;

    /// <summary>
    /// The names come in the order of riverCrossingObjs, whose indexes OnClickObj takes: 0 is the
    /// wolf and 1 the goat. A passenger with neither bank flag set reads as "boat".
    /// </summary>
    private static string Where() => string.Join(" ", Handler.riverCrossingObjs.Select(o =>
        $"{o!.name}:{(o.isOnStartPos ? "near" : o.isOnEndPos ? "far" : "boat")}"));

    [Fact]
    public void The_boat_takes_one_passenger_and_only_from_the_bank_it_is_at()
    {
        var host = Start("RiverCrossing");
        Assert.True(Handler.startingDialog!.activeSelf);
        Play(host, "  - tap: Rules\n  - tap: Scene/Goat\n  - wait: 0.6\n  - tap: Scene/Wolf\n  - wait: 0.6\n");
        Assert.Equal("Wolf:near Goat:boat Cabbage:near", Where());

        Play(host, "  - tap: Scene/Row\n  - wait: 0.6\n  - tap: Scene/Boat/Seat\n  - wait: 0.6\n");
        Assert.Equal("Wolf:near Goat:far Cabbage:near", Where());
        // From the far bank the passengers left behind cannot be reached.
        Play(host, "  - tap: Scene/Wolf\n  - wait: 0.6\n");
        Assert.Equal("Wolf:near Goat:far Cabbage:near", Where());
        Assert.False(Handler.boatHasObj);
        Assert.Equal(0, Crosses());
    }

    [Fact]
    public void Taps_while_a_passenger_walks_or_the_boat_rows_are_ignored()
    {
        var host = Start("RiverCrossing");
        Play(host, "  - tap: Rules\n");
        // No frame runs between these three calls, so the goat is still walking when the wolf and
        // the row button are tried, and only the first call has an effect.
        Handler.OnClickObj(1);
        Handler.OnClickObj(0);
        Handler.OnClickMoveBtn();
        host.RunFor(0.6);
        Assert.Equal("Wolf:near Goat:boat Cabbage:near", Where());
        Assert.True(Handler.isBoatOnStart);

        Handler.OnClickMoveBtn();
        Handler.OnClickObj(1);
        host.RunFor(0.6);
        Assert.Equal("Wolf:near Goat:boat Cabbage:near", Where());
        Assert.False(Handler.isBoatOnStart);
    }

    [Fact]
    public void Leaving_enemies_crosses_both_the_boat_still_rows_and_the_retry_skips_the_rules()
    {
        var host = Start("RiverCrossing");
        // Rowing off at once leaves all three together on the near bank. The boat's flag has
        // already changed when the crosses are counted, and the restart follows within the next
        // second.
        Play(host, "  - tap: Rules\n  - tap: Scene/Row\n");
        Assert.Equal(2, Crosses());
        Assert.False(Handler.isBoatOnStart);
        host.RunFor(1.0);
        // The level has started over: everyone on the near bank, and no rules card this time.
        Assert.Equal("Wolf:near Goat:near Cabbage:near", Where());
        Assert.True(Handler.isBoatOnStart);
        Assert.False(Handler.startingDialog!.activeSelf);
    }
}
