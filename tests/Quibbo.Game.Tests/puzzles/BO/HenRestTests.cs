/*
 * Drags the basket and the hen to empty places, gives each half a second to return, and checks
 * that neither move wins the level.
 */
using Quibbo.Game.Tests.Content;

namespace Quibbo.Game.Tests.Puzzles.BO;

/// <summary>What is let go away from its place goes back where it started.</summary>
public class HenRestTests : FamilyLevelRun
{
    [Fact]
    public void The_basket_and_the_hen_go_home_when_let_go_elsewhere()
    {
        var host = Start("BO_ChicksToBed");
        var basket = Level.FindChild("Basket")!.transform;
        var hen = Level.FindChild("Hen")!.transform;
        var (b0, h0) = (basket.localPosition, hen.localPosition);
        Play(host, "  - drag: { from: Basket, by: [-300, -200] }\n  - wait: 0.5\n  - drag: { from: Hen, by: [200, 300] }\n  - wait: 0.5\n");
        // The basket is compared across and the hen upwards, each along the axis of its longer
        // drag.
        Assert.Equal(b0.X, basket.localPosition.X, 1);
        Assert.Equal(h0.Y, hen.localPosition.Y, 1);
        Assert.False(LevelManager._Instance!.isLevelClear);
    }
}
