namespace Quibbo.Maker.Soak;

/// <summary>A live count that kept climbing on one screen over a monkey run.</summary>
public sealed record MonkeyGrowth(string Measure, string Scene, string View, int From, int To, int Steps)
{
    /// <summary>Separate rises of the floor needed before a climb counts as steady.</summary>
    public const int MinSteps = 6;

    /// <summary>Seconds of a run before any floor is followed.</summary>
    public const double WarmUpSeconds = 10;

    public override string ToString() => $"{Measure} on {Scene} ({View}) keep growing: floor {From} -> {To} in {Steps} steps";

    /// <summary>
    /// Finds steady growth. Counts swing with every panel and level, so only the floor is
    /// followed: at each sample, the lowest count from there to the end of the run. A busy
    /// moment lifts no floor; a panel or list built on first use lifts it once or twice, in
    /// big steps; a leak lifts it again and again. A screen with the same panels open is only
    /// compared with itself, never the menu with a level, one level with another, level select with
    /// the bare menu, or one launch with the next; the first fifth of its samples is warm-up.
    /// </summary>
    public static List<MonkeyGrowth> Find(IReadOnlyList<MonkeySample> samples)
    {
        var found = new List<MonkeyGrowth>();
        foreach (var (launch, scene, view) in samples.Select(s => (s.Launch, s.Scene, s.View)).Distinct())
        {
            // A relaunch is a new world: its counts start over. The start of each launch is
            // left out: a screen builds its panels and the managers spawn then.
            var started = samples.First(s => s.Launch == launch).Second;
            var all = samples.Where(s => s.Launch == launch && s.Scene == scene && s.View == view && s.Second >= started + WarmUpSeconds).ToList();
            var mine = all.Skip(all.Count / 5).ToList();
            if (mine.Count < MinSteps * 2) continue;
            for (var m = 0; m < MonkeySample.Measures.Length; m++)
            {
                var floor = new int[mine.Count];
                floor[^1] = mine[^1][m];
                for (var i = mine.Count - 2; i >= 0; i--) floor[i] = Math.Min(mine[i][m], floor[i + 1]);
                // The last fifth is followed but not judged: there the floor is the lowest of a few
                // samples, so one busy last visit lifts it step by step. A leak climbs before it too.
                var judged = floor.Length - floor.Length / 5;
                var steps = 0;
                for (var i = 1; i < judged; i++)
                    if (floor[i] > floor[i - 1]) steps++;
                var from = floor[0];
                var to = floor[^1];
                if (steps >= MinSteps && floor[judged - 1] - from >= Math.Max(5, from / 5))
                    found.Add(new MonkeyGrowth(MonkeySample.Measures[m], scene, view, from, to, steps));
            }
        }
        return found;
    }
}
