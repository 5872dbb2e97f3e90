/*
 * Renders one frame of a chosen scene, level or panel to a PNG through an offscreen graphics
 * device. Run first settles which scene to show, since --level and --panel can each decide it, and
 * queues world changes as callbacks on the setup. Everything that can be refused from the options
 * is checked before the device is made. SceneShot then builds the world, steps it and draws it,
 * and the result is moved into place.
 */
using Quibbo.Desktop.Host;
using Quibbo.Game.Economy.Daily;

namespace Quibbo.Desktop.Cli;

/// <summary>Renders a scene to a PNG without showing a window.</summary>
public sealed class ShotVerb(HostSetup setup) : IVerb
{
    public string Name => "shot";
    public string Summary => "render a scene to PNG without a window";

    public IReadOnlyList<VerbOption> Options { get; } = new[]
    {
        new VerbOption("out", "o", true, "PNG file to write (default shot.png)", "FILE"),
        new VerbOption("scene", null, true, "scene to render (default: the start scene)", "NAME"),
        new VerbOption("level", null, true, "level to show in the game scene", "NAME"),
        new VerbOption("lang", null, true, "language of the texts", "LANGUAGE"),
        new VerbOption("size", null, true, "phone screen size in pixels (default 720x1280)", "WxH"),
        new VerbOption("frames", null, true, "frames of 1/60 s to run before the picture (default 30)", "N"),
        new VerbOption("panel", null, true, "panel to open: DailyPuzzle (the menu's daily track), " + string.Join(", ", AdShotPanels.Names) + ", or over a --level: " + string.Join(", ", PreviewPanels.All.Select(p => p.Name)), "NAME"),
        new VerbOption("solve", null, false, "play the level's recorded solution first, then show what follows", null),
        new VerbOption("bulbs", null, true, "bulb balance to start with (a fresh install has 2)", "N"),
        new VerbOption("date", null, true, "with --panel DailyPuzzle: the day shown (the first visit is 2025-01-01)", "YYYY-MM-DD"),
        new VerbOption("day", null, true, "with --panel DailyPuzzle: the track's day shown (default 1)", "N"),
        new VerbOption("cleared", null, true, "with --panel DailyPuzzle: the first N days already won (default: all before the day shown but one)", "N"),
    };

    /// <summary>
    /// Adds callbacks to the setup that the verb was constructed with and does not remove them, so
    /// each run needs a setup of its own.
    /// </summary>
    public int Run(CliArgs args)
    {
        var (w, h) = CliArgs.ParseSize(args.Get("size") ?? "720x1280");
        var frames = args.GetInt("frames", 30, 1, 100_000);
        var output = args.Get("out") ?? "shot.png";
        var scene = args.Get("scene");
        if (args.Get("level") is { } level)
        {
            var levels = Wiring.GameWiring.Levels;
            if (!levels.Library.Contains(level)) throw new CliException($"no level named \"{level}\"");
            if (levels.Library.Get(level) is { Ok: false } broken)
                throw new CliException($"level \"{level}\" has faults: {string.Join("; ", broken.Faults)}");
            // The gameplay screen with this one template in every slot, as a fresh install sees it.
            setup.Configure.Add(w => w.Services.Set(levels.Single(level)));
            // Replaces any --scene given.
            scene = "GamePlay";
        }
        // Three kinds of panel share this option. The branches below set it to null once they have
        // taken a name, so what is left afterwards can only be a preview panel or a mistake.
        var panel = args.Get("panel");
        // Ads in pictures come from a network that fills at once, so no shot depends on a random draw.
        setup.Configure.Add(w => w.Services.Set(AdShotPanels.InstantNetwork()));
        string? adPanel = null;
        if (panel is not null && panel.Equals("DailyPuzzle", StringComparison.OrdinalIgnoreCase))
        {
            // The daily track lives in the menu, so this overrides both --scene and the scene
            // chosen by --level.
            scene = PreparePanel(panel, args);
            panel = null;
        }
        else if (panel is not null && AdShotPanels.Names.Contains(panel))
        {
            adPanel = panel;
            // Only a default: an explicit --scene or a --level keeps its scene.
            scene ??= AdShotPanels.SceneOf(panel);
            panel = null;
        }
        // Reached with a name only when neither branch above took it.
        if (panel is not null && !PreviewPanels.Contains(panel))
            throw new CliException($"no panel named \"{panel}\"; panels: DailyPuzzle, {string.Join(", ", AdShotPanels.Names)}, " + string.Join(", ", PreviewPanels.All.Select(p => p.Name)));
        var solve = args.Has("solve");
        if (solve && args.Get("level") is null) throw new CliException("--solve needs --level NAME");
        // A preview panel needs the gameplay screen; with --level that is already chosen.
        if (panel is not null && args.Get("level") is null) scene ??= "GamePlay";
        // Null means that the balance is left alone, which differs from 0, a balance that can be
        // asked for.
        int? bulbs = args.Has("bulbs") ? args.GetInt("bulbs", 2, 0, 1_000_000) : null;
        // Null when there is nothing to do: SceneShot runs one extra frame before any script, so
        // an empty script would still shift the picture by a frame.
        var script = panel is null && !solve && bulbs is null ? null : ShotScript.For(args.Get("level"), panel, solve, bulbs);
        // Checked here because the branches above may have changed the scene; null stands for the
        // setup's start scene.
        if (scene is not null && !setup.HasScene(scene)) throw new CliException($"no scene named \"{scene}\"");
        var full = Path.GetFullPath(output);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);

        Startup.UseOffscreenDrivers();
        using var game = new OffscreenGame(device =>
        {
            using var target = SceneShot.Render(device, setup, w, h, scene, args.Get("lang"), frames, script: script,
                prepare: adPanel is null ? null : world => AdShotPanels.Open(world, adPanel));
            // Write beside the file, then move over it, so a failed shot never leaves half a PNG.
            var temp = full + ".tmp";
            using (var stream = File.Create(temp)) target.SaveAsPng(stream, w, h);
            File.Move(temp, full, overwrite: true);
            return 0;
        });
        // An exception from the drawing comes out here, so success is not reported for a shot that
        // failed.
        var code = game.RunWork();
        Console.WriteLine($"Wrote {full} ({w}x{h}, scene {scene ?? setup.StartScene}, {frames} frames)");
        return code;
    }

    /// <summary>
    /// Settles the moment shown and the number of days won, queues the callback that applies them
    /// to the world, and returns the scene to render.
    /// </summary>
    private string PreparePanel(string panel, CliArgs args)
    {
        if (!panel.Equals("DailyPuzzle", StringComparison.OrdinalIgnoreCase))
            throw new CliException($"no panel named \"{panel}\" (known: DailyPuzzle)");
        DateTimeOffset now;
        int day;
        if (args.Get("date") is { } date)
        {
            if (!DateTime.TryParseExact(date, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture,
                    System.Globalization.DateTimeStyles.None, out var d))
                throw new CliException($"--date wants YYYY-MM-DD, not \"{date}\"");
            // Noon UTC, away from the day's edges.
            now = new DateTimeOffset(d.AddHours(12), TimeSpan.Zero);
            // Days count from 1: a moment 4.5 days after the first visit gives floor 4, plus 1, so
            // day 5. Floor also takes a moment before the first visit down to day 0 or less. The
            // day matters only for the default of --cleared below.
            day = (int)Math.Floor((now - DailyPuzzlePreview.FirstVisit).TotalDays) + 1;
        }
        else
        {
            // Read only without --date, which takes precedence when both are given.
            day = args.GetInt("day", 1, 1, 10_000);
            now = DailyPuzzlePreview.OnDay(day);
        }
        // Day 5 gives 3 by default: of the four days before it, the last stays open. Day 1 would
        // give -1 and is raised to 0, and a day past the end of the track counts as its last.
        var cleared = args.GetInt("cleared", Math.Max(0, Math.Min(day, Const_Var.ActualDailyPuzzles) - 2), 0, Const_Var.ActualDailyPuzzles);
        setup.Configure.Add(w => DailyPuzzlePreview.Prepare(w, now, cleared));
        return "MainMenu";
    }
}
