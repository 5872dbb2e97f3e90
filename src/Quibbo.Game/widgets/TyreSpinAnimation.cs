namespace Quibbo.Game.Widgets;

/// <summary>A badge that keeps turning about its centre.</summary>
public class TyreSpinAnimation : Component
{
    /// <summary>Seconds per full turn.</summary>
    public float rotationSpeed = 4f;

    public void PlayAmination()
    {
        UiMotion.Kill(gameObject);
        UiMotion.SpinForever(gameObject, 360f, rotationSpeed);
    }

    public void StopAnimation() => UiMotion.Kill(gameObject);
}
