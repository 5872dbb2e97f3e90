namespace Quibbo.Engine.Animation;

/// <summary>
/// The shape of a value animation over its duration. Formulas are the standard ones; the back
/// eases overshoot by 1.70158 unless the animation sets another overshoot.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuint,
    OutQuint,
    InOutQuint,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,

    /// <summary>Plain "ease-in": the quadratic one, the same as <see cref="InQuad"/>.</summary>
    EaseIn = InQuad,
}
