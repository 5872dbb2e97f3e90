/*
 * Starts two endless back-and-forth animations in Start, and the animation system carries them on
 * with no Update here.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Core;
using Quibbo.Engine.Scenes;
using Quibbo.Engine.UI;

namespace Quibbo.Desktop.Demo;

/// <summary>Value animations: the circle breathes (scale, yoyo) and shifts colour (yoyo).</summary>
public sealed class DemoPulse : Component
{
    protected override void Start()
    {
        Animate.Scale(transform, 1.2f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
        // An Image must already sit on the same object, or the next line throws.
        var image = GetComponent<Image>()!;
        image.color = new Color(1f, 0.4f, 0.3f);
        Animate.Color(image, new Color(0.3f, 0.7f, 1f), 2.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
    }
}
