using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Quibbo.Desktop.Art;

/// <summary>Turns SVG documents into pixels on the CPU; needs no graphics device.</summary>
public static class SvgRasterizer
{
    private static readonly byte[] WarmUpSvg =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><path fill="#fff" d="M0 0h8v8H0z"/></svg>"""u8.ToArray();

    /// <summary>
    /// Draws a tiny SVG once. The first SVG of a process costs a few hundred milliseconds of
    /// one-time set-up in the SVG reader; call this on a background thread at start-up so the
    /// first level does not pay it.
    /// </summary>
    public static void WarmUp() => TryRasterize(WarmUpSvg, 8, out _);

    // One picture at a time, whichever thread asks: the SVG library keeps caches in static
    // dictionaries that it does not lock, and pictures made on two workers at once were followed,
    // under load, by a corrupted native heap.
    private static readonly Lock OnePicture = new();

    /// <summary>
    /// Draws <paramref name="svg"/> so that its longer side is <paramref name="pixelSize"/>
    /// pixels, keeping its aspect. Returns null and a reason when the document cannot be read,
    /// has no size, or draws nothing visible. Safe to call from several threads: they take turns.
    /// </summary>
    public static RgbaImage? TryRasterize(byte[] svg, int pixelSize, out string? error)
    {
        lock (OnePicture) return Rasterize(svg, pixelSize, out error);
    }

    private static RgbaImage? Rasterize(byte[] svg, int pixelSize, out string? error)
    {
        error = null;
        if (pixelSize <= 0 || pixelSize > 8192)
        {
            error = $"pixel size {pixelSize} is out of range";
            return null;
        }
        try
        {
            using var document = new SKSvg();
            using var stream = new MemoryStream(svg, writable: false);
            var picture = document.Load(stream);
            if (picture is null)
            {
                error = "not a readable SVG document";
                return null;
            }
            var bounds = picture.CullRect;
            if (!(bounds.Width > 0 && bounds.Height > 0))
            {
                error = "the SVG has no drawing size";
                return null;
            }
            var scale = pixelSize / Math.Max(bounds.Width, bounds.Height);
            var width = Math.Clamp((int)MathF.Round(bounds.Width * scale), 1, pixelSize);
            var height = Math.Clamp((int)MathF.Round(bounds.Height * scale), 1, pixelSize);
            // Skia draws straight into the buffer, so no copy is made afterwards; the buffer comes
            // from the pool and goes back once the texture is made.
            var image = RgbaImage.Pooled(width, height);
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            var pin = GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
            try
            {
                using var surface = SKSurface.Create(info, pin.AddrOfPinnedObject(), info.RowBytes);
                if (surface is null)
                {
                    error = "could not create a drawing surface";
                    image.Release();
                    return null;
                }
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(scale);
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
                canvas.Flush();
            }
            finally
            {
                pin.Free();
            }
            if (!image.HasVisiblePixels())
            {
                error = "the SVG draws nothing visible";
                image.Release();
                return null;
            }
            return image;
        }
        catch (Exception e)
        {
            // The SVG and XML readers throw a wide variety of exceptions on damaged files;
            // every one of them means the same thing to the game: draw the placeholder.
            error = $"{e.GetType().Name}: {e.Message}";
            return null;
        }
    }
}
