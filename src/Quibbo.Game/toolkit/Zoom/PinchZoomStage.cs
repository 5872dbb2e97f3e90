using System.Numerics;
using Quibbo.Engine.Input;

namespace Quibbo.Game.Toolkit.Zoom;

/// <summary>
/// A stage whose picture the player enlarges with two fingers (or the wheel over it). The picture's
/// pointer down and up call <see cref="FingerIsOnObject"/> and <see cref="FingerIsNotOnObject"/>;
/// its scroll calls <see cref="OnScrollZoom"/>. Members say what is zoomed, when they are finished
/// and what a pinch step leads to.
/// </summary>
public abstract class PinchZoomStage : BaseStage
{
    public float zoomSpeed = 0.5f;
    public float minZoom = 1f;
    public float maxZoom = 5f;
    public float currentZoom = 1f;
    public bool allowpinchZoom;

    /// <summary>The transform the pinch scales.</summary>
    protected abstract RectTransform? Zoomed { get; }

    /// <summary>A finished member no longer zooms.</summary>
    protected abstract bool Finished { get; }

    /// <summary>After each pinch step.</summary>
    protected virtual void AfterPinch() { }

    /// <summary>Shows the zoom on the picture.</summary>
    protected virtual void ApplyScale(RectTransform t) => t.localScale = new Vector3(currentZoom, currentZoom, 1);

    public override void PrepareView() { }

    public void FingerIsOnObject() => allowpinchZoom = true;

    public void FingerIsNotOnObject() => allowpinchZoom = false;

    protected override void Update()
    {
        if (!allowpinchZoom || Finished) return;
        if (PinchRule.Spread(World.Input) is not { } spread) return;
        Step(spread);
    }

    /// <summary>The wheel over the picture pinches: one notch is a small spread.</summary>
    public void OnScrollZoom(PointerEventData e)
    {
        if (Finished || e.scrollDelta.Y == 0) return;
        Step(PinchRule.WheelSpread(e));
    }

    private void Step(float spread)
    {
        currentZoom = PinchRule.Apply(currentZoom, spread, zoomSpeed, minZoom, maxZoom);
        if (Zoomed is { } t) ApplyScale(t);
        AfterPinch();
    }
}
