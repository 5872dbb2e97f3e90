using System.Numerics;
using Quibbo.Engine.Physics;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Puzzles.Physics;

/// <summary>
/// How the rabbits walk, one fixed step at a time: a push in the held direction whenever the
/// rabbit has come nearly to rest, the running picture while it runs, the standing one once it slows.
/// Speeds, pushes and the rabbit's gravity are taken in the level's own size: where a narrow phone
/// fits the level down, the rabbit hops the same hops, only smaller.
/// </summary>
public static class RabbitMotion
{
    public static void Step(Rigidbody2D body, Image? rabbit, bool left, bool right, float moveForce,
        float slowBelow, bool allowJump, string? move, string? normal, float scale)
    {
        var vx = MathF.Abs(body.velocity.X) / scale;
        if (vx < 0.1f)
        {
            if (left) body.AddForce(new Vector2(-moveForce * scale, 0), ForceMode2D.Impulse);
            if (right) body.AddForce(new Vector2(moveForce * scale, 0), ForceMode2D.Impulse);
        }
        else if (vx > 0.5f && rabbit is not null && move is not null) rabbit.sprite = move;
        if (vx < slowBelow && allowJump && rabbit is not null && normal is not null) rabbit.sprite = normal;
    }

    /// <summary>How big the level stands on the screen against the canvas it was made on (1 on a phone of its shape).</summary>
    public static float LevelScale(RectTransform t)
    {
        if (t.parent is not { } parent) return 1f;
        var m = parent.LocalToWorldMatrix;
        var k = new Vector2(m.M11, m.M12).Length() * ScreenInfo.CanvasUnitsPerWorldUnit;
        return k > 1e-4f ? k : 1f;
    }

    /// <summary>The rabbit turned to face its way: its x scale becomes <paramref name="x"/>.</summary>
    public static void Face(RectTransform t, float x)
    {
        var s = t.localScale;
        t.localScale = new Vector3(x, s.Y, s.Z);
    }
}
