using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;

namespace Quibbo.Game.Core.Texts;

/// <summary>
/// A further translated text inside a level (a label on a picture, a second line). Its texts
/// come from the level's data file: the key named by <see cref="textKey"/>.
/// </summary>
public class CustomTextTranslation : Component
{
    public Text? targetText;

    /// <summary>The key of the level's texts block this widget shows.</summary>
    public string textKey = "";

    public string[] Languages = LanguageColumns.Widget();

    /// <summary>One text per language, in <see cref="Languages"/> order.</summary>
    public string[] Translations = [];

    public int langIndex;

    // Authoring state of the import below.
    public string inputDescription = "";
    public int ArrayIndex;
    public int DataSize = 16;

    /// <summary>Writes the text in the current language; a missing entry leaves the widget as it was.</summary>
    public void UpdateLanguageText()
    {
        var current = GameLanguage.Current;
        langIndex = GameLanguage.IndexIn(Languages, current);
        if ((targetText ?? GetComponent<Text>()) is not { } target) return;
        if (GameLanguage.Entry(Translations, current is null ? 0 : langIndex) is not { } text) return;
        if (current is null) target.text = text;
        else RightToLeftShaping.Write(target, text);
    }

    /// <summary>The text in the current language (the first column with no language); null when missing.</summary>
    public string? CurrentText()
    {
        var current = GameLanguage.Current;
        return GameLanguage.Entry(Translations, current is null ? 0 : GameLanguage.IndexIn(Languages, current));
    }

    /// <summary>Fills <see cref="Translations"/> from <see cref="inputDescription"/>, one column per language.</summary>
    public void ResetData()
    {
        ArrayIndex = 0;
        UpdateData();
    }

    public void UpdateData()
    {
        Translations = TextImport.Columns(inputDescription, DataSize);
        ArrayIndex = 1;
    }
}
