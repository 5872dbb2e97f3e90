namespace Quibbo.Game.Widgets;

/// <summary>The store's icon: it starts wiggling three seconds after the screen appears.</summary>
public class StoreTiltAnimation : TiltAnimation
{
    protected override void Start()
    {
        Capture();
        Invoke(nameof(Tilt), 3f);
    }
}
