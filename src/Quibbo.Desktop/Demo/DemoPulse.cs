using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Scenes;
using Quibbo.Engine.UI;

namespace Quibbo.Desktop.Demo;

/// <summary>A value animation: the circle breathes and shifts colour.</summary>
// TODO: use the engine's value animations once they exist, instead of a per-frame update.
public sealed class DemoPulse : Component
{
    protected override void Update()
    {
        var t = World.Time.time;
        var s = 1f + 0.2f * MathF.Sin(t * 3f);
        transform.localScale = new Vector3(s, s, 1);
        GetComponent<Image>()!.color = Color.Lerp(new Color(1f, 0.4f, 0.3f), new Color(0.3f, 0.7f, 1f), 0.5f + 0.5f * MathF.Sin(t * 1.3f));
    }
}
