namespace Quibbo.Desktop.Audio;

/// <summary>
/// Synthesises every sound of the game in code, so no sound file ships. Output is 16-bit
/// mono PCM at <see cref="SampleRate"/>. Effects peak at <see cref="EffectPeakDbfs"/>, music
/// a little lower so it sits under them. Rendering is deterministic: the same key always
/// gives the same samples.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 44100;
    public const int Channels = 1;
    public const double EffectPeakDbfs = -6;
    public const double MusicPeakDbfs = -9;

    public const string Win = "win";
    public const string Click = "click";
    public const string Tick = "tick";
    public const string DailyReward = "dailyReward";
    public const string Cross = "cross";
    public const string RankUp = "rankUp";
    public const string Coin = "coin";
    public const string Whoosh = "whoosh";
    public const string MenuMusic = "menuMusic";
    public const string GameplayMusic = "gameplayMusic";

    /// <summary>Every clip key, effects first.</summary>
    public static IReadOnlyList<string> Keys { get; } =
        [Win, Click, Tick, DailyReward, Cross, RankUp, Coin, Whoosh, MenuMusic, GameplayMusic];

    /// <summary>Whether the clip is a music loop (made to repeat seamlessly) rather than a one-shot effect.</summary>
    public static bool IsLoopingClip(string clipKey) => clipKey is MenuMusic or GameplayMusic;

    private static readonly HashSet<string> KnownKeys = new(Keys, StringComparer.Ordinal);

    /// <summary>Whether <paramref name="clipKey"/> names a clip.</summary>
    public static bool IsKnown(string? clipKey) => clipKey is not null && KnownKeys.Contains(clipKey);

    /// <summary>Renders a fresh copy of the clip's samples.</summary>
    /// <exception cref="ArgumentException">The key names no clip.</exception>
    public static short[] Render(string clipKey)
    {
        float[] mix = clipKey switch
        {
            Win => EffectClips.Win(),
            Click => EffectClips.Click(),
            Tick => EffectClips.Tick(),
            DailyReward => EffectClips.DailyReward(),
            Cross => EffectClips.Cross(),
            RankUp => EffectClips.RankUp(),
            Coin => EffectClips.Coin(),
            Whoosh => EffectClips.Whoosh(),
            MenuMusic => MusicRenderer.Render(MusicClips.Menu),
            GameplayMusic => MusicRenderer.Render(MusicClips.Gameplay),
            _ => throw new ArgumentException($"No clip named \"{clipKey}\".", nameof(clipKey)),
        };
        bool loop = IsLoopingClip(clipKey);
        return PcmMaster.ToPcm16(mix, loop ? MusicPeakDbfs : EffectPeakDbfs, SampleRate, fadeEdges: !loop);
    }
}
