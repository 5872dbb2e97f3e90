namespace Quibbo.Game.Economy;

/// <summary>
/// The purchaser as the reward dispatcher sees it: a persistent component that starts a purchase
/// of a catalogue product and runs the completion only when the purchase service confirms that
/// very product. The dispatcher finds it among the live objects; without one, nothing is bought.
/// </summary>
public interface IInAppPurchaser
{
    void BuyProduct(InApp_Category type, Action onCompleteAction);

    void RestorePurchases();
}
