using System.Drawing;
using Quibbo.Engine.UI;
using XColor = Microsoft.Xna.Framework.Color;

namespace Quibbo.Desktop.Rendering;

/// <summary>Frame rate and draw counts in the window's corner (F3).</summary>
public sealed class DebugOverlay
{
    private double _smoothedFrame = 1.0 / 60;

    public bool Visible { get; set; }

    /// <summary>Called once per frame with the frame's real length.</summary>
    public void Tick(double seconds)
    {
        if (seconds > 0) _smoothedFrame += (seconds - _smoothedFrame) * 0.05;
    }

    public double Fps => 1.0 / Math.Max(1e-6, _smoothedFrame);

    /// <summary>The frame rate the window holds to; 0 when it runs uncapped.</summary>
    public int TargetFps { get; set; }

    /// <summary>The first line: the measured rate and what it is held to.</summary>
    public string RateLine => $"{Fps:0} fps  {_smoothedFrame * 1000:0.0} ms  " + (TargetFps > 0 ? $"cap {TargetFps}" : "uncapped");

    public void Draw(DrawContext ctx, ITextDrawer text, long drawCalls, int batches, int graphics, int screenW, int screenH)
    {
        if (!Visible) return;
        var size = Math.Clamp(ctx.Height / 50f, 11f, 28f);
        var lines = new[]
        {
            RateLine,
            $"draw calls {drawCalls}  batches {batches}",
            $"graphics {graphics}  screen {screenW}x{screenH}",
        };
        // Bottom left: the phone's bezel corner there holds no button, unlike the top where the back button sits.
        var height = size * 1.3f * lines.Length + size * 0.6f;
        var box = new RectangleF(8, Math.Max(8, ctx.Height - height - 8), size * 17, height);
        PixelShapes.RoundRect(ctx, box, size * 0.4f, new XColor(0, 0, 0, 170));
        for (var i = 0; i < lines.Length; i++)
            text.Draw(ctx.TextBatch(), lines[i], new RectangleF(box.X + size * 0.5f, box.Y + size * 0.3f + i * size * 1.3f, box.Width, size * 1.3f),
                size, new XColor(140, 255, 160), TextAnchor.MiddleLeft, false, 0);
    }
}
