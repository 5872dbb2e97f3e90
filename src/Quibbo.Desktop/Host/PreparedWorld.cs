using Quibbo.Engine.Core;

namespace Quibbo.Desktop.Host;

/// <summary>A world being made on a worker at start-up, with the clock it runs on (see <see cref="HostSession.PrepareWorld"/>).</summary>
public sealed class PreparedWorld(Task<(HostFrameClock Clock, World World)> made)
{
    internal Task<(HostFrameClock Clock, World World)> Made { get; } = made;
}
