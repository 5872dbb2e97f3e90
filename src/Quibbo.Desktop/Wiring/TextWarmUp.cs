using Quibbo.Desktop.Rendering;
using Quibbo.Desktop.Typography;

namespace Quibbo.Desktop.Wiring;

/// <summary>
/// The fonts for the window, loaded on a worker while the window and the graphics device open,
/// and the text and shape code run once there (shaping Latin, Arabic and CJK, rasterising a few
/// glyphs, a rounded corner and a disc), so the first frame does not wait for that code to be
/// compiled. The text drawer takes the chain when it is made; nothing else uses it before that.
/// </summary>
public static class TextWarmUp
{
    private static Task<FontChain>? _fonts;
    private static string? _directory;

    /// <summary>Starts loading the fonts of <paramref name="contentRoot"/> (or the ones found from the executable).</summary>
    public static void Start(string? contentRoot)
    {
        var dir = contentRoot is null ? FontChain.FindFontsDirectory() : Path.Combine(contentRoot, "fonts");
        if (dir is null || !Directory.Exists(dir)) return;
        _directory = dir;
        _fonts = Task.Run(() =>
        {
            var chain = FontChain.Load(dir);
            try { Rehearse(chain); }
            catch (Exception e) { Quibbo.Engine.Diagnostics.EngineLog.Warning($"Text warm-up: {e.GetType().Name}: {e.Message}"); }
            return chain;
        });
    }

    /// <summary>The chain loaded for <paramref name="directory"/>, once; null when none was started or it failed.</summary>
    public static FontChain? Take(string directory)
    {
        var fonts = _fonts;
        if (fonts is null || _directory != directory) return null;
        _fonts = null;
        try { return fonts.GetAwaiter().GetResult(); }
        catch (Exception e)
        {
            Quibbo.Engine.Diagnostics.EngineLog.Warning($"Fonts did not load ahead: {e.Message}");
            return null;
        }
    }

    private static void Rehearse(FontChain chain)
    {
        using var layout = new TextLayout(chain);
        var rasterizer = new GlyphRasterizer();
        foreach (var (text, bold) in new[] { ("Play 12", true), ("مستوى ⁦3⁩", false), ("第1关 テスト", false) })
        {
            var result = layout.Layout(text, 40, 300, TextAlign.Center, bold);
            layout.FitFontSize(text, 200, 60, 40, 10, wrap: true, bold);
            foreach (var g in result.Glyphs) rasterizer.Rasterize(chain.Get(g.FontId), g.GlyphId, 40);
        }
        ShapeRaster.RoundedSquare(32, 8, 2);
        ShapeRaster.Disc(32, 0);
    }
}
