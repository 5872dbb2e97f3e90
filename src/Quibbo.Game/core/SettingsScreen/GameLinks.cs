using Quibbo.Engine.Templates;
using Quibbo.Engine.Diagnostics;
using YamlDotNet.RepresentationModel;

namespace Quibbo.Game.Core.SettingsScreen;

/// <summary>
/// The links and the share message, from content/settings.yaml (sections "links" and "share").
/// A value the file lacks is empty, and an empty link opens nothing.
/// </summary>
public sealed class GameLinks
{
    public const string FileName = "settings.yaml";

    private static GameLinks? _default;

    public string PrivacyPolicy { get; init; } = "";
    public string MoreGames { get; init; } = "";

    /// <summary>This game's store page: the link shared with friends.</summary>
    public string Store { get; init; } = "";

    public string ShareTitle { get; init; } = "";
    public string ShareText { get; init; } = "";

    /// <summary>The world's own when the host set one, else the content file (read once).</summary>
    public static GameLinks Current
    {
        get
        {
            if (World.Current?.Services.Get<GameLinks>() is { } set) return set;
            return _default ??= LoadDefault();
        }
    }

    private static GameLinks LoadDefault()
    {
        if (GameContent.File(FileName) is not { } path)
        {
            EngineLog.Once("settings-file", LogLevel.Warning, $"No {FileName} in the content folder: links open nothing");
            return new GameLinks();
        }
        try { return Parse(File.ReadAllText(path), path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            EngineLog.Error(e.Message);
            return new GameLinks();
        }
    }

    /// <summary>Reads the settings text. Throws <see cref="FormatException"/> for YAML that does not read.</summary>
    public static GameLinks Parse(string yaml, string file)
    {
        YamlMappingNode? top;
        try
        {
            top = YamlText.RootMap(yaml);
        }
        catch (YamlDotNet.Core.YamlException e)
        {
            throw new FormatException($"{file}:{e.Start.Line}: {e.Message}");
        }
        string Get(string section, string key) =>
            top is not null && top.Children.TryGetValue(section, out var s) && s is YamlMappingNode m
            && m.Children.TryGetValue(key, out var v) && v is YamlScalarNode scalar ? scalar.Value ?? "" : "";
        return new GameLinks
        {
            PrivacyPolicy = Get("links", "privacyPolicy"),
            MoreGames = Get("links", "moreGames"),
            Store = Get("links", "store"),
            ShareTitle = Get("share", "title"),
            ShareText = Get("share", "text"),
        };
    }
}
