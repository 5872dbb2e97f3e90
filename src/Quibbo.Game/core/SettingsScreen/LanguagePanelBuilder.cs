/*
 * Builds the hidden language panel, returns it and hands its headings and selection to the
 * settings owner, whose OnClick_Languages shows it and picks the heading. A LanguageSelection on
 * the panel supplies the languages and receives the taps; its button array keeps their order. OK
 * and the close button both call OnClick_Languages with false.
 */
using System.Numerics;
using Quibbo.Engine.Binding;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Core.SettingsScreen;

/// <summary>The language panel: its two headings, one button per selectable language (named in that language) and OK.</summary>
internal static class LanguagePanelBuilder
{
    private const float Height = 1900f;

    public static GameObject Build(PanelKit kit)
    {
        var s = kit.Settings;
        var (panel, card) = kit.Overlay("LanguagePanel", Height);
        // Title returns the caption, so its parent, the ribbon, is stored: toggling whole ribbons
        // lets two headings share one spot.
        s.LanguagePanelHeading = kit.Title(card, "Heading", "language.title", Height).gameObject.parent!;
        var first = kit.Title(card, "HeadingFirstTime", "language.firstTitle", Height).gameObject.parent!;
        first.SetActive(false);
        s.LanguagePanelHeadingfristTime = first;
        kit.Close(card, Height, nameof(Settings.OnClick_Languages), false);

        var selection = panel.AddComponent<LanguageSelection>();
        var names = ScreenTexts.Current.For("language.names", selection.Languages);
        var buttons = new Button?[selection.Languages.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Two columns, filled row by row: i = 3 gives i / 2 = 1, so x = 228 and y = 640 - 165
            // = 475. Eight rows, or sixteen languages, fit above the OK button.
            var at = new Vector2(i % 2 == 0 ? -228 : 228, 640 - i / 2 * 165);
            // An empty name falls back to the language's entry in Languages.
            var caption = names[i].Length > 0 ? names[i] : selection.Languages[i];
            var b = UiKit.Button(card, "Lang" + i, new Vector2(436, 140), at, UiPalette.Paper, caption, null, 56);
            var mark = UiKit.Fill(b.gameObject, LanguageSelection.HighlightName);
            mark.transform.anchoredPosition = new Vector2(0, UiKit.Lift);
            var ring = UiKit.Shape(mark, Color.clear, radius: 70, takesHits: false);
            ring.outlineColor = UiPalette.Green;
            ring.outlineWidth = 10;
            UiKit.Icon(mark, "Tick", "symbols/check_button", 60, new Vector2(175, 0));
            mark.SetActive(false);
            b.onClick.AddBinding(EventBinding.Create(selection, nameof(LanguageSelection.SetLanguage), selection.Languages[i]));
            buttons[i] = b;
        }
        selection.langbuttons = buttons;
        s.languageSelection = selection;

        kit.Button(card, "OkBtn", new Vector2(520, 170), new Vector2(0, -Height / 2f + 150), UiPalette.Green, "common.ok", null, 84,
            nameof(Settings.OnClick_Languages), false);
        return panel;
    }
}
