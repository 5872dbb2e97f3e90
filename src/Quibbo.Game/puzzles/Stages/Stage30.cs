using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Zoom;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Spread two fingers to make the picture bigger: the level is won after a step that leaves it
/// more than one step above its full size. On the desktop Ctrl-drag or the wheel over it pinch.</summary>
public sealed class Stage30 : BaseStage
{
    public float _zoomSpeed = 0.01f;
    public RectTransform? _zoomObject;

    public override void PrepareView() { }

    protected override void Update()
    {
        if (GrowingPinch.Spread(World.Input) is { } spread) Pinch(spread);
    }

    /// <summary>The wheel over the picture pinches.</summary>
    public void OnScrollZoom(PointerEventData e)
    {
        if (e.scrollDelta.Y != 0) Pinch(GrowingPinch.WheelSpread(e));
    }

    private void Pinch(float spread)
    {
        if (_zoomObject is null || GrowingPinch.Step(_zoomObject, spread, _zoomSpeed) is not { } step) return;
        if (_zoomObject.localScale.X - step > 1f) AnswerRight(Vector2.Zero);
    }
}
