using Microsoft.Xna.Framework.Graphics;
using Quibbo.Desktop.Rendering;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Quibbo.Desktop.Cli;

/// <summary>
/// The floor under the renderer: a recorded draw list sent again through one plain sprite batch,
/// with the same textures in the same order and nothing else (no tree walk, no layout, no state).
/// </summary>
public sealed class DrawListReplay(GraphicsDevice device) : IDisposable
{
    private readonly SpriteBatch _batch = new(device);
    private readonly RasterizerState _noCull = new() { CullMode = CullMode.None };

    /// <summary>Clears the target and draws the list into it.</summary>
    public void Draw(DrawList list, RenderTarget2D target)
    {
        device.SetRenderTarget(target);
        device.Clear(XColor.Black);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _noCull);
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var it = items[i];
            _batch.Draw(it.Texture, it.Position, it.Source, it.Color, it.Rotation, XVector2.Zero, it.Scale, it.Effects, 0f);
        }
        _batch.End();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _noCull.Dispose();
    }
}
