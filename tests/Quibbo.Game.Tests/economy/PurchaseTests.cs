/*
 * Runs purchases from the request on MyAddManager to their effect on bulbs and ads, with fake
 * purchaser, store and offer dialog components added to a running game. The fake sheet holds the
 * completion it is given until the test confirms or fails it, so a test can look at the state
 * before and after payment. Balances start at 2 bulbs.
 */
using Quibbo.Engine.Storage;
using Quibbo.Game.Economy;

namespace Quibbo.Game.Tests.Economy;

public class PurchaseTests
{
    /// <summary>A purchase sheet the test answers: confirm runs the completion, fail drops it.</summary>
    private sealed class Sheet : Component, IInAppPurchaser
    {
        public readonly List<InApp_Category> Asked = new();
        private Action? _completion;
        public int Restores;

        public void BuyProduct(InApp_Category type, Action onCompleteAction)
        {
            Asked.Add(type);
            _completion = onCompleteAction;
        }

        public void RestorePurchases() => Restores++;

        /// <summary>
        /// The completion is cleared before it runs, so a second Confirm finds null and does
        /// nothing.
        /// </summary>
        public void Confirm() { var c = _completion; _completion = null; c?.Invoke(); }

        public void Fail() => _completion = null;
    }

    /// <summary>
    /// Stands in for the open store: it changes the balance itself and counts the calls, so a test
    /// can tell that a grant came through it.
    /// </summary>
    private sealed class Store : Component, IBulbStore
    {
        public int CoinsTexts, AdsRemoved;
        public void OnVR_GiveBulb_Scene() => Constant_s.Bulbs += 1;
        public void Give_and_Update_Bulbs(int no) { Constant_s.Bulbs += no; UIPanelManager._Insance?.UpdateTips(); }
        public void SetCoinsText() => CoinsTexts++;
        public void RemoveADS() { AdsRemoved++; Constant_s.IsRemovedADS = true; }
    }

    private sealed class Offer : Component, ISpecialOfferDialog
    {
        public int Successes;
        public void ShowPurchaseSuccessfull() => Successes++;
    }

    private static Sheet NewSheet() => new GameObject("Purchaser").AddComponent<Sheet>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the store closed while the purchase sheet was up: the bulbs are still given
    public void Bought_bulbs_reach_the_balance_once_with_or_without_the_store(bool storeOpen)
    {
        using var g = Hints.StartTipped();
        var sheet = NewSheet();
        var store = storeOpen ? new GameObject("Store").AddComponent<Store>() : null;
        g.Host.Step();
        MyAddManager.my_RequestFor_Bulbs20();
        Assert.Equal([InApp_Category.Bulbs_20], sheet.Asked);
        // Asking alone pays nothing; the balance moves only when the sheet confirms.
        Assert.Equal(2, Constant_s.Bulbs);
        sheet.Confirm();
        sheet.Confirm();
        // 2 + 20 = 22; a second payment would make 42.
        Assert.Equal(22, Constant_s.Bulbs);
        Assert.Equal("22", g.Ui.bulbTipText[0]!.text);
        if (store is not null) Assert.Equal(1, store.CoinsTexts);
    }

    [Fact]
    public void A_failed_purchase_changes_nothing()
    {
        using var g = Hints.StartTipped();
        var sheet = NewSheet();
        g.Host.Step();
        MyAddManager.my_RequestFor_BestOffer();
        sheet.Fail();
        // Fail has dropped the completion, so this late confirmation has nothing left to run.
        sheet.Confirm();
        // The key is read with a default of 1, so 1 means that ads were not switched off, while a
        // removal stores 0.
        Assert.Equal((2, false, 1), (Constant_s.Bulbs, Constant_s.IsRemovedADS, Prefs.GetInt(MyAddManager.AdsKey, 1)));
    }

    [Fact]
    public void An_offer_bought_from_its_dialog_gives_its_bulbs_removes_ads_and_plays_the_dialogs_success()
    {
        using var g = Hints.StartTipped();
        var sheet = NewSheet();
        var offer = new GameObject("Offer").AddComponent<Offer>();
        g.Host.Step();
        MyAddManager.my_RequestFor_CoolestOffer();
        sheet.Confirm();
        // One completion has four effects: 2 + 20 bulbs, the removed flag, the stored 0, and one
        // success call on the dialog.
        Assert.Equal((22, true, 0, 1), (Constant_s.Bulbs, Constant_s.IsRemovedADS, Prefs.GetInt(MyAddManager.AdsKey, 1), offer.Successes));
    }

    [Fact]
    public void Remove_ads_bought_from_the_settings_panel_removes_them_though_no_store_is_open()
    {
        using var g = Hints.StartTipped();
        var sheet = NewSheet();
        g.Host.Step();
        Settings.instance!.OnClick_RemoveAds();
        sheet.Confirm();
        Assert.True(Constant_s.IsRemovedADS);
        Assert.Equal(0, Prefs.GetInt(MyAddManager.AdsKey, 1));
        // Restore takes no completion; it only has to reach the purchaser once.
        MyAddManager.my_RequestFor_RestorePurchase();
        Assert.Equal(1, sheet.Restores);
    }

    [Fact]
    public void The_stores_free_bulb_video_pays_through_the_open_store()
    {
        using var g = Hints.StartTipped();
        new GameObject("Store").AddComponent<Store>();
        g.Host.Step();
        MyAddManager.myCurrent_Reward = MyRewards.StoreBulb;
        MyAddManager.my_RequestFor_RewardedAdd();
        g.Host.Step(2);
        // The reward goes to the store's OnVR_GiveBulb_Scene, which adds one: 2 + 1 = 3.
        Assert.Equal(3, Constant_s.Bulbs);
    }
}
