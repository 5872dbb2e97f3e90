using System.Numerics;

namespace Quibbo.Engine.Hosting;

/// <summary>A stand-in for a level script's per-frame work: it reads time and nudges its object.</summary>
internal sealed class BenchTicker : Component
{
    public float phase;

    protected internal override void Update()
    {
        phase += World.Time.deltaTime;
        var t = transform;
        t.localZ = MathF.Sin(phase) * 0.01f;
        if (t.anchoredPosition.X > 1e6f) t.anchoredPosition = Vector2.Zero;
    }
}
