using System.Numerics;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.Assets;
using Quibbo.Engine.Core;
using Quibbo.Engine.Scenes;

namespace Quibbo.Desktop.Art;

/// <summary>The desktop's prefetch: a template's sprites at their on-screen sizes, asked of the sprite workers.</summary>
public sealed class SpritePrefetch(ISpriteTextures sprites, ScreenInfo screen) : ISpritePrefetch
{
    private readonly List<(string Key, int PixelSize)> _wanted = new();

    public void Prefetch(GameObject template, RectTransform? parent)
    {
        var area = parent is null ? new Vector2(screen.width, screen.height) * screen.CanvasPerPixel : parent.rect.size;
        _wanted.Clear();
        TemplateSprites.Collect(template, area, 1f / screen.CanvasPerPixel, _wanted);
        sprites.Prefetch(_wanted);
    }
}
