using System.Drawing;
using Microsoft.Xna.Framework.Graphics;
using Quibbo.Desktop.Rendering;
using Quibbo.Desktop.Typography;
using Quibbo.Engine.UI;
using XColor = Microsoft.Xna.Framework.Color;
using TRect = Quibbo.Desktop.Typography.RectangleF;

namespace Quibbo.Desktop.Wiring;

/// <summary>The scene renderer's text drawer over the shaped glyph renderer and the game's fonts.</summary>
public sealed class ShapedTextDrawer : ITextDrawer, IDisposable
{
    private readonly TextRenderer _renderer;

    public ShapedTextDrawer(GraphicsDevice device, FontChain fonts) => _renderer = new TextRenderer(device, fonts);

    /// <summary>The game's current language name, so shared ideographs take the right forms.</summary>
    public string? Language { get; set; }

    /// <summary>Glyph atlas pages held (a figure for the bench).</summary>
    public int AtlasPages => _renderer.AtlasPages;

    /// <summary>When set, every glyph drawn is also written here (the bench's draw list).</summary>
    public DrawList? Recording
    {
        get => _renderer.Recording;
        set => _renderer.Recording = value;
    }

    public static ShapedTextDrawer? TryCreate(GraphicsDevice device, string? contentRoot)
    {
        var dir = contentRoot is null ? FontChain.FindFontsDirectory() : Path.Combine(contentRoot, "fonts");
        if (dir is null || !Directory.Exists(dir)) return null;
        try { return new ShapedTextDrawer(device, TextWarmUp.Take(dir) ?? FontChain.Load(dir)); }
        catch (Exception e)
        {
            Quibbo.Engine.Diagnostics.EngineLog.Error($"Fonts in {dir} did not load: {e.Message}");
            return null;
        }
    }

    public void Draw(SpriteBatch batch, string text, System.Drawing.RectangleF pixelRect, float fontSizePx, XColor color,
        TextAnchor alignment, bool wrap, float rotation) =>
        Draw(batch, text, pixelRect, fontSizePx, color, alignment, wrap, rotation, default);

    public void Draw(SpriteBatch batch, string text, System.Drawing.RectangleF pixelRect, float fontSizePx, XColor color,
        TextAnchor alignment, bool wrap, float rotation, in TextStyle style)
    {
        if (string.IsNullOrEmpty(text) || fontSizePx < 1f) return;
        var rect = new TRect(pixelRect.X, pixelRect.Y, pixelRect.Width, pixelRect.Height);
        var align = Map(alignment);
        if (style.BestFit)
            _renderer.DrawFit(batch, text, rect, fontSizePx, Math.Max(1f, Math.Min(style.MinSizePx, fontSizePx)), color, align, wrap, rotation, style.Bold, Language);
        else
            _renderer.Draw(batch, text, rect, fontSizePx, color, align, wrap, rotation, style.Bold, Language);
    }

    /// <summary>Between frames: lets the glyph atlas start over when it has grown too big.</summary>
    public void AfterFrame() => _renderer.Compact();

    private static TextAlign Map(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => TextAlign.TopLeft,
        TextAnchor.UpperCenter => TextAlign.TopCenter,
        TextAnchor.UpperRight => TextAlign.TopRight,
        TextAnchor.MiddleLeft => TextAlign.MiddleLeft,
        TextAnchor.MiddleRight => TextAlign.MiddleRight,
        TextAnchor.LowerLeft => TextAlign.BottomLeft,
        TextAnchor.LowerCenter => TextAlign.BottomCenter,
        TextAnchor.LowerRight => TextAlign.BottomRight,
        _ => TextAlign.MiddleCenter,
    };

    public void Dispose() => _renderer.Dispose();
}
