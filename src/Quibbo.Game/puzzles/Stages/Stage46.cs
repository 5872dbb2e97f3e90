using System.Numerics;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Rub the paint away: every rub takes a tenth of its alpha; once it is gone, the next rub wins.
/// Ten tenths in single precision leave the alpha just below zero, so the eleventh rub is the winning one.</summary>
public sealed class Stage46 : BaseStage
{
    public const float Step = 0.1f;

    public Image? _paint;
    public float _paintAlpha = 1f;

    public override void PrepareView() => _paintAlpha = 1f;

    protected override void Start() => _paintAlpha = 1f;

    public void RemoveAlphaPaint()
    {
        if (_paintAlpha >= 0f)
        {
            _paintAlpha -= Step;
            if (_paint is not null) _paint.color = new Color(1f, 1f, 1f, _paintAlpha);
            return;
        }
        AnswerRight(Vector2.Zero);
    }
}
