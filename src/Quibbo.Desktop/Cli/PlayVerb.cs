using Quibbo.Desktop.Host;

namespace Quibbo.Desktop.Cli;

/// <summary>Opens the window and plays; with --level, tries one level on a fresh install
/// (the player's progress is neither read nor written then).</summary>
public sealed class PlayVerb(HostSetup setup) : IVerb
{
    public const string VerbName = "play";

    public string Name => VerbName;
    public string Summary => "play in a window (the default)";

    public IReadOnlyList<VerbOption> Options { get; } = new[]
    {
        new VerbOption("scene", null, true, "start in this scene", "NAME"),
        new VerbOption("lang", null, true, "play in this language", "LANGUAGE"),
        new VerbOption(LevelOption, null, true, "try this one level, on a fresh install (progress untouched)", "NAME"),
        new VerbOption(StartupOption, null, false, "start as a new player would (fresh install), show the first picture, print how long that took and close"),
    };

    public const string StartupOption = "startup-time";

    public const string LevelOption = "level";

    /// <summary>True when a command line plays with the player's own progress: plain play, not a tried level.</summary>
    public static bool KeepsProgress(string[] args) =>
        (args.Length == 0 || args[0] == VerbName || args[0].StartsWith('-') && args[0] is not ("--help" or "-h"))
        && !args.Any(a => a == "--" + LevelOption || a.StartsWith("--" + LevelOption + "=") || a == "--" + StartupOption);

    public int Run(CliArgs args)
    {
        var scene = args.Get("scene");
        if (args.Get(LevelOption) is { } level)
        {
            var levels = Wiring.GameWiring.Levels;
            if (!levels.Library.Contains(level)) throw new CliException($"no level named \"{level}\"");
            if (levels.Library.Get(level) is { Ok: false } broken)
                throw new CliException($"level \"{level}\" has faults: {string.Join("; ", broken.Faults)}");
            setup.Configure.Add(w => w.Services.Set(levels.Single(level)));
            scene = "GamePlay";
        }
        if (scene is not null && !setup.HasScene(scene)) throw new CliException($"no scene named \"{scene}\"");
        // Started before the window: opening it takes a while, and the world and the fonts are made meanwhile.
        var prepared = HostSession.PrepareWorld(setup, scene, args.Get("lang"));
        Wiring.TextWarmUp.Start(ContentPaths.Root);
        using var game = new QuibboGame(setup, scene, args.Get("lang"), prepared) { ExitAfterFirstPicture = args.Has(StartupOption) };
        game.Run();
        if (args.Has(StartupOption)) PrintStartup(game);
        return 0;
    }

    private static void PrintStartup(QuibboGame game)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "first picture {0:0} ms after process start: Main at {1:0} ms, window and graphics ready at {2:0} ms, game session made at {3:0} ms, first frame drawn at {4:0} ms",
            game.FirstPictureMs ?? double.NaN, Startup.MainAfterStartMs, game.WindowReadyMs, game.SessionReadyMs, game.FirstFrameMs ?? double.NaN));
    }
}
