using Quibbo.Game.Platform.Store;

namespace Quibbo.Game.Economy.Store;

/// <summary>One entry of the purchase catalogue: what the game calls it, how the store sells it, and the store's id.</summary>
public sealed class EasyInApps_Product
{
    public InApp_Category category;
    public ProductKind productType;
    public string product_ID = "";

    /// <summary>A product with a trial period; such a product is never bought through <see cref="EasyInApps_Purchaser.BuyProduct"/>.</summary>
    public bool hasTrail;
}
