namespace Quibbo.Game.Core.Startup;

/// <summary>The single-instance rule: an instance counts only while it lives in the given world.</summary>
internal static class LiveInstance
{
    // A static field may still hold a manager of a world that was dropped (a test, a restart);
    // such an instance must not block the new one.
    public static bool IsLiveIn(this Component? c, World world) =>
        c is { IsDestroyed: false } && c.gameObject.World == world && !c.gameObject.IsDestroyed && c.gameObject.IsLive;

    /// <summary>The instance when it lives in the current world, else null.</summary>
    public static T? InCurrentWorld<T>(T? c) where T : Component =>
        World.Current is { } w && c.IsLiveIn(w) ? c : null;
}
