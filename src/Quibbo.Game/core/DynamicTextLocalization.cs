using Quibbo.Engine.UI;

namespace Quibbo.Game.Core;

/// <summary>
/// A text widget with one or more alternative texts (the praise list, a caption). For now it
/// holds the English texts only.
/// </summary>
public class DynamicTextLocalization : Component
{
    /// <summary>The widget written; the text on the same object when unset.</summary>
    public Text? targetText;

    /// <summary>The alternative texts, in English, by index.</summary>
    public string[] EnglishTexts = [];

    /// <summary>Writes alternative <paramref name="index"/>; an index out of range changes nothing.</summary>
    public void UpdateLanguageText(int index)
    {
        var target = targetText ?? GetComponent<Text>();
        if (target is null || index < 0 || index >= EnglishTexts.Length) return;
        target.text = EnglishTexts[index];
    }
}
