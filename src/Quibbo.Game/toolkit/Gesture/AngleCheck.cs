using System.Numerics;

namespace Quibbo.Game.Toolkit.Gesture;

/// <summary>The check button of a turning level: right when the picture stands at the wanted angle
/// (within the tolerance), else the cross.</summary>
public sealed class AngleCheck : BaseStage
{
    public RectTransform? target;
    public float rightAngle;
    public float tolerance = 15f;

    public override void PrepareView() { }

    public bool IsRight => target is not null
        && MathF.Abs(RotateObj.DeltaAngle(target.localRotationZ, rightAngle)) <= tolerance;

    public void OnClick_Check()
    {
        if (IsRight) AnswerRight(Vector2.Zero);
        else AnswerWrong(Vector2.Zero);
    }
}
