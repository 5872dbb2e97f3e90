using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Storage;
using Quibbo.Game.Services;

namespace Quibbo.Game.Economy;

// Purchase requests and what each confirmed purchase gives. A completion runs only after the
// purchaser confirmed that very product; a failed or cancelled purchase runs none.
public partial class MyAddManager
{
    /// <summary>The preference behind the ads switch: 1 shows ads, 0 (ads removed) shows none but rewarded videos.</summary>
    public const string AdsKey = "ADS_KEY";

    private static IInAppPurchaser? Purchaser => World.Current?.FindObjectOfType<IInAppPurchaser>();

    private static void Buy(InApp_Category product, Action completion)
    {
        if (Purchaser is { } p) p.BuyProduct(product, completion);
        else EngineLog.Once("MyAddManager.NoPurchaser", LogLevel.Warning, "No purchaser: purchases cannot be made");
    }

    public static void my_RequestFor_RemoveADS()
    {
        Trace(nameof(my_RequestFor_RemoveADS));
        Buy(InApp_Category.Remove_ADS, OnSuccess_RemoveADS);
    }

    public static void my_RequestFor_Bulbs10()
    {
        Trace(nameof(my_RequestFor_Bulbs10));
        Buy(InApp_Category.Bulbs_10, OnSuccess_Bulbs10);
    }

    public static void my_RequestFor_Bulbs20()
    {
        Trace(nameof(my_RequestFor_Bulbs20));
        Buy(InApp_Category.Bulbs_20, OnSuccess_Bulbs20);
    }

    public static void my_RequestFor_Bulbs40()
    {
        Trace(nameof(my_RequestFor_Bulbs40));
        Buy(InApp_Category.Bulbs_40, OnSuccess_Bulbs40);
    }

    public static void my_RequestFor_CoolestOffer()
    {
        Trace(nameof(my_RequestFor_CoolestOffer));
        Buy(InApp_Category.Coolest_Offer, OnSuccess_CoolestOffer);
    }

    public static void my_RequestFor_BestOffer()
    {
        Trace(nameof(my_RequestFor_BestOffer));
        Buy(InApp_Category.Best_Offer, OnSuccess_BestOffer);
    }

    public static void my_RequestFor_CoolestOfferFromStore()
    {
        Trace(nameof(my_RequestFor_CoolestOfferFromStore));
        Buy(InApp_Category.Coolest_Offer, OnSuccess_CoolestOfferFromStore);
    }

    public static void my_RequestFor_BestOfferFromStore()
    {
        Trace(nameof(my_RequestFor_BestOfferFromStore));
        Buy(InApp_Category.Best_Offer, OnSuccess_BestOfferFromStore);
    }

    public static void my_RequestFor_RestorePurchase()
    {
        Trace(nameof(my_RequestFor_RestorePurchase));
        Purchaser?.RestorePurchases();
    }

    // A purchase is paid for even when its panel closed while the purchase sheet was up (or it
    // was made from another panel, such as remove-ads in the settings): without the store the
    // facade gives the product itself.

    public static void OnSuccess_RemoveADS()
    {
        if (OpenStore() is { } store) store.RemoveADS();
        else RemoveAds();
    }

    public static void OnSuccess_Bulbs10() => GiveBulbsFromStore(10);
    public static void OnSuccess_Bulbs20() => GiveBulbsFromStore(20);
    public static void OnSuccess_Bulbs40() => GiveBulbsFromStore(40);

    public static void OnSuccess_CoolestOffer() => OfferBought(20);
    public static void OnSuccess_BestOffer() => OfferBought(40);

    public static void OnSuccess_CoolestOfferFromStore() => OfferBoughtInStore(20);
    public static void OnSuccess_BestOfferFromStore() => OfferBoughtInStore(40);

    private static void GiveBulbsFromStore(int bulbs)
    {
        if (OpenStore() is { } store)
        {
            store.Give_and_Update_Bulbs(bulbs);
            store.SetCoinsText();
            return;
        }
        AddBulbs(bulbs);
    }

    private static void OfferBoughtInStore(int bulbs)
    {
        if (OpenStore() is { } store)
        {
            store.Give_and_Update_Bulbs(bulbs);
            store.RemoveADS();
            store.SetCoinsText();
            return;
        }
        AddBulbs(bulbs);
        RemoveAds();
    }

    private static void OfferBought(int bulbs)
    {
        World.Current?.FindObjectOfType<ISpecialOfferDialog>()?.ShowPurchaseSuccessfull();
        AddBulbs(bulbs);
        RemoveAds();
    }

    /// <summary>Adds to the balance and shows it on the gameplay screen when that is open.</summary>
    private static void AddBulbs(int bulbs)
    {
        Constant_s.Bulbs += bulbs;
        UIPanelManager._Insance?.UpdateTips();
    }

    /// <summary>Ads off for good: the banner goes at once, the switch is stored and written out, the remove-ads buttons hide.</summary>
    private static void RemoveAds()
    {
        Ads?.HideBannerAd();
        Prefs.SetInt(AdsKey, 0);
        Prefs.Save();
        Constant_s.IsRemovedADS = true;
        Settings.instance?.DisableRemoveADS_Buttons();
    }
}
