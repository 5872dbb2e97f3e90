namespace Quibbo.Game.Platform;

/// <summary>The operating system's figure of memory available to start new work, in bytes.</summary>
public interface IAvailableMemory
{
    /// <summary>Available bytes; throws when the system cannot tell.</summary>
    long AvailableBytes();
}
