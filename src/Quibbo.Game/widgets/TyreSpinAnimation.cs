using Quibbo.Engine.Animation;

namespace Quibbo.Game.Widgets;

/// <summary>A badge that keeps turning about its centre.</summary>
public class TyreSpinAnimation : Component
{
    /// <summary>Seconds per full turn.</summary>
    public float rotationSpeed = 4f;

    public void PlayAmination()
    {
        Animate.Kill(gameObject);
        Animate.RotateZ(transform, -360f, rotationSpeed).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopKind.Incremental);
    }

    public void StopAnimation() => Animate.Kill(gameObject);
}
