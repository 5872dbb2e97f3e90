/*
 * Builds the store's contents from code inside a panel that already has a Card with a Content
 * child. Fill adds the Store component first, because the buttons it then makes are bound to that
 * component's methods, and hands it the objects it needs later: the count, the remove-ads row and
 * the purchase buttons. Price buttons also carry a SetBuyAmount, which writes the price on enable
 * when one is known.
 */
using System.Numerics;
using Quibbo.Engine.Binding;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Economy.Store;

/// <summary>
/// Fills the store panel's card: the balance on top, then a free bulb for a video, the three
/// bulb packs, the two offers and the removal of ads, each with its price from the store.
/// </summary>
public static class StorePanel
{
    /// <summary>
    /// Leaves room for the three pack tiles: centres at -290, 0 and 290 with a width of 270 span
    /// 850.
    /// </summary>
    private const float RowWidth = 860f;

    public static Store Fill(GameObject panel)
    {
        var card = panel.FindChild("Card")!;
        var content = card.FindChild("Content")!;
        // Store keeps one live instance: its Awake destroys this panel's object if another store
        // is live in the current world. Its methods skip a null coinsText or removeAddBtn, so it
        // may be enabled before those are set below.
        var store = panel.AddComponent<Store>();

        card.FindChild("Coins")?.SetActive(false);
        var balance = UiKit.Panel(card, "Balance", new Vector2(360, 150), new Vector2(0, 650), UiPalette.Paper, radius: 75, lift: 8);
        UiKit.Icon(balance, "Icon", "ui/bulb", 110, new Vector2(-100, 8));
        // The "2" only fills the label until Store.SetCoinsText writes the balance.
        store.coinsText = UiKit.Label(balance, "Count", "2", 84, UiPalette.Ink, new Vector2(180, 120), new Vector2(50, 8), bold: true);

        var lift = new Vector2(0, UiKit.Lift + 8);

        // Heights and centres together leave 20 between neighbours: before the lift this row spans
        // 430 to 650, the packs 80 to 410, the first offer -180 to 60. Changing one height means
        // moving the rows around it.
        var free = Row(content, "FreeBulb", 220, 540 + lift.Y, UiPalette.Cream);
        UiKit.Icon(free, "Icon", "ui/bulb", 130, new Vector2(-330, 8));
        UiKit.Badge(free, "Plus", 80, new Vector2(-270, 60), UiPalette.Green, "+1");
        Caption(free, "Caption", "store.freeBulb", 60, new Vector2(300, 110), new Vector2(-60, 8));
        var watch = UiKit.Button(free, "WatchBtn", new Vector2(270, 140), new Vector2(260, 8), UiPalette.Blue, "", null, 56);
        UiKit.Icon(watch.gameObject, "Video", "ui/play", 70, new Vector2(115, 70));
        Caption(watch.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "store.watch");
        Bind(watch, store, nameof(Store.OnClick_1Bulb_VR));

        var packs = UiKit.Box(content, "Packs", new Vector2(RowWidth, 330), new Vector2(0, 245 + lift.Y));
        (InApp_Category cat, string n, string handler)[] tiles =
        [
            (InApp_Category.Bulbs_10, "10", nameof(Store.OnClick_10Bulb)),
            (InApp_Category.Bulbs_20, "20", nameof(Store.OnClick_20Bulb)),
            (InApp_Category.Bulbs_40, "40", nameof(Store.OnClick_40Bulb)),
        ];
        // Collects the buttons that start a purchase, in the order 10, 20, 40, Coolest, Best,
        // Remove_ADS; the free bulb's button is left out.
        var buttons = new List<GameObject?>();
        for (var i = 0; i < tiles.Length; i++)
        {
            var tile = UiKit.Panel(packs, "Bulbs" + tiles[i].n, new Vector2(270, 330), new Vector2(-290 + i * 290, 0), UiPalette.Cream, radius: 44, lift: 8);
            // Tile i shows i + 1 bulbs around its middle: for i = 1 they stand at -25 and 25, for
            // i = 2 at -50, 0 and 50. The 2f matters, as whole-number division would put the pair
            // at 0 and 50.
            for (var k = 0; k <= i; k++) UiKit.Icon(tile, "Bulb" + k, "ui/bulb", 100 - i * 6, new Vector2((k - i / 2f) * 50, 95));
            UiKit.Label(tile, "Amount", "+" + tiles[i].n, 70, UiPalette.Orange, new Vector2(240, 80), new Vector2(0, 5), bold: true);
            buttons.Add(PriceButton(tile, store, tiles[i].cat, new Vector2(260, 116), new Vector2(0, -95), tiles[i].handler).gameObject);
        }

        buttons.Add(Offer(content, store, "CoolestOffer", "store.coolest", "store.bulbsNoAds20", "objects/gift", UiPalette.Coral,
            -60 + lift.Y, InApp_Category.Coolest_Offer, nameof(Store.OnClick_CoolestOffer)));
        buttons.Add(Offer(content, store, "BestOffer", "store.best", "store.bulbsNoAds40", "objects/gem", UiPalette.Purple,
            -320 + lift.Y, InApp_Category.Best_Offer, nameof(Store.OnClick_BestOffer)));

        var removeAds = Row(content, "RemoveAds", 200, -560 + lift.Y, UiPalette.Cream);
        UiKit.Icon(removeAds, "Icon", "symbols/prohibited", 120, new Vector2(-330, 8));
        Caption(removeAds, "Caption", "settings.removeAds", 60, new Vector2(300, 110), new Vector2(-60, 8));
        buttons.Add(PriceButton(removeAds, store, InApp_Category.Remove_ADS, new Vector2(270, 130), new Vector2(260, 8), nameof(Store.OnClick_RemoveAds)).gameObject);
        // The whole row, not just its button, so that Store hides the icon and caption too once
        // ads are removed.
        store.removeAddBtn = removeAds;
        store.inAppBtns = [.. buttons];
        return store;
    }

    private static GameObject Offer(GameObject content, Store store, string name, string title, string detail, string icon, Color accent,
        float y, InApp_Category category, string handler)
    {
        var row = Row(content, name, 240, y, UiPalette.Cream);
        var disc = UiKit.Box(row, "Disc", new Vector2(170, 170), new Vector2(-330, 8));
        UiKit.Shape(disc, accent.WithAlpha(0.22f), ShapeKind.Circle, takesHits: false);
        UiKit.Icon(row, "Icon", icon, 130, new Vector2(-330, 8));
        // Room for a title on two lines ("Лучшее предложение") before it shrinks.
        var t = Caption(row, "Title", title, 58, new Vector2(300, 104), new Vector2(-60, 56));
        t.color = UiPalette.Darker(accent, 0.85f);
        // Caption makes bold text, so the weight is reset here.
        Caption(row, "Detail", detail, 44, new Vector2(300, 100), new Vector2(-60, -50)).fontStyle = FontStyle.Normal;
        return PriceButton(row, store, category, new Vector2(270, 130), new Vector2(260, 8), handler).gameObject;
    }

    private static GameObject Row(GameObject content, string name, float height, float y, Color face) =>
        UiKit.Panel(content, name, new Vector2(RowWidth, height), new Vector2(0, y), face, radius: 48, lift: 8);

    /// <summary>
    /// The category sets the price shown and the handler the purchase started, so both must mean
    /// the same product.
    /// </summary>
    private static Button PriceButton(GameObject parent, Store store, InApp_Category category, Vector2 size, Vector2 pos, string handler)
    {
        var b = UiKit.Button(parent, category + "Btn", size, pos, UiPalette.Green, "", null, 56);
        var caption = b.gameObject.FindChild("Caption")!.GetComponent<Text>()!;
        // This text stays when the store has no price, since SetBuyAmount then leaves the label
        // alone.
        ScreenText.Localize(caption, "purchase.buy");
        var price = b.gameObject.AddComponent<SetBuyAmount>();
        price.buyinapp_Localizedprice = caption;
        price.thisPurchasing = category;
        Bind(b, store, handler);
        return b;
    }

    private static Text Caption(GameObject parent, string name, string key, float size, Vector2 box, Vector2 pos)
    {
        var t = UiKit.Label(parent, name, "", size, UiPalette.Ink, box, pos, bold: true, align: TextAnchor.MiddleLeft);
        t.wrap = true;
        return Caption(t, key);
    }

    /// <summary>
    /// For a text that already exists, such as a button's own caption; returns it so that a caller
    /// can go on styling it.
    /// </summary>
    private static Text Caption(Text t, string key)
    {
        ScreenText.Localize(t, key);
        return t;
    }

    private static void Bind(Button b, Component target, string handler) => b.onClick.AddBinding(EventBinding.Create(target, handler));
}
