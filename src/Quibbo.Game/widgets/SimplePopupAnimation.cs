using System.Numerics;

namespace Quibbo.Game.Widgets;

/// <summary>A pop-up that springs open: scale 0 to its size over half a second.</summary>
public class SimplePopupAnimation : Component
{
    public float SetScale = 1f;

    public void PlayAmination()
    {
        UiMotion.Kill(gameObject);
        transform.localScale = Vector3.Zero;
        UiMotion.ScaleTo(gameObject, new Vector3(SetScale, SetScale, 1), 0.5f, Ease.OutBack);
    }

    public void StopAnimation()
    {
        UiMotion.Kill(gameObject);
        transform.localScale = Vector3.One;
    }
}
