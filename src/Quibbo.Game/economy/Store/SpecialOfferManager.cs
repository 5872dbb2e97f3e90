using Quibbo.Engine.Animation;
using Quibbo.Game.Platform;

namespace Quibbo.Game.Economy.Store;

/// <summary>
/// A special-offer pop-up with two bundles of bulbs and ads removed. It starts at most one
/// purchase; when the purchase is confirmed, a "purchase successful" line flies up and the
/// dialog closes half a second after it arrives.
/// </summary>
public class SpecialOfferManager : Component, ISpecialOfferDialog
{
    public bool allowPurchase = true;
    public GameObject? successText;
    public RectTransform? targetPosition;
    public IHaptics? hapticVib;

    protected override void Awake() => hapticVib ??= Device.Haptics(World);

    public void OnClick_CoolestOffer()
    {
        if (allowPurchase) MyAddManager.my_RequestFor_CoolestOffer();
        allowPurchase = false;
    }

    public void OnClick_BestOffer()
    {
        if (allowPurchase) MyAddManager.my_RequestFor_BestOffer();
        allowPurchase = false;
    }

    public void ShowPurchaseSuccessfull()
    {
        if (Constant_s.IsVibration) hapticVib?.Buzz(0.2f);
        if (successText is null || targetPosition is null)
        {
            Invoke(nameof(OnClick_CloseButton), 0.5f);
            return;
        }
        successText.SetActive(true);
        Animate.Move(successText.transform, targetPosition.position, 2f).OnComplete(() =>
        {
            successText.SetActive(false);
            Invoke(nameof(OnClick_CloseButton), 0.5f);
        });
    }

    public void OnClick_CloseButton() => Destroy(gameObject);
}
