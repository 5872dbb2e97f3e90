namespace Quibbo.Engine.Core;

/// <summary>Time as the current frame sees it.</summary>
public sealed class FrameTime
{
    /// <summary>Longest frame the game will simulate; longer gaps (a debugger pause) are clipped.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float time { get; private set; }
    public float unscaledTime { get; private set; }
    public float timeScale { get; set; } = 1f;
    public int frameCount { get; private set; }
    public float fixedDeltaTime { get; set; } = 1f / 50f;

    /// <summary>Frames per second the window aims for: 60, or 120 on some levels.</summary>
    public int targetFrameRate { get; set; } = 60;

    internal void Advance(double seconds)
    {
        var raw = (float)Math.Clamp(seconds, 0, MaxDeltaTime);
        unscaledDeltaTime = raw;
        deltaTime = raw * timeScale;
        unscaledTime += raw;
        time += deltaTime;
        frameCount++;
    }
}
