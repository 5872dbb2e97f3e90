/*
 * Builds two popups in code, the win panel and the daily puzzle's reward panel, and hands their
 * live pieces to the UIPanelManager passed in. That manager later fills the texts, moves the icons
 * and toggles the panels, so each reference stored here is one its handlers rely on. Buttons are
 * bound to its methods by name. Both builders leave their panel inactive. On a daily puzzle with a
 * reward, the reward panel comes first and its claim starts the win panel's coroutine.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Widgets;
using static Quibbo.Game.Core.Gameplay.GamePlayHeader;

namespace Quibbo.Game.Core.Gameplay;

/// <summary>The win panel (praise, ad area, bulb offer, Next, share) and the daily puzzle's reward panel.</summary>
internal static class GamePlayWinPanel
{
    /// <summary>
    /// Reads ui.appreciations for the number of praise texts, so that array must be set before this
    /// runs.
    /// </summary>
    public static void Build(GameObject canvas, UIPanelManager ui)
    {
        var panel = UiKit.Fill(canvas, "WinPanel");
        UiKit.Shape(panel, UiPalette.Dim, ShapeKind.Rectangle);
        ui.winPanel = panel;

        var card = UiKit.Panel(panel, "Card", new Vector2(1100, 1560), new Vector2(0, -40), UiPalette.Cream, radius: 72);
        // Narrow phones get side margins instead of a card wider than the screen.
        card.transform.anchorMin = new Vector2(0, 0.5f);
        card.transform.anchorMax = new Vector2(1, 0.5f);
        // With the anchors stretched across the parent, the width here is added to the parent's: a
        // 1080 wide parent gives a card of 1080 - 120 = 960. The height stays a fixed 1560, since
        // both vertical anchors are 0.5.
        card.transform.sizeDelta = new Vector2(-120, 1560);
        ui.popupAnimations = [card.AddComponent<SimplePopupAnimation>()];
        var lift = new Vector2(0, UiKit.Lift);

        UiKit.Icon(card, "StarLeft", "symbols/star", 120, new Vector2(-260, 610));
        UiKit.Icon(card, "Trophy", "objects/trophy", 230, new Vector2(0, 610));
        UiKit.Icon(card, "StarRight", "symbols/star", 120, new Vector2(260, 610));

        var praise = UiKit.Label(card, "Appreciation", "", 110, UiPalette.Orange, new Vector2(960, 150), new Vector2(0, 420), bold: true);
        // One key per entry of appreciations, counted from 1: three entries give praise.1,
        // praise.2 and praise.3, so entry i pairs with key i + 1.
        GamePlayScene.Localize(praise, [.. Enumerable.Range(1, ui.appreciations.Length).Select(i => "praise." + i)]);
        ui.appreciatingText = praise;
        // Sits exactly where the praise sits, so it starts hidden to keep the two texts from
        // overlapping.
        var counter = UiKit.Label(card, "CounterText", "", 96, UiPalette.Ink, new Vector2(960, 150), new Vector2(0, 420), bold: true);
        counter.gameObject.SetActive(false);
        ui.counterText = counter;

        // Kept as a plain component: GetIQ calls its Reset_Experience by name, and shows a toast
        // instead when that call finds nothing to run.
        ui._Exp = Economy.Ranks.ExperienceBar.Build(card, "Experience", new Vector2(940, 150), new Vector2(0, 250));
        var adArea = UiKit.Panel(card, "AdArea", new Vector2(940, 420), new Vector2(0, -20), UiPalette.Paper, radius: 44, lift: 8);
        var art = UiKit.Fill(adArea, "UIUnderNative");
        var glow = UiKit.Box(art, "Glow", new Vector2(380, 380), lift);
        UiKit.Shape(glow, UiPalette.Green.WithAlpha(0.18f), ShapeKind.Circle, takesHits: false);
        UiKit.Icon(art, "Sparkles", "symbols/sparkles", 150, new Vector2(300, 120));
        UiKit.Icon(art, "Sparkles2", "symbols/sparkles", 110, new Vector2(-320, -110));
        art.SetActive(false);
        ui.uiUnder_Native = art;
        var tick = UiKit.Icon(adArea, "TickImage", "symbols/check_button", 260, lift).gameObject;
        tick.SetActive(false);
        ui.tickImage = tick;

        // The two offers for a video: the bulbs the panel typed, and experience.
        var claim = UiKit.Button(card, "ClaimBulbBtn", new Vector2(580, 170), new Vector2(-170, -380), UiPalette.Yellow, "Get bulbs", "ui/bulb", 66);
        Bind(claim, ui, nameof(UIPanelManager.OnClick_GetHint));
        // Finds the label by position, as the button's second child, so the child order of a
        // button with an icon matters here. The badge and video icon are added afterwards and
        // cannot shift it.
        GamePlayScene.Localize(claim.gameObject.transform.GetChild(1).gameObject.GetComponent<Text>()!, "win.getBulbs");
        ui.ClaimBulbBtn = claim.gameObject;
        // Starts empty because the number of bulbs on offer is not known while the panel is being
        // built.
        ui.winPanelTip_txt = UiKit.Badge(claim.gameObject, "BulbCount", 120, new Vector2(270, 90), UiPalette.Orange, "");
        UiKit.Icon(claim.gameObject, "Video", "ui/play", 56, new Vector2(-250, 80));

        var iq = UiKit.Button(card, "IQBtn", new Vector2(300, 170), new Vector2(310, -380), UiPalette.Purple, "+50 IQ", null, 62);
        Bind(iq, ui, nameof(UIPanelManager.OnClick_GetIQ));
        ui.IQBtnCaption = iq.gameObject.FindChild("Caption")!.GetComponent<Text>()!;
        GamePlayScene.Localize(ui.IQBtnCaption, "win.iqGain");
        // Uses the same constant that GetIQ adds, so the caption and the grant agree: 50 reads
        // "+50 IQ".
        TextFormat.Refill(ui.IQBtnCaption, 0, UIPanelManager.IQRewardPoints);
        UiKit.Icon(iq.gameObject, "Video", "ui/play", 56, new Vector2(120, 80));

        var next = UiKit.Button(card, "NextBtn", new Vector2(560, 190), new Vector2(0, -580), UiPalette.Green, "Next", null, 96);
        Bind(next, ui, nameof(UIPanelManager.OnClick_Next));
        AddTranslation(ui, GamePlayScene.Localize(next.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "win.next"));

        var share = UiKit.RoundButton(card, "ShareBtn", 150, new Vector2(-420, -580), UiPalette.Blue, "objects/envelope", face: UiPalette.Blue);
        Bind(share, ui, nameof(UIPanelManager.OnClick_ShareBtn));
        ui.ShareBtn = share.gameObject;
        var promise = UiKit.Badge(share.gameObject, "ShareBtnReward", 78, new Vector2(58, 62), UiPalette.Yellow, "+1");
        // The badge call returns its inner text, so the parent is stored: ShareReward then
        // destroys the whole badge, not just the "+1".
        ui.ShareBtnReward = promise.gameObject.parent;

        // Shared by the bulb video and the share reward. Each moves it onto the button it
        // replaces, so this position only holds until the first grant.
        var badge = UiKit.Box(card, "RewardClaimBulbBg", new Vector2(170, 170), new Vector2(420, -580));
        var rays = UiKit.Icon(badge, "Rays", "symbols/sparkles", 200, Vector2.Zero);
        // The grants look this component up among the badge's children to start the spin, and
        // OnClick_Next uses it to stop the spin.
        rays.gameObject.AddComponent<TyreSpinAnimation>();
        var disc = UiKit.Box(badge, "Disc", new Vector2(130, 130), Vector2.Zero);
        UiKit.Shape(disc, UiPalette.Yellow, ShapeKind.Circle, takesHits: false);
        ui.RewardClaimBulbtxt = UiKit.Label(badge, "Text", "", 52, UiPalette.Ink, new Vector2(130, 80), Vector2.Zero, bold: true);
        badge.SetActive(false);
        ui.RewardClaimBulbBg = badge;

        panel.SetActive(false);
    }

    /// <summary>
    /// Builds the panel that AfterTick opens before the win panel when the daily puzzle pays a
    /// reward.
    /// </summary>
    public static void BuildDailyReward(GameObject canvas, UIPanelManager ui)
    {
        var panel = UiKit.Fill(canvas, "DailyPuzzleRewardPanel");
        UiKit.Shape(panel, UiPalette.Dim, ShapeKind.Rectangle);
        ui.DailyPuzzleRewardPanel = panel;

        var card = UiKit.Panel(panel, "Card", new Vector2(900, 900), Vector2.Zero, UiPalette.Cream, radius: 72);
        var youGot = UiKit.Label(card, "YouGot", "You got ", 96, UiPalette.Ink, new Vector2(800, 140), new Vector2(0, 290), bold: true);
        // The text holds a place for a number, which ShowDailyPuzzleRewardPanel fills with 1 on
        // each opening.
        GamePlayScene.Localize(youGot, "reward.youGot");
        ui.YouGot = youGot;
        var glow = UiKit.Box(card, "Glow", new Vector2(340, 340), new Vector2(0, 40));
        UiKit.Shape(glow, UiPalette.Yellow.WithAlpha(0.3f), ShapeKind.Circle, takesHits: false);
        // The claim flies this icon to rewardEndPos and then puts it back, while the glow, a
        // separate object, stays in place.
        ui.imageReward = UiKit.Icon(card, "ImageReward", "ui/bulb", 260, new Vector2(0, 40));

        var claim = UiKit.Button(card, "ClaimBtn", new Vector2(500, 170), new Vector2(0, -290), UiPalette.Green, "Claim", null, 84);
        Bind(claim, ui, nameof(UIPanelManager.OnClick_DailyPuzzleRewardPanelClaim));
        AddTranslation(ui, GamePlayScene.Localize(claim.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "reward.claim"));

        panel.SetActive(false);
    }
}
