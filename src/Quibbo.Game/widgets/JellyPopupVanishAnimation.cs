using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Routines;

namespace Quibbo.Game.Widgets;

/// <summary>
/// A pop-up that wobbles open from half size, shows its text for a while and shrinks away on its
/// own. Playing it again while it shows starts it over.
/// </summary>
public class JellyPopupVanishAnimation : Component
{
    public float animationDuration = 0.4f;

    /// <summary>Seconds the pop-up stays open once grown.</summary>
    public float animationDelay = 1.5f;

    public float maxScale = 1f;
    public float minScale;

    /// <summary>Shown once the pop-up has grown; may be empty.</summary>
    public GameObject? PopupText;

    public void PlayAmination()
    {
        Animate.Kill(gameObject);
        StopAllCoroutines();
        gameObject.SetActive(true);
        PopupText?.SetActive(false);
        transform.localScale = new Vector3(0.5f, 0.5f, 1);
        Animate.Scale(transform, new Vector3(maxScale, maxScale, 1), animationDuration).SetEase(Ease.OutBack)
            .OnComplete(() => StartCoroutine(HoldThenVanish()));
    }

    private System.Collections.IEnumerator HoldThenVanish()
    {
        PopupText?.SetActive(true);
        yield return new WaitForSeconds(animationDelay);
        Animate.Scale(transform, new Vector3(minScale, minScale, 1), animationDuration).SetEase(Ease.InBack).OnComplete(() =>
        {
            gameObject.SetActive(false);
            transform.localScale = Vector3.One;
        });
    }

    public void StopAnimation()
    {
        Animate.Kill(gameObject);
        StopAllCoroutines();
        transform.localScale = Vector3.One;
    }
}
