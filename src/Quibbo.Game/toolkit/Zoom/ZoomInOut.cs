using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.Zoom;

/// <summary>Zoom in all the way without pulling the two figures apart: moving one is wrong and it slides back.</summary>
public sealed class ZoomInOut : PinchZoomStage
{
    /// <summary>How far a figure may stray from its place before it counts as moved.</summary>
    public const float StrayDistance = 20f;

    public RectTransform? zoomObj;
    public RectTransform? boy;
    public RectTransform? girl;
    public RectTransform? girlPos;
    public RectTransform? boyPos;
    public bool isCompleted;

    protected override RectTransform? Zoomed => zoomObj;
    protected override bool Finished => isCompleted;

    protected override void AfterPinch()
    {
        if (isCompleted || currentZoom < maxZoom) return;
        isCompleted = true;
        AnswerRight(Vector2.Zero);
    }

    public void OnDragItemResult1(PointerEventData e)
    {
        if (isCompleted) return;
        DragRule.HorizontalMove(e.pointerDrag?.transform ?? transform, e);
    }

    public void OnDragEnd(PointerEventData e)
    {
        SendBack(boy, boyPos);
        SendBack(girl, girlPos);
    }

    private void SendBack(RectTransform? figure, RectTransform? home)
    {
        if (figure is null || home is null) return;
        if (DragRule.Distance3D(figure.localPosition, home.localPosition) < StrayDistance) return;
        var to = home.localPosition;
        Animate.AnchorPos(figure, new Vector2(to.X, to.Y), 0.5f);
        AnswerWrong(Vector2.Zero);
    }
}
