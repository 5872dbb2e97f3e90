using Microsoft.Xna.Framework.Graphics;
using Quibbo.Desktop.Rendering;

namespace Quibbo.Desktop.Tests.Rendering;

/// <summary>Animated radii and sizes leave no trail: shape textures stay within their budget,
/// the ones in use stay, and a huge circle stretches a disc of bounded size. Runs on the host
/// tests' one device.</summary>
public static class ShapeBudgetTests
{
    internal static void ShapesStayWithinTheirBudget(GraphicsDevice device)
    {
        using var shapes = new ShapeTextures(device) { BudgetBytes = 2 * 1024 * 1024 };
        var kept = shapes.Tile(12, 0).tex;
        for (var r = 20; r < 150; r++)
        {
            shapes.Tile(r, 0);
            shapes.Disc(r * 2, 0);
            Assert.Same(kept, shapes.Tile(12, 0).tex);   // used every round: never dropped
            Assert.InRange(shapes.Bytes, 0, shapes.BudgetBytes);
        }
        Assert.True(shapes.Count < 50, $"{shapes.Count} shape textures held");
        var big = shapes.Disc(5000, 0);
        Assert.Equal(ShapeTextures.MaxDisc, big.Width);
    }
}
