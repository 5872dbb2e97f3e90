using Quibbo.Game.Platform.Store;

namespace Quibbo.Game.Economy.Store;

/// <summary>
/// The one purchaser of the run: it knows the catalogue by category, starts a purchase with the
/// store, and runs the purchase's completion only when the store confirms that very product —
/// once: a second confirmation of the same purchase, a late one of an earlier purchase or one of
/// another product runs nothing. Restore brings back what was bought for good (ads removed).
/// </summary>
public sealed class EasyInApps_Purchaser : Component, IInAppPurchaser, IPurchaseListener
{
    private static EasyInApps_Purchaser? _instance;

    public static EasyInApps_Purchaser? instance => LiveInstance.InCurrentWorld(_instance);

    public List<EasyInApps_Product> allproducts = new();

    /// <summary>Identifier of the purchase in progress ("" when none).</summary>
    public string cur_InAppId = "";

    public Action? onComplete;

    private IPurchaseService? _controller;
    private bool _initialized;

    /// <summary>Puts the purchaser and the catalogue of the store settings on the purchases object.</summary>
    public static void AddTo(GameObject purchases)
    {
        purchases.AddComponent<EasyInApps_Purchaser>();
        purchases.AddComponent<EasyInApps_Products>().Android_Ids = EasyInApps_Products.FromSettings(StoreSettings.Current);
    }

    protected override void Awake()
    {
        if (instance is not null && instance != this)
        {
            Destroy(this);
            return;
        }
        _instance = this;
    }

    protected override void OnEnable() => EasyInApps_Callbacks.IsInAppsInitialized = IsInitialized;

    protected override void OnDisable()
    {
        if (EasyInApps_Callbacks.IsInAppsInitialized == IsInitialized) EasyInApps_Callbacks.IsInAppsInitialized = null;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void InitializeAllProducts(List<EasyInApps_Product> products)
    {
        allproducts = products;
        if (_controller is null) InitializePurchasing();
    }

    public void InitializePurchasing()
    {
        if (IsInitialized()) return;
        var service = DesktopStore.For(World);
        foreach (var p in allproducts)
        {
            service.Register(p.product_ID, p.productType);
            DebugQZ.Log(p.category + " : " + p.product_ID);
        }
        service.Initialize(this);
    }

    public bool IsInitialized() => _controller is not null && _initialized;

    public void OnInitialized(IPurchaseService service)
    {
        DebugQZ.Log("OnInitialized: PASS");
        _controller = service;
        _initialized = true;
        if (EasyInApps_Callbacks.HasInitializeSubscribers) EasyInApps_Callbacks.RaiseInitialized();
    }

    public void OnInitializeFailed(string reason) => DebugQZ.Log("OnInitializeFailed InitializationFailureReason:" + reason);

    public EasyInApps_Product? GetProduct(InApp_Category type) => allproducts.FirstOrDefault(p => p.category == type);

    public void BuyProduct(InApp_Category type, Action onCompleteAction)
    {
        if (GetProduct(type) is not { hasTrail: false } entry) return;
        onComplete = onCompleteAction;
        BuyProductID(entry.product_ID);
    }

    public void BuyProductID(string productId)
    {
        if (!IsInitialized())
        {
            DebugQZ.Log("BuyProductID FAIL. Not initialized.");
            return;
        }
        if (_controller!.Find(productId) is { AvailableToPurchase: true })
        {
            cur_InAppId = productId;
            DebugQZ.Log(string.Format("Purchasing product asychronously: '{0}'", productId));
            _controller.Purchase(productId);
        }
        else DebugQZ.Log("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
    }

    public void ProcessPurchase(StoreProduct product, bool restored)
    {
        if (restored)
        {
            Restored(product);
            return;
        }
        if (cur_InAppId.Length > 0 && string.Equals(product.Id, cur_InAppId, StringComparison.Ordinal))
        {
            DebugQZ.Log(string.Format("ProcessPurchase: PASS. Product: '{0}'", product.Id));
            // Taken before it runs: the same confirmation twice, or a late one, must not pay twice.
            var completion = onComplete;
            onComplete = null;
            cur_InAppId = "";
            completion?.Invoke();
        }
        else DebugQZ.Log(string.Format("ProcessPurchase: FAIL. Unrecognized product: '{0}'", product.Id));
    }

    public void OnPurchaseFailed(StoreProduct product, string failureReason)
    {
        DebugQZ.Log(string.Format("OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.Id, failureReason));
        if (!string.Equals(product.Id, cur_InAppId, StringComparison.Ordinal)) return;
        cur_InAppId = "";
        onComplete = null;
    }

    public string? GetProduct_Price(InApp_Category type) =>
        GetProduct(type) is { } p && _controller?.Find(p.product_ID) is { } found && found.LocalizedPrice.Length > 0 ? found.LocalizedPrice : null;

    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            DebugQZ.Log("RestorePurchases FAIL. Not initialized.");
            return;
        }
        if (!_controller!.SupportsRestore)
        {
            DebugQZ.Log("RestorePurchases FAIL. Not supported on this platform. Current = " + _controller.PlatformName);
            return;
        }
        DebugQZ.Log("RestorePurchases started ...");
        _restored = 0;
        _controller.RestoreTransactions();
        // The player pressed a button: say what came back, also when nothing did.
        Widgets.Toast.Show(World, Core.Texts.ScreenText.Get(_restored > 0 ? "restore.done" : "restore.none"), "ui/restart");
    }

    private int _restored;

    // A product bought for good comes back: every such product of this game removes ads. Bulbs
    // that came with an offer were spent long ago and are not given again.
    private void Restored(StoreProduct product)
    {
        var entry = allproducts.FirstOrDefault(p => string.Equals(p.product_ID, product.Id, StringComparison.Ordinal));
        DebugQZ.Log(string.Format("Restored: '{0}'", product.Id));
        _restored++;
        if (entry?.category is InApp_Category.Remove_ADS or InApp_Category.Best_Offer or InApp_Category.Coolest_Offer
            && !Constant_s.IsRemovedADS)
            MyAddManager.OnSuccess_RemoveADS();
    }
}
