using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Scenes;

namespace Quibbo.Desktop.Demo;

/// <summary>Slides a child from side to side under its mask, so the clip shows.</summary>
public sealed class DemoSlide : Component
{
    protected override void Start()
    {
        transform.anchoredPosition = new Vector2(-330f, 40f);
        Animate.AnchorPosX(transform, 330f, 2.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
    }
}
