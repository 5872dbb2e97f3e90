/*
 * Builds one rectangle filling the canvas and puts the circles inside it as its children. None of
 * these shapes takes hits.
 */
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Widgets;

/// <summary>The warm background both screens stand on, with a few soft dots for depth.</summary>
internal static class Backdrop
{
    public static void Build(GameObject canvas)
    {
        var bg = UiKit.Fill(canvas, "Background");
        UiKit.Shape(bg, UiPalette.Background, ShapeKind.Rectangle, takesHits: false);
        (float x, float y, float d)[] dots = [(-520, 900, 420), (560, 420, 520), (-600, -380, 460), (480, -980, 380), (40, 40, 260)];
        for (var i = 0; i < dots.Length; i++)
        {
            // Each entry is the dot's position and its diameter: the first is a circle 420 across
            // at (-520, 900).
            var (x, y, d) = dots[i];
            var dot = UiKit.Box(bg, "Dot" + i, new Vector2(d, d), new Vector2(x, y));
            UiKit.Shape(dot, UiPalette.BackgroundDots, ShapeKind.Circle, takesHits: false);
        }
    }
}
