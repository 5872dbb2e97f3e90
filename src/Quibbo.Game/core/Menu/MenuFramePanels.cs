using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Menu;
using Quibbo.Game.Economy.Daily;
using Quibbo.Game.Widgets;
using static Quibbo.Game.Core.Menu.MenuKit;

namespace Quibbo.Game.Core.Menu;

/// <summary>
/// The daily puzzle screen (built by its own panel) and the rank screen as a frame: header, back
/// and a card whose scrolling grid the rank list fills (it already scrolls to the player's rank
/// when opened).
/// </summary>
internal static class MenuFramePanels
{
    public static void BuildDaily(GameObject canvas, MainMenu_UI menu) => DailyPuzzlePanel.Build(canvas, menu);

    public static void BuildRanks(GameObject canvas, MainMenu_UI menu)
    {
        var screen = Screen(canvas, "RankSelectionPanel");
        menu.RankSelectionPanel = screen;
        Header(screen, "menu.iqRanks", UiPalette.Purple, menu, nameof(MainMenu_UI.OnClick_RankSelection), false);
        Economy.Ranks.RanksPanel.Build(screen, Body(screen));
    }

    // A large, quiet picture in the middle of an empty card, so the frame reads as the screen it will be.
    private static void Emblem(GameObject card, string sprite, Color tint)
    {
        var disc = UiKit.Box(card, "Emblem", new Vector2(520, 520), new Vector2(0, 40));
        UiKit.Shape(disc, tint.WithAlpha(0.16f), ShapeKind.Circle, takesHits: false);
        var icon = UiKit.Icon(disc, "Icon", sprite, 300, Vector2.Zero);
        icon.color = Color.white.WithAlpha(0.85f);
    }
}
