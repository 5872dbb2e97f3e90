/*
 * Plays one showing of a pop-up as a single chain, from half size up to maxScale and, after
 * animationDelay, down to minScale before hiding the object. StopAnimation ends the object's
 * animations and restores full size, but leaves it shown.
 */
using System.Numerics;
using Quibbo.Engine.Animation;

namespace Quibbo.Game.Widgets;

/// <summary>A jelly pop that shows its text, holds, shrinks away and hides itself.</summary>
public class JellyPopupVanishAnimation : Component
{
    public float animationDuration = 0.4f;
    public float animationDelay = 1f;
    public float maxScale = 1.15f;
    public float minScale;
    public GameObject? PopupText;

    public void PlayAmination()
    {
        Animate.Kill(gameObject);
        gameObject.SetActive(true);
        transform.localScale = new Vector3(0.5f, 0.5f, 1);
        new AnimationChain(this)
            .Then(() => Animate.Scale(transform, maxScale, animationDuration).SetEase(Ease.OutBack))
            .Do(() => PopupText?.SetActive(true))
            .Wait(animationDelay)
            .Then(() => Animate.Scale(transform, minScale, animationDuration).SetEase(Ease.InBack))
            .Do(() =>
            {
                gameObject.SetActive(false);
                // Full size returns only once the object is hidden, so the jump from minScale is
                // not seen.
                transform.localScale = Vector3.One;
            })
            .Play();
    }

    public void StopAnimation()
    {
        Animate.Kill(gameObject);
        transform.localScale = Vector3.One;
    }
}
