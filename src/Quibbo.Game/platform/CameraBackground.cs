namespace Quibbo.Game.Platform;

/// <summary>The colour the renderer clears the phone screen with (the main camera's background).</summary>
public sealed class CameraBackground
{
    public Color backgroundColor = new(0.1f, 0.1f, 0.12f);
}
