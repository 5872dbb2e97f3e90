using System.Numerics;
using Quibbo.Engine.Scenes;

namespace Quibbo.Desktop.Demo;

/// <summary>Slides a child from side to side under its mask, so the clip shows.</summary>
public sealed class DemoSlide : Component
{
    protected override void Update() =>
        transform.anchoredPosition = new Vector2(MathF.Sin(World.Time.time * 1.2f) * 330f, 40f);
}
