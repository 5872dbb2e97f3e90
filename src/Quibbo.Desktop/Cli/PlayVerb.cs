using Quibbo.Desktop.Host;

namespace Quibbo.Desktop.Cli;

/// <summary>Opens the window and plays.</summary>
public sealed class PlayVerb(HostSetup setup) : IVerb
{
    public const string VerbName = "play";
    public const string LevelOption = "level";

    public string Name => VerbName;
    public string Summary => "play in a window (the default)";

    public IReadOnlyList<VerbOption> Options { get; } = new[]
    {
        new VerbOption("scene", null, true, "start in this scene", "NAME"),
        new VerbOption("lang", null, true, "play in this language", "LANGUAGE"),
        new VerbOption(LevelOption, null, true, "try one level, on a fresh install that is not kept", "NAME"),
    };

    public int Run(CliArgs args)
    {
        var scene = args.Get("scene");
        if (args.Get(LevelOption) is { } level)
        {
            var levels = Wiring.GameWiring.Levels;
            if (!levels.Library.Contains(level)) throw new CliException($"no level named \"{level}\"");
            // The gameplay screen with this one template in every slot; the install lives in memory only.
            setup.Configure.Add(w => w.Services.Set(levels.Single(level)));
            scene = "GamePlay";
        }
        using var game = new QuibboGame(setup, scene, args.Get("lang"));
        game.Run();
        return 0;
    }
}
