/*
 * Measures the catalogue's level templates in one offscreen game run and reports the figures as
 * text and, on request, as JSON. Run picks the templates, checks the numbers, lets LevelsBenchGame
 * play them and takes its results out before the game is disposed. The Print methods then only
 * read those results: per-template medians first, then totals, memory, the bare sprite batch
 * comparison and allocations. They rely on each template holding one PassFigures per pass, in pass
 * order.
 */
using System.Globalization;
using System.Text.Json;
using Quibbo.Desktop.Host;
using Quibbo.Desktop.Wiring;

namespace Quibbo.Desktop.Cli;

/// <summary>quibbo bench --levels: every template measured in one process, the worst ten and the totals.</summary>
public static class LevelsBench
{
    /// <summary>
    /// Arguments are checked before the game is built, so a bad one throws without a run. The exit
    /// code is 0 however slow the figures are; it does not judge them.
    /// </summary>
    public static int Run(HostSetup setup, CliArgs args)
    {
        var catalog = GameWiring.Levels;
        // Templates that failed to load, or have no root or name, drop out here without a message.
        var levels = catalog.Library.Results
            .Where(r => r.Ok && r.Root is not null && r.Name is not null)
            .Select(r => (r.Name!, r.Root!))
            .ToList();
        // Picking templates by --names or --only lowers the default from three passes to one; an
        // explicit --passes still wins.
        var quick = args.Get("only") is not null || args.Get("names") is not null;
        if (args.Get("names") is { } names)
        {
            var wanted = names.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            // Each name is checked before filtering, so a misspelt one stops the run instead of
            // quietly shrinking it. The filter below keeps catalogue order, not the order in which
            // the names were typed.
            foreach (var name in wanted)
                if (!levels.Any(l => l.Item1 == name)) throw new CliException($"no template named \"{name}\"");
            levels = levels.Where(l => wanted.Contains(l.Item1)).ToList();
        }
        // Comes after the name filter, so with both options it takes the first N of the named
        // templates.
        if (args.Get("only") is not null) levels = levels.Take(args.GetInt("only", 5, 1, 100_000)).ToList();
        // The game's constructor reads the first template, so an empty list must not get that far.
        if (levels.Count == 0) throw new CliException("no templates to measure");
        var frames = args.GetInt("frames", 120, 10, 100_000);
        var passes = args.GetInt("passes", quick ? 1 : 3, 1, 100);
        var (w, h) = CliArgs.ParseSize(args.Get("size") ?? "1280x720");
        Startup.UseOffscreenDrivers();
        // Stays null without --alloc-sites, and PrintSites is then skipped. Its scope is the whole
        // method because Finish is called only after the game has ended.
        using var sites = args.Has("alloc-sites") ? AllocationSites.TryStart(Console.Error) : null;
        // Declared outside the using block so that the results outlive the game and the printing
        // happens after it is disposed.
        List<LevelFigures> figures;
        FloorFigures? floor;
        Quibbo.Engine.Diagnostics.FrameAllocations calls;
        (int Sprites, long SpriteBytes, int GlyphPages, int Shapes, long ShapeBytes) held;
        List<double> resident;
        List<(string When, ResidentBreakdown Parts)> residentParts;
        using (var game = new LevelsBenchGame(setup, levels, frames, passes, w, h))
        {
            game.Run();
            figures = game.Figures;
            floor = game.Floor;
            calls = game.Allocations;
            held = game.Held;
            resident = game.Resident;
            residentParts = game.ResidentParts;
        }
        // Read after the game is disposed, unlike the resident series, which was sampled during
        // the run.
        var residentMiB = Environment.WorkingSet / 1048576.0;
        var peakMiB = PeakResidentMiB();
        Print(figures, frames, passes, w, h, residentMiB, peakMiB);
        PrintResident(resident, figures.Count, passes);
        foreach (var (when, parts) in residentParts) Console.WriteLine($"    resident at the {when}: {parts}");
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "    held at the end: {0} sprite textures, {1:0.0} MiB; {2} shape textures, {3:0.0} MiB; {4} glyph atlas pages",
            held.Sprites, held.SpriteBytes / 1048576.0, held.Shapes, held.ShapeBytes / 1048576.0, held.GlyphPages));
        // The floor is set once the last pass is over, so it stays null if the game ended earlier.
        if (floor is not null) PrintFloor(floor);
        PrintCalls(calls, figures);
        if (sites is not null) PrintSites(sites, figures);
        if (args.Get("json") is { } json)
        {
            // Only the condensed figures go into the file, not the single frames. No naming policy
            // is set, so the member names here become the JSON keys and renaming one changes the
            // output.
            var rows = figures.Select(f => new
            {
                f.Name, f.ColdMs, f.ArtReadyMs, f.ArtReadyFrames, f.WarmMs, f.WarmSetupMs, f.UpdateP50, f.UpdateP95, f.DrawP50, f.DrawP95, f.AllocP50, f.AllocMax,
            });
            var floorRow = floor is null ? null : new { floor.Level, floor.Items, floor.Quads, floor.Glyphs, floor.Fans, floor.Textures, OursMs = floor.Ours, FloorMs = floor.Floor, floor.Ratio };
            // Written beside the target and then moved over it, so a write that fails halfway
            // leaves an earlier result file intact.
            var temp = json + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(new { frames, passes, width = w, height = h, residentMiB, peakMiB, residentSeries = resident, floor = floorRow, levels = rows },
                new JsonSerializerOptions { WriteIndented = true }));
            File.Move(temp, json, overwrite: true);
            Console.WriteLine($"wrote {json}");
        }
        return 0;
    }

    private static void Print(List<LevelFigures> all, int frames, int passes, int w, int h, double residentMiB, double peakMiB)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "quibbo bench --levels: {0} templates, {1} steady frames each, {2} pass(es), {3}x{4}, offscreen, no vsync", all.Count, frames, passes, w, h));
        Console.WriteLine("  figures per template are medians over the passes; worst ten by warm load (ms from asking for the level to its first frame drawn):");
        Console.WriteLine("    template                     cold  art in (frames)   warm  (set-up)  update p50/p95   draw p50/p95   alloc B/frame p50/max");
        // Only this table is cut to ten rows; the totals below take in all templates.
        foreach (var f in all.OrderByDescending(f => f.WarmMs).Take(10))
            Console.WriteLine(string.Format(inv, "    {0,-26} {1,7:0.0} {2,7:0.0} ({3,3})  {4,7:0.0} ({5,6:0.0})  {6,6:0.00}/{7,6:0.00}   {8,6:0.00}/{9,6:0.00}   {10,8:0}/{11,8:0}",
                f.Name, f.ColdMs, f.ArtReadyMs, f.ArtReadyFrames, f.WarmMs, f.WarmSetupMs, f.UpdateP50, f.UpdateP95, f.DrawP50, f.DrawP95, f.AllocP50, f.AllocMax));
        var cold = all.Select(f => f.ColdMs).ToList();
        // Totals: each pass's figure over every template, then the median of the passes.
        double OverPasses(Func<int, double> perPass) => LevelFigures.Median(Enumerable.Range(0, passes).Select(perPass));
        // One value per template, so with fewer than 20 templates the p95 is the maximum: for 10,
        // ceil(9.5) - 1 = 9, the last index.
        List<double> Warm(int p) => all.Select(f => f.Passes[p].WarmMs).ToList();
        // Pools the single frames of all templates within one pass: 50 templates of 120 frames
        // give 6000 values to rank, not 50 medians.
        List<double> Frames(int p, Func<PassFigures, IEnumerable<double>> pick) => all.SelectMany(f => pick(f.Passes[p])).ToList();
        static IEnumerable<double> Alloc(PassFigures f) => f.AllocatedBytes.Select(b => (double)b);
        Console.WriteLine("  totals over every template (median of the passes):");
        Console.WriteLine(string.Format(inv, "    load cold  p50 {0:0.0} ms  p95 {1:0.0} ms  max {2:0.0} ms  (first pass only)", LevelFigures.Percentile(cold, 0.5), LevelFigures.Percentile(cold, 0.95), cold.Max()));
        var art = all.Select(f => f.ArtReadyMs).ToList();
        Console.WriteLine(string.Format(inv, "    art ready  p50 {0:0.0} ms  p95 {1:0.0} ms  max {2:0.0} ms  frames p50 {3:0} max {4}  (first use: from asking for the level until every picture is in)",
            LevelFigures.Percentile(art, 0.5), LevelFigures.Percentile(art, 0.95), art.Max(),
            LevelFigures.Percentile(all.Select(f => (double)f.ArtReadyFrames).ToList(), 0.5), all.Max(f => f.ArtReadyFrames)));
        Console.WriteLine(string.Format(inv, "    load warm  p50 {0:0.0} ms  p95 {1:0.0} ms  max {2:0.0} ms",
            OverPasses(p => LevelFigures.Percentile(Warm(p), 0.5)), OverPasses(p => LevelFigures.Percentile(Warm(p), 0.95)), OverPasses(p => Warm(p).Max())));
        Console.WriteLine(string.Format(inv, "    update     p50 {0:0.000} ms  p95 {1:0.000} ms",
            OverPasses(p => LevelFigures.Percentile(Frames(p, f => f.UpdateMs), 0.5)), OverPasses(p => LevelFigures.Percentile(Frames(p, f => f.UpdateMs), 0.95))));
        Console.WriteLine(string.Format(inv, "    draw       p50 {0:0.000} ms  p95 {1:0.000} ms",
            OverPasses(p => LevelFigures.Percentile(Frames(p, f => f.DrawMs), 0.5)), OverPasses(p => LevelFigures.Percentile(Frames(p, f => f.DrawMs), 0.95))));
        // The maximum here is the worst single frame of the whole run, not a median over the
        // passes like the two figures before it.
        Console.WriteLine(string.Format(inv, "    allocated  p50 {0:0} B/frame  p95 {1:0} B/frame  max {2:0} B/frame  ({3} of {4} templates allocate in a median frame)",
            OverPasses(p => LevelFigures.Percentile(Frames(p, Alloc), 0.5)), OverPasses(p => LevelFigures.Percentile(Frames(p, Alloc), 0.95)),
            all.Max(f => f.AllocMax), all.Count(f => f.AllocP50 > 0), all.Count));
        // Passing false forces no collection, so the heap figure can include garbage not yet
        // collected.
        Console.WriteLine(string.Format(inv, "    resident   {0:0} MiB now, {1:0} MiB at most, {2:0} MiB managed heap, GC: {3}",
            residentMiB, peakMiB, GC.GetTotalMemory(false) / 1048576.0, System.Runtime.GCSettings.IsServerGC ? "server" : "workstation"));
    }

    // How the resident set moves over the run: after the first template (warm-up), after ten, after
    // every template once, and at the end of each later pass; flat after warm-up is the goal.
    private static void PrintResident(List<double> series, int templates, int passes)
    {
        // The series holds one reading as each template of the first pass begins, then one at the
        // end of each pass: 50 templates and 3 passes give 50 + 1 + 2 = 53. A shorter series than
        // templates + 1 means the first pass never finished, and nothing is printed.
        if (series.Count < templates + 1) return;
        var inv = CultureInfo.InvariantCulture;
        var later = string.Join(", ", series.Skip(templates + 1).Select(m => m.ToString("0", inv)));
        // Index 10 is read as the eleventh template begins, hence "after ten"; with ten templates
        // or fewer it falls back to the start of the last one.
        Console.WriteLine(string.Format(inv, "    resident over the run: {0:0} MiB at the first template, {1:0} after ten, {2:0} after all {3}{4} MiB",
            series[0], series[Math.Min(10, templates - 1)], series[templates], templates,
            passes > 1 ? ", at the end of the later passes " + later : ""));
    }

    private static void PrintFloor(FloorFigures f)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "  heaviest screen {0}: {1} sprites ({2} quads, {3} glyphs, {4} fans as boxes), {5} textures, {6} texture switches",
            f.Level, f.Items, f.Quads, f.Glyphs, f.Fans, f.Textures, f.TextureSwitches));
        // The ratio is the median of the rounds' own ratios and need not equal the quotient of the
        // two times shown. Ours 1, 2, 3 against floor 1, 1, 3 has medians 2 and 1, yet the ratios
        // 1, 2, 1 give 1.
        Console.WriteLine(string.Format(inv, "    our draw {0:0.000} ms, the same list through a bare sprite batch {1:0.000} ms: ratio {2:0.00} (median of {3} rounds)",
            f.Ours, f.Floor, f.Ratio, f.FloorMs.Count));
    }

    private static void PrintCalls(Quibbo.Engine.Diagnostics.FrameAllocations calls, List<LevelFigures> figures)
    {
        var inv = CultureInfo.InvariantCulture;
        // Steady frames over all templates and passes, at least 1 to keep the division valid. 50
        // templates, 3 passes and 120 frames make 18000, so a site with 1,800,000 bytes shows
        // 100.0 B. The call count beside it is not divided.
        var frames = Math.Max(1, figures.Sum(f => f.Passes.Sum(p => p.AllocatedBytes.Count)));
        var top = calls.Top(10);
        Console.WriteLine(top.Count == 0
            ? "  per-frame calls that allocated in steady frames: none"
            : "  per-frame calls that allocated in steady frames (bytes per steady frame, calls that allocated):");
        foreach (var (site, bytes, times) in top)
            Console.WriteLine(string.Format(inv, "    {0,9:0.0} B  {1,6}x  {2}", bytes / (double)frames, times, site));
    }

    private static void PrintSites(AllocationSites sites, List<LevelFigures> figures)
    {
        var inv = CultureInfo.InvariantCulture;
        var (list, sampled) = sites.Finish();
        var steadyFrames = figures.Sum(f => f.Passes.Sum(p => p.AllocatedBytes.Count));
        // The exact per-frame byte counts added up, printed to set the samples in proportion. The
        // percentages below are shares of the sampled bytes instead, with a divisor of at least 1
        // in case nothing was sampled.
        var counted = figures.Sum(f => f.Passes.Sum(p => p.AllocatedBytes.Sum()));
        Console.WriteLine(string.Format(inv, "  allocation sites in steady frames: {0:0} B counted over {1} frames, {2} samples (one per ~100 KB)",
            counted, steadyFrames, list.Sum(s => s.Samples)));
        if (list.Count == 0) Console.WriteLine("    none sampled");
        foreach (var s in list.Take(12))
            Console.WriteLine(string.Format(inv, "    {0,5:0.0}%  {1}{2}  [{3}]", 100.0 * s.Bytes / Math.Max(1, sampled), s.Where,
                s.Via.Length > 0 ? " -> " + s.Via : "", s.Type));
    }

    // The process's highest resident set so far (Linux: VmHWM); the current one elsewhere.
    private static double PeakResidentMiB()
    {
        // A line such as "VmHWM:  524288 kB" is trimmed and cut at the space, and 524288 / 1024
        // gives 512 MiB. Where /proc does not exist the read throws an IOException, which leads to
        // the working set below, as does a status file without that line.
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return Environment.WorkingSet / 1048576.0;
    }
}
