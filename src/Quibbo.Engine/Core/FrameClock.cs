namespace Quibbo.Engine.Core;

/// <summary>Source of frame durations. The window turns its own frame time into one of these.</summary>
public interface IFrameClock
{
    /// <summary>Unscaled seconds since the previous frame.</summary>
    double NextFrameSeconds();
}

/// <summary>A clock that tests and headless tools step exactly.</summary>
public sealed class ManualClock : IFrameClock
{
    public ManualClock(double step = 1.0 / 60.0) => Step = step;

    /// <summary>Seconds each frame lasts.</summary>
    public double Step { get; set; }

    public double NextFrameSeconds() => Step;
}
