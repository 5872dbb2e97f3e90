using System.Numerics;

namespace Quibbo.Engine.Core;

/// <summary>
/// The phone screen in pixels (not the desktop window). Screen points have their origin at the
/// bottom-left corner with y up. The canvas is 2272 units high with its origin at the centre.
/// One world unit is 227.2 canvas units, so the screen is 10 world units high.
/// </summary>
public sealed class ScreenInfo
{
    public const float CanvasHeight = EngineInfo.CanvasReferenceHeight;
    public const float CanvasWidth = 1280f;
    public const float CanvasUnitsPerWorldUnit = CanvasHeight / 10f;

    public int width { get; private set; } = 1280;
    public int height { get; private set; } = 2272;

    public void SetSize(int w, int h)
    {
        if (w <= 0 || h <= 0) throw new ArgumentOutOfRangeException(nameof(w), "screen size must be positive");
        width = w;
        height = h;
    }

    /// <summary>Canvas units per screen pixel.</summary>
    public float CanvasPerPixel => CanvasHeight / height;

    public Vector2 ScreenToCanvas(Vector2 screen) =>
        new((screen.X - width * 0.5f) * CanvasPerPixel, (screen.Y - height * 0.5f) * CanvasPerPixel);

    public Vector2 CanvasToScreen(Vector2 canvas) =>
        new(canvas.X / CanvasPerPixel + width * 0.5f, canvas.Y / CanvasPerPixel + height * 0.5f);

    public static Vector2 CanvasToWorld(Vector2 canvas) => canvas / CanvasUnitsPerWorldUnit;
    public static Vector2 WorldToCanvas(Vector2 world) => world * CanvasUnitsPerWorldUnit;

    public Vector2 ScreenToWorld(Vector2 screen) => CanvasToWorld(ScreenToCanvas(screen));
    public Vector2 WorldToScreen(Vector2 world) => CanvasToScreen(WorldToCanvas(world));
}
