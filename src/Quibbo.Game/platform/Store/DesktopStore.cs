using Quibbo.Engine.Diagnostics;

namespace Quibbo.Game.Platform.Store;

/// <summary>
/// The purchase service of the desktop, our own: Buy opens a purchase sheet in the window with
/// the product and its price from the store settings. What Buy then does is a setting (succeed,
/// fail or pending). Every purchase is recorded in the receipts, so products bought for good
/// come back through restore, also after the game's files were installed anew.
/// </summary>
public sealed class DesktopStore : IPurchaseService
{
    public const string Cancelled = "UserCancelled", Declined = "PaymentDeclined", AlreadyOwned = "DuplicateTransaction",
        Unavailable = "ProductUnavailable";

    private readonly World _world;
    private readonly Dictionary<string, ProductKind> _registered = new(StringComparer.Ordinal);
    private IPurchaseListener? _listener;
    private int _transactions;

    public DesktopStore(World world, StoreSettings? settings = null, ReceiptFile? receipts = null)
    {
        _world = world;
        Settings = settings ?? StoreSettings.Current;
        Receipts = receipts ?? new ReceiptFile();
    }

    public StoreSettings Settings { get; }
    public ReceiptFile Receipts { get; }

    /// <summary>The purchase sheet now open, if any.</summary>
    public PurchaseSheet? Sheet { get; private set; }

    public bool SupportsRestore => true;
    public string PlatformName => "Desktop";

    /// <summary>The world's store: the host's, else one over the store settings with receipts in memory.</summary>
    public static IPurchaseService For(World world)
    {
        if (world.Services.Get<IPurchaseService>() is { } service) return service;
        var store = new DesktopStore(world);
        world.Services.Set<IPurchaseService>(store);
        return store;
    }

    public void Register(string productId, ProductKind kind) => _registered[productId] = kind;

    public void Initialize(IPurchaseListener listener)
    {
        _listener = listener;
        listener.OnInitialized(this);
    }

    public StoreProduct? Find(string productId)
    {
        if (!_registered.TryGetValue(productId, out var kind)) return null;
        var price = Settings.ForId(productId)?.Price ?? "";
        return new StoreProduct(productId, kind, price, AvailableToPurchase: price.Length > 0);
    }

    public void Purchase(string productId)
    {
        if (Find(productId) is not { } product) return;
        // One sheet at a time: a new purchase answers the old sheet with a cancel.
        Sheet?.Cancel();
        Sheet = PurchaseSheet.Show(_world, product, Settings.ForId(productId)?.Category ?? "", this);
    }

    internal void Answer(PurchaseSheet sheet, bool buy)
    {
        if (Sheet == sheet) Sheet = null;
        var product = sheet.Product;
        if (!buy)
        {
            _listener?.OnPurchaseFailed(product, Cancelled);
            return;
        }
        if (product.Kind != ProductKind.Consumable && Receipts.Owns(product.Id))
        {
            sheet.ShowMessage("purchase.owned");
            _listener?.OnPurchaseFailed(product, AlreadyOwned);
            return;
        }
        switch (Settings.Outcome)
        {
            case PurchaseOutcome.Fail:
                sheet.ShowMessage("purchase.failed");
                _listener?.OnPurchaseFailed(product, Declined);
                return;
            case PurchaseOutcome.Pending:
                Receipts.Add(NewReceipt(product, pending: true));
                sheet.ShowMessage("purchase.pending");
                return;
            default:
                Receipts.Add(NewReceipt(product, pending: false));
                sheet.Close();
                _listener?.ProcessPurchase(product, restored: false);
                return;
        }
    }

    /// <summary>Approves every pending purchase: the store confirms each one now, however late.</summary>
    public int ApprovePending()
    {
        var n = 0;
        foreach (var r in Receipts.All.Where(r => r.Pending).ToList())
        {
            if (!Receipts.Approve(r.TransactionId) || Find(r.ProductId) is not { } product) continue;
            n++;
            _listener?.ProcessPurchase(product, restored: false);
        }
        return n;
    }

    /// <summary>Hands back, once each, every product bought for good.</summary>
    public void RestoreTransactions()
    {
        foreach (var id in Receipts.All.Where(r => !r.Pending && r.Kind != ProductKind.Consumable).Select(r => r.ProductId).Distinct().ToList())
            if (Find(id) is { } product) _listener?.ProcessPurchase(product, restored: true);
        EngineLog.Info("Desktop store: restore finished");
    }

    private Receipt NewReceipt(StoreProduct product, bool pending) =>
        new("desktop-" + DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + "-" + StoreSettings.Invariant(++_transactions),
            product.Id, product.Kind, Device.Clock(_world).GetUtcNow(), pending);
}
