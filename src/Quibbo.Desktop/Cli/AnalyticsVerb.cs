using Quibbo.Game.Core.Startup;
using Quibbo.Game.Platform.Analytics;
using Quibbo.Game.Services.Analytics;

namespace Quibbo.Desktop.Cli;

/// <summary>Sums up an analytics events file: events by name and a funnel per level.</summary>
public sealed class AnalyticsVerb : IVerb
{
    public string Name => "analytics";
    public string Summary => "summarise an analytics events file: quibbo analytics [FILE] (default: the player's)";
    public IReadOnlyList<VerbOption> Options { get; } = [];

    public int Run(CliArgs args)
    {
        var path = args.Positional.FirstOrDefault()
                   ?? Path.Combine(StateFolder.Resolve(), AnalyticsSettings.Current(null).EventsFile);
        if (!File.Exists(path)) throw new CliException($"no analytics file at \"{path}\"");
        // The rotated older file comes first, so a long session reads in order.
        var lines = new List<string>();
        if (File.Exists(path + ".1")) lines.AddRange(File.ReadLines(path + ".1"));
        lines.AddRange(File.ReadLines(path));
        Console.Write(AnalyticsSummary.Read(lines).ToTable());
        return 0;
    }
}
