using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Core.Texts;

/// <summary>Gives a screen's widget its translations from the screen texts, by key.</summary>
public static class ScreenText
{
    /// <summary>
    /// Adds a <see cref="DynamicTextLocalization"/> to <paramref name="text"/> holding one
    /// alternative per key, in every language, and writes alternative 0 now. An unknown key is
    /// logged and shown as itself, so a typo is seen at once.
    /// </summary>
    public static DynamicTextLocalization Localize(Text text, params string[] keys)
    {
        var table = ScreenTexts.Current;
        var loc = text.gameObject.AddComponent<DynamicTextLocalization>();
        loc.targetText = text;
        loc.textCounts = keys.Length;
        loc.Texts = new TranslationSet[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (!table.Contains(keys[i])) EngineLog.Error($"No screen text \"{keys[i]}\" in {ScreenTexts.FileName}");
            var texts = table.For(keys[i], loc.Languages);
            if (string.IsNullOrEmpty(texts[0])) texts[0] = keys[i];
            loc.Texts[i] = new TranslationSet(texts);
        }
        if (keys.Length > 0) loc.UpdateLanguageText(0);
        return loc;
    }

    /// <summary>The text of <paramref name="key"/> in the current language.</summary>
    public static string Get(string key) => ScreenTexts.Current.Get(key, GameLanguage.Current);
}
