namespace Quibbo.Game.Platform.Store;

/// <summary>A product as the store knows it: identifier, kind, the price text to show, and whether it can be bought now.</summary>
public sealed record StoreProduct(string Id, ProductKind Kind, string LocalizedPrice, bool AvailableToPurchase = true);
