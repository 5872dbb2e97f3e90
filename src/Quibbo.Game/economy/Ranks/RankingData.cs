using Quibbo.Game.Core.Texts;

namespace Quibbo.Game.Economy.Ranks;

/// <summary>
/// The ladder of ranks: per rank a full icon, a dull one for ranks still ahead, and the title.
/// Titles are screen texts ("rank.0" … "rank.21"), so every widget showing one re-translates
/// with the rest of its screen. The number of icons is the number of ranks.
/// </summary>
public sealed class RankingData
{
    /// <summary>Experience points that make one rank.</summary>
    public const int PointsPerRank = 200;

    public string[] ExpIcons = [];
    public string[] ExpDullIcons = [];

    /// <summary>Screen text keys of the titles, rank 0 first.</summary>
    public string[] MyLocalizedString = [];

    /// <summary>The dull icons are the full ones in this faded grey.</summary>
    public static readonly Color DullTint = new(0.55f, 0.55f, 0.58f, 0.55f);

    private static readonly string[] Icons =
    [
        "nature/seedling", "nature/clover", "nature/flower", "nature/sunflower", "nature/tree", "stationery/pencil",
        "stationery/ruler", "stationery/book", "stationery/open_book", "objects/magnifier", "stationery/paintbrush", "weather/sun",
        "weather/full_moon", "weather/rainbow", "food/apple", "toys/puzzle", "objects/gem", "animals/turtle",
        "symbols/lightning", "nature/fire", "symbols/star", "objects/crown",
    ];

    /// <summary>The game's ladder: 22 ranks named after great minds, from Thales to Einstein.</summary>
    public static RankingData Default { get; } = new()
    {
        ExpIcons = Icons,
        ExpDullIcons = Icons,
        MyLocalizedString = [.. Enumerable.Range(0, Icons.Length).Select(TitleKey)],
    };

    public int Count => ExpIcons.Length;

    public static string TitleKey(int rank) => "rank." + rank.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The title of <paramref name="rank"/> in the current language; "" outside the ladder.</summary>
    public string Title(int rank) => rank >= 0 && rank < MyLocalizedString.Length ? ScreenText.Get(MyLocalizedString[rank]) : "";
}
