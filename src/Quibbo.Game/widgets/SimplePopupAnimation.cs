using System.Numerics;
using Quibbo.Engine.Animation;

namespace Quibbo.Game.Widgets;

/// <summary>A pop-up that springs open: scale 0 to its size over half a second.</summary>
public class SimplePopupAnimation : Component
{
    public float SetScale = 1f;

    public void PlayAmination()
    {
        Animate.Kill(gameObject);
        transform.localScale = Vector3.Zero;
        Animate.Scale(transform, new Vector3(SetScale, SetScale, 1), 0.5f).SetEase(Ease.OutBack);
    }

    public void StopAnimation()
    {
        Animate.Kill(gameObject);
        transform.localScale = Vector3.One;
    }
}
