/*
 * Shows one product for sale and reports the player's choice to the desktop store at most once.
 * Show builds the whole card with the choice row visible and the message row hidden; Buy, Cancel
 * or the destruction of the object then leads to the store's Answer, and the _answered flag keeps
 * these routes from reporting twice. After Buy the store decides what follows: it calls Close at
 * once, or ShowMessage, which leaves the sheet up until OK.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Platform.Store;

/// <summary>
/// The desktop store's purchase sheet, over everything in the window: the product, its price and
/// Buy / Cancel. After a decline, a pending purchase or a product already owned it says so and
/// closes with OK. Closed without an answer (its scene went away), it counts as a cancel.
/// </summary>
public sealed class PurchaseSheet : Component
{
    public const float Width = 1000f, Height = 1140f;

    /// <summary>
    /// Keyed by the catalogue category, not by the store identifier. Matching is case-sensitive,
    /// and a category missing here gets the box icon in Build.
    /// </summary>
    private static readonly Dictionary<string, string> Icons = new(StringComparer.Ordinal)
    {
        ["Remove_ADS"] = "symbols/prohibited",
        ["Bulbs_10"] = "ui/bulb",
        ["Bulbs_20"] = "ui/bulb",
        ["Bulbs_40"] = "ui/bulb",
        ["Best_Offer"] = "objects/gem",
        ["Coolest_Offer"] = "objects/gift",
    };

    private DesktopStore? _store;
    /// <summary>
    /// Set before the store is told, so that a Close from inside Answer, or the later destruction,
    /// finds the question already settled.
    /// </summary>
    private bool _answered;
    private GameObject? _choice, _message;
    private Text? _messageText;

    public StoreProduct Product { get; private set; } = new("", ProductKind.Consumable, "");

    /// <summary>The message shown after Buy (a screen text key), or null while the choice shows.</summary>
    public string? MessageKey { get; private set; }

    /// <summary>
    /// Turns false as soon as Close runs, whether or not the object already counts as destroyed.
    /// </summary>
    public bool IsOpen => !IsDestroyed && !_closing;

    private bool _closing;

    public static PurchaseSheet Show(World world, StoreProduct product, string category, DesktopStore store)
    {
        // Canvas.Create takes no world, so the given one is made current while the sheet is built;
        // the finally block puts the previous one back even if building throws.
        var prev = World.Current;
        World.Current = world;
        try
        {
            var root = Canvas.Create("PurchaseSheet", order: 900);
            var sheet = root.AddComponent<PurchaseSheet>();
            sheet._store = store;
            // Must come before Build, which reads the price from Product.
            sheet.Product = product;
            sheet.Build(root, category);
            return sheet;
        }
        finally { World.Current = prev; }
    }

    private void Build(GameObject root, string category)
    {
        var dim = UiKit.Fill(root, "Dim");
        UiKit.Shape(dim, UiPalette.Dim, ShapeKind.Rectangle);
        var card = UiKit.Panel(dim, "Card", new Vector2(Width, Height), new Vector2(0, 0), UiPalette.Cream, radius: 72);
        card.AddComponent<SimplePopupAnimation>().playOnAwake = true;
        var lift = new Vector2(0, UiKit.Lift);

        var bar = UiKit.Panel(card, "StoreBar", new Vector2(Width - 80, 130), lift + new Vector2(0, Height / 2f - 110), UiPalette.Blue, radius: 50, lift: 6);
        UiKit.Icon(bar, "Icon", "objects/lock", 80, new Vector2(-Width / 2f + 130, 6));
        Caption(bar, "Title", "purchase.title", 60, UiPalette.White, new Vector2(Width - 300, 110), new Vector2(30, 6), true);

        var glow = UiKit.Box(card, "Glow", new Vector2(280, 280), lift + new Vector2(0, 230));
        UiKit.Shape(glow, UiPalette.Yellow.WithAlpha(0.3f), ShapeKind.Circle, takesHits: false);
        UiKit.Icon(card, "ProductIcon", Icons.GetValueOrDefault(category, "objects/box"), 200, lift + new Vector2(0, 230));
        Caption(card, "ProductName", "product." + category, 72, UiPalette.Ink, new Vector2(Width - 120, 110), lift + new Vector2(0, 40), true);
        UiKit.Label(card, "Price", Product.LocalizedPrice, 96, UiPalette.Orange, new Vector2(600, 120), lift + new Vector2(0, -80), bold: true);
        var note = Caption(card, "Note", "purchase.note", 40, UiPalette.InkSoft, new Vector2(Width - 140, 90), lift + new Vector2(0, -180), false);
        note.wrap = true;

        // With Height 1140 the row's centre lies at -570 + 150 = -420 before the lift; two buttons
        // 400 wide at -220 and 220 leave a gap of 40 between them.
        _choice = UiKit.Box(card, "Choice", new Vector2(Width, 220), lift + new Vector2(0, -Height / 2f + 150));
        var cancel = UiKit.Button(_choice, "CancelBtn", new Vector2(400, 160), new Vector2(-220, 0), UiPalette.Coral, "Cancel", null, 64);
        Caption(cancel.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "purchase.cancel");
        cancel.onClick.AddListener(Cancel);
        var buy = UiKit.Button(_choice, "BuyBtn", new Vector2(400, 160), new Vector2(220, 0), UiPalette.Green, "Buy", null, 72);
        Caption(buy.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "purchase.buy");
        buy.onClick.AddListener(Buy);

        // Takes the same bottom area of the card as the choice row, so the two are shown in turn:
        // hidden at the end of Build, swapped in by ShowMessage.
        _message = UiKit.Box(card, "Message", new Vector2(Width, 400), lift + new Vector2(0, -Height / 2f + 230));
        var plate = UiKit.Box(_message, "Plate", new Vector2(Width - 100, 170), new Vector2(0, 100));
        UiKit.Shape(plate, UiPalette.Paper, radius: 40, takesHits: false);
        _messageText = UiKit.Label(plate, "Text", "", 52, UiPalette.Ink, new Vector2(Width - 160, 150), Vector2.Zero, bold: true);
        _messageText.wrap = true;
        var ok = UiKit.Button(_message, "OkBtn", new Vector2(400, 160), new Vector2(0, -90), UiPalette.Blue, "OK", null, 72);
        Caption(ok.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "common.ok");
        ok.onClick.AddListener(Close);
        _message.SetActive(false);
    }

    private static Text Caption(GameObject parent, string name, string key, float size, Color color, Vector2 box, Vector2 pos, bool bold)
    {
        var t = UiKit.Label(parent, name, "", size, color, box, pos, bold: bold);
        return Caption(t, key);
    }

    private static Text Caption(Text t, string key)
    {
        ScreenText.Localize(t, key);
        return t;
    }

    /// <summary>
    /// Leaves the closing to the store, which closes the sheet on success and otherwise keeps it up
    /// for a message. Further presses are ignored, so one sheet cannot record two receipts.
    /// </summary>
    public void Buy()
    {
        if (_answered || _closing) return;
        _answered = true;
        _store?.Answer(this, buy: true);
    }

    /// <summary>
    /// Also called by the store when another purchase starts while this sheet is its current one.
    /// After Buy it does nothing, so a purchase already answered cannot turn into a cancel.
    /// </summary>
    public void Cancel()
    {
        if (_answered || _closing) return;
        _answered = true;
        _store?.Answer(this, buy: false);
        Close();
    }

    /// <summary>Replaces Buy / Cancel with a message and OK.</summary>
    public void ShowMessage(string key)
    {
        MessageKey = key;
        _choice?.SetActive(false);
        _message?.SetActive(true);
        if (_messageText is not null) RightToLeftShaping.Write(_messageText, ScreenText.Get(key));
    }

    /// <summary>
    /// Sends no answer itself: if none was given before, OnDestroy reports the cancel. Repeated
    /// calls stop at _closing.
    /// </summary>
    public void Close()
    {
        if (_closing) return;
        _closing = true;
        Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        if (_answered) return;
        _answered = true;
        _store?.Answer(this, buy: false);
    }
}
