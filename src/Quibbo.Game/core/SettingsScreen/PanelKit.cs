using System.Numerics;
using Quibbo.Engine.Binding;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Core.SettingsScreen;

/// <summary>
/// The shared look of the overlay panels: a dimmed screen that swallows taps, a cream card that
/// springs open, an orange title ribbon and a round close button. Every caption is localized and
/// collected, so the settings owner can re-translate the panels.
/// </summary>
internal sealed class PanelKit(GameObject canvas, Settings settings)
{
    public const float CardWidth = 1000f;

    public readonly List<DynamicTextLocalization> Texts = new();
    public Settings Settings { get; } = settings;

    /// <summary>A hidden full-screen panel: the dim, and a card of <paramref name="height"/> on it.</summary>
    public (GameObject panel, GameObject card) Overlay(string name, float height)
    {
        var panel = UiKit.Fill(canvas, name);
        UiKit.Shape(panel, UiPalette.Dim, ShapeKind.Rectangle);
        var card = UiKit.Panel(panel, "Card", new Vector2(CardWidth, height), Vector2.Zero, UiPalette.Cream, radius: 72);
        card.AddComponent<SimplePopupAnimation>();
        panel.AddComponent<PopOnEnable>();
        panel.SetActive(false);
        return (panel, card);
    }

    /// <summary>The title ribbon across the card's top edge.</summary>
    public Text Title(GameObject card, string name, string key, float cardHeight)
    {
        var ribbon = UiKit.Panel(card, name, new Vector2(700, 150), new Vector2(0, cardHeight / 2f - 20), UiPalette.Orange, radius: 75);
        var caption = UiKit.Label(ribbon, "Caption", "", 76, UiPalette.White, new Vector2(640, 120), new Vector2(0, UiKit.Lift), bold: true);
        Localize(caption, key);
        return caption;
    }

    /// <summary>The round close button at the card's top right corner.</summary>
    public Button Close(GameObject card, float cardHeight, string handler, object? arg = null)
    {
        var b = UiKit.RoundButton(card, "CloseBtn", 130, new Vector2(CardWidth / 2f - 70, cardHeight / 2f - 50), UiPalette.Coral, "symbols/cross");
        Bind(b, handler, arg);
        return b;
    }

    /// <summary>
    /// A pill button with a localized caption and an optional icon at its start. The caption
    /// takes all the room the icon leaves and the face's full height, so a long caption wraps
    /// to two lines before it shrinks; the layout never cuts a word to make it fit.
    /// </summary>
    public Button Button(GameObject parent, string name, Vector2 size, Vector2 pos, Color face, string key, string? icon, float fontSize, string handler, object? arg = null)
    {
        var b = UiKit.Button(parent, name, size, pos, face, "", null, fontSize);
        var caption = b.gameObject.FindChild("Caption")!.GetComponent<Text>()!;
        if (icon is not null)
        {
            var iconSize = size.Y * 0.5f;
            var left = -size.X / 2f + size.Y * 0.15f + iconSize / 2f;
            UiKit.Icon(b.gameObject, "Icon", icon, iconSize, new Vector2(left, UiKit.Lift));
            var start = left + iconSize / 2f + 6;
            var end = size.X / 2f - size.Y * 0.15f;
            caption.transform.sizeDelta = new Vector2(end - start, size.Y - 2 * UiKit.Lift - 8);
            caption.transform.anchoredPosition = new Vector2((start + end) / 2f, UiKit.Lift);
        }
        caption.wrap = true;
        Localize(caption, key);
        Bind(b, handler, arg);
        return b;
    }

    public DynamicTextLocalization Localize(Text text, string key)
    {
        var loc = ScreenText.Localize(text, key);
        Texts.Add(loc);
        return loc;
    }

    public void Bind(Button b, string handler, object? arg = null) => b.onClick.AddBinding(EventBinding.Create(Settings, handler, arg));
}
