using System.Numerics;
using Quibbo.Engine.Animation;

namespace Quibbo.Game.Widgets;

/// <summary>A puff of smoke that rises and swells, then starts again from where it began.</summary>
public class SmokeAnimation : Component
{
    public float animationDuration = 1.5f;
    public Ease ease = Ease.OutQuad;
    public float maxScale = 1.4f;
    public float minScale = 0.6f;
    public float animationDelay;

    /// <summary>How far the puff rises, in world units (canvas units ÷ 227.2).</summary>
    public float rise = 0.75f;

    private Vector3 _start, _raised;

    protected override void Start()
    {
        _start = transform.position;
        _raised = _start + new Vector3(0, rise, 0);
        Invoke(nameof(PlayAnimation), animationDelay);
    }

    public void PlayAnimation()
    {
        Animate.Kill(gameObject);
        transform.position = _start;
        transform.localScale = new Vector3(minScale, minScale, 1);
        Animate.Scale(transform, maxScale, animationDuration).SetEase(ease);
        Animate.Move(transform, _raised, animationDuration).SetEase(ease).OnComplete(PlayAnimation);
    }

    public void StopAnimation()
    {
        CancelInvoke();
        Animate.Kill(gameObject);
    }
}
