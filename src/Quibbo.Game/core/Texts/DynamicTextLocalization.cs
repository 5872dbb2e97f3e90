using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;

namespace Quibbo.Game.Core.Texts;

/// <summary>
/// A text widget with one or more alternative texts (a caption, the praise list), each in every
/// language; the screen picks the alternative, the current language picks the column.
/// </summary>
public class DynamicTextLocalization : Component
{
    /// <summary>The widget written.</summary>
    public Text? targetText;

    /// <summary>The rich-text widget, used when <see cref="targetText"/> is empty.</summary>
    public Text? targetTexttmp;

    /// <summary>Language names of the columns of every <see cref="Texts"/> entry.</summary>
    public string[] Languages = LanguageColumns.Widget();

    /// <summary>Number of alternative texts.</summary>
    public int textCounts;

    /// <summary>The alternatives, <see cref="textCounts"/> of them, each one text per language.</summary>
    public TranslationSet[] Texts = [];

    public bool TranslateOnAwake;

    public int langIndex;

    // Authoring state of the import below.
    public int ArrayIndex;
    public int DataSize = 19;

    /// <summary>The tab-separated line an import reads (typed by the maker).</summary>
    public string inputDescription = "";

    /// <summary>The widget this component writes: <see cref="targetText"/>, else <see cref="targetTexttmp"/>, else the text on its own object.</summary>
    public Text? Target => targetText ?? targetTexttmp ?? GetComponent<Text>();

    // What this component last wrote, so a widget shown again after a language change catches up.
    [NotCloned] private int? _shownIndex;
    [NotCloned] private string? _shownLanguage;
    [NotCloned] private string? _shownText;

    protected override void OnEnable()
    {
        if (TranslateOnAwake) UpdateLanguageText(0);
        else RefreshIfStale();
    }

    /// <summary>
    /// Writes the alternative shown last again when the language changed since it was written. A
    /// widget whose owner rewrote the text afterwards (a caption with a number added) is left to
    /// its owner, who writes it again in the new language itself.
    /// </summary>
    public void RefreshIfStale()
    {
        if (_shownIndex is not { } shown || _shownLanguage == GameLanguage.Current) return;
        if (Target is not { } target || target.text != _shownText) return;
        UpdateLanguageText(shown);
    }

    /// <summary>Every text of the world written by a component like this one, active or not, in the current language.</summary>
    public static void RefreshAll(World world)
    {
        foreach (var t in world.FindObjectsOfType<DynamicTextLocalization>(includeInactive: true))
            if (!t.IsDestroyed) t.RefreshIfStale();
    }

    /// <summary>Writes alternative <paramref name="index"/> in the current language; a missing entry leaves the widget as it was.</summary>
    public void UpdateLanguageText(int index)
    {
        var current = GameLanguage.Current;
        langIndex = GameLanguage.IndexIn(Languages, current);
        if (Target is not { } target) return;
        if (current is null)
        {
            if (Alternative(index, 0) is { } first) target.text = first;
            _shownIndex = index;
            _shownLanguage = null;
            _shownText = target.text;
            return;
        }
        if (textCounts <= 0) return;
        if (Alternative(index, langIndex) is not { } text) return;
        RightToLeftShaping.Write(target, text);
        _shownIndex = index;
        _shownLanguage = current;
        _shownText = target.text;
    }

    /// <summary>Alternative <paramref name="index"/> in the current language (the first column with no language); "" when there are no texts.</summary>
    public string GetTranslatedText(int index)
    {
        var current = GameLanguage.Current;
        langIndex = GameLanguage.IndexIn(Languages, current);
        if (current is not null && textCounts <= 0) return "";
        return Alternative(index, current is null ? 0 : langIndex) ?? "";
    }

    private string? Alternative(int index, int column) =>
        index >= 0 && index < Texts.Length && Texts[index] is { } set ? GameLanguage.Entry(set.translations, column) : null;

    /// <summary>Starts the import over: the next <see cref="UpdateData"/> fills alternative 0.</summary>
    public void ResetData()
    {
        ArrayIndex = 0;
        UpdateData();
    }

    /// <summary>Fills the next alternative from <see cref="inputDescription"/>, one column per language.</summary>
    public void UpdateData()
    {
        if (ArrayIndex >= textCounts)
        {
            EngineLog.Error(TextImport.InvalidInputIndex);
            return;
        }
        if (Texts.Length < textCounts) Array.Resize(ref Texts, textCounts);
        Texts[ArrayIndex] = new TranslationSet(TextImport.Columns(inputDescription, DataSize));
        ArrayIndex++;
    }
}
