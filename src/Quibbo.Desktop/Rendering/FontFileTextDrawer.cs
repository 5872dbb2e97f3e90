using System.Drawing;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.UI;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// A plain stand-in text drawer over font files found on this machine (no shaping, left to right
/// only). It keeps the device panel and the debug overlay readable until the shaped renderer is in.
/// </summary>
public sealed class FontFileTextDrawer : ITextDrawer
{
    private readonly FontSystem _fonts;

    private FontFileTextDrawer(FontSystem fonts) => _fonts = fonts;

    /// <summary>Fonts tried in order; later ones fill in glyphs the earlier ones lack.</summary>
    public static IEnumerable<string> CandidateFiles(string? contentRoot)
    {
        if (contentRoot is not null && Directory.Exists(Path.Combine(contentRoot, "fonts")))
            foreach (var f in Directory.EnumerateFiles(Path.Combine(contentRoot, "fonts"), "*.ttf").Order()) yield return f;
        yield return "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        yield return "/usr/share/fonts/TTF/DejaVuSans.ttf";
        yield return "C:\\Windows\\Fonts\\segoeui.ttf";
        yield return "/System/Library/Fonts/Supplemental/Arial.ttf";
    }

    /// <summary>A drawer over the first fonts that load, or null when none does.</summary>
    public static FontFileTextDrawer? TryCreate(string? contentRoot)
    {
        var system = new FontSystem();
        var loaded = 0;
        foreach (var file in CandidateFiles(contentRoot))
        {
            if (!File.Exists(file)) continue;
            try { system.AddFont(File.ReadAllBytes(file)); loaded++; }
            catch (Exception e) { EngineLog.Warning($"Font {file} did not load: {e.Message}"); }
        }
        return loaded == 0 ? null : new FontFileTextDrawer(system);
    }

    public void Draw(SpriteBatch batch, string text, RectangleF pixelRect, float fontSizePx, XColor color,
        TextAnchor alignment, bool wrap, float rotation)
    {
        if (string.IsNullOrEmpty(text) || fontSizePx < 1f) return;
        var font = _fonts.GetFont(MathF.Round(Math.Min(fontSizePx, 400f)));
        var lines = wrap
            ? TextLines.Wrap(text, s => font.MeasureString(s).X <= pixelRect.Width)
            : TextLines.Wrap(text, _ => true);
        var lineHeight = font.LineHeight;
        var (hx, vy) = TextLines.Factors(alignment);
        var top = (pixelRect.Height - lines.Count * lineHeight) * vy;
        var centre = new XVector2(pixelRect.X + pixelRect.Width / 2, pixelRect.Y + pixelRect.Height / 2);
        var turn = Microsoft.Xna.Framework.Matrix.CreateRotationZ(rotation);
        for (var i = 0; i < lines.Count; i++)
        {
            var width = font.MeasureString(lines[i]).X;
            var local = new XVector2((pixelRect.Width - width) * hx - pixelRect.Width / 2, top + i * lineHeight - pixelRect.Height / 2);
            var pos = centre + XVector2.Transform(local, turn);
            font.DrawText(batch, lines[i], pos, color, rotation);
        }
    }
}
