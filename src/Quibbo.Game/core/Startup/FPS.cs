using System.Globalization;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Core.Startup;

/// <summary>An on-screen frames-per-second counter, refreshed every <see cref="pollingTime"/> seconds
/// of real time (a paused game still counts its frames).</summary>
public sealed class FPS : Component
{
    public Text? fpsTxt;
    public float pollingTime = 1f;
    public float time;
    public int frameCount;

    protected override void Update()
    {
        time += World.Time.unscaledDeltaTime;
        frameCount++;
        if (time <= pollingTime) return;
        var rate = LoadingCaption.RoundHalfEven(frameCount / time);
        if (fpsTxt is not null) fpsTxt.text = TextFormat.Fill("FPS: {0}", false, rate);   // a developer's figure, not translated
        frameCount = 0;
        time -= pollingTime;
    }
}
