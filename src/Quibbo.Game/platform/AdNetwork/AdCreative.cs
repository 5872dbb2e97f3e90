/*
 * Draws a promotion as child objects of the given parent, with sizes and offsets worked out from
 * the ad's rectangle around its centre. Strip and Card only add children and never clear old ones,
 * so the caller supplies an empty parent for each new creative, as AdBannerView does. The shapes
 * take no hits, which leaves clicks to the banner's own button.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>Lays out one promotion (picture, title, line, "Ad" mark) inside an ad's rectangle.</summary>
internal static class AdCreative
{
    /// <summary>A strip: the picture at the leading edge, title and line beside it.</summary>
    public static void Strip(GameObject parent, AdPromotion promo, Vector2 size)
    {
        var h = size.Y;
        UiKit.Shape(UiKit.Fill(parent, "Face"), UiPalette.Paper, radius: h * 0.2f, takesHits: false);
        var accent = UiKit.Box(parent, "Accent", new Vector2(h * 1.1f, h), new Vector2(-size.X / 2 + h * 0.55f, 0));
        UiKit.Shape(accent, Accent(promo), radius: h * 0.2f, takesHits: false);
        UiKit.Icon(accent, "Picture", promo.Sprite, h * 0.78f, Vector2.Zero);
        // The width left after the picture block (1.1 h) and a reserve of 0.9 h for the badge. For
        // 1000 by 150 that is 700 and x becomes 45, so the text box starts at -305, 30 past the
        // block. The strip must be wider than twice its height, or nothing is left for text.
        var textWidth = size.X - h * 1.1f - h * 0.9f;
        var x = -size.X / 2 + h * 1.1f + 30 + textWidth / 2;
        Localized(UiKit.Label(parent, "Title", "", h * 0.3f, UiPalette.Ink, new Vector2(textWidth, h * 0.42f), new Vector2(x, h * 0.2f), bold: true), promo.TitleKey);
        Localized(UiKit.Label(parent, "Line", "", h * 0.22f, UiPalette.InkSoft, new Vector2(textWidth, h * 0.4f), new Vector2(x, -h * 0.22f)), promo.TextKey);
        Badge(parent, new Vector2(size.X / 2 - h * 0.45f, h * 0.26f), h * 0.36f);
    }

    /// <summary>A card: the picture on the promotion's colour, then title and line.</summary>
    public static void Card(GameObject parent, AdPromotion promo, Vector2 size)
    {
        UiKit.Shape(UiKit.Fill(parent, "Face"), UiPalette.Paper, radius: 40, takesHits: false);
        var top = UiKit.Box(parent, "Accent", new Vector2(size.X, size.Y * 0.5f), new Vector2(0, size.Y * 0.25f));
        UiKit.Shape(top, Accent(promo), radius: 40, takesHits: false);
        UiKit.Icon(top, "Picture", promo.Sprite, size.Y * 0.4f, Vector2.Zero);
        // At 648 by 540 the title spans about -67 to -8 and the line -154 to -73, both under the
        // picture block, which ends at 0.
        Localized(UiKit.Label(parent, "Title", "", size.Y * 0.075f, UiPalette.Ink, new Vector2(size.X * 0.9f, size.Y * 0.11f), new Vector2(0, -size.Y * 0.07f), bold: true), promo.TitleKey);
        Localized(UiKit.Label(parent, "Line", "", size.Y * 0.05f, UiPalette.InkSoft, new Vector2(size.X * 0.86f, size.Y * 0.15f), new Vector2(0, -size.Y * 0.21f)), promo.TextKey);
        Badge(parent, new Vector2(-size.X / 2 + 70, size.Y / 2 - 50), 64);
    }

    /// <summary>The small "Ad" mark every ad carries.</summary>
    public static void Badge(GameObject parent, Vector2 pos, float height)
    {
        var b = UiKit.Box(parent, "AdBadge", new Vector2(height * 1.7f, height), pos);
        // A radius of half the height gives the mark fully round ends.
        UiKit.Shape(b, UiPalette.Ink.WithAlpha(0.75f), radius: height / 2, takesHits: false);
        Localized(UiKit.Label(b, "Text", "", height * 0.6f, UiPalette.White, new Vector2(height * 1.6f, height * 0.9f), Vector2.Zero, bold: true), "ad.badge");
    }

    /// <summary>
    /// A colour that cannot be parsed falls back to orange instead of failing.
    /// </summary>
    public static Color Accent(AdPromotion promo) => Color.TryParseHex(promo.AccentHex, out var c) ? c : UiPalette.Orange;

    public static Text Localized(Text text, string key)
    {
        ScreenText.Localize(text, key);
        return text;
    }
}
