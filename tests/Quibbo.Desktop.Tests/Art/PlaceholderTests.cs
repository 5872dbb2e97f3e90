/*
 * Checks what SpriteImages hands back when a picture cannot be drawn, and what PlaceholderImage
 * paints. The first two tests build their keys from a fresh GUID and open a LogCapture on that
 * text before asking for images, so lines from other tests do not change the counts. They ask for
 * each bad key twice, to show that the answer stays a placeholder while the log gets one line per
 * key.
 */
using Quibbo.Desktop.Art;
using Quibbo.Engine.Assets;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Desktop.Tests.Art;

public class PlaceholderTests
{
    [Fact]
    public void Missing_key_gives_the_placeholder_and_logs_the_key_once()
    {
        var key = $"missing/k{Guid.NewGuid():N}";
        using var log = new LogCapture(key);
        var images = new SpriteImages(SpriteCatalog.Load(RepoContent.Directory));

        var first = images.Get(key, 200);
        var second = images.Get(key, 900);

        Assert.True(first.IsPlaceholder);
        Assert.True(second.IsPlaceholder);
        // 200 rounds up to the 256 step and 900 to 1024, so the second request is for another size
        // and still must not log again.
        Assert.Equal((256, 256), (first.Image.Width, first.Image.Height));
        Assert.Equal(1024, second.Image.Width);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
    }

    [Fact]
    public void Broken_or_absent_svg_gives_the_placeholder_and_logs_once()
    {
        var dir = Directory.CreateTempSubdirectory("quibbo-art-");
        try
        {
            var id = Guid.NewGuid().ToString("N")[..12];
            File.WriteAllText(Path.Combine(dir.FullName, "broken.svg"), "<svg garbage");
            // Each row starts with a key and its file name. Only broken.svg was written above, so
            // the second key points at a file that does not exist.
            var catalog = SpriteCatalog.Parse(
                $"t{id}/broken\tbroken.svg\t256\t256\nt{id}/gone\tgone.svg\t256\t256\n", "fixture.tsv", dir.FullName);
            using var log = new LogCapture($"t{id}/");
            var images = new SpriteImages(catalog);

            foreach (var key in new[] { $"t{id}/broken", $"t{id}/gone" })
            {
                Assert.True(images.Get(key, 128).IsPlaceholder);
                Assert.True(images.Get(key, 128).IsPlaceholder);
            }

            Assert.Equal(2, log.Lines.Count);
            Assert.Contains(log.Lines, l => l.Message.Contains("broken.svg"));
            Assert.Contains(log.Lines, l => l.Message.Contains("gone.svg"));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(8)]
    [InlineData(64)]
    [InlineData(1536)]
    public void Placeholder_is_an_opaque_checker_with_a_white_mark(int size)
    {
        var image = PlaceholderImage.Create(size);
        var colours = new HashSet<(int, int, int, int)>();
        // A pixel is four bytes with alpha last, hence the step of 4; the set keeps one entry per
        // distinct colour.
        for (var i = 0; i < image.Pixels.Length; i += 4)
            colours.Add((image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2], image.Pixels[i + 3]));

        Assert.Equal((size, size), (image.Width, image.Height));
        Assert.Contains((255, 0, 255, 255), colours);
        Assert.Contains((128, 128, 128, 255), colours);
        Assert.Contains((255, 255, 255, 255), colours);
        Assert.All(colours, c => Assert.Equal(255, c.Item4));
    }
}
