using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Templates;
using Quibbo.Game.Platform.AdNetwork;

namespace Quibbo.Game.Platform.Analytics;

/// <summary>
/// The analytics settings of content/analytics.yaml: how long the service takes to report itself
/// ready, which sink ad events use, and the size at which the events file is rotated.
/// QUIBBO_ANALYTICS_READY_SECONDS overrides the first for tests and the soak.
/// </summary>
public sealed class AnalyticsSettings
{
    public const string FileName = "analytics.yaml";

    private static AnalyticsSettings? _default;

    /// <summary>Seconds from the start until the service reports itself ready; events before that are dropped.</summary>
    public float ReadySeconds { get; set; } = 1f;

    /// <summary>The sink of ad events: ENGINE, SDK, SOCIAL or NONE.</summary>
    public string AdEventsSink { get; set; } = "SDK";

    /// <summary>Name of the events file in the state folder.</summary>
    public string EventsFile { get; set; } = "analytics.jsonl";

    /// <summary>Size at which the events file is moved aside (one older file is kept).</summary>
    public long MaxFileBytes { get; set; } = 1_000_000;

    public List<string> Faults { get; } = new();

    public static AnalyticsSettings Current(World? world)
    {
        if (world?.Services.Get<AnalyticsSettings>() is { } set) return set;
        return _default ??= LoadDefault();
    }

    private static AnalyticsSettings LoadDefault()
    {
        var s = GameContent.File(FileName) is { } path ? Parse(File.ReadAllText(path), FileName) : new AnalyticsSettings();
        if (Environment.GetEnvironmentVariable("QUIBBO_ANALYTICS_READY_SECONDS") is { Length: > 0 } text)
        {
            if (float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v) && v >= 0)
                s.ReadySeconds = v;
            else s.Faults.Add($"QUIBBO_ANALYTICS_READY_SECONDS=\"{text}\" is not a number of seconds; ignored");
        }
        foreach (var f in s.Faults) EngineLog.Warning(f);
        return s;
    }

    public static AnalyticsSettings Parse(string yaml, string file)
    {
        var s = new AnalyticsSettings();
        YamlDotNet.RepresentationModel.YamlMappingNode? root;
        try { root = YamlText.RootMap(yaml); }
        catch (YamlDotNet.Core.YamlException e)
        {
            s.Faults.Add($"{file}:{e.Start.Line}: {e.Message}");
            return s;
        }
        if (root is null) return s;
        var r = new SettingsReader(root, file, s.Faults);
        s.ReadySeconds = r.Number("readySeconds", s.ReadySeconds, 0, 600);
        if (r.Text("adEventsSink") is { Length: > 0 } sink) s.AdEventsSink = sink;
        if (r.Text("eventsFile") is { Length: > 0 } name)
        {
            // A bare file name: the setting must not point the writes elsewhere.
            if (name == Path.GetFileName(name) && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && name is not ("." or "..")) s.EventsFile = name;
            else s.Faults.Add($"{file}: eventsFile \"{name}\" must be a plain file name; kept \"{s.EventsFile}\"");
        }
        s.MaxFileBytes = (long)r.Number("maxFileBytes", s.MaxFileBytes, 4096, 1e9f);
        return s;
    }
}
