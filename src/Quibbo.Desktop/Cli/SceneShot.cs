using Microsoft.Xna.Framework.Graphics;
using Quibbo.Desktop.Host;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.Core;
using XColor = Microsoft.Xna.Framework.Color;

namespace Quibbo.Desktop.Cli;

/// <summary>Renders a world's scene into a target of the screen's size with the window's renderer.</summary>
public static class SceneShot
{
    /// <summary>Steps <paramref name="frames"/> frames of 1/60 s, draws, and returns the target
    /// (the caller disposes it). A caller drawing many shots passes its own sprites and text
    /// drawer so fonts and art are loaded once; otherwise the setup makes (and drops) them.
    /// A <paramref name="script"/> runs after the first frame (it may play input or open a
    /// panel); the frames follow it.</summary>
    public static RenderTarget2D Render(GraphicsDevice device, HostSetup setup, int width, int height,
        string? scene, string? language, int frames, ISpriteTextures? sprites = null, ITextDrawer? text = null,
        Action<World, ManualClock>? script = null)
    {
        var clock = new ManualClock(1.0 / 60.0);
        var world = setup.CreateWorld(clock, width, height, scene, language);
        if (script is not null)
        {
            world.Frame();
            script(world, clock);
        }
        for (var i = 0; i < frames; i++) world.Frame();
        using var ctx = new DrawContext(device);
        var ownSprites = sprites is null ? setup.CreateSprites(device, ContentPaths.Root) : null;
        var ownText = text is null ? setup.CreateText(device, ContentPaths.Root) : null;
        var renderer = new SceneRenderer(ctx, sprites ?? ownSprites!, text ?? ownText!);
        var target = new RenderTarget2D(device, width, height);
        device.SetRenderTarget(target);
        device.Clear(XColor.Black);
        ctx.Begin(width, height);
        renderer.Draw(world);
        ctx.End();
        device.SetRenderTarget(null);
        (ownSprites as IDisposable)?.Dispose();
        (ownText as IDisposable)?.Dispose();
        return target;
    }
}
