using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Input;

namespace Quibbo.Desktop.Host;

/// <summary>
/// Sizes the phone to the window: the phone area is the window less the device panel on the
/// right, and the phone (screen plus bezel) fills its height, or its width when turned sideways.
/// </summary>
public static class PhoneLayout
{
    /// <summary>Bezel around the screen, as a share of the screen's height.</summary>
    public const float Bezel = 0.035f;

    /// <summary>Free space left around the phone, as a share of the area.</summary>
    public const float Margin = 0.02f;

    public const float Aspect = ScreenInfo.CanvasWidth / ScreenInfo.CanvasHeight;

    /// <summary>Width of the device panel for a window.</summary>
    public static int PanelWidth(int windowWidth, int windowHeight) =>
        (int)Math.Clamp(MathF.Min(windowWidth * 0.34f, windowHeight * 0.42f), 200f, 520f);

    /// <summary>The phone screen's pixel size for a turn in an area (its unturned width and height).</summary>
    public static (int width, int height) ScreenSize(float areaWidth, float areaHeight, DeviceTurn turn)
    {
        var sideways = turn is DeviceTurn.LandscapeLeft or DeviceTurn.LandscapeRight;
        var (across, along) = sideways ? (areaHeight, areaWidth) : (areaWidth, areaHeight);
        var usable = 1f - 2 * Margin;
        // The body is (screen height * aspect + 2 bezels) across and (screen height + 2 bezels) along.
        var byAlong = along * usable / (1 + 2 * Bezel);
        var byAcross = across * usable / (Aspect + 2 * Bezel);
        var h = MathF.Max(16f, MathF.Min(byAlong, byAcross));
        return (Math.Max(9, (int)MathF.Round(h * Aspect)), (int)MathF.Round(h));
    }

    /// <summary>Screen-turn angle as drawn (radians, clockwise on screen).</summary>
    public static float AngleOf(DeviceTurn turn) => turn switch
    {
        DeviceTurn.LandscapeLeft => -MathF.PI / 2,
        DeviceTurn.LandscapeRight => MathF.PI / 2,
        DeviceTurn.UpsideDown => MathF.PI,
        _ => 0f,
    };

    /// <summary>A settled placement (no animation in progress) for a turn.</summary>
    public static PhonePlacement Settled(float areaX, float areaY, float areaWidth, float areaHeight, DeviceTurn turn)
    {
        var (w, h) = ScreenSize(areaWidth, areaHeight, turn);
        return new PhonePlacement(new Vector2(areaX + areaWidth / 2, areaY + areaHeight / 2), AngleOf(turn), 1f, Vector2.One, w, h);
    }
}
