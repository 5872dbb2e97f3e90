using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Quibbo.Engine.Physics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Quibbo.Engine.Tests.Physics;

/// <summary>
/// The triggers' overlap test agrees with the solver's own for boxes and circles (apart, touching
/// at the skin, overlapping, turned, one inside the other) and makes no garbage doing it.
/// </summary>
public class ShapeOverlapTests
{
    private static Shape Box(float w, float h) => new PolygonShape(PolygonTools.CreateRectangle(w / 2, h / 2), 1);
    private static Shape Disc(float r) => new CircleShape(r, 1);

    public static TheoryData<string, string, float, float, float> Poses => new()
    {
        // shape A at the origin, shape B at (x, y) turned by angle (radians)
        { "box", "box", 0.5f, 0.5f, 0f },
        { "box", "box", 2.5f, 0f, 0f },
        { "box", "box", 2.005f, 0f, 0f },   // within the skins
        { "box", "box", 2.05f, 0f, 0f },    // just apart
        { "box", "box", 2.2f, 0f, 0.785f }, // turned: its corner reaches in
        { "box", "box", 2.6f, 0f, 0.785f },
        { "box", "disc", 1.4f, 0f, 0f },
        { "box", "disc", 1.6f, 0f, 0f },
        { "box", "disc", 1.3f, 1.3f, 0f },  // off the corner
        { "disc", "box", 0.2f, -0.1f, 0.3f },
        { "disc", "box", 3f, 0f, 0.3f },
        { "disc", "disc", 0.9f, 0f, 0f },
        { "disc", "disc", 1.1f, 0f, 0f },
        { "box", "box", 0f, 0f, 0.4f },     // one inside the other
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Agrees_with_the_solvers_test(string kindA, string kindB, float x, float y, float angle)
    {
        var a = kindA == "box" ? Box(2, 2) : Disc(0.5f);
        var b = kindB == "box" ? Box(2, 2) : Disc(0.5f);
        var xa = Transform.Identity;
        var xb = new Transform(new AVector2(x, y), angle);
        var expected = Collision.TestOverlap(a, 0, b, 0, ref xa, ref xb);
        Assert.Equal(expected, ShapeOverlap.Test(a, ref xa, b, ref xb));
        Assert.Equal(expected, ShapeOverlap.Test(b, ref xb, a, ref xa));
    }

    [Fact]
    public void Makes_no_garbage()
    {
        var a = Box(2, 2);
        var b = Disc(0.5f);
        var xa = Transform.Identity;
        var xb = new Transform(new AVector2(1.2f, 0.3f), 0.2f);
        ShapeOverlap.Test(a, ref xa, a, ref xb);
        ShapeOverlap.Test(a, ref xa, b, ref xb);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            ShapeOverlap.Test(a, ref xa, a, ref xb);
            ShapeOverlap.Test(b, ref xb, a, ref xa);
            ShapeOverlap.Test(b, ref xa, b, ref xb);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
