using Quibbo.Engine.Templates;
using Quibbo.Engine.Localization;
using YamlDotNet.RepresentationModel;

namespace Quibbo.Game.Core.Menu;

/// <summary>
/// The reminder notifications' settings, read from "notifications/reminders.yaml" of the content
/// folder: their title, the data that marks them as reminders, and the texts in each language.
/// The host puts one in the world's services; the main menu reads it.
/// </summary>
public sealed class ReminderTexts
{
    /// <summary>The file, relative to the content folder.</summary>
    public const string RelativePath = "notifications/reminders.yaml";

    private readonly Dictionary<string, string[]> _texts = new(StringComparer.Ordinal);

    public string Title { get; private set; } = "";

    /// <summary>Attached to every reminder, so the game can tell them from other notifications.</summary>
    public string OpenData { get; private set; } = "";

    /// <summary>What was wrong with the file, one line each; empty when it read cleanly.</summary>
    public List<string> Faults { get; } = new();

    /// <summary>The languages the file has texts for.</summary>
    public IEnumerable<string> Languages => _texts.Keys;

    /// <summary>The texts in <paramref name="language"/>, else in the default language, else none.</summary>
    public IReadOnlyList<string> TextsFor(string? language)
    {
        if (language is not null && _texts.TryGetValue(language, out var t) && t.Length > 0) return t;
        return _texts.TryGetValue(LocalizationSettings.DefaultLanguage, out var en) ? en : [];
    }

    public static ReminderTexts Load(string contentRoot)
    {
        var path = Path.Combine(contentRoot, RelativePath);
        try { return Parse(File.ReadAllText(path), RelativePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var r = new ReminderTexts();
            r.Faults.Add($"{RelativePath}: cannot read: {e.Message}");
            return r;
        }
    }

    public static ReminderTexts Parse(string yaml, string file)
    {
        var r = new ReminderTexts();
        YamlMappingNode root;
        try
        {
            root = YamlText.RootMap(yaml) ?? throw new InvalidDataException("expected a map with title, openData and texts");
        }
        catch (Exception e) when (e is YamlDotNet.Core.YamlException or InvalidDataException)
        {
            r.Faults.Add($"{file}: {e.Message}");
            return r;
        }
        r.Title = Scalar(root, "title") ?? "";
        r.OpenData = Scalar(root, "openData") ?? "";
        if (r.Title.Length == 0) r.Faults.Add($"{file}: no title");
        if (!root.Children.TryGetValue(new YamlScalarNode("texts"), out var textsNode) || textsNode is not YamlMappingNode texts)
        {
            r.Faults.Add($"{file}: no texts");
            return r;
        }
        foreach (var (key, value) in texts.Children)
        {
            var language = (key as YamlScalarNode)?.Value ?? "";
            if (value is not YamlSequenceNode seq)
            {
                r.Faults.Add($"{file}: texts of \"{language}\" are not a list");
                continue;
            }
            var list = seq.Children.OfType<YamlScalarNode>().Select(n => n.Value ?? "").Where(v => v.Length > 0).ToArray();
            if (list.Length != seq.Children.Count) r.Faults.Add($"{file}: \"{language}\" has an empty or nested entry");
            r._texts[language] = list;
        }
        return r;
    }

    private static string? Scalar(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out var n) && n is YamlScalarNode s ? s.Value : null;
}
