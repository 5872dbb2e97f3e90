using Quibbo.Engine.Core;

namespace Quibbo.Desktop.Host;

/// <summary>The window's frame time, handed to the world once per frame.</summary>
public sealed class HostFrameClock : IFrameClock
{
    private double _next;

    public void Set(double seconds) => _next = Math.Max(0, seconds);

    public double NextFrameSeconds() => _next;
}
