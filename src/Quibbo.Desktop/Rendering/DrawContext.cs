using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XMatrix = Microsoft.Xna.Framework.Matrix;
using XRect = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Draws into the current target in pixels (y down). Quads and fans go through one vertex batch
/// that flushes only when the texture or the clip changes; texts go through a sprite batch that
/// is opened when a text comes and closed when geometry follows. All colours are premultiplied.
/// </summary>
public sealed class DrawContext : IDisposable
{
    private const int MaxVertices = 4096 * 3;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly SpriteBatch _spriteBatch;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly Stack<XRect> _clips = new();
    private readonly RasterizerState _plain = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private Texture2D? _texture;
    private int _count;
    private bool _textOpen;
    private int _width, _height;

    public DrawContext(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _spriteBatch = new SpriteBatch(device);
        Shapes = new ShapeTextures(device);
    }

    public GraphicsDevice Device => _device;
    public ShapeTextures Shapes { get; }

    /// <summary>Batches sent to the device since <see cref="Begin"/>.</summary>
    public int Batches { get; private set; }

    /// <summary>When set, every quad and fan is also written here (the bench's draw list).</summary>
    public DrawList? Recording { get; set; }

    public int Width => _width;
    public int Height => _height;

    public void Begin(int width, int height)
    {
        _width = width;
        _height = height;
        _clips.Clear();
        Batches = 0;
        _effect.Projection = XMatrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        _effect.View = XMatrix.Identity;
        _effect.World = XMatrix.Identity;
    }

    public void End()
    {
        Flush();
        CloseText();
    }

    /// <summary>A textured quad by its four corners: top-left, top-right, bottom-left, bottom-right
    /// of the texture region <paramref name="uv0"/>..<paramref name="uv1"/>.</summary>
    public void Quad(Texture2D texture, XVector2 tl, XVector2 tr, XVector2 bl, XVector2 br, XVector2 uv0, XVector2 uv1, XColor color)
    {
        Recording?.Quad(texture, tl, tr, bl, uv0, uv1, color);
        Prepare(texture, 6);
        Put(tl, uv0, color); Put(tr, new XVector2(uv1.X, uv0.Y), color); Put(bl, new XVector2(uv0.X, uv1.Y), color);
        Put(tr, new XVector2(uv1.X, uv0.Y), color); Put(br, uv1, color); Put(bl, new XVector2(uv0.X, uv1.Y), color);
    }

    /// <summary>A fan around its first point.</summary>
    public void Fan(Texture2D texture, ReadOnlySpan<XVector2> points, ReadOnlySpan<XVector2> uvs, XColor color)
    {
        Recording?.Fan(texture, points, color);
        for (var i = 1; i + 1 < points.Length; i++)
        {
            Prepare(texture, 3);
            Put(points[0], uvs[0], color); Put(points[i], uvs[i], color); Put(points[i + 1], uvs[i + 1], color);
        }
    }

    /// <summary>The open sprite batch for texts (pending geometry is sent first).</summary>
    public SpriteBatch TextBatch()
    {
        if (_textOpen) return _spriteBatch;
        Flush();
        if (_clips.Count > 0) _device.ScissorRectangle = _clips.Peek();
        _spriteBatch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp,
            DepthStencilState.None, _clips.Count > 0 ? _clipped : _plain);
        _textOpen = true;
        return _spriteBatch;
    }

    /// <summary>Clips what follows to a pixel rectangle, inside any clip already set.</summary>
    public void PushClip(XRect pixels)
    {
        var inner = _clips.Count > 0 ? XRect.Intersect(_clips.Peek(), pixels) : XRect.Intersect(new XRect(0, 0, _width, _height), pixels);
        SwitchClip();
        _clips.Push(inner);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        SwitchClip();
        _clips.Pop();
    }

    /// <summary>The current clip, or null when nothing is clipped.</summary>
    public XRect? Clip => _clips.Count > 0 ? _clips.Peek() : null;

    private void SwitchClip()
    {
        Flush();
        CloseText();
    }

    private void CloseText()
    {
        if (!_textOpen) return;
        _spriteBatch.End();
        _textOpen = false;
        Batches++;
    }

    private void Prepare(Texture2D texture, int vertices)
    {
        CloseText();
        if (_texture != texture || _count + vertices > MaxVertices) Flush();
        _texture = texture;
    }

    private void Put(XVector2 p, XVector2 uv, XColor c) =>
        _vertices[_count++] = new VertexPositionColorTexture(new XVector3(p.X, p.Y, 0), c, uv);

    private void Flush()
    {
        if (_count == 0 || _texture is null) { _count = 0; return; }
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        if (_clips.Count > 0)
        {
            _device.RasterizerState = _clipped;
            _device.ScissorRectangle = _clips.Peek();
        }
        else _device.RasterizerState = _plain;
        _effect.Texture = _texture;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserPrimitives(PrimitiveType.TriangleList, _vertices, 0, _count / 3);
        _count = 0;
        Batches++;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _spriteBatch.Dispose();
        _plain.Dispose();
        _clipped.Dispose();
        Shapes.Dispose();
    }
}
