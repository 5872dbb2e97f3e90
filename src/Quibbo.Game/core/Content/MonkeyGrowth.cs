namespace Quibbo.Game.Core.Content;

/// <summary>A live count that kept climbing on one screen over a monkey run.</summary>
public sealed record MonkeyGrowth(string Measure, string Scene, int From, int To)
{
    /// <summary>Windows a screen's samples are cut into; the floor of each window must not sink.</summary>
    public const int Windows = 6;

    /// <summary>Windows whose floor must stand above the one before for the climb to count.</summary>
    public const int MinRises = 3;

    public override string ToString() => $"{Measure} on {Scene} keep growing: floor {From} -> {To}";

    /// <summary>
    /// Finds steady growth. Counts swing with every panel and level, so a screen's samples are
    /// cut into windows and only each window's floor is compared: a leak raises the floor
    /// window after window, a busy moment only lifts a peak. Screens are compared with
    /// themselves, never the menu with a level.
    /// </summary>
    public static List<MonkeyGrowth> Find(IReadOnlyList<MonkeySample> samples)
    {
        var found = new List<MonkeyGrowth>();
        foreach (var scene in samples.Select(s => s.Scene).Distinct())
        {
            var mine = samples.Where(s => s.Scene == scene).ToList();
            if (mine.Count < Windows * 2) continue;
            for (var m = 0; m < MonkeySample.Measures.Length; m++)
            {
                var floors = new int[Windows];
                for (var w = 0; w < Windows; w++)
                {
                    var from = mine.Count * w / Windows;
                    var to = mine.Count * (w + 1) / Windows;
                    floors[w] = Enumerable.Range(from, to - from).Min(i => mine[i][m]);
                }
                var rising = true;
                var rises = 0;
                for (var w = 1; w < Windows; w++)
                {
                    rising &= floors[w] >= floors[w - 1];
                    if (floors[w] > floors[w - 1]) rises++;
                }
                var first = floors[0];
                var last = floors[^1];
                // One step up is a screen built on first use (a list filled once); a leak climbs again and again.
                if (rising && rises >= MinRises && last - first >= Math.Max(5, first / 5))
                    found.Add(new MonkeyGrowth(MonkeySample.Measures[m], scene, first, last));
            }
        }
        return found;
    }
}
