using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;

namespace Quibbo.Game.Core.Texts;

/// <summary>The language panel's selector: one button per selectable language, the current one highlighted.</summary>
public class LanguageSelection : Component
{
    /// <summary>One button per language of <see cref="Languages"/>, in the same order.</summary>
    public Button?[] langbuttons = [];

    public int langIndex;

    /// <summary>The highlighted button.</summary>
    public Button? selectable;

    public string[] Languages = LanguageColumns.Selectable();

    /// <summary>Name of the child of a language button shown while it is the current language.</summary>
    public const string HighlightName = "Selected";

    protected override void OnEnable() => Highlight();

    /// <summary>Makes <paramref name="language"/> current (each language button passes its own name).</summary>
    public void SetLanguage(string language)
    {
        GameLanguage.Set(World, language);
        Highlight();
        Settings.instance?.TranslateAllText();
    }

    /// <summary>The next selectable language after the current one, wrapping to the first.</summary>
    public void SetNextLanguage()
    {
        var i = GameLanguage.IndexIn(Languages, GameLanguage.Current);
        var count = Math.Min(Const_Var.AvailableLanguages, Languages.Length);
        if (count == 0) return;
        SetLanguage(Languages[(i + 1) % count]);
    }

    private void Highlight()
    {
        langIndex = GameLanguage.IndexIn(Languages, GameLanguage.Current);
        selectable = langIndex < langbuttons.Length ? langbuttons[langIndex] : null;
        for (var i = 0; i < langbuttons.Length; i++)
            langbuttons[i]?.gameObject.FindChild(HighlightName)?.SetActive(i == langIndex);
    }
}
