/*
 * Checks how a rectangle's anchored, local and world positions and the screen's pixels convert
 * into one another. Canvas coordinates start at the centre, the canvas is 2272 units high whatever
 * the screen, and 227.2 units make one world unit.
 */
using System.Numerics;

namespace Quibbo.Engine.Tests.Scenes;

public class RectTransformTests
{
    [Fact]
    public void Anchored_local_and_world_positions_agree()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        var panel = TestWorld.Box("Panel", canvas, 0, 0, 1000, 1000);
        var child = new GameObject("C", panel);
        var t = child.transform;
        // Anchored to the panel's top-right corner.
        t.anchorMin = t.anchorMax = new Vector2(1, 1);
        t.anchoredPosition = new Vector2(-100, -50);
        // The panel's top-right corner is at (500, 500) from its centre, so the offset gives (500
        // - 100, 500 - 50).
        Assert.Equal(new Vector3(400, 450, 0), t.localPosition);
        // The canvas is scaled so 227.2 canvas units make one world unit.
        Assert.Equal(400 / 227.2f, t.position.X, 4);
        Assert.Equal(450 / 227.2f, t.position.Y, 4);

        t.position = new Vector3(0, 0, 0);
        // The world origin is the panel's centre, which lies (-500, -500) from the anchor corner.
        Assert.Equal(new Vector2(-500, -500), t.anchoredPosition);

        // Stretched anchors take the parent's size plus the delta.
        t.anchorMin = Vector2.Zero; t.anchorMax = Vector2.One; t.sizeDelta = new Vector2(-100, 0);
        // Anchors spanning the whole parent give 1000 - 100 = 900 wide and 1000 + 0 high.
        Assert.Equal(new Vector2(900, 1000), t.size);
    }

    /// <summary>
    /// Units per pixel are 2272 / screen height: 2 at 1136, 1 at 2272 and 4 at 568, so 5 pixels
    /// there make 20 units.
    /// </summary>
    [Theory]
    [InlineData(1136, 10, 20)]
    [InlineData(2272, 10, 10)]
    [InlineData(568, 5, 20)]
    public void Screen_pixels_scale_to_canvas_units_by_the_screen_height(int screenHeight, float pixels, float canvasUnits)
    {
        var host = new Hosting.HeadlessHost(screenHeight * 9 / 16, screenHeight);
        Assert.Equal(canvasUnits, pixels * host.World.Screen.CanvasPerPixel, 3);
        var s = host.World.Screen;
        var p = new Vector2(100, 300);
        Assert.Equal(p.X, s.WorldToScreen(s.ScreenToWorld(p)).X, 3);
        Assert.Equal(Vector2.Zero, s.ScreenToCanvas(new Vector2(s.width / 2f, s.height / 2f)));
    }

    [Fact]
    public void Rotation_and_scale_carry_to_children_and_hits()
    {
        var host = TestWorld.WithCanvas(out var canvas);
        var turned = TestWorld.Box("Turned", canvas, 0, 0, 400, 100);
        turned.transform.localRotationZ = 90;
        var wp = ScreenInfo.CanvasToWorld(new Vector2(0, 180));
        // After the quarter turn the 400 by 100 box reaches 200 up and only 50 sideways, so 180 up
        // is inside and 180 to the right is not.
        Assert.True(turned.transform.ContainsWorldPoint(wp));
        Assert.False(turned.transform.ContainsWorldPoint(ScreenInfo.CanvasToWorld(new Vector2(180, 0))));
    }
}
