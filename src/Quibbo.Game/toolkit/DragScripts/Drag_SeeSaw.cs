using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.DragScripts;

/// <summary>Drag the girl (a physics body) to her end of the seesaw and it tips.</summary>
public sealed class Drag_SeeSaw : BaseStage
{
    public GameObject? seeSaw;
    public GameObject? seeSaw2;
    public RectTransform? girl;
    public RectTransform? endPos;
    public float dragSpeed = 0.005f;
    public float offset;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        if (e.pointerDrag is not { } g) return;
        if (g.GetComponent<Rigidbody2D>() is { } body) DragRule.PhysicsMove(body, e, dragSpeed);
        else DragRule.FreeMove(g.transform, e);
        if (girl is null || endPos is null) return;
        // A pending physics move counts already: where the body is about to be.
        var at = girl.gameObject.GetComponent<Rigidbody2D>() is { } b ? girl.parent!.InverseTransformPoint(b.position) : new Vector2(girl.localPosition.X, girl.localPosition.Y);
        if (Vector2.Distance(at, new Vector2(endPos.localPosition.X, endPos.localPosition.Y)) <= offset) StartCoroutine(LevelClear());
    }

    private IEnumerator LevelClear()
    {
        seeSaw?.SetActive(false);
        seeSaw2?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        AnswerRight(Vector2.Zero);
    }
}
