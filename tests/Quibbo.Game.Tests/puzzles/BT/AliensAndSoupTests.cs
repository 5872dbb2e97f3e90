/*
 * Plays two levels where the same action has a different effect depending on the state: a tap on
 * an alien, and an ingredient dropped in a bowl. Each test brings the level into the state that
 * must not react and checks that nothing changed.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Puzzles.BT;
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.BT;

/// <summary>The aliens that can be hit only while up, and the soup's steam.</summary>
public class AliensAndSoupTests : FamilyLevelRun
{
    [Fact]
    public void An_alien_that_is_down_cannot_be_hit()
    {
        var host = Start("BT_ZapAliens");
        var alien = Level.FindChild("Hole0/Who")!;
        var image = alien.GetComponent<Image>()!;
        // An image that takes no raycasts marks the alien as down, so the tap waits for that
        // moment.
        Assert.True(host.RunUntil(() => !image.raycastTarget, 10));
        Play(host, "  - tap: Hole0/Who\n");
        Assert.True(alien.activeSelf);
        Assert.Equal(0, Level.GetComponent<BTAlienKilling>()!.CheckObjCount);
    }

    [Fact]
    public void The_steam_goes_only_once_both_the_water_and_the_salt_are_in()
    {
        var host = Start("BT_HotSoup");
        var steam = Level.FindChild("Bowl/Steam")!;
        Play(host, "  - drag: { from: Glass, to: Bowl }\n  - wait: 1.5\n");
        Assert.True(steam.activeSelf);
        Play(host, "  - drag: { from: Salt, to: Bowl }\n  - wait: 1.5\n");
        Assert.False(steam.activeSelf);
    }
}
