using System.Numerics;

namespace Quibbo.Game.Toolkit.Gesture;

/// <summary>The check button of a turning level: right when the picture stands at the wanted angle
/// (within the tolerance), else the cross.</summary>
public sealed class AngleCheck : BaseStage
{
    public RectTransform? target;
    public float rightAngle;
    public float tolerance = 15f;
    /// <summary>The turn after which the picture looks the same again: 360 for most, 90 for a plus
    /// sign or a square, so that each of its look-alike angles counts.</summary>
    public float period = 360f;

    public override void PrepareView() { }

    public bool IsRight => target is not null && MathF.Abs(Off(target.localRotationZ)) <= tolerance;

    /// <summary>How far the angle lies from the nearest of the right angles.</summary>
    private float Off(float angle)
    {
        var d = RotateObj.DeltaAngle(angle, rightAngle);
        if (period <= 0f || period >= 360f) return d;
        d %= period;
        if (d > period / 2f) d -= period;
        if (d < -period / 2f) d += period;
        return d;
    }

    public void OnClick_Check()
    {
        if (IsRight) AnswerRight(Vector2.Zero);
        else AnswerWrong(Vector2.Zero);
    }
}
