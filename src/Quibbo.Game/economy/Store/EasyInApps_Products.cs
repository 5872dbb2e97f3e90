using Quibbo.Game.Platform.Store;

namespace Quibbo.Game.Economy.Store;

/// <summary>The catalogue as the scene lists it, per platform; it hands the list to the purchaser when it wakes.</summary>
public sealed class EasyInApps_Products : Component
{
    public enum Platforms { Android, IOS }

    public Platforms platForms = Platforms.Android;
    public List<EasyInApps_Product> Android_Ids = new();
    public List<EasyInApps_Product> IOS_Ids = new();

    protected override void Awake() => InitIds();

    public void InitIds() => (GetComponent<EasyInApps_Purchaser>() ?? EasyInApps_Purchaser.instance)?.InitializeAllProducts(Android_Ids);

    /// <summary>The catalogue of the store settings: every product whose category the game knows.</summary>
    public static List<EasyInApps_Product> FromSettings(StoreSettings settings)
    {
        var list = new List<EasyInApps_Product>();
        foreach (var p in settings.Products)
        {
            if (!Enum.TryParse<InApp_Category>(p.Category, out var category))
            {
                Quibbo.Engine.Diagnostics.EngineLog.Warning($"Store settings: unknown category \"{p.Category}\" skipped");
                continue;
            }
            list.Add(new EasyInApps_Product { category = category, productType = p.Kind, product_ID = p.Id, hasTrail = p.HasTrial });
        }
        return list;
    }
}
