namespace Quibbo.Game.Platform.Store;

/// <summary>How the store treats a product: bought again and again, bought once for good, or renewed.</summary>
public enum ProductKind
{
    Consumable,
    NonConsumable,
    Subscription,
}
