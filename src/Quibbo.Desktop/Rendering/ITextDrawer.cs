using System.Drawing;
using Microsoft.Xna.Framework.Graphics;
using Quibbo.Engine.UI;
using XColor = Microsoft.Xna.Framework.Color;

namespace Quibbo.Desktop.Rendering;

/// <summary>
/// Draws a text into a pixel rectangle. The renderer calls it between Begin and End of its sprite
/// batch (deferred, premultiplied alpha, the scissor may be on), so a drawer only adds sprites.
/// </summary>
public interface ITextDrawer
{
    /// <param name="batch">The open batch.</param>
    /// <param name="text">Plain text; the drawer shapes it and lays right-to-left scripts out.</param>
    /// <param name="pixelRect">The unturned rectangle, in target pixels (y down).</param>
    /// <param name="fontSizePx">Font size in target pixels.</param>
    /// <param name="color">Premultiplied colour.</param>
    /// <param name="alignment">Where the block of lines sits in the rectangle.</param>
    /// <param name="wrap">Break lines at the rectangle's width.</param>
    /// <param name="rotation">Radians, clockwise on screen, about the rectangle's centre.</param>
    void Draw(SpriteBatch batch, string text, RectangleF pixelRect, float fontSizePx, XColor color,
        TextAnchor alignment, bool wrap, float rotation);

    /// <summary>As <see cref="Draw(SpriteBatch, string, RectangleF, float, XColor, TextAnchor, bool, float)"/>
    /// with the widget's style; drawers that have no use for it draw plain.</summary>
    void Draw(SpriteBatch batch, string text, RectangleF pixelRect, float fontSizePx, XColor color,
        TextAnchor alignment, bool wrap, float rotation, in TextStyle style) =>
        Draw(batch, text, pixelRect, fontSizePx, color, alignment, wrap, rotation);

    /// <summary>Called once a frame has been drawn, outside any batch (caches may tidy up here).</summary>
    void AfterFrame() { }
}
