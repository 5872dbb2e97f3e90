using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.Jigsaw;

/// <summary>
/// A jigsaw: pieces come off a stack one at a time, are dragged to their slots and snap in when let
/// go close enough. The level is won when every piece is in. Each piece and slot carries a
/// <see cref="JigsawPair"/>; <see cref="pairs"/> lists the pieces in stack order.
/// </summary>
public sealed class JigSaw : BaseStage
{
    public GameObject? Container;
    public List<JigsawPair> pairs = new();
    public bool isChecked;
    public GameObject? dragPiece;
    public float distanceOffset = 0.3f;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        dragPiece = e.pointerDrag;
        DragRule.FreeMove(e);
    }

    /// <summary>Bound to the drag of a piece with the stack's place: once the piece has left the stack,
    /// the next piece shows.</summary>
    public void TurnNextOnNextPiece(RectTransform pieceParent)
    {
        if (dragPiece is null || pairs.Count == 0) return;
        var i = pairs.FindLastIndex(p => p.gameObject.name == dragPiece.name);
        if (i < 0) i = 0;
        if (DragRule.Distance2D(dragPiece.transform.position, pieceParent.position) < distanceOffset) return;
        if (i + 1 < pairs.Count && !pairs[i + 1].gameObject.activeSelf) pairs[i + 1].gameObject.SetActive(true);
    }

    /// <summary>A piece was let go.</summary>
    public void OnShapeClickUp(JigsawPair shape)
    {
        if (shape.connected) return;
        if (shape.CheckResult(distanceOffset)) MainCheckResult();
    }

    /// <summary>Once only: every piece in its slot wins.</summary>
    public void MainCheckResult()
    {
        if (isChecked || pairs.Count == 0) return;
        foreach (var p in pairs)
            if (!p.connected) return;
        isChecked = true;
        AnswerRight(Vector2.Zero);
    }
}
