namespace Quibbo.Game.Platform.Store;

/// <summary>
/// The platform's in-app purchase service: products are registered, the service is started, a
/// product is looked up with its availability and price, a purchase is started, and the outcome
/// comes back through the listener. Restore hands back every product bought for good.
/// </summary>
public interface IPurchaseService
{
    void Register(string productId, ProductKind kind);

    void Initialize(IPurchaseListener listener);

    StoreProduct? Find(string productId);

    void Purchase(string productId);

    /// <summary>False where the platform has no restore (the listener then hears nothing).</summary>
    bool SupportsRestore { get; }

    void RestoreTransactions();

    /// <summary>The platform's name, as logs show it.</summary>
    string PlatformName { get; }
}
