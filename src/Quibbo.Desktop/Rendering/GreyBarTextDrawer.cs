using System.Drawing;
using Microsoft.Xna.Framework.Graphics;
using Quibbo.Engine.UI;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Stands in for real text where no font is at hand: each line becomes a translucent bar of about
/// the length the words would take, so layout, alignment and wrapping can still be judged.
/// </summary>
public sealed class GreyBarTextDrawer : ITextDrawer
{
    private readonly Texture2D _pixel;

    public GreyBarTextDrawer(GraphicsDevice device)
    {
        _pixel = new Texture2D(device, 1, 1);
        _pixel.SetData(new[] { XColor.White });
    }

    public void Draw(SpriteBatch batch, string text, RectangleF pixelRect, float fontSizePx, XColor color,
        TextAnchor alignment, bool wrap, float rotation)
    {
        if (string.IsNullOrWhiteSpace(text) || fontSizePx <= 0.5f) return;
        var charWidth = fontSizePx * 0.5f;
        var maxChars = wrap ? Math.Max(1, (int)(pixelRect.Width / charWidth)) : int.MaxValue;
        var lines = TextLines.Wrap(text, maxChars);
        var lineHeight = fontSizePx * 1.2f;
        var blockHeight = lines.Count * lineHeight;
        var (hx, vy) = TextLines.Factors(alignment);
        var top = (pixelRect.Height - blockHeight) * vy;
        var centre = new XVector2(pixelRect.X + pixelRect.Width / 2, pixelRect.Y + pixelRect.Height / 2);
        var tint = color * 0.45f;
        for (var i = 0; i < lines.Count; i++)
        {
            var width = Math.Min(lines[i].Length * charWidth, wrap ? pixelRect.Width : float.MaxValue);
            var left = (pixelRect.Width - width) * hx;
            // Position of the bar relative to the rectangle's centre, then turned with it.
            var local = new XVector2(left - pixelRect.Width / 2, top + i * lineHeight + lineHeight * 0.25f - pixelRect.Height / 2);
            var pos = centre + XVector2.Transform(local, Microsoft.Xna.Framework.Matrix.CreateRotationZ(rotation));
            batch.Draw(_pixel, pos, null, tint, rotation, XVector2.Zero, new XVector2(width, lineHeight * 0.55f), SpriteEffects.None, 0);
        }
    }
}
