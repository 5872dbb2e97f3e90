using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.Zoom;

/// <summary>Enlarge the picture all the way, then drag the body onto it. Before full zoom the drop counts for nothing.</summary>
public sealed class ZoomDrag : PinchZoomStage
{
    public Rigidbody2D? rb;
    public bool isGameOver;
    public float dragSpeed = 0.0075f;
    public bool isDragging = true;
    public RectTransform? zoomObj;
    public bool reachReqZoom;
    public RectTransform? dragObj;
    public float offset;

    protected override RectTransform? Zoomed => zoomObj;
    protected override bool Finished => isGameOver;
    protected override void AfterPinch() => reachReqZoom = currentZoom >= maxZoom;

    public void OnDragItem(PointerEventData e)
    {
        if (isGameOver || !isDragging || rb is null) return;
        DragRule.PhysicsMove(rb, e, dragSpeed);
        CheckDropped();
    }

    /// <summary>The body moves at the next physics step; the drop is also looked for once it has,
    /// while a drag is on, so a fast last stroke counts at any frame rate.</summary>
    protected override void Update()
    {
        base.Update();
        if (!isGameOver && isDragging && World.Input.touchCount == 1) CheckDropped();
    }

    private void CheckDropped()
    {
        if (zoomObj is null || dragObj is null || !reachReqZoom) return;
        if (DragRule.Distance2D(zoomObj.localPosition, dragObj.localPosition) > offset) return;
        isGameOver = true;
        AnswerRight(Vector2.Zero);
    }

    /// <summary>Dragging pauses for a moment (after a bump).</summary>
    public void ResetPOS() => StartCoroutine(PauseDrag(this));

    public void LevelCleared() => isGameOver = true;

    private static IEnumerator PauseDrag(ZoomDrag z)
    {
        z.isDragging = false;
        yield return new WaitForSeconds(0.2f);
        z.isDragging = true;
    }
}
