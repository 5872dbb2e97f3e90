/*
 * Gives its object an endless turn at constant speed, begun from Start when playOnAwake is set or
 * by an outside call.
 */
using Quibbo.Engine.Animation;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Game.Widgets;

/// <summary>A badge that keeps turning about its centre.</summary>
public class TyreSpinAnimation : Component
{
    public float animationDelay;

    public bool playOnAwake = true;

    /// <summary>Seconds per full turn.</summary>
    public float rotationSpeed = 4f;

    protected override void Start()
    {
        if (playOnAwake) PlayAmination();
        else EngineLog.Warning("PlayOnAwake is false for : " + name);
    }

    public void PlayAmination()
    {
        Animate.Kill(gameObject);
        // Each loop adds 360 degrees to the last, so no jump shows; 4 seconds a turn is 90 degrees
        // a second.
        Animate.RotateZ(transform, -360f, rotationSpeed).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopKind.Incremental)
            .SetDelay(animationDelay);
    }

    public void StopAnimation() => Animate.Kill(gameObject);
}
