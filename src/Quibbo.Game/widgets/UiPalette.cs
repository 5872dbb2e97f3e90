namespace Quibbo.Game.Widgets;

/// <summary>The game's warm colours. Shadows are the same hue, darker.</summary>
public static class UiPalette
{
    private static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.white;

    public static readonly Color Background = Hex("#FFE7C2");
    public static readonly Color BackgroundDots = Hex("#FFD9A0").WithAlpha(0.55f);
    public static readonly Color Cream = Hex("#FFF9EF");
    public static readonly Color Paper = Hex("#FFFDF8");
    public static readonly Color Ink = Hex("#4A3426");
    public static readonly Color InkSoft = Hex("#8A6A55");
    public static readonly Color Orange = Hex("#FF8A3D");
    public static readonly Color Coral = Hex("#FF6F61");
    public static readonly Color Green = Hex("#3FBF7F");
    public static readonly Color Blue = Hex("#4FA3E0");
    public static readonly Color Yellow = Hex("#FFC940");
    public static readonly Color Purple = Hex("#9B7BE0");
    public static readonly Color White = Color.white;
    public static readonly Color Dim = new(0.16f, 0.09f, 0.04f, 0.6f);

    /// <summary>The same colour, darker and a little warmer (for shadows and lips), so no shadow turns grey.</summary>
    public static Color Darker(Color c, float k = 0.76f) => new(c.r * k, c.g * k * 0.9f, c.b * k * 0.8f, c.a);

    /// <summary>A caption colour that reads on <paramref name="face"/>: ink on light faces, white on the rest.</summary>
    public static Color TextOn(Color face) => 0.299f * face.r + 0.587f * face.g + 0.114f * face.b > 0.72f ? Ink : White;
}
