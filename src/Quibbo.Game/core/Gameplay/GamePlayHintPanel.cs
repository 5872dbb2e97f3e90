/*
 * Builds the hint panel once, hidden, and leaves the UIPanelManager with the references needed to
 * fill it. Build lays out the card: title, balance, cost line, scrolling tip list and video offer.
 * The list starts empty; the two row templates are made detached from the scene and handed over
 * beside the list's parent. A tip row carries its own TipDialogManager, which takes the unlock
 * click, while the close and claim buttons call the controller. GamePlayHeader.Build must have run
 * first, as the balance is appended to the bulbTipText it creates.
 */
using System.Numerics;
using Quibbo.Engine.Binding;
using Quibbo.Engine.UI;
using Quibbo.Game.Economy;
using Quibbo.Game.Widgets;
using static Quibbo.Game.Core.Gameplay.GamePlayHeader;

namespace Quibbo.Game.Core.Gameplay;

/// <summary>
/// The hint panel: the balance, a line on what tips cost, the level's tips (each behind its ask
/// face until unlocked), and the offer of a few bulbs for a video. Also the tip dialog templates.
/// </summary>
internal static class GamePlayHintPanel
{
    private const float CardHeight = 1800f, RowWidth = 860f, RowHeight = 250f;

    public static void Build(World world, GameObject canvas, UIPanelManager ui)
    {
        var panel = UiKit.Fill(canvas, "HintPanel");
        UiKit.Shape(panel, UiPalette.Dim, ShapeKind.Rectangle);
        ui.tipDialogsPanel = panel;

        var card = UiKit.Panel(panel, "Card", new Vector2(1000, CardHeight), Vector2.Zero, UiPalette.Cream, radius: 72);
        card.AddComponent<SimplePopupAnimation>();
        // Sits on the panel, not the card, because the panel is the object that is switched on and
        // off.
        panel.AddComponent<PopOnEnable>();

        var ribbon = UiKit.Panel(card, "Title", new Vector2(640, 150), new Vector2(0, CardHeight / 2f - 20), UiPalette.Orange, radius: 75);
        var title = UiKit.Label(ribbon, "Caption", "", 76, UiPalette.White, new Vector2(580, 120), new Vector2(0, UiKit.Lift), bold: true);
        AddTranslation(ui, GamePlayScene.Localize(title, "hint.title"));
        var close = UiKit.RoundButton(card, "CloseBtn", 130, new Vector2(430, CardHeight / 2f - 50), UiPalette.Coral, "symbols/cross");
        // The same handler as the header's hint button, which passes true; false is the closing
        // call.
        Bind(close, ui, nameof(UIPanelManager.OnClickTipBtn), false);

        // The balance, with the bulb that pulses when the offer pays.
        var balance = UiKit.Panel(card, "Balance", new Vector2(340, 150), new Vector2(0, 660), UiPalette.Paper, radius: 75, lift: 8);
        ui.HintPanelBulb = UiKit.Icon(balance, "Bulb", "ui/bulb", 120, new Vector2(-80, 8)).gameObject;
        var count = UiKit.Label(balance, "Count", "0", 84, UiPalette.Ink, new Vector2(150, 110), new Vector2(70, 8), bold: true);
        // Keeps the header's count at index 0 and adds this one after it, so both show the
        // balance.
        ui.bulbTipText = [.. ui.bulbTipText, count];

        var first = Description(card, "TipDescription");
        AddTranslation(ui, GamePlayScene.Localize(first, "hint.costsBulb"));
        ui.TipDescription_txt = first;
        // Lies on exactly the same spot as the first description, so it starts hidden; with both
        // active the two lines would overprint.
        var second = Description(card, "TipDescription2");
        AddTranslation(ui, GamePlayScene.Localize(second, "hint.stillStuck"));
        second.gameObject.SetActive(false);
        ui.TipDescription2_txt = second;

        ui.TipsListParent = TipList(card);
        ui.TipDialogTemplate = TipDialogTemplate(world);
        ui.BlankTipDialogTemplate = BlankTemplate(world);

        var claim = UiKit.Button(card, "HintClaimBtn", new Vector2(820, 190), new Vector2(0, -CardHeight / 2f + 170), UiPalette.Green, "", "ui/play", 68);
        Bind(claim, ui, nameof(UIPanelManager.OnClickClaimBtn));
        // Taken by position, so it relies on UiKit.Button placing the caption second, after the
        // icon. With another order the lookup could give null and the next line would throw.
        var caption = claim.gameObject.transform.GetChild(1).gameObject.GetComponent<Text>()!;
        // Narrowed and shifted left to free the button's right side for the bulb at 250 and the
        // offered amount at 350.
        caption.transform.sizeDelta = new Vector2(440, 150);
        caption.transform.anchoredPosition = new Vector2(-20, UiKit.Lift);
        GamePlayScene.Localize(caption, "hint.watchVideo");
        UiKit.Icon(claim.gameObject, "OfferBulb", "ui/bulb", 110, new Vector2(250, UiKit.Lift));
        ui.TipPanelTip_txt = UiKit.Label(claim.gameObject, "Offer", "", 76, UiPalette.White, new Vector2(150, 120), new Vector2(350, UiKit.Lift), bold: true);
        ui.HintClaimBtn = claim.gameObject;

        panel.SetActive(false);
    }

    private static Text Description(GameObject card, string name)
    {
        var t = UiKit.Label(card, name, "", 56, UiPalette.InkSoft, new Vector2(880, 130), new Vector2(0, 510));
        t.wrap = true;
        return t;
    }

    /// <summary>The scrolling list the tip dialogs are placed in, one per row.</summary>
    private static RectTransform TipList(GameObject card)
    {
        // The viewport is 900 by 1020. With 10 of top padding and 26 between rows, three rows take
        // 10 + 750 + 52 = 812 and fit; a fourth brings it to 1088, and the list has to scroll.
        var viewport = UiKit.Box(card, "Viewport", new Vector2(RowWidth + 40, 1020), new Vector2(0, -60));
        // A clear shape gives the mask a graphic to clip with while nothing of it is seen.
        UiKit.Shape(viewport, Color.clear, ShapeKind.Rectangle);
        viewport.AddComponent<Mask>().showMaskGraphic = false;
        var content = new GameObject("TipsList", viewport);
        var ct = content.transform;
        ct.anchorMin = new Vector2(0, 1);
        ct.anchorMax = new Vector2(1, 1);
        ct.pivot = new Vector2(0.5f, 1);
        // No height of its own: the grid's fitHeight, set below, has to size the content to its
        // rows.
        ct.sizeDelta = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(RowWidth, RowHeight);
        grid.spacing = new Vector2(0, 26);
        grid.constraintCount = 1;
        grid.paddingTop = 10;
        grid.fitHeight = true;
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.viewport = viewport.transform;
        scroll.content = ct;
        return ct;
    }

    /// <summary>One tip: three backgrounds (text, picture, scene), the tip itself, and the ask face over them.</summary>
    private static GameObject TipDialogTemplate(World world)
    {
        // Children are drawn in the order they are made, so the ask face comes last to cover the
        // tip. Backgrounds, text and image start inactive, and the picture container is empty, so
        // a fresh row shows only its ask face.
        var root = GameObject.CreateDetached("TipDialog", world);
        root.transform.sizeDelta = new Vector2(RowWidth, RowHeight);
        var tip = root.AddComponent<TipDialogManager>();

        tip.BgText = Background(root, "BgText", UiPalette.Paper);
        tip.BgImage = Background(root, "BgImage", UiPalette.Paper);
        tip.BgPicture = Background(root, "BgPicture", UiPalette.Paper);

        var text = UiKit.Label(root, "TipText", "", 56, UiPalette.Ink, new Vector2(RowWidth - 80, RowHeight - 50), new Vector2(0, 8));
        text.wrap = true;
        text.gameObject.SetActive(false);
        tip.tipText = text;
        var image = UiKit.Icon(root, "TipImage", "symbols/question", RowHeight - 50, new Vector2(0, 8));
        image.gameObject.SetActive(false);
        tip.tipImage = image;
        var container = UiKit.Box(root, "PictureContainer", new Vector2(RowWidth - 60, RowHeight - 40), new Vector2(0, 8));
        tip.pictureContainer = container.transform;

        // The ask face: the whole row is the unlock button.
        var ask = UiKit.Panel(root, "AskFace", new Vector2(RowWidth, RowHeight), Vector2.Zero, UiPalette.Yellow, radius: 56);
        var button = ask.AddComponent<Button>();
        button.onClick.AddBinding(EventBinding.Create(tip, nameof(TipDialogManager.OnClickAskForReward)));
        UiKit.Icon(ask, "Lock", "objects/lock", 130, new Vector2(-330, UiKit.Lift));
        UiKit.Label(ask, "Caption", "", 80, UiPalette.Ink, new Vector2(420, 150), new Vector2(-40, UiKit.Lift), bold: true);
        var cost = UiKit.Panel(ask, "Cost", new Vector2(210, 130), new Vector2(290, UiKit.Lift), UiPalette.Cream, radius: 65, lift: 6);
        UiKit.Icon(cost, "Bulb", "ui/bulb", 96, new Vector2(-45, 6));
        UiKit.Label(cost, "Amount", "1", 72, UiPalette.Ink, new Vector2(80, 100), new Vector2(50, 6), bold: true);
        // With no bulbs the unlock is a video: the icon covers the cost.
        var vid = UiKit.Panel(ask, "VidIcon", new Vector2(210, 130), new Vector2(290, UiKit.Lift), UiPalette.Coral, radius: 65, lift: 6);
        // The icon has the same size and place as the cost plate and is made after it, so showing
        // it covers the cost without hiding that object. It takes no hits, which leaves the whole
        // row pressable.
        vid.GetComponent<Image>()!.raycastTarget = false;
        UiKit.Icon(vid, "Play", "ui/play", 96, new Vector2(0, 6));
        vid.SetActive(false);
        tip.VidIcon = vid;
        // Holds the entire ask face, button included, not just a text; switching it off uncovers
        // the tip and removes the unlock button with it.
        tip.AskrewardText = ask;
        return root;
    }

    private static GameObject Background(GameObject root, string name, Color face)
    {
        var bg = UiKit.Panel(root, name, new Vector2(RowWidth, RowHeight), Vector2.Zero, face, radius: 56, lift: 8);
        // Purely a backdrop: touches pass through to what lies behind the row.
        bg.GetComponent<Image>()!.raycastTarget = false;
        bg.SetActive(false);
        return bg;
    }

    private static GameObject BlankTemplate(World world)
    {
        // An empty object with the size of a tip row, without graphics or a TipDialogManager, so
        // it takes up a row but shows nothing and cannot be unlocked.
        var root = GameObject.CreateDetached("TipBlank", world);
        root.transform.sizeDelta = new Vector2(RowWidth, RowHeight);
        return root;
    }
}
