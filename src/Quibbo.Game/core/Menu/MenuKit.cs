using System.Numerics;
using Quibbo.Engine.Binding;
using Quibbo.Engine.UI;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Core.Menu;

/// <summary>Pieces the menu's screens share: the header bar with its back button, a loading bar, a caption.</summary>
internal static class MenuKit
{
    public const float HeaderHeight = 190f, Margin = 32f;

    public static void Bind(Button b, Component target, string handler, object? arg = null) =>
        b.onClick.AddBinding(EventBinding.Create(target, handler, arg));

    /// <summary>A full-screen panel, hidden until opened.</summary>
    public static GameObject Screen(GameObject canvas, string name)
    {
        var panel = UiKit.Fill(canvas, name);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The coloured bar across the top of a screen: back on the left, the title in the middle.
    /// Returns the bar (buttons may be added on its right).</summary>
    public static GameObject Header(GameObject screen, string title, Color color, Component target, string backHandler, object? backArg)
    {
        var bar = UiKit.StretchedPanel(screen, "Header", color, Margin, Margin, Margin, 0, radius: 64);
        var t = bar.transform;
        t.anchorMin = new Vector2(0, 1);
        t.anchorMax = new Vector2(1, 1);
        t.sizeDelta = new Vector2(-2 * Margin, HeaderHeight);
        t.anchoredPosition = new Vector2(0, -(Margin + HeaderHeight / 2));
        var y = UiKit.Lift * 0.5f;
        var back = UiKit.RoundButton(bar, "BackBtn", 130, new Vector2(105, y), color, "symbols/arrow_left", new Vector2(0, 0.5f));
        Bind(back, target, backHandler, backArg);
        var caption = UiKit.Label(bar, "Title", title, 84, UiPalette.White, new Vector2(760, 130), new Vector2(0, y + 4), bold: true);
        GamePlayScene.Localize(caption, title);
        return bar;
    }

    /// <summary>The card under a header that holds a screen's content. Returns the card's root.</summary>
    public static GameObject Body(GameObject screen, string name = "Body") =>
        UiKit.StretchedPanel(screen, name, UiPalette.Paper, Margin + 8, Margin + 8, Margin + HeaderHeight + 36, Margin + 16, radius: 64, lift: 10);

    /// <summary>A rounded loading bar: the track, a fill from the left, and the caption under it.</summary>
    public static (Image fill, Text caption, GameObject bar) LoadingBar(GameObject parent, Vector2 pos, float width,
        Color track, Color fillColor, Color captionColor)
    {
        const float height = 64f;
        var bar = UiKit.Box(parent, "LoadingBar", new Vector2(width, height), pos);
        UiKit.Shape(bar, track, radius: height / 2, takesHits: false);
        var fillGo = UiKit.Stretch(new GameObject("Fill", bar), 8, 8, 8, 8);
        var fill = UiKit.Shape(fillGo, fillColor, radius: (height - 16) / 2, takesHits: false);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = FillOrigin.Left;
        fill.fillAmount = 0f;
        var caption = UiKit.Label(parent, "LoadingText", "LOADING 0%", 54, captionColor, new Vector2(width, 80), pos + new Vector2(0, -90), bold: true);
        return (fill, caption, bar);
    }

    /// <summary>A round button with its caption underneath, as in the menu's row of screens.</summary>
    public static Button Tile(GameObject parent, string name, string caption, string icon, Color accent, Vector2 pos)
    {
        var b = UiKit.RoundButton(parent, name, 240, pos, accent, icon, face: accent);
        // Room for two lines under the tile: "Enigma del giorno" wraps before it shrinks.
        var label = UiKit.Label(b.gameObject, "Caption", caption, 54, UiPalette.Ink, new Vector2(340, 140), new Vector2(0, -210), bold: true,
            align: TextAnchor.UpperCenter);
        GamePlayScene.Localize(label, caption);
        return b;
    }
}
