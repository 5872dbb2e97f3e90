namespace Quibbo.Game.Platform.Store;

/// <summary>What a purchase service reports back, always on the main thread.</summary>
public interface IPurchaseListener
{
    void OnInitialized(IPurchaseService service);

    void OnInitializeFailed(string reason);

    /// <summary>The store confirms a purchase of <paramref name="product"/> (also a late one, or a restored one).</summary>
    void ProcessPurchase(StoreProduct product, bool restored);

    void OnPurchaseFailed(StoreProduct product, string failureReason);
}
