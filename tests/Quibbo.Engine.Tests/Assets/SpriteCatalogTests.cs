/*
 * Checks how the sprite catalogue is read from tab-separated text and which sprite keys are valid.
 * Faults in single lines produce warnings and cost only those lines, while a missing file produces
 * an error and an empty catalogue. LogCapture filters the shared log by a string, so each logging
 * test uses a unique name or folder and opens the capture before it loads anything.
 */
using System.Numerics;
using Quibbo.Engine.Assets;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Engine.Tests.Assets;

public class SpriteCatalogTests
{
    [Fact]
    public void Bad_lines_are_reported_with_file_and_line_and_the_rest_still_loads()
    {
        var source = $"fixture-{Guid.NewGuid():N}.tsv";
        // The numbers in the trailing comments are line numbers counted from 1; comment lines and
        // blank lines count too, so a report points at the right place in the file.
        var text = string.Join("\n",
            "# comment",
            "animals/dog\tsvg/animals/dog.svg\t256\t256",       // 2
            "",
            "animals/cat\tsvg/animals/cat.svg\t256",            // 4: three columns
            "Animals/Cow\tsvg/animals/cow.svg\t256\t256",       // 5: bad key
            "animals/pig\tsvg/animals/pig.svg\twide\t256",      // 6: bad size
            "animals/owl\tsvg/animals/owl.svg\t0\t256",         // 7: zero size
            "animals/bat\t../../secret.svg\t256\t256",          // 8: leaves the art folder
            "animals/ant\t/etc/ant.svg\t256\t256",              // 9: rooted
            "animals/dog\tsvg/animals/dog2.svg\t256\t256",      // 10: duplicate
            "numbers/5\tsvg/numbers/5.svg\t248\t256\r",         // 11: CRLF is fine
            "animals/bee\tsvg/animals/bee.png\t256\t256");      // 12: not an SVG
        using var log = new LogCapture(source);

        var catalog = SpriteCatalog.Parse(text, source, "/game/content/art");

        Assert.Equal(new[] { "animals/dog", "numbers/5" }, catalog.Keys.Order());
        var dog = catalog.Find("animals/dog")!;
        // Of the two entries for this key the first wins, so dog2.svg must not appear here.
        Assert.Equal("svg/animals/dog.svg", dog.RelativePath);
        Assert.Equal(Path.GetFullPath("/game/content/art/svg/animals/dog.svg"), dog.FilePath);
        Assert.Equal(new Vector2(248, 256), catalog.Find("numbers/5")!.NativeSize);

        var reported = log.Lines.Select(l => l.Message).ToArray();
        Assert.All(log.Lines, l => Assert.Equal(LogLevel.Warning, l.Level));
        Assert.Equal(new[] { 4, 5, 6, 7, 8, 9, 10, 12 }.Select(n => $"{source}:{n}"),
            reported.Select(m => m[..m.IndexOf(": ", StringComparison.Ordinal)]));
        Assert.Contains("listed twice", reported[6]);
    }

    [Fact]
    public void Missing_catalog_file_gives_an_empty_catalog_and_an_error()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"quibbo-no-content-{Guid.NewGuid():N}");
        using var log = new LogCapture(dir);

        var catalog = SpriteCatalog.Load(dir);

        Assert.Empty(catalog.Keys);
        Assert.False(catalog.Contains("animals/dog"));
        Assert.Null(catalog.Find("animals/dog"));
        Assert.Equal(LogLevel.Error, Assert.Single(log.Lines).Level);
    }

    /// <summary>
    /// Accepted keys here consist of lowercase letters, digits and underscores in non-empty parts
    /// joined by single slashes. Capitals, hyphens, dots, backslashes, spaces and empty parts are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("animals/dog", true)]
    [InlineData("numbers/10", true)]
    [InlineData("ui/bulb", true)]
    [InlineData("a/b/c_d", true)]
    [InlineData("", false)]
    [InlineData("dog/", false)]
    [InlineData("/dog", false)]
    [InlineData("animals//dog", false)]
    [InlineData("animals/Dog", false)]
    [InlineData("animals/hot-dog", false)]
    [InlineData("animals/dog.svg", false)]
    [InlineData("animals\\dog", false)]
    [InlineData("animals/ dog", false)]
    public void Sprite_keys(string key, bool valid) => Assert.Equal(valid, SpriteKey.IsValid(key));
}
