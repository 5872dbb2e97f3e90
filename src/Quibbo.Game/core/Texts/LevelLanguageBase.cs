using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;

namespace Quibbo.Game.Core.Texts;

/// <summary>
/// The texts of one level: its question, the counter text its win panel may show, its tips (text,
/// picture and small scene) and any further texts inside it, each in every language. The level
/// catalogue fills them from the data file's texts block (<see cref="SetTexts"/>).
/// </summary>
public partial class LevelLanguageBase : Component
{
    /// <summary>The level's own question widget: the first child of the child named "levelTextContent…".</summary>
    public Text? _queText;

    public string[] Languages = LanguageColumns.Level();

    /// <summary>The question, one per language.</summary>
    public string[] Description = [];

    public bool HasCounterText;
    public string[] counterText = [];

    /// <summary>The text tips, <see cref="levelHintsCount"/> of them.</summary>
    public TranslationSet[] Hints = [];
    public int levelHintsCount;

    /// <summary>A picture tip, shown after the text tips.</summary>
    public Image? hintImage;

    /// <summary>A tip shown as a small scene; the dialog gets a copy.</summary>
    public GameObject? hintPicture;

    public bool hasMultiText;
    public CustomTextTranslation?[] customTextTranslation = [];

    public int langIndex;
    public int DataSize = 21;

    // Authoring state of the imports (see LevelLanguageBase.Authoring).
    public string inputDescription = "";
    public int ArrayIndex;
    public int setHintsCount;

    /// <summary>Writes the question in the current language into the level, and its further texts.</summary>
    public void UpdateLanguageText()
    {
        var current = GameLanguage.Current;
        langIndex = GameLanguage.IndexIn(Languages, current);
        var question = QuestionWidget();
        if (current is null)
        {
            if (question is not null && GameLanguage.Entry(Description, 0) is { } first) question.text = first;
            return;
        }
        if (question is not null && GameLanguage.Entry(Description, langIndex) is { } text) RightToLeftShaping.Write(question, text);
        if (!hasMultiText) return;
        foreach (var custom in customTextTranslation) custom?.UpdateLanguageText();
    }

    /// <summary>
    /// Hands the gameplay screen this level's texts: question line, counter text, then the tip
    /// dialogs in a fixed order (text tips 1…n, the picture, the small scene, the blank dialog).
    /// The numbers name the tips' unlock keys, so every build of the level gives the same ones.
    /// </summary>
    public void Init_LvlDesTips_Txts()
    {
        langIndex = GameLanguage.IndexIn(Languages, GameLanguage.Current);
        if (UIPanelManager._Insance is not { } ui) return;
        ui.Update_DescriptionText(GameLanguage.EntryOrFirst(Description, langIndex));
        if (HasCounterText)
        {
            Constant_s.ShowCounterTextOnWin = true;
            ui.SetLevelCounterText(GameLanguage.EntryOrFirst(counterText, langIndex));
        }
        else if (Constant_s.ShowCounterTextOnWin) Constant_s.ShowCounterTextOnWin = false;

        ui.ClearTipDialogsList();
        var textTips = Math.Min(levelHintsCount, Hints.Length);
        if (textTips < levelHintsCount)
            EngineLog.Once("tips:" + name, LogLevel.Warning, $"Level \"{name}\" counts {levelHintsCount} text tips but holds {Hints.Length}");
        for (var i = 0; i < textTips; i++)
            ui.SetTipDialogs(GameLanguage.EntryOrFirst(Hints[i]?.translations, langIndex), i + 1);
        if (hintImage is not null) ui.SetTipDialogs(hintImage, levelHintsCount + 1);
        if (hintPicture is not null) ui.SetTipDialogs(hintPicture, hintImage is not null ? levelHintsCount + 2 : levelHintsCount + 1);
        ui.SetTipDialogs();
    }

    /// <summary>Puts the question back (after a level changed it) and rebuilds the screen's texts.</summary>
    public void SetOriginalDescription()
    {
        langIndex = GameLanguage.IndexIn(Languages, GameLanguage.Current);
        if (QuestionWidget() is { } question && GameLanguage.Entry(Description, langIndex) is { } text)
            RightToLeftShaping.Write(question, text);
        Init_LvlDesTips_Txts();
    }

    private Text? QuestionWidget()
    {
        if (_queText is not null) return _queText;
        foreach (var child in gameObject.children)
        {
            if (!child.name.StartsWith("levelTextContent", StringComparison.Ordinal)) continue;
            _queText = child.children.Count > 0 ? child.children[0].GetComponent<Text>() : null;
            break;
        }
        return _queText;
    }
}
