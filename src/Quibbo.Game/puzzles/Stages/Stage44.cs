using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>
/// Bring one thing to another and the two people are glad: the first time <see cref="_tar1"/> comes
/// within 100 units of <see cref="_tar2"/>, both show their happy pictures, the second one goes
/// and the level is won. Four other pictures can be pushed about and go home when let go
/// (<see cref="ResetPos"/>); the carried one goes home too unless it was brought close enough
/// (<see cref="ResetNotice"/>).
/// </summary>
public sealed class Stage44 : BaseStage
{
    public const float NearDistance = 100f;

    public RectTransform? _tar1;
    public RectTransform? _tar2;
    public bool _getObject;
    public Image? _man;
    public Image? _girl;
    [SpriteKey] public string? _manFinish;
    [SpriteKey] public string? _girlFinish;
    public RectTransform? o1, o2, o3, o4, o5;
    public Vector3 or1, or2, or3, or4, or5;

    public override void PrepareView() { }

    protected override void Start()
    {
        or1 = o1?.localPosition ?? Vector3.Zero;
        or2 = o2?.localPosition ?? Vector3.Zero;
        or3 = o3?.localPosition ?? Vector3.Zero;
        or4 = o4?.localPosition ?? Vector3.Zero;
        or5 = o5?.localPosition ?? Vector3.Zero;
    }

    private bool Near => _tar1 is not null && _tar2 is not null
        && DragRule.Distance3D(_tar1.localPosition, _tar2.localPosition) < NearDistance;

    protected override void Update()
    {
        if (_getObject || !Near) return;
        _getObject = true;
        if (_man is not null && _manFinish is not null) _man.sprite = _manFinish;
        if (_girl is not null && _girlFinish is not null) _girl.sprite = _girlFinish;
        _tar2?.gameObject.SetActive(false);
        AnswerRight(Vector2.Zero);
    }

    /// <summary>A drag of any of the level's movable pictures: a free move until the level is won.</summary>
    public void OnDragItem(PointerEventData e)
    {
        if (_getObject) return;
        DragRule.FreeMove(e);
    }

    /// <summary>End of a drag of one of the four others: they all go home.</summary>
    public void ResetPos()
    {
        StartPositions.PutBack(o1, or1);
        StartPositions.PutBack(o2, or2);
        StartPositions.PutBack(o3, or3);
        StartPositions.PutBack(o4, or4);
    }

    /// <summary>End of a drag of the carried one: home again unless it reached the other.</summary>
    public void ResetNotice()
    {
        if (_tar1 is null || _tar2 is null || !Near) StartPositions.PutBack(o5, or5);
    }
}
