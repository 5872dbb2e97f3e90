/*
 * Drives the scale of playButton, or of its own object when none is set. PlayAmination hides the
 * button and leads to Show, directly or after the delay, and Show pops it in and starts an endless
 * loop. Pointer events replace whatever is running: down squeezes, up and click both go to
 * Breathe.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Input;

namespace Quibbo.Game.Widgets;

/// <summary>
/// The big Play button: it pops in after a delay and then breathes; pressing squeezes it, and
/// letting go sets it breathing again.
/// </summary>
public class PlayButtonAnimation : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public GameObject? playButton;
    public float animationDelay;
    public bool playOnAwake = true;
    /// <summary>
    /// Shapes only the loop that follows the pop-in; after a press, Breathe uses its own fixed ease
    /// and a slower 0.8 second swing.
    /// </summary>
    public Ease ease = Ease.InOutSine;

    private RectTransform Target => (playButton ?? gameObject).transform;

    protected override void Start()
    {
        if (!playOnAwake)
        {
            EngineLog.Warning("PlayOnAwake is false for : " + name);
            return;
        }
        PlayAmination();
    }

    public void PlayAmination()
    {
        var button = playButton ?? gameObject;
        Animate.Kill(button);
        button.SetActive(false);
        if (animationDelay <= 0f) Show();
        else Invoke(nameof(Show), animationDelay);
    }

    public void Show()
    {
        var button = playButton ?? gameObject;
        button.SetActive(true);
        Target.localScale = Vector3.Zero;
        Animate.Scale(Target, Vector3.One, 0.5f).SetEase(Ease.OutBack).OnComplete(() =>
            Animate.Scale(Target, new Vector3(1.1f, 1.1f, 1), 0.5f).SetEase(ease).SetLoops(-1, LoopKind.Yoyo));
    }

    public void OnPointerDown(PointerEventData e)
    {
        // The endless loop would otherwise keep writing the scale against the squeeze.
        Animate.Kill(Target);
        Animate.Scale(Target, new Vector3(0.9f, 0.9f, 1), 0.1f).SetEase(Ease.InOutSine);
    }

    public void OnPointerUp(PointerEventData e) => Breathe();

    public void OnPointerClick(PointerEventData e) => Breathe();

    private void Breathe()
    {
        // One press can bring both an up and a click; killing first means the second call replaces
        // the loop instead of adding another.
        Animate.Kill(Target);
        Animate.Scale(Target, new Vector3(1.1f, 1.1f, 1), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
    }

    public void StopAnimation()
    {
        // Drops a Show still waiting on the delay, which would bring the button back after the
        // stop.
        CancelInvoke();
        Animate.Kill(Target);
        Target.localScale = Vector3.One;
    }
}
