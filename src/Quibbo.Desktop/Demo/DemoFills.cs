using Quibbo.Engine.Scenes;
using Quibbo.Engine.UI;

namespace Quibbo.Desktop.Demo;

/// <summary>Runs the demo's fills up and down, each at its own pace.</summary>
public sealed class DemoFills : Component
{
    public Image[] images = Array.Empty<Image>();

    protected override void Update()
    {
        var t = World.Time.time;
        for (var i = 0; i < images.Length; i++)
            images[i].fillAmount = 0.5f + 0.5f * MathF.Sin(t * (0.9f + 0.35f * i) + i);
    }
}
