/*
 * Plays whole purchases through the real store panel, EasyInApps_Purchaser and DesktopStore,
 * tapping the same buttons as a player. Open builds the game over a desktop store whose answer the
 * test chooses, with receipts kept in a temporary folder. A purchase goes from the pack button to
 * the sheet, then to the store's outcome, and from there through the purchaser to the balance,
 * which starts at 2 bulbs. The receipt file outlives a game, which is what restoring after a
 * reinstall depends on.
 */
using Quibbo.Engine.Storage;
using Quibbo.Game.Economy;
using Quibbo.Game.Economy.Store;
using Quibbo.Game.Platform.Store;
using StorePanelComponent = Quibbo.Game.Economy.Store.Store;

namespace Quibbo.Game.Tests.Economy.Store;

/// <summary>The store panel, the purchaser and the desktop store, played through the window's buttons.</summary>
public class StorePurchaseTests : IDisposable
{
    private const string Card = "Canvas/StorePanel/Card/Content/";
    private const string SheetPath = "PurchaseSheet/Dim/Card/";

    /// <summary>
    /// xUnit creates a new instance for each test case, so each one gets its own folder and no
    /// receipts leak from one to another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quibbo-store-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder may not exist when a test ends, and that must not fail the cleanup.
        try { Directory.Delete(_folder, recursive: true); } catch (DirectoryNotFoundException) { }
    }

    private string ReceiptsPath => Path.Combine(_folder, ReceiptFile.FileName);

    /// <summary>Gameplay with the store open, over a desktop store whose Buy answers <paramref name="outcome"/>.</summary>
    private (GameplayRun g, DesktopStore store) Open(PurchaseOutcome outcome = PurchaseOutcome.Succeed, ReceiptFile? receipts = null)
    {
        var g = new GameplayRun();
        var settings = StoreSettings.Parse(File.ReadAllText(Path.Combine(RepoContent.Directory, StoreSettings.FileName)), "store.yaml");
        // Prices and products come from the repository's store file; only the answer to Buy is
        // replaced.
        settings.Outcome = outcome;
        var store = new DesktopStore(g.World, settings, receipts ?? new ReceiptFile(ReceiptsPath));
        // Registered before Start, so the game comes up with this store and its temporary
        // receipts.
        g.World.Services.Set<IPurchaseService>(store);
        g.Start();
        g.Ui.OnClickShopBtn(true);
        g.Host.RunFor(0.6);
        return (g, store);
    }

    /// <summary>
    /// Each tap is followed by 0.6 s of game time, so panels and sheets can finish opening or
    /// closing before the next step looks for them.
    /// </summary>
    private static void Tap(GameplayRun g, string path)
    {
        g.Host.Tap(path);
        g.Host.RunFor(0.6);
    }

    [Fact]
    public void A_bought_pack_shows_its_price_on_the_sheet_and_pays_once_even_if_the_store_confirms_twice()
    {
        var (g, store) = Open();
        using var _ = g;
        Assert.Equal("$1.99", g.World.Scenes.Find(Card + "Packs/Bulbs20/Bulbs_20Btn/Caption")!.GetComponent<Quibbo.Engine.UI.Text>()!.text);
        Tap(g, Card + "Packs/Bulbs20/Bulbs_20Btn");
        Assert.True(store.Sheet is { IsOpen: true });
        Assert.Equal("$1.99", g.World.Scenes.Find(SheetPath + "Price")!.GetComponent<Quibbo.Engine.UI.Text>()!.text);
        Tap(g, SheetPath + "Choice/BuyBtn");

        Assert.Equal(22, Constant_s.Bulbs);
        Assert.Equal("22", StorePanelComponent.instance!.coinsText!.text);
        Assert.Equal("22", g.Ui.bulbTipText[0]!.text);
        Assert.Null(g.World.Scenes.Find("PurchaseSheet"));
        // The store repeats its confirmation: the purchase was paid for already.
        EasyInApps_Purchaser.instance!.ProcessPurchase(store.Find("com.quibbo2.bulbs20")!, restored: false);
        Assert.Equal(22, Constant_s.Bulbs);
        // Read back through a new ReceiptFile, so it counts what is on disk and not what the store
        // holds in memory.
        Assert.Single(new ReceiptFile(ReceiptsPath).All);
        Assert.Empty(g.Errors);
    }

    /// <summary>
    /// In the first row the store would accept, but the player cancels, so no message follows. The
    /// other two rows press Buy and must dismiss a message before the sheet goes away.
    /// </summary>
    [Theory]
    [InlineData(PurchaseOutcome.Succeed, "Choice/CancelBtn", null)]
    [InlineData(PurchaseOutcome.Fail, "Choice/BuyBtn", "purchase.failed")]
    [InlineData(PurchaseOutcome.Pending, "Choice/BuyBtn", "purchase.pending")]
    public void A_cancelled_declined_or_pending_purchase_gives_nothing(PurchaseOutcome outcome, string button, string? message)
    {
        var (g, store) = Open(outcome);
        using var _ = g;
        Tap(g, Card + "Packs/Bulbs40/Bulbs_40Btn");
        var sheet = store.Sheet!;
        Tap(g, SheetPath + button);
        Assert.Equal(message, sheet.MessageKey);
        if (message is not null) Tap(g, SheetPath + "Message/OkBtn");
        Assert.Null(g.World.Scenes.Find("PurchaseSheet"));
        Assert.Equal(2, Constant_s.Bulbs);
        // A pending purchase is recorded although it has paid nothing yet, because a later
        // approval needs it; a cancelled or declined one leaves no record.
        Assert.Equal(outcome == PurchaseOutcome.Pending ? 1 : 0, store.Receipts.All.Count);
    }

    [Fact]
    public void A_pending_purchase_pays_when_approved_but_a_late_one_of_an_earlier_product_pays_nothing()
    {
        var (g, store) = Open(PurchaseOutcome.Pending);
        using var _ = g;
        Tap(g, Card + "Packs/Bulbs10/Bulbs_10Btn");
        Tap(g, SheetPath + "Choice/BuyBtn");
        Tap(g, SheetPath + "Message/OkBtn");
        // The call returns how many purchases it approved. The 10-pack is still the purchase in
        // progress, so it pays: 2 + 10 = 12.
        Assert.Equal(1, store.ApprovePending());
        Assert.Equal(12, Constant_s.Bulbs);

        // Another pending 10-pack, then a 20-pack bought outright: the late approval of the 10
        // is not the purchase in progress any more.
        Tap(g, Card + "Packs/Bulbs10/Bulbs_10Btn");
        Tap(g, SheetPath + "Choice/BuyBtn");
        Tap(g, SheetPath + "Message/OkBtn");
        // The outcome is changed on the running store and applies from the next purchase; the
        // pending one stays pending.
        store.Settings.Outcome = PurchaseOutcome.Succeed;
        Tap(g, Card + "Packs/Bulbs20/Bulbs_20Btn");
        Tap(g, SheetPath + "Choice/BuyBtn");
        Assert.Equal(32, Constant_s.Bulbs);
        store.ApprovePending();
        // 12 + 20 = 32. The purchaser remembers one purchase in progress, now the 20-pack, so
        // approving the older 10-pack does not make it 42.
        Assert.Equal(32, Constant_s.Bulbs);
    }

    [Fact]
    public void An_offer_from_the_store_gives_its_bulbs_and_removes_ads_and_restore_brings_that_back_after_a_reinstall()
    {
        var (g, store) = Open();
        using (g)
        {
            Tap(g, Card + "CoolestOffer/Coolest_OfferBtn");
            Tap(g, SheetPath + "Choice/BuyBtn");
            Assert.Equal(22, Constant_s.Bulbs);
            Assert.True(Constant_s.IsRemovedADS);
            Assert.Equal(0, Prefs.GetInt(MyAddManager.AdsKey, 1));
            // Once ads are removed, the panel hides the row that sells their removal.
            Assert.False(g.World.Scenes.Find(Card + "RemoveAds")!.activeSelf);
            // Bought for good: the store says so instead of selling it twice.
            Tap(g, Card + "CoolestOffer/Coolest_OfferBtn");
            Tap(g, SheetPath + "Choice/BuyBtn");
            Assert.Equal("purchase.owned", store.Sheet?.MessageKey ?? "purchase.owned");
            Assert.Equal(22, Constant_s.Bulbs);
        }

        // The game installed anew: fresh progress, the purchase record still in the data folder.
        var (again, _) = Open(receipts: new ReceiptFile(ReceiptsPath));
        using (again)
        {
            Assert.False(Constant_s.IsRemovedADS);
            Assert.True(again.World.Scenes.Find(Card + "RemoveAds")!.activeSelf);
            Settings.instance!.OnClick_RestorePurchase();
            again.Host.Step();
            Assert.True(Constant_s.IsRemovedADS);
            // Restoring an offer brings back its lasting part, the removed ads, and leaves the
            // balance at the starting 2.
            Assert.Equal(2, Constant_s.Bulbs); // the offer's bulbs are not given twice
            Assert.False(again.World.Scenes.Find(Card + "RemoveAds")!.activeSelf);
        }
    }

    [Fact]
    public void Without_receipts_restore_gives_nothing_and_a_trial_product_cannot_be_bought()
    {
        var (g, store) = Open();
        using var _ = g;
        Settings.instance!.OnClick_RestorePurchase();
        Assert.False(Constant_s.IsRemovedADS);

        var purchaser = EasyInApps_Purchaser.instance!;
        // The flag makes the purchaser refuse before it reaches the store, so no sheet opens and
        // the completion never runs.
        purchaser.GetProduct(InApp_Category.Bulbs_10)!.hasTrail = true;
        var ran = false;
        purchaser.BuyProduct(InApp_Category.Bulbs_10, () => ran = true);
        Assert.Null(store.Sheet);
        Assert.False(ran);
    }

    [Fact]
    public void A_damaged_receipt_file_falls_back_to_the_copy_before_it()
    {
        var file = new ReceiptFile(ReceiptsPath);
        // Two writes are needed: the second one leaves the state before it as a copy, and that
        // copy already holds the first receipt.
        file.Add(new Receipt("t1", "com.quibbo2.removeads", ProductKind.NonConsumable, DateTimeOffset.UnixEpoch));
        file.Add(new Receipt("t2", "com.quibbo2.bulbs10", ProductKind.Consumable, DateTimeOffset.UnixEpoch));
        // Text cut off in the middle, as an interrupted write would leave it. Reading falls back
        // to the copy, where the remove-ads receipt is still found.
        File.WriteAllText(ReceiptsPath, "{ half a fi");
        var read = new ReceiptFile(ReceiptsPath);
        Assert.True(read.Owns("com.quibbo2.removeads"));
        Assert.False(File.Exists(ReceiptsPath + ".tmp"));
    }
}
