using Quibbo.Engine.Diagnostics;
using Quibbo.Game.Core.Texts;

namespace Quibbo.Game.Core.Texts;

// Filling the arrays: from the data file's texts block at load, and the maker's imports of one
// tab-separated line at a time (question first, then the counter text, then one tip each).
public partial class LevelLanguageBase
{
    /// <summary>
    /// Takes the texts of the level's data file: "question", "counter" (when the win panel shows
    /// a counter text), "tip1", "tip2", … without a gap, and the keys its further text widgets name.
    /// Columns follow <see cref="Languages"/>; a language the file lacks is an empty entry.
    /// </summary>
    public void SetTexts(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts)
    {
        Description = Row(texts, LevelTextKeys.Question, Languages);
        HasCounterText = texts.TryGetValue(LevelTextKeys.Counter, out var counter) && counter.Count > 0;
        counterText = HasCounterText ? Row(texts, LevelTextKeys.Counter, Languages) : [];
        levelHintsCount = LevelTextKeys.TipCount(texts);
        Hints = new TranslationSet[levelHintsCount];
        for (var i = 0; i < levelHintsCount; i++) Hints[i] = new TranslationSet(Row(texts, LevelTextKeys.Tip(i + 1), Languages));

        var customs = gameObject.GetComponentsInChildren<CustomTextTranslation>(includeInactive: true)
            .Where(c => c.textKey.Length > 0).ToArray();
        foreach (var c in customs)
        {
            if (!texts.ContainsKey(c.textKey))
                EngineLog.Warning($"Level \"{name}\": {c.gameObject.Path} shows text \"{c.textKey}\", which its texts block lacks");
            c.Translations = Row(texts, c.textKey, c.Languages);
        }
        hasMultiText = customs.Length > 0;
        customTextTranslation = customs;
    }

    private static string[] Row(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts, string key, string[] languages)
    {
        var row = new string[languages.Length];
        texts.TryGetValue(key, out var byLanguage);
        for (var i = 0; i < languages.Length; i++)
            row[i] = byLanguage is not null && byLanguage.TryGetValue(languages[i], out var t) ? Typesetting.For(languages[i], t) : "";
        return row;
    }

    /// <summary>Starts the imports over: the next line fills the question.</summary>
    public void ResetData()
    {
        ArrayIndex = 0;
        UpdateData();
    }

    /// <summary>Fills the next slot (question, counter text, tip 1, tip 2, …) from <see cref="inputDescription"/>.</summary>
    public void UpdateData()
    {
        var row = TextImport.Columns(inputDescription, DataSize);
        switch (ArrayIndex)
        {
            case 0:
                Description = row;
                break;
            case 1:
                counterText = row;
                HasCounterText = true;
                break;
            default:
                var tip = ArrayIndex - 2;
                if (Hints.Length <= tip) Array.Resize(ref Hints, tip + 1);
                Hints[tip] = new TranslationSet(row);
                levelHintsCount = Math.Max(levelHintsCount, tip + 1);
                break;
        }
        ArrayIndex++;
    }

    /// <summary>Makes room for <see cref="setHintsCount"/> text tips, keeping those already filled.</summary>
    public void SetHints()
    {
        var count = Math.Max(0, setHintsCount);
        var old = Hints.Length;
        Array.Resize(ref Hints, count);
        for (var i = old; i < count; i++) Hints[i] = new TranslationSet(Enumerable.Repeat("", DataSize));
        levelHintsCount = count;
    }
}
