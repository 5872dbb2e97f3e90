using Quibbo.Desktop.Audio;

namespace Quibbo.Desktop.Tests.Audio;

public class ClipSynthTests
{
    private const int Rate = ClipSynth.SampleRate;

    // Rendering is deterministic, so each clip is rendered once for the whole class.
    private static readonly Dictionary<string, short[]> Rendered =
        ClipSynth.Keys.ToDictionary(k => k, ClipSynth.Render);

    public static TheoryData<string> AllKeys() => new(ClipSynth.Keys);

    [Fact]
    public void Keys_are_the_stored_names_and_only_the_music_loops()
    {
        string[] effects = ["win", "click", "tick", "dailyReward", "cross", "rankUp", "coin", "whoosh"];
        string[] music = ["menuMusic", "gameplayMusic"];
        Assert.Equal(effects.Concat(music).Order(), ClipSynth.Keys.Order());
        Assert.All(effects, k => Assert.False(ClipSynth.IsLoopingClip(k)));
        Assert.All(music, k => Assert.True(ClipSynth.IsLoopingClip(k)));
        Assert.Throws<ArgumentException>(() => ClipSynth.Render("fanfare"));
    }

    [Theory]
    [MemberData(nameof(AllKeys))]
    public void Clip_has_a_sensible_length_and_level(string key)
    {
        short[] pcm = Rendered[key];
        double seconds = (double)pcm.Length / Rate;
        if (ClipSynth.IsLoopingClip(key)) Assert.InRange(seconds, 8, 20);
        else Assert.InRange(seconds, 0.05, 1.2);

        // Well clear of clipping, yet not so quiet that the volume setting has nothing to work with.
        Assert.InRange(PcmProbe.PeakDbfs(pcm), -12, -3);
    }

    [Theory]
    [MemberData(nameof(AllKeys))]
    public void Clip_starts_and_ends_without_a_click(string key)
    {
        short[] pcm = Rendered[key];
        Assert.InRange(Math.Abs((int)pcm[0]), 0, 100);
        Assert.InRange(Math.Abs((int)pcm[^1]), 0, 100);
        // A hard start or a cut tail shows as a big jump right at the edge.
        Assert.InRange(PcmProbe.LargestEdgeStep(pcm, 0.0005, Rate), 0, 800);
    }

    [Theory]
    [MemberData(nameof(AllKeys))]
    public void Clip_is_soft_not_shrill(string key)
    {
        // Tones sit near -80 dB up there; the filtered noise of the whoosh near -28 dB.
        Assert.InRange(PcmProbe.EnergyAbove(Rendered[key], 6000, Rate), 0, 0.003);
    }

    [Theory]
    [InlineData("menuMusic")]
    [InlineData("gameplayMusic")]
    public void Music_loops_seamlessly(string key)
    {
        short[] pcm = Rendered[key];
        // Wrapping round, the last sample runs into the first as gently as any two neighbours.
        Assert.InRange(Math.Abs(pcm[^1] - pcm[0]), 0, 100);
        // And the loop is music, not a quiet pad: it carries energy through its whole length.
        int quarter = pcm.Length / 4;
        for (int q = 0; q < 4; q++)
        {
            double rms = Math.Sqrt(pcm.Skip(q * quarter).Take(quarter).Average(s => (double)s * s));
            Assert.True(rms > 600, $"quarter {q} of {key} has rms {rms:F0}");
        }
    }

    [Fact]
    public void Rendering_is_repeatable()
    {
        foreach (string key in new[] { "whoosh", "menuMusic" })
            Assert.Equal(Rendered[key], ClipSynth.Render(key));
    }
}
