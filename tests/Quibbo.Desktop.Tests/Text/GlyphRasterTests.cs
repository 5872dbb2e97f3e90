/*
 * Checks the path from shaped glyph to pixels: rasterising, rounding sizes into buckets, and
 * packing boxes into a page. Glyph ids and fonts come from a real layout, because an id only has
 * meaning within its own font. The bucket and packer tests need no font.
 */
using Quibbo.Desktop.Typography;

namespace Quibbo.Desktop.Tests.Text;

[Collection(FontsCollection.Name)]
public class GlyphRasterTests(FontsFixture fonts)
{
    [Theory]
    [InlineData("A", "Vietnamese")]
    [InlineData("ế", "Vietnamese")]
    [InlineData("لا", "Arabic")]
    [InlineData("谜", "Chinese")]     // the CJK subsets hold PostScript outlines
    [InlineData("な", "Japanese")]
    public void Shaped_glyphs_rasterise_with_ink_at_the_asked_size(string text, string language)
    {
        var raster = new GlyphRasterizer();
        var g = fonts.Layout.Layout(text, 100, 0, TextAlign.Left, language: language).Glyphs[0];
        var font = fonts.Chain.Get(g.FontId);

        var small = raster.Rasterize(font, g.GlyphId, 20);
        var big = raster.Rasterize(font, g.GlyphId, 200);

        Assert.False(small.IsEmpty);
        Assert.Contains(small.Coverage, b => b > 200);
        // Ten times the size should give about ten times the height; the wide range absorbs
        // whole-pixel rounding of the small glyph.
        Assert.InRange(big.Height / (float)small.Height, 8f, 12f);
        Assert.True(big.OffsetY < 0);   // ink rises above the baseline
    }

    [Fact]
    public void A_space_has_no_ink()
    {
        // The cluster is the index in the text, so 1 picks the space between the letters.
        var space = fonts.Layout.Layout("a b", 40, 0, TextAlign.Left).Glyphs.Single(g => g.Cluster == 1);
        Assert.True(new GlyphRasterizer().Rasterize(fonts.Chain.Get(space.FontId), space.GlyphId, 40).IsEmpty);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(13.4f)]
    [InlineData(37f)]
    [InlineData(180f)]
    [InlineData(2000f)]
    public void Size_buckets_stay_within_three_percent_up_to_the_raster_cap(float size)
    {
        float bucket = GlyphSizes.Bucket(size);
        // From the cap upward the bucket must equal the cap. Sizes of 1 or less, such as 0.5, are
        // held only to the ordering check below.
        if (size >= GlyphSizes.MaxRasterSizePx) Assert.Equal(GlyphSizes.MaxRasterSizePx, bucket);
        else if (size > 1) Assert.InRange(bucket / size, 0.97f, 1.03f);
        Assert.True(GlyphSizes.Bucket(size + 5) >= bucket);
    }

    [Fact]
    public void Packed_boxes_never_overlap_and_a_full_page_says_so()
    {
        var packer = new ShelfPacker(64, padding: 1);
        var boxes = new List<(int X, int Y, int W, int H)>();
        // A fixed seed gives the same boxes on each run of a given runtime.
        var rng = new Random(7);
        while (true)
        {
            int w = rng.Next(3, 20), h = rng.Next(8, 14);
            // A refusal is the only way out of the loop, so the packer must report a full page for
            // the test to end.
            if (!packer.TryPack(w, h, out int x, out int y)) break;
            boxes.Add((x, y, w, h));
        }
        Assert.True(boxes.Count > 10);
        Assert.All(boxes, b => Assert.True(b.X + b.W <= 64 && b.Y + b.H <= 64));
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                // Strict comparisons let boxes share an edge, so this proves no overlap but does
                // not measure the padding.
                Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{a} overlaps {b}");
            }
        // One pixel wider than the page can never fit, however empty it is.
        Assert.False(packer.TryPack(65, 1, out _, out _));
    }
}
