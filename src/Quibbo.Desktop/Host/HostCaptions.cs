using Quibbo.Game.Core.Texts;

namespace Quibbo.Desktop.Host;

/// <summary>
/// The window's own captions (the device panel, the face-down phone) in the game's current
/// language, from the screen texts; the English caption stands in where the texts have no such
/// key, as in the demo scene.
/// </summary>
public static class HostCaptions
{
    /// <summary>The language the captions are in now, or null (English).</summary>
    public static string? Language => GameLanguage.Current;

    public static string Get(string key, string english)
    {
        var text = ScreenTexts.Current.Get(key, Language);
        return text == key || text.Length == 0 ? english : text;
    }
}
