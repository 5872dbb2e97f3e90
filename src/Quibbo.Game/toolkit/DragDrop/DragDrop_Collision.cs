using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.DragDrop;

/// <summary>A picture on a physics body is dragged through a gap; touching the barbed wire sends
/// it home with a cross (its <see cref="Cookie"/> reports the touch). At the hook it drops below.</summary>
public sealed class DragDrop_Collision : BaseStage
{
    public RectTransform? mainObject;
    public RectTransform? resultObject;
    public RectTransform? targetObject;
    public RectTransform? hooktop;
    public RectTransform? hookbottom;
    public bool isCompleted;
    public Vector3 startPos;
    public float offset;
    public bool isDragging = true;
    public float dragSpeed = 0.005f;

    public override void PrepareView() { }

    protected override void Start() { if (mainObject is not null) startPos = mainObject.localPosition; }

    private Rigidbody2D? Body => mainObject?.gameObject.GetComponent<Rigidbody2D>();

    public void OnDragItem(PointerEventData e)
    {
        if (isCompleted || !isDragging || mainObject is null) return;
        if (Body is { } body) DragRule.PhysicsMove(body, e, dragSpeed);
        else DragRule.FreeMove(mainObject, e);
        CheckResult();
    }

    /// <summary>Where the body is about to be: a pending drag move counts already.</summary>
    private Vector2 MainWorld => Body?.position ?? new Vector2(mainObject!.position.X, mainObject.position.Y);

    public void CheckResult()
    {
        if (mainObject is null || resultObject is null) return;
        var at = MainWorld;
        if (Vector2.Distance(at, new Vector2(resultObject.position.X, resultObject.position.Y)) < offset)
        {
            isCompleted = true;
            StartCoroutine(Right());
            return;
        }
        if (hooktop is not null && hookbottom is not null && hooktop.position.Y <= at.Y + offset)
        {
            MoveTo(new Vector2(hookbottom.position.X, hookbottom.position.Y));
            isDragging = false;
        }
    }

    private void MoveTo(Vector2 world)
    {
        if (Body is { } body) body.position = world;
        else if (mainObject is not null) mainObject.position = new Vector3(world, mainObject.position.Z);
    }

    private IEnumerator Right()
    {
        yield return new WaitForSeconds(0.1f);
        AnswerRight(new Vector2(startPos.X, startPos.Y));
    }

    public void OnDragEnd(PointerEventData e) => isDragging = true;

    /// <summary>The picture touched the wire: home, a cross, and no more dragging until let go.</summary>
    public void OnCollideWithWire()
    {
        if (isCompleted || mainObject is null) return;
        if (Body is { } body)
        {
            body.velocity = Vector2.Zero;
            var home = mainObject.parent is { } p ? p.TransformPoint(new Vector2(startPos.X, startPos.Y)) : new Vector2(startPos.X, startPos.Y);
            body.position = home;
        }
        else mainObject.localPosition = startPos;
        AnswerWrong(Vector2.Zero);
        isDragging = false;
    }
}
