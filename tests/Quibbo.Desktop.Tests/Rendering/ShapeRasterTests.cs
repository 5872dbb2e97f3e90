/*
 * Checks the coverage arrays of ShapeRaster, stored row by row with 1 as fully inside, and the
 * rounding of texture sizes.
 */
using Quibbo.Desktop.Rendering;

namespace Quibbo.Desktop.Tests.Rendering;

public class ShapeRasterTests
{
    [Fact]
    public void A_disc_covers_its_area_with_soft_edges()
    {
        const int n = 64;
        var a = ShapeRaster.Disc(n, 0);
        // The sum of coverage is the area in pixels: about 3217 here, give or take 41.
        Assert.Equal(MathF.PI * 32 * 32, a.Sum(), 0.01f * n * n);
        Assert.Equal(1f, a[32 * n + 32]);
        Assert.Equal(0f, a[0]);
        Assert.Contains(a, v => v is > 0.05f and < 0.95f);
    }

    [Fact]
    public void An_outline_is_a_band_with_a_hollow_middle()
    {
        var ring = ShapeRaster.RoundedSquare(40, 10, 3);
        Assert.Equal(0f, ring[20 * 40 + 20]);
        // Column 1 of the middle row lies inside the 3 pixel band, while column 20 above is in the
        // hollow.
        Assert.Equal(1f, ring[20 * 40 + 1], 2);
        var fill = ShapeRaster.RoundedSquare(40, 10, 0);
        Assert.True(fill[0] < 0.05f, "the rounded corner is cut away");
        Assert.Equal(1f, fill[20 * 40 + 20]);
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(33, 36)]
    [InlineData(1000, 1024)]
    [InlineData(1025, 1152)]
    public void Sizes_round_up_to_few_steps(float px, int step) => Assert.Equal(step, ShapeTextures.SizeStep(px));
}
