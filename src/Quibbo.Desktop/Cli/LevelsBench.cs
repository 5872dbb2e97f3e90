using System.Globalization;
using System.Text.Json;
using Quibbo.Desktop.Host;
using Quibbo.Desktop.Wiring;

namespace Quibbo.Desktop.Cli;

/// <summary>quibbo bench --levels: every template measured in one process, the worst ten and the totals.</summary>
public static class LevelsBench
{
    public static int Run(HostSetup setup, CliArgs args)
    {
        var catalog = GameWiring.Levels;
        var levels = catalog.Library.Results
            .Where(r => r.Ok && r.Root is not null && r.Name is not null)
            .Select(r => (r.Name!, r.Root!))
            .ToList();
        if (args.Get("only") is not null) levels = levels.Take(args.GetInt("only", 5, 1, 100_000)).ToList();
        if (levels.Count == 0) throw new CliException("no templates to measure");
        var frames = args.GetInt("frames", 120, 10, 100_000);
        var (w, h) = CliArgs.ParseSize(args.Get("size") ?? "1280x720");
        Startup.UseOffscreenDrivers();
        List<LevelFigures> figures;
        using (var game = new LevelsBenchGame(setup, levels, frames, w, h))
        {
            game.Run();
            figures = game.Figures;
        }
        Print(figures, frames, w, h);
        if (args.Get("json") is { } json)
        {
            var rows = figures.Select(f => new
            {
                f.Name, f.ColdMs, f.WarmMs, f.WarmSetupMs, f.UpdateP50, f.UpdateP95, f.DrawP50, f.DrawP95, f.AllocP50, f.AllocMax,
            });
            var temp = json + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(new { frames, width = w, height = h, levels = rows }, new JsonSerializerOptions { WriteIndented = true }));
            File.Move(temp, json, overwrite: true);
            Console.WriteLine($"wrote {json}");
        }
        return 0;
    }

    private static void Print(List<LevelFigures> all, int frames, int w, int h)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "quibbo bench --levels: {0} templates, {1} steady frames each, {2}x{3}, offscreen, no vsync", all.Count, frames, w, h));
        Console.WriteLine("  worst ten by warm load (ms from asking for the level to its first frame drawn):");
        Console.WriteLine("    template                     cold    warm  (set-up)  update p50/p95   draw p50/p95   alloc B/frame p50/max");
        foreach (var f in all.OrderByDescending(f => f.WarmMs).Take(10))
            Console.WriteLine(string.Format(inv, "    {0,-26} {1,7:0.0} {2,7:0.0} ({3,6:0.0})  {4,6:0.00}/{5,6:0.00}   {6,6:0.00}/{7,6:0.00}   {8,8:0}/{9,8:0}",
                f.Name, f.ColdMs, f.WarmMs, f.WarmSetupMs, f.UpdateP50, f.UpdateP95, f.DrawP50, f.DrawP95, f.AllocP50, f.AllocMax));
        var warm = all.Select(f => f.WarmMs).ToList();
        var cold = all.Select(f => f.ColdMs).ToList();
        var update = all.SelectMany(f => f.UpdateMs).ToList();
        var draw = all.SelectMany(f => f.DrawMs).ToList();
        var alloc = all.SelectMany(f => f.AllocatedBytes).Select(b => (double)b).ToList();
        Console.WriteLine("  totals over every template:");
        Console.WriteLine(string.Format(inv, "    load cold  p50 {0:0.0} ms  p95 {1:0.0} ms  max {2:0.0} ms", LevelFigures.Percentile(cold, 0.5), LevelFigures.Percentile(cold, 0.95), cold.Max()));
        Console.WriteLine(string.Format(inv, "    load warm  p50 {0:0.0} ms  p95 {1:0.0} ms  max {2:0.0} ms", LevelFigures.Percentile(warm, 0.5), LevelFigures.Percentile(warm, 0.95), warm.Max()));
        Console.WriteLine(string.Format(inv, "    update     p50 {0:0.000} ms  p95 {1:0.000} ms", LevelFigures.Percentile(update, 0.5), LevelFigures.Percentile(update, 0.95)));
        Console.WriteLine(string.Format(inv, "    draw       p50 {0:0.000} ms  p95 {1:0.000} ms", LevelFigures.Percentile(draw, 0.5), LevelFigures.Percentile(draw, 0.95)));
        Console.WriteLine(string.Format(inv, "    allocated  p50 {0:0} B/frame  p95 {1:0} B/frame  max {2:0} B/frame", LevelFigures.Percentile(alloc, 0.5), LevelFigures.Percentile(alloc, 0.95), alloc.Max()));
        Console.WriteLine(string.Format(inv, "    resident   {0:0} MiB now, {1:0} MiB managed heap", Environment.WorkingSet / 1048576.0, GC.GetTotalMemory(false) / 1048576.0));
    }
}
