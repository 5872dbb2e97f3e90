using System.Numerics;
using Quibbo.Engine.UI;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// The visible part of a filled image, in the unit square of its rectangle (0,0 lower-left,
/// y up). Linear fills are a smaller rectangle; radial fills are a pie drawn as a fan.
/// </summary>
public static class FillGeometry
{
    /// <summary>The shown part of a horizontal or vertical fill as (min, max) corners.</summary>
    public static (Vector2 min, Vector2 max) Linear(FillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Vertical)
            return origin == FillOrigin.Top ? (new Vector2(0, 1 - amount), Vector2.One) : (Vector2.Zero, new Vector2(1, amount));
        return origin == FillOrigin.Right ? (new Vector2(1 - amount, 0), Vector2.One) : (Vector2.Zero, new Vector2(amount, 1));
    }

    /// <summary>Fills <paramref name="into"/> with a fan: the hub first, then the rim in order.
    /// Empty when nothing shows.</summary>
    public static void Radial(FillMethod method, int origin, bool clockwise, float amount, List<Vector2> into)
    {
        into.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        var (hub, start, total) = Pie(method, origin & 3, clockwise);
        var sign = clockwise ? -1f : 1f;
        var sweep = total * amount;
        into.Add(hub);
        into.Add(Rim(hub, start));
        Span<(float rel, Vector2 p)> corners = stackalloc (float, Vector2)[4];
        var n = 0;
        foreach (var c in Corners)
        {
            if (Vector2.DistanceSquared(c, hub) < 1e-8f) continue;
            var rel = Wrap(sign * (MathF.Atan2(c.Y - hub.Y, c.X - hub.X) - start));
            if (rel > 1e-5f && rel < sweep - 1e-5f) corners[n++] = (rel, c);
        }
        corners[..n].Sort(static (a, b) => a.rel.CompareTo(b.rel));
        for (var i = 0; i < n; i++) into.Add(corners[i].p);
        into.Add(Rim(hub, start + sign * sweep));
    }

    private static readonly Vector2[] Corners = { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };

    /// <summary>The hub, the angle the sweep starts at (radians, anticlockwise from +x) and its span.</summary>
    private static (Vector2 hub, float start, float total) Pie(FillMethod method, int origin, bool clockwise)
    {
        const float Quarter = MathF.PI / 2;
        switch (method)
        {
            case FillMethod.Radial90:
            {
                // Origins: bottom-left, top-left, top-right, bottom-right.
                Vector2[] hubs = { new(0, 0), new(0, 1), new(1, 1), new(1, 0) };
                var diagonal = MathF.PI / 4 - origin * Quarter;
                return (hubs[origin], diagonal + (clockwise ? 1 : -1) * MathF.PI / 4, Quarter);
            }
            case FillMethod.Radial180:
            {
                // Origins: bottom, left, top, right; the hub is the middle of that edge.
                Vector2[] hubs = { new(0.5f, 0), new(0, 0.5f), new(0.5f, 1), new(1, 0.5f) };
                var inward = Quarter - origin * Quarter;
                return (hubs[origin], inward + (clockwise ? Quarter : -Quarter), MathF.PI);
            }
            default:
            {
                // Origins: bottom, right, top, left.
                var start = -Quarter + origin * Quarter;
                return (new Vector2(0.5f, 0.5f), start, 2 * MathF.PI);
            }
        }
    }

    /// <summary>Where a ray from the hub at an angle leaves the unit square.</summary>
    private static Vector2 Rim(Vector2 hub, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var tx = d.X > 1e-6f ? (1 - hub.X) / d.X : d.X < -1e-6f ? -hub.X / d.X : float.PositiveInfinity;
        var ty = d.Y > 1e-6f ? (1 - hub.Y) / d.Y : d.Y < -1e-6f ? -hub.Y / d.Y : float.PositiveInfinity;
        var p = hub + d * MathF.Min(tx, ty);
        return Vector2.Clamp(p, Vector2.Zero, Vector2.One);
    }

    private static float Wrap(float a)
    {
        var full = 2 * MathF.PI;
        a %= full;
        return a < 0 ? a + full : a;
    }
}
