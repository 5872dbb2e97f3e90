/*
 * Builds the whole rank row in code and hands back the Experience component that drives it. The
 * row's children are placed from its centre, so the horizontal layout is worked out from the size
 * given: disc at the left end, percentage at the right, title and bar in between. The widgets are
 * made first and then assigned to the component, which writes the stored progress into them.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Economy.Ranks;

/// <summary>Builds an <see cref="Experience"/> row: the rank icon in a disc, the title over a bar, the percentage.</summary>
public static class ExperienceBar
{
    public static Experience Build(GameObject parent, string name, Vector2 size, Vector2 pos)
    {
        var data = RankingData.Default;
        var row = UiKit.Panel(parent, name, size, pos, UiPalette.Paper, radius: size.Y / 2f, lift: 6);
        var face = new Vector2(0, 6);
        // Centre of a disc touching the row's left end. With a size of 900 by 150 it is -375, the
        // bar runs from -280 to 260, so its width is 540 and its centre -10. The width is size.X -
        // size.Y - 210, so the row must be wider than size.Y + 210.
        var left = -size.X / 2f + size.Y / 2f;
        var disc = UiKit.Box(row, "Disc", new Vector2(size.Y - 16, size.Y - 16), face + new Vector2(left, 0));
        UiKit.Shape(disc, UiPalette.Yellow.WithAlpha(0.35f), ShapeKind.Circle, takesHits: false);
        var icon = UiKit.Icon(row, "CurrIcons", data.ExpIcons[0], size.Y * 0.7f, face + new Vector2(left, 0));

        var barLeft = left + size.Y / 2f + 20;
        var barRight = size.X / 2f - 190;
        var width = barRight - barLeft;
        var centre = (barLeft + barRight) / 2f;
        var title = UiKit.Label(row, "CurrText", "", 50, UiPalette.Ink, new Vector2(width, 64), face + new Vector2(centre, 26), bold: true,
            align: TextAnchor.MiddleLeft);
        // SetExp_Icon later picks the title from these texts by rank index.
        ScreenText.Localize(title, data.MyLocalizedString);

        var track = UiKit.Box(row, "ExpSlider", new Vector2(width, 34), face + new Vector2(centre, -30));
        UiKit.Shape(track, UiPalette.Darker(UiPalette.Cream, 0.9f), radius: 17, takesHits: false);
        var fill = UiKit.Stretch(new GameObject("Fill", track), 4, 4, 4, 4);
        UiKit.Shape(fill, UiPalette.Green, radius: 13, takesHits: false);
        var slider = track.AddComponent<Slider>();
        slider.interactable = false;
        slider.minValue = 0;
        // The bar is filled in percent, one whole step at a time, so the range must stay 0 to 100.
        slider.maxValue = 100;
        slider.wholeNumbers = true;
        slider.fillRect = fill.transform;
        fill.transform.sizeDelta = new Vector2(-8, -8);
        fill.transform.anchoredPosition = Vector2.Zero;

        var percent = UiKit.Label(row, "ExpTxt", "0%", 56, UiPalette.Orange, new Vector2(150, 80), face + new Vector2(size.X / 2f - 100, 0), bold: true);

        var exp = row.AddComponent<Experience>();
        exp.rankingData = data;
        exp.CurrIcons = icon;
        exp.CurrText = title;
        exp.ExpSlider = slider;
        exp.ExpTxt = percent;
        // Built on a screen already showing, it woke before it had its widgets.
        if (row.activeInHierarchy) exp.Reset_Experience();
        return exp;
    }
}
