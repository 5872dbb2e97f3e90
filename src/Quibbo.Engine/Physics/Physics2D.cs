using System.Numerics;
using Quibbo.Engine.Core;

namespace Quibbo.Engine.Physics;

/// <summary>The physics of the current world, for scripts: settings, point, circle and ray tests.</summary>
public static class Physics2D
{
    /// <summary>Layer that the default masks leave out.</summary>
    public const int IgnoreRaycastLayer = 1 << 2;

    public const int AllLayers = ~0;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    /// <summary>The current world's physics (made on first use).</summary>
    public static PhysicsWorld2D Current =>
        (World.Current ?? throw new InvalidOperationException("no world")).System<PhysicsWorld2D>();

    public static Vector2 gravity
    {
        get => Current.gravity;
        set => Current.gravity = value;
    }

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) => Current.OverlapPoint(point, layerMask);
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers) => Current.OverlapPointAll(point, layerMask);
    public static Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = DefaultRaycastLayers) => Current.OverlapCircle(centre, radius, layerMask);
    public static Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask = DefaultRaycastLayers) => Current.OverlapCircleAll(centre, radius, layerMask);

    /// <summary>The nearest collider along a ray (or the one its start lies in). An infinite distance means
    /// far beyond the screen.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Current.Raycast(origin, direction, distance, layerMask);

    /// <summary>Every collider along a ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Current.RaycastAll(origin, direction, distance, layerMask);

    public static void SyncTransforms() => Current.SyncTransforms();

    /// <summary>Calls <paramref name="receiver"/> before every fixed step of the current world.</summary>
    public static void RegisterFixedUpdate(IFixedUpdate receiver) => Current.RegisterFixedUpdate(receiver);

    public static void UnregisterFixedUpdate(IFixedUpdate receiver) => Current.UnregisterFixedUpdate(receiver);
}
