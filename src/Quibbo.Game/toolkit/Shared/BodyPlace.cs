using System.Numerics;
using Quibbo.Engine.Physics;

namespace Quibbo.Game.Toolkit.Shared;

/// <summary>Where a dragged body stands, in the space of its picture's parent (canvas units), for the distance tests.</summary>
public static class BodyPlace
{
    /// <summary>The body's position (the place a move sent it to, before the next physics step) as a local position.</summary>
    public static Vector3 Local(Rigidbody2D body)
    {
        var world = body.position;
        var local = body.transform.parent is { } parent ? Vector2.Transform(world, parent.WorldToLocalMatrix) : world;
        return new Vector3(local, 0);
    }
}
