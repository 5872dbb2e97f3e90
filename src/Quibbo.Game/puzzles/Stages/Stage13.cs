using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Bring one picture to another: as soon as they are closer than 200 units, the level is won.</summary>
public sealed class Stage13 : BaseStage
{
    public const float NearDistance = 200f;

    public RectTransform? mainObject;
    public RectTransform? resultObject;

    public override void PrepareView() { }

    protected override void Update()
    {
        if (mainObject is null || resultObject is null) return;
        if (DragRule.Distance3D(mainObject.localPosition, resultObject.localPosition) < NearDistance) AnswerRight(Vector2.Zero);
    }

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);
}
