using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Swipe the door open and mum is behind it. The decoys can be pushed about, but each goes
/// back to its place when let go.</summary>
public sealed class Stage49 : BaseStage
{
    public const float SwipeDistance = 20f;

    public GameObject? _mum;
    public GameObject? _door;
    public List<RectTransform?> wrongs = new();
    public List<Vector3> wrongPositions = new();

    private bool _opened;

    public override void PrepareView() { }

    protected override void Start() =>
        wrongPositions = wrongs.Select(w => w?.localPosition ?? Vector3.Zero).ToList();

    /// <summary>A drag on the door: a swipe opens it.</summary>
    public void OnDragItem(PointerEventData e)
    {
        if (_opened || !StageRestart.IsSwipe(e, SwipeDistance)) return;
        _opened = true;
        _door?.SetActive(false);
        _mum?.SetActive(true);
        AnswerRight(Vector2.Zero);
    }

    public void OnDragFalseItem(PointerEventData e) => DragRule.FreeMove(e);

    /// <summary>End of a decoy's drag: the first decoy away from its place goes back.</summary>
    public void OnDragEnd()
    {
        for (var i = 0; i < wrongs.Count && i < wrongPositions.Count; i++)
        {
            var w = wrongs[i];
            if (w is null || !DragRule.HasMoved(w.localPosition, wrongPositions[i])) continue;
            w.localPosition = wrongPositions[i];
            return;
        }
    }
}
