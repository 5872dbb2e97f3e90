using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>
/// Bring the ship to its passenger: once <see cref="_tar1"/> and <see cref="_tar2"/> (the ship) are
/// within 200 units, the ship hovers 360 units above the passenger, the mask comes off and the level
/// is won. The five others go home when let go (<see cref="ResetPos"/>); a ship let go too far away
/// goes back to where it started (<see cref="ResetShip"/>).
/// </summary>
public sealed class Stage45 : BaseStage
{
    public const float NearDistance = 200f;
    public const float HoverHeight = 360f;

    public RectTransform? o1, o2, o3, o4, o5;
    public Vector3 or1, or2, or3, or4, or5;
    public Vector3 _ship;
    public RectTransform? _tar1;
    public RectTransform? _tar2;
    public bool _getObject;
    public GameObject? mask;

    public override void PrepareView() { }

    protected override void Start()
    {
        or1 = o1?.localPosition ?? Vector3.Zero;
        or2 = o2?.localPosition ?? Vector3.Zero;
        or3 = o3?.localPosition ?? Vector3.Zero;
        or4 = o4?.localPosition ?? Vector3.Zero;
        or5 = o5?.localPosition ?? Vector3.Zero;
        _ship = _tar2?.localPosition ?? Vector3.Zero;
    }

    private bool Near => _tar1 is not null && _tar2 is not null
        && DragRule.Distance3D(_tar1.localPosition, _tar2.localPosition) < NearDistance;

    public void OnDragItem(PointerEventData e)
    {
        if (_getObject) return;
        DragRule.FreeMove(e);
        if (!Near) return;
        _getObject = true;
        _tar2!.localPosition = _tar1!.localPosition + new Vector3(0, HoverHeight, 0);
        mask?.SetActive(false);
        AnswerRight(Vector2.Zero);
    }

    /// <summary>End of a drag of one of the others: they all go home. Once the passenger is aboard
    /// nothing moves any more (the passenger carried under the ship stays under it).</summary>
    public void ResetPos()
    {
        if (_getObject) return;
        StartPositions.PutBack(o1, or1);
        StartPositions.PutBack(o2, or2);
        StartPositions.PutBack(o3, or3);
        StartPositions.PutBack(o4, or4);
        StartPositions.PutBack(o5, or5);
    }

    /// <summary>End of a drag of the ship: back to its start unless it reached its passenger.</summary>
    public void ResetShip()
    {
        if (!_getObject && !Near) StartPositions.PutBack(_tar2, _ship);
    }
}
