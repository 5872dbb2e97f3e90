/*
 * Builds two special-offer pop-ups from code, as object trees that differ only in name, title,
 * accent colour and emblem. Templates calls Build for each look, and Build calls Bundle for the
 * two rows that sell. The SpecialOfferManager on the root ties a tree together: the buttons call
 * its methods by name, and both rows share its allowPurchase flag, so a click on one offer blocks
 * the other. Build also hands it the success line and the point that line flies to.
 */
using System.Numerics;
using Quibbo.Engine.Binding;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Economy.Store;

/// <summary>The special-offer pop-ups the level loader picks from: two looks, each selling both bundles.</summary>
public static class SpecialOfferDialogs
{
    public static GameObject?[] Templates(World world) =>
    [
        Build(world, "SpecialOffer", "offer.special", UiPalette.Coral, "objects/gift"),
        Build(world, "LimitedOffer", "offer.limited", UiPalette.Purple, "objects/gem"),
    ];

    private static GameObject Build(World world, string name, string titleKey, Color accent, string emblem)
    {
        var root = GameObject.CreateDetached(name, world);
        UiKit.Stretch(root);
        UiKit.Shape(root, UiPalette.Dim, ShapeKind.Rectangle);
        var m = root.AddComponent<SpecialOfferManager>();
        var card = UiKit.Panel(root, "Card", new Vector2(1040, 1560), Vector2.Zero, UiPalette.Cream, radius: 72);
        card.AddComponent<SimplePopupAnimation>().playOnAwake = true;
        var lift = new Vector2(0, UiKit.Lift);

        // Offsets count from the card's centre, so 780 (half of 1560) is its top edge. The
        // ribbon's centre lies 20 below that before the lift, and with a height of 160 it stands
        // 60 above the edge.
        var ribbon = UiKit.Panel(card, "Title", new Vector2(760, 160), lift + new Vector2(0, 780 - 20), accent, radius: 80);
        var title = UiKit.Label(ribbon, "Caption", "", 80, UiPalette.White, new Vector2(700, 130), new Vector2(0, UiKit.Lift), bold: true);
        ScreenText.Localize(title, titleKey);
        var close = UiKit.RoundButton(card, "CloseBtn", 130, new Vector2(520 - 70, 780 - 50), UiPalette.Coral, "symbols/cross");
        close.onClick.AddBinding(EventBinding.Create(m, nameof(SpecialOfferManager.OnClick_CloseButton)));

        var glow = UiKit.Box(card, "Glow", new Vector2(300, 300), lift + new Vector2(0, 500));
        UiKit.Shape(glow, accent.WithAlpha(0.2f), ShapeKind.Circle, takesHits: false);
        var icon = UiKit.Icon(card, "Emblem", emblem, 220, lift + new Vector2(0, 500));
        var pulse = icon.gameObject.AddComponent<PoppingAnimation>();
        pulse.maxScale = 1.08f;
        var emoji = UiKit.Box(card, "Sparkles", new Vector2(300, 300), lift + new Vector2(0, 480));
        for (var i = 0; i < 3; i++) UiKit.Icon(emoji, "Sparkle" + i, "symbols/sparkles", 70, new Vector2(-110 + i * 110, 0));
        var floating = emoji.AddComponent<EmojiFloatAnimation>();
        floating.yLimit = 200;

        // The rows are 330 high with centres 370 apart (120 and -250), which leaves a gap of 40.
        Bundle(card, m, "Coolest", "store.coolest", "store.bulbsNoAds20", InApp_Category.Coolest_Offer, lift + new Vector2(0, 120),
            nameof(SpecialOfferManager.OnClick_CoolestOffer), UiPalette.Coral);
        Bundle(card, m, "Best", "store.best", "store.bulbsNoAds40", InApp_Category.Best_Offer, lift + new Vector2(0, -250),
            nameof(SpecialOfferManager.OnClick_BestOffer), UiPalette.Purple);

        var success = UiKit.Panel(card, "SuccessText", new Vector2(800, 150), lift + new Vector2(0, -560), UiPalette.Green, radius: 75);
        var line = UiKit.Label(success, "Text", "", 70, UiPalette.White, new Vector2(760, 120), new Vector2(0, UiKit.Lift), bold: true);
        ScreenText.Localize(line, "offer.success");
        success.SetActive(false);
        m.successText = success;
        // An empty box that only marks a place: the success line rises from -560 to 560, 1120
        // units in two seconds. If this or successText were null, the manager would skip the
        // flight and just close after half a second.
        m.targetPosition = UiKit.Box(card, "TargetPosition", new Vector2(10, 10), lift + new Vector2(0, 560)).transform;
        return root;
    }

    /// <summary>
    /// The category picks only the price on the label, while the handler, the name of a
    /// SpecialOfferManager method, picks what is bought. A caller must pass a matching pair.
    /// </summary>
    private static void Bundle(GameObject card, SpecialOfferManager m, string name, string title, string detail, InApp_Category category,
        Vector2 pos, string handler, Color accent)
    {
        var row = UiKit.Panel(card, name, new Vector2(920, 330), pos, UiPalette.Paper, radius: 56, lift: 8);
        var face = new Vector2(0, 8);
        var t = UiKit.Label(row, "Title", "", 64, UiPalette.Darker(accent, 0.85f), new Vector2(500, 90), face + new Vector2(-170, 90), bold: true,
            align: TextAnchor.MiddleLeft);
        ScreenText.Localize(t, title);
        var d = UiKit.Label(row, "Detail", "", 50, UiPalette.Ink, new Vector2(500, 80), face + new Vector2(-170, 0), align: TextAnchor.MiddleLeft);
        ScreenText.Localize(d, detail);
        UiKit.Icon(row, "Bulb", "ui/bulb", 80, face + new Vector2(-370, -90));
        UiKit.Icon(row, "NoAds", "symbols/prohibited", 70, face + new Vector2(-270, -90));
        var buy = UiKit.Button(row, "BuyBtn", new Vector2(300, 150), face + new Vector2(270, 0), UiPalette.Green, "", null, 60);
        // Relies on UiKit.Button making a "Caption" child even for an empty caption; without that
        // child this line throws.
        var caption = buy.gameObject.FindChild("Caption")!.GetComponent<Text>()!;
        // Stays as the button's text while no price is known; otherwise SetBuyAmount overwrites it
        // when it is enabled.
        ScreenText.Localize(caption, "purchase.buy");
        var price = buy.gameObject.AddComponent<SetBuyAmount>();
        price.buyinapp_Localizedprice = caption;
        price.thisPurchasing = category;
        buy.onClick.AddBinding(EventBinding.Create(m, handler));
    }
}
