/*
 * Derives edges, corners and centre from the four constructor values on each read, so no stored
 * result can go stale.
 */
using System.Numerics;

namespace Quibbo.Engine.Scenes;

/// <summary>An axis-aligned rectangle: lower-left corner and size, y up.</summary>
public readonly record struct RectF(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 min => new(x, y);
    public Vector2 max => new(xMax, yMax);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
    public Vector2 size => new(width, height);

    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;

    /// <summary>
    /// Strict, unlike Contains, so touching edges don't count: spans 0 to 10 and 10 to 15 give
    /// false.
    /// </summary>
    public bool Overlaps(RectF o) => o.xMax > x && o.x < xMax && o.yMax > y && o.y < yMax;
}
