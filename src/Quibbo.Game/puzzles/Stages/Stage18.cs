using System.Numerics;
using Quibbo.Engine.Input;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Stretch the animal: a press that ends at least 50 units higher than it began makes it
/// taller, and that wins.</summary>
public sealed class Stage18 : BaseStage
{
    public const float StretchDistance = 50f;
    public static readonly Vector3 StretchedScale = new(1f, 1.2f, 1f);

    public float _start;
    public float _end;
    public GameObject? _deer;

    public override void PrepareView() { }

    public void StartPress(PointerEventData e) => _start = GameHelper.ToCanvasPoint(e.position).Y;

    public void ReleasePress(PointerEventData e)
    {
        _end = GameHelper.ToCanvasPoint(e.position).Y;
        if (_end - _start < StretchDistance) return;
        if (_deer is not null) _deer.transform.localScale = StretchedScale;
        AnswerRight(Vector2.Zero);
    }
}
