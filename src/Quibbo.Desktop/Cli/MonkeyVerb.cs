/*
 * Turns the command line into one headless soak run and its outcome into a process exit code. Run
 * checks the scene, level and language first and throws CliException on a bad one, so nothing is
 * played on a wrong request. It then packs the choices into MonkeyOptions, gives Monkey a callback
 * that wires each world, and passes the console in as the place for output. The report that comes
 * back writes the optional sample file and the summary, and decides between exit codes 0 and 1.
 */
using Quibbo.Maker.Solver;
using Quibbo.Maker.Soak;
using System.Diagnostics;
using Quibbo.Desktop.Wiring;
using Quibbo.Engine.Localization;

namespace Quibbo.Desktop.Cli;

/// <summary>Throws random input at the game headless, from a fresh install, and reports what broke.</summary>
public sealed class MonkeyVerb : IVerb
{
    public string Name => "monkey";
    public string Summary => "random-input soak, headless: errors, escaped exceptions, stuck screens, growth";

    public IReadOnlyList<VerbOption> Options { get; } = new[]
    {
        new VerbOption("seconds", null, true, "game time to play (default 120)", "N"),
        new VerbOption("seed", null, true, "seed of the run; the same seed plays the same run (default 1)", "N"),
        new VerbOption("scene", null, true, "MainMenu (default: plays through the menu into levels) or GamePlay", "NAME"),
        new VerbOption("level", null, true, "play the gameplay screen with this one template in every slot", "NAME"),
        new VerbOption("size", null, true, "phone screen size in pixels (default 720x1280)", "WxH"),
        new VerbOption("lang", null, true, "language of the fresh install (default: the seed picks one)", "LANGUAGE"),
        new VerbOption("gestures", null, false, "print every gesture with its time and screen"),
        new VerbOption("data", null, true, "play on this preferences file (kept; a later run goes on from it) instead of a fresh install", "FILE"),
        new VerbOption("samples", null, true, "write every sample of the live counts to this file, one tab-separated line each", "FILE"),
        new VerbOption("save-log", null, false, "print \"saving D\" and \"saved D\" around every save (D: the store's digest)"),
    };

    public int Run(CliArgs args)
    {
        var seconds = args.GetInt("seconds", 120, 1, 24 * 3600);
        var seed = args.GetInt("seed", 1, int.MinValue, int.MaxValue);
        var (w, h) = CliArgs.ParseSize(args.Get("size") ?? $"{LevelSolver.ScreenWidth}x{LevelSolver.ScreenHeight}");
        var scene = args.Get("scene") ?? GameScenes.MainMenu;
        // Checked before --level is looked at, so a wrong --scene is refused even when --level
        // would replace it below.
        if (scene is not (GameScenes.MainMenu or GameScenes.GamePlay))
            throw new CliException($"--scene must be {GameScenes.MainMenu} or {GameScenes.GamePlay}, not \"{scene}\"");
        // Stays null without --level; the wiring callback below then falls back to the whole
        // catalogue.
        ILevelSource? single = null;
        if (args.Get("level") is { } level)
        {
            var levels = GameWiring.Levels;
            if (!levels.Library.Contains(level)) throw new CliException($"no level named \"{level}\"");
            // The pattern does not match null, so an unknown name would slip through here; the
            // Contains check above has to come first.
            if (levels.Library.Get(level) is { Ok: false } broken)
                throw new CliException($"level \"{level}\" has faults: {string.Join("; ", broken.Faults)}");
            single = levels.Single(level);
            // A named level overrides --scene: "--scene MainMenu --level X" still starts in
            // GamePlay.
            scene = GameScenes.GamePlay;
        }

        // Null is passed on as it is and leaves the choice to the run.
        var language = args.Get("lang");
        if (language is not null && !LocalizationSettings.Available.Contains(language))
            throw new CliException($"no language \"{language}\"; one of: {string.Join(", ", LocalizationSettings.Available)}");

        // Real time, unlike Seconds, which is game time. It starts before Monkey is built, so the
        // set-up counts towards WallClock too.
        var clock = Stopwatch.StartNew();
        var options = new MonkeyOptions
        {
            Seconds = seconds, Seed = seed, Scene = scene, Width = w, Height = h, Language = language,
            WallClock = () => clock.Elapsed.TotalSeconds,
            DataFile = args.Get("data"),
            SaveLog = args.Has("save-log") ? SaveLine : null,
        };
        // The whole catalogue loads inside the run when no level is named, so its faults count.
        var monkey = new Monkey(options, world => GameWiring.Configure(world, single ?? GameWiring.Levels as ILevelSource));
        var report = monkey.Run(Console.WriteLine, args.Has("gestures") ? Console.WriteLine : null);
        // Written before the exit code is chosen, so a failed run leaves its samples as well.
        if (args.Get("samples") is { } samples) report.WriteSamples(samples);
        report.WriteSummary(Console.Out);
        // A failed soak is an ordinary return with code 1; bad options leave by exception instead.
        return report.Failed ? 1 : 0;
    }

    // Written and flushed at once: a process killed right after it must have told its watcher.
    private static void SaveLine(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
