using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Widgets;
using static Quibbo.Game.Core.Menu.MenuKit;

namespace Quibbo.Game.Core.Menu;

/// <summary>The menu itself: settings and the bulb balance on top, the logo and title, the progress
/// line, Play, and the row of screens (levels, daily puzzles, ranks).</summary>
internal static class MenuMainPanel
{
    public static void Build(GameObject canvas, MainMenu_UI menu)
    {
        var panel = UiKit.Fill(canvas, "MainMenuPanel");
        menu.mainMenu_panel = panel;
        var topLeft = new Vector2(0, 1);
        var topRight = new Vector2(1, 1);

        var settings = UiKit.RoundButton(panel, "SettingsBtn", 150, new Vector2(120, -130), UiPalette.Purple, "ui/gear", topLeft);
        Bind(settings, menu, nameof(MainMenu_UI.OnClick_Activate_SettingsPanel), true);

        // The balance doubles as the way into the store, as bulbs are what it sells.
        var bulbs = UiKit.Button(panel, "BulbsBtn", new Vector2(330, 136), new Vector2(-215, -130), UiPalette.Cream, null, null, anchor: topRight);
        Bind(bulbs, menu, nameof(MainMenu_UI.OnClick_Activate_StorePanel), true);
        var face = new Vector2(0, UiKit.Lift);
        UiKit.Icon(bulbs.gameObject, "Icon", "ui/bulb", 96, face + new Vector2(-95, 0));
        var count = UiKit.Label(bulbs.gameObject, "Count", "0", 70, UiPalette.Ink, new Vector2(150, 100), face + new Vector2(20, 0), bold: true);
        count.alignment = TextAnchor.MiddleCenter;
        menu.coinsText = count;
        UiKit.Badge(bulbs.gameObject, "Plus", 76, new Vector2(140, UiKit.Lift), UiPalette.Green, "+").fontSize = 64;

        var logo = UiKit.Box(panel, "Logo", new Vector2(600, 600), new Vector2(0, 600));
        var glow = UiKit.Box(logo, "Glow", new Vector2(560, 560), Vector2.Zero);
        UiKit.Shape(glow, UiPalette.Yellow.WithAlpha(0.28f), ShapeKind.Circle, takesHits: false);
        var inner = UiKit.Box(logo, "Inner", new Vector2(400, 400), Vector2.Zero);
        UiKit.Shape(inner, UiPalette.Cream.WithAlpha(0.8f), ShapeKind.Circle, takesHits: false);
        UiKit.Icon(logo, "Bulb", "ui/bulb", 360, new Vector2(0, 10));
        UiKit.Icon(logo, "Sparkles", "symbols/sparkles", 130, new Vector2(220, 190));
        UiKit.Icon(logo, "Sparkles2", "symbols/sparkles", 90, new Vector2(-235, -150));
        UiKit.Icon(logo, "Question", "symbols/question", 110, new Vector2(-215, 175));

        UiKit.Label(panel, "Title", "Quibbo 2", 200, UiPalette.Ink, new Vector2(1100, 230), new Vector2(0, 205), bold: true);
        var subtitle = UiKit.Label(panel, "Subtitle", "Tricky riddles, one screen at a time", 58, UiPalette.InkSoft,
            new Vector2(1060, 90), new Vector2(0, 68));
        GamePlayScene.Localize(subtitle, "menu.subtitle");

        // The caption's box keeps clear of the star, so a long caption (Russian, Arabic) shrinks rather than touching it.
        var progress = UiKit.Panel(panel, "Progress", new Vector2(520, 118), new Vector2(0, -90), UiPalette.Cream, radius: 59, lift: 8);
        UiKit.Icon(progress, "Star", "symbols/star", 76, new Vector2(-185, 8));
        var line = UiKit.Label(progress, "ProgressText", "Level", 64, UiPalette.Orange, new Vector2(350, 96), new Vector2(60, 8), bold: true);
        GamePlayScene.Localize(line, "level.caption");
        menu.progressionLvl = line;

        var play = UiKit.Button(panel, "PlayBtn", new Vector2(700, 250), new Vector2(0, -330), UiPalette.Green, "Play", null, 130);
        Bind(play, menu, nameof(MainMenu_UI.OnClick_Play));
        GamePlayScene.Localize(play.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "menu.play");
        menu.PlayBtn = play.gameObject;

        // Above the banner the menu shows at the bottom of the screen, captions included.
        var row = -660f;
        Bind(Tile(panel, "LevelsBtn", "menu.levels", "toys/puzzle", UiPalette.Blue, new Vector2(-360, row)),
            menu, nameof(MainMenu_UI.OnClick_Activate_LevelSelectionPanel), true);
        Bind(Tile(panel, "DailyBtn", "menu.daily", "objects/gift", UiPalette.Coral, new Vector2(0, row)),
            menu, nameof(MainMenu_UI.OnClick_DailPuzzleBtn), true);
        Bind(Tile(panel, "RanksBtn", "menu.ranks", "objects/trophy", UiPalette.Yellow, new Vector2(360, row)),
            menu, nameof(MainMenu_UI.OnClick_RankSelection), true);

        // The progress line re-translates itself with its number; a plain re-translation would drop the number.
        menu.TextTranslations = panel.GetComponentsInChildren<DynamicTextLocalization>(includeInactive: true)
            .Where(t => t.targetText != line).ToArray();
    }
}
