/*
 * Covers the way from SVG text to pixels: SvgRasterizer draws the bytes at a given longer side,
 * SpriteImages does so for catalog keys, and SpriteSizes picks the step a request is rounded to.
 * Pixels are read as four bytes each, row by row, so pixel (x, y) starts at (y * width + x) * 4.
 * Images come from pooled buffers, which Release gives back for a later picture to use.
 */
using Quibbo.Desktop.Art;
using Quibbo.Engine.Assets;

namespace Quibbo.Desktop.Tests.Art;

public class SpriteRasterTests
{
    [Fact]
    public void Every_shipped_sprite_rasterises_to_visible_pixels_in_its_native_aspect()
    {
        var catalog = SpriteCatalog.Load(RepoContent.Directory);
        var images = new SpriteImages(catalog);
        // Failures are gathered and asserted after the loop, so one run names each bad sprite. The
        // loop bodies run in parallel, so adding takes a lock.
        var failures = new List<string>();
        Parallel.ForEach(catalog.Entries, info =>
        {
            var result = images.Get(info.Key, 64);
            // The longer side becomes 64 and the other follows: a 200 by 100 sprite must come out
            // 64 by 32.
            var expectedWidth = (int)MathF.Round(64 * info.NativeSize.X / Math.Max(info.NativeSize.X, info.NativeSize.Y));
            var expectedHeight = (int)MathF.Round(64 * info.NativeSize.Y / Math.Max(info.NativeSize.X, info.NativeSize.Y));
            if (result.IsPlaceholder || !result.Image.HasVisiblePixels()
                || result.Image.Width != expectedWidth || result.Image.Height != expectedHeight)
                lock (failures) failures.Add($"{info.Key} ({result.Image.Width}x{result.Image.Height})");
        });
        Assert.True(catalog.Keys.Count >= 200);
        Assert.Empty(failures);
    }

    [Fact]
    public void Large_sizes_keep_the_longer_side_and_draw_edges_smoothly()
    {
        var svg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 16"><circle cx="16" cy="8" r="8" fill="#f00"/></svg>"""u8.ToArray();

        var image = SvgRasterizer.TryRasterize(svg, 1024, out var error);

        Assert.Null(error);
        Assert.Equal((1024, 512), (image!.Width, image.Height));
        // Centre is solid red; the circle's rim has partly covered pixels (antialiased, premultiplied).
        var centre = (256 * 1024 + 512) * 4;
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, image.Pixels[centre..(centre + 4)]);
        // The scale is 1024 / 32 = 32, so the circle has radius 256 around (512, 256). Row 100 is
        // 156 above the centre and so crosses the rim twice.
        const int row = 100;
        var alphas = Enumerable.Range(0, 1024).Select(x => image.Pixels[(row * 1024 + x) * 4 + 3]).ToArray();
        Assert.Contains(alphas, a => a is > 0 and < 255);
        // Premultiplied red can never exceed alpha; unmultiplied red would stay 255 on a
        // half-covered rim pixel and fail here.
        Assert.All(Enumerable.Range(0, 1024), x =>
            Assert.True(image.Pixels[(row * 1024 + x) * 4] <= image.Pixels[(row * 1024 + x) * 4 + 3]));
    }

    [Fact]
    public void A_reused_pixel_buffer_shows_nothing_of_the_picture_before()
    {
        var full = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 16"><rect width="16" height="16" fill="#0f0"/></svg>"""u8.ToArray();
        var dot = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 16"><circle cx="8" cy="8" r="2" fill="#00f"/></svg>"""u8.ToArray();

        // A size no other test draws at, so the buffer is this test's own.
        var first = SvgRasterizer.TryRasterize(full, 768, out _)!;
        // The array is remembered before the release so that it can be compared by reference with
        // the second picture's.
        var buffer = first.Pixels;
        first.Release();
        var second = SvgRasterizer.TryRasterize(dot, 768, out _)!;

        // The second picture takes the first one's buffer, cleared: its corner is see-through.
        Assert.Same(buffer, second.Pixels);
        Assert.Equal(768 * 768 * 4, second.ByteCount);
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, second.Pixels[0..4]);
        var centre = (384 * 768 + 384) * 4;
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, second.Pixels[centre..(centre + 4)]);
        second.Release();
        // A repeated release must neither throw nor push the retained bytes over their limit.
        second.Release();
        Assert.True(PixelBuffers.RetainedBytes <= PixelBuffers.RetainedLimitBytes);
    }

    [Theory]
    [InlineData("not xml at all")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 32 32\"></svg>")]
    [InlineData("")]
    public void Broken_svgs_give_a_reason_instead_of_throwing(string text)
    {
        var image = SvgRasterizer.TryRasterize(System.Text.Encoding.UTF8.GetBytes(text), 128, out var error);

        Assert.Null(image);
        Assert.False(string.IsNullOrEmpty(error));
    }

    /// <summary>
    /// Zero and negative requests get the smallest step, 64; an exact step stays as it is, one more
    /// goes up (65 to 96), and anything past 2048 is held at 2048.
    /// </summary>
    [Theory]
    [InlineData(-5, 64)]
    [InlineData(0, 64)]
    [InlineData(64, 64)]
    [InlineData(65, 96)]
    [InlineData(200, 256)]
    [InlineData(257, 384)]
    [InlineData(1024, 1024)]
    [InlineData(1900, 2048)]
    [InlineData(9000, 2048)]
    public void Requested_sizes_round_up_to_a_step(int requested, int bucket) =>
        Assert.Equal(bucket, SpriteSizes.Bucket(requested));
}
