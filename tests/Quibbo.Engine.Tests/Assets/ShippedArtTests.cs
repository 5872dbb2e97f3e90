using Quibbo.Engine.Assets;

namespace Quibbo.Engine.Tests.Assets;

/// <summary>The art in content/ is complete and agrees with the list it was imported from.</summary>
public class ShippedArtTests
{
    private static readonly string ArtDir = Path.Combine(RepoContent.Directory, SpriteCatalog.ArtFolder);

    [Fact]
    public void Shipped_catalog_loads_cleanly_and_every_svg_is_there()
    {
        // Only lines about the shipped catalogue: other tests log about catalogues of their own at the same time.
        using var log = new LogCapture(RepoContent.Directory);

        var catalog = SpriteCatalog.Load(RepoContent.Directory);

        Assert.Empty(log.Lines);
        Assert.True(catalog.Keys.Count >= 200, $"only {catalog.Keys.Count} sprites");
        var missing = catalog.Entries.Where(e => !File.Exists(e.FilePath)).Select(e => e.Key).ToArray();
        Assert.Empty(missing);
        Assert.True(File.Exists(Path.Combine(ArtDir, "LICENSE-fluentui-emoji.txt")));
    }

    [Fact]
    public void Catalog_matches_the_wanted_list()
    {
        // A line added to wanted.tsv without running the import tool would ship a key the
        // levels can name but the game cannot draw.
        var wanted = File.ReadLines(Path.Combine(ArtDir, "wanted.tsv"))
            .Where(l => l.Trim().Length > 0 && !l.StartsWith('#'))
            .Select(l => l.Split('\t')[0])
            .Order(StringComparer.Ordinal);
        var catalog = SpriteCatalog.Load(RepoContent.Directory);

        Assert.Equal(wanted, catalog.Keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("animals/dog")]
    [InlineData("food/apple")]
    [InlineData("objects/key")]
    [InlineData("people/boy")]
    [InlineData("ui/bulb")]
    [InlineData("symbols/check")]
    [InlineData("symbols/cross")]
    public void Keys_other_code_relies_on_are_present(string key) =>
        Assert.True(SpriteCatalog.Load(RepoContent.Directory).Contains(key));
}
