using Quibbo.Engine.UI;

namespace Quibbo.Game.Economy.Store;

/// <summary>A price label: when it shows, it writes the store's price of its product (and keeps its caption while none is known).</summary>
public class SetBuyAmount : Component
{
    public Text? buyinapp_Localizedprice;
    public InApp_Category thisPurchasing;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (buyinapp_Localizedprice is null) return;
        if (EasyInApps_Purchaser.instance?.GetProduct_Price(thisPurchasing) is { } price) buyinapp_Localizedprice.text = price;
    }
}
