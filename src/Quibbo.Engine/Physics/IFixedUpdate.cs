namespace Quibbo.Engine.Physics;

/// <summary>
/// Work that must run once per fixed physics step rather than once per frame (steady pushes,
/// racers that advance by the step time). Register with <see cref="Physics2D.RegisterFixedUpdate"/>;
/// a component receiver is called only while it is active and enabled, and is dropped once destroyed.
/// </summary>
public interface IFixedUpdate
{
    /// <summary>Called before each fixed step; <c>World.Time.fixedDeltaTime</c> is the step length.</summary>
    void FixedUpdate();
}
