/*
 * Builds the top of the gameplay screen in one pass and hands its parts to the UIPanelManager, and
 * the bulb's animation to the LevelManager. The bar and the skip button hang under a header fitted
 * to the screen's width; the level plate and the question line are children of the canvas itself.
 * Clicks reach the controller through Bind, by method name. Build has to run before
 * GamePlayHintPanel.Build, because it starts the bulbTipText array that the hint panel extends.
 */
using System.Numerics;
using Quibbo.Engine.Binding;
using Quibbo.Engine.UI;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Core.Gameplay;

/// <summary>The top of the gameplay screen: the header bar, the level number plate and the question line.</summary>
internal static class GamePlayHeader
{
    /// <summary>
    /// Canvas units. Margin is also the gap between rows, so the rows below follow a change here:
    /// the plate's centre is 24 + 170 + 24 + 55 = 273 down and the question line ends at 542.
    /// GamePlayScene.PlayTop (572) is a separate constant, which leaves 30 spare.
    /// </summary>
    private const float BarHeight = 170f, Margin = 24f, Button = 128f;

    public static void Build(GameObject canvas, UIPanelManager ui, LevelManager lm)
    {
        var header = new GameObject("HeaderPanel", canvas);
        var ht = header.transform;
        ht.anchorMin = new Vector2(0, 1);
        ht.anchorMax = new Vector2(1, 1);
        ht.pivot = new Vector2(0.5f, 1);
        ht.sizeDelta = new Vector2(0, 400);
        ht.anchoredPosition = Vector2.Zero;
        ui.HeaderPanel = header;
        // Seven buttons across: on a narrow phone the whole header is fitted down rather than crowded.
        var fit = header.AddComponent<WidthFit>();
        fit.MadeWidth = 1280f;
        fit.FillHeight = false;
        fit.PinY = 1f;

        // The bottom inset is what remains of the header's 400: 400 - 24 - 170 = 206, which leaves
        // the bar 170 high.
        var bar = UiKit.StretchedPanel(header, "Bar", UiPalette.Orange, Margin, Margin, Margin, 400 - Margin - BarHeight, radius: 60);
        var left = new Vector2(0, 0.5f);
        var right = new Vector2(1, 0.5f);
        var y = UiKit.Lift * 0.5f;
        Bind(UiKit.RoundButton(bar, "MainMenuBtn", Button, new Vector2(100, y), UiPalette.Coral, "symbols/arrow_left", left), ui, nameof(UIPanelManager.OnClick_MainMenu));
        Bind(UiKit.RoundButton(bar, "ReplayBtn", Button, new Vector2(250, y), UiPalette.Blue, "ui/restart", left), ui, nameof(UIPanelManager.OnClick_Replay));
        Bind(UiKit.RoundButton(bar, "SettingsBtn", Button, new Vector2(-100, y), UiPalette.Purple, "ui/gear", right), ui, nameof(UIPanelManager.OnClick_Settings));
        var shop = UiKit.RoundButton(bar, "ShopBtn", Button, new Vector2(-250, y), UiPalette.Green, "objects/coin", right);
        Bind(shop, ui, nameof(UIPanelManager.OnClickShopBtn), true);
        shop.gameObject.FindChild("Icon")!.AddComponent<StoreTiltAnimation>();
        var daily = UiKit.RoundButton(bar, "DailyPuzzleBtn", Button, new Vector2(-400, y), UiPalette.Coral, "objects/gift", right);
        Bind(daily, ui, nameof(UIPanelManager.OnClickDailyPuzzleBtn));
        ui.DailyPuzzleBtn = daily.gameObject;

        var hint = UiKit.Button(bar, "HintBtn", new Vector2(250, 124), new Vector2(-60, y), UiPalette.Yellow, "0", "ui/bulb", 72);
        Bind(hint, ui, nameof(UIPanelManager.OnClickTipBtn), true);
        ui.bulbTipText = [hint.gameObject.FindChild("Caption")!.GetComponent<Text>()];
        var bulbIcon = hint.gameObject.FindChild("Icon")!;
        // A light disc behind the bulb, so the yellow bulb stands out on the yellow button.
        var disc = UiKit.Box(hint.gameObject, "IconDisc", new Vector2(96, 96), bulbIcon.transform.anchoredPosition);
        UiKit.Shape(disc, UiPalette.Cream, ShapeKind.Circle, takesHits: false);
        // The disc is created after the icon and would be drawn over it; taking the icon's index
        // puts it earlier in the child order.
        disc.transform.SetSiblingIndex(bulbIcon.transform.GetSiblingIndex());
        lm.BulbTiltAnimation_ = bulbIcon.AddComponent<BulbTiltAnimation>();
        ui.rewardEndPos = bulbIcon.transform;

        // Wide enough for the longest one-word caption ("Überspringen") at a readable size.
        var skip = UiKit.Button(header, "SkipBtn", new Vector2(330, 110), new Vector2(-190, -(Margin + BarHeight + Margin + 55)),
            UiPalette.Coral, "Skip", null, 60, anchor: new Vector2(1, 1));
        Bind(skip, ui, nameof(UIPanelManager.OnClick_SkipBtnVR));
        ui.SkipBtn = skip.gameObject;
        AddTranslation(ui, GamePlayScene.Localize(skip.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "gameplay.skip"));

        var plateY = -(Margin + BarHeight + Margin + 55);
        var plate = UiKit.Panel(canvas, "BGLevelTxt", new Vector2(420, 110), new Vector2(0, plateY), UiPalette.Cream, radius: 55, anchor: UiKit.Top);
        ui.BGLevelTxt = plate;
        var levelText = UiKit.Label(plate, "LevelText", "Level", 64, UiPalette.Ink, new Vector2(380, 90), new Vector2(0, UiKit.Lift), bold: true);
        GamePlayScene.Localize(levelText, "level.caption");
        ui.LevelText = levelText;

        var descTop = Margin + BarHeight + Margin + 110 + Margin;
        // The zero bottom inset is provisional: the lines below re-anchor the panel to the top
        // edge with a fixed height of 190, its centre 352 + 95 = 447 down.
        var desc = UiKit.StretchedPanel(canvas, "Description", UiPalette.Cream, 40, 40, descTop, 0, radius: 44);
        var dt = desc.transform;
        dt.anchorMin = new Vector2(0, 1);
        dt.anchorMax = new Vector2(1, 1);
        dt.sizeDelta = new Vector2(-80, 190);
        dt.anchoredPosition = new Vector2(0, -(descTop + 95));
        var line = UiKit.Label(desc, "LevelDescription", "", 64, UiPalette.Ink, Vector2.Zero, new Vector2(0, UiKit.Lift));
        // The label is made with no size and takes its area from these insets; the lift is set
        // after stretching so that it is the position that holds.
        UiKit.Stretch(line.gameObject, 40, 40, 10, 10).transform.anchoredPosition = new Vector2(0, UiKit.Lift);
        ui.LevelDescription_txt = line;
    }

    internal static void Bind(Button b, Component target, string handler, object? arg = null) =>
        b.onClick.AddBinding(EventBinding.Create(target, handler, arg));

    /// <summary>
    /// Appends by building a new array, so earlier entries keep their index and the order of calls
    /// fixes each text's place.
    /// </summary>
    internal static void AddTranslation(UIPanelManager ui, DynamicTextLocalization loc) =>
        ui.TextTranslations = [.. ui.TextTranslations, loc];
}
