namespace Quibbo.Game.Core;

/// <summary>
/// The texts of one level template. For now it carries the English question only and writes it
/// into the gameplay screen's description line.
/// </summary>
public class LevelLanguageBase : Component
{
    /// <summary>The level's question, in English.</summary>
    public string description = "";

    /// <summary>The level's texts from its data file: key ("question", "tip1", ...) to language to text.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>>? Texts;

    /// <summary>Takes the texts of the level's data file.</summary>
    public void SetTexts(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts)
    {
        Texts = texts;
        if (texts.TryGetValue("question", out var q) && q.TryGetValue("English (United States)", out var en))
            description = en;
    }

    /// <summary>Re-translates the level's own texts (English only for now).</summary>
    public void UpdateLanguageText() { }

    /// <summary>Writes this level's texts into the gameplay screen.</summary>
    public void Init_LvlDesTips_Txts() => UIPanelManager._Insance?.Update_DescriptionText(description);
}
