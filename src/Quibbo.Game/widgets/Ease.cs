namespace Quibbo.Game.Widgets;

/// <summary>Shapes of a value's change over time.</summary>
public enum Ease { Linear, InQuad, InOutSine, OutBack, InBack, OutQuint }

public static class EaseCurves
{
    /// <summary>The eased share of the way at share <paramref name="t"/> of the time (both 0 to 1).</summary>
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        const float s = 1.70158f;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.OutBack => 1f + (s + 1f) * MathF.Pow(t - 1f, 3) + s * MathF.Pow(t - 1f, 2),
            Ease.InBack => (s + 1f) * t * t * t - s * t * t,
            Ease.OutQuint => 1f - MathF.Pow(1f - t, 5),
            _ => t,
        };
    }
}
