using System.Collections.Concurrent;
using Quibbo.Engine.Assets;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Desktop.Art;

/// <summary>
/// Rasterises catalog sprites to pixels without a graphics device. A missing key or a broken
/// SVG gives the placeholder and one log line per key for the life of the process; nothing
/// here throws for bad art. Safe to use from several threads (they take turns at the
/// rasteriser).
/// </summary>
public sealed class SpriteImages(SpriteCatalog catalog)
{
    private readonly ConcurrentDictionary<int, RgbaImage> _placeholders = new();

    /// <summary>The catalog the keys are looked up in.</summary>
    public SpriteCatalog Catalog { get; } = catalog;

    /// <summary>
    /// Pixels of <paramref name="key"/> with the longer side at the size step at or above
    /// <paramref name="pixelSize"/> (see <see cref="SpriteSizes.Bucket"/>).
    /// </summary>
    public SpriteImage Get(string key, int pixelSize)
    {
        var size = SpriteSizes.Bucket(pixelSize);
        var info = Catalog.Find(key);
        if (info is null)
        {
            EngineLog.Once($"sprite-missing:{key}", LogLevel.Warning,
                $"sprite '{key}' is not in the sprite catalog; drawing a placeholder");
            return new SpriteImage(Placeholder(size), true);
        }

        byte[] svg;
        try
        {
            svg = File.ReadAllBytes(info.FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Broken(info, size, e.Message);
        }
        var image = SvgRasterizer.TryRasterize(svg, size, out var error);
        return image is null ? Broken(info, size, error ?? "unknown error") : new SpriteImage(image, false);
    }

    /// <summary>The placeholder at a size step, shared between requests.</summary>
    public RgbaImage Placeholder(int size) => _placeholders.GetOrAdd(size, PlaceholderImage.Create);

    private SpriteImage Broken(SpriteInfo info, int size, string reason)
    {
        EngineLog.Once($"sprite-broken:{info.Key}", LogLevel.Warning,
            $"sprite '{info.Key}' ({info.RelativePath}) could not be drawn: {reason}; drawing a placeholder");
        return new SpriteImage(Placeholder(size), true);
    }
}
