using Quibbo.Desktop.Host;

namespace Quibbo.Desktop.Cli;

/// <summary>Opens the window and plays.</summary>
public sealed class PlayVerb(HostSetup setup) : IVerb
{
    public const string VerbName = "play";

    public string Name => VerbName;
    public string Summary => "play in a window (the default)";

    public IReadOnlyList<VerbOption> Options { get; } = new[]
    {
        new VerbOption("scene", null, true, "start in this scene", "NAME"),
        new VerbOption("lang", null, true, "play in this language", "LANGUAGE"),
    };

    public int Run(CliArgs args)
    {
        using var game = new QuibboGame(setup, args.Get("scene"), args.Get("lang"));
        game.Run();
        return 0;
    }
}
