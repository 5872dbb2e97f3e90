namespace Quibbo.Desktop.Audio;

/// <summary>
/// The recipes of the short effects. Each returns a float mix at the synth's rate; the
/// caller levels and converts it. Everything stays in the middle of the spectrum (pitches
/// from about 60 Hz to 2.6 kHz, partials capped by <see cref="Tone.TopHertz"/>) so that a
/// player hearing the same sound a hundred times is not worn down by it.
/// </summary>
internal static class EffectClips
{
    private const int Rate = ClipSynth.SampleRate;

    private static readonly float[] Pluck = [1f, 0.35f, 0.12f, 0.05f];
    private static readonly float[] BellPartials = [1f, 0.3f, 0.16f, 0.05f];
    private static readonly float[] BellRatios = [1f, 2f, 2.76f, 4.07f];

    private static float[] Buffer(double seconds) => new float[(int)(seconds * Rate)];

    private static int At(double seconds) => (int)(seconds * Rate);

    /// <summary>A cheerful rising arpeggio that settles on a soft major chord.</summary>
    public static float[] Win()
    {
        var mix = Buffer(1.15);
        int[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            new Tone
            {
                Hertz = Pitch.Hz(notes[i]), Level = last ? 0.8f : 0.6f, Partials = Pluck,
                Attack = 0.004, Decay = last ? 0.45 : 0.22, Darken = 3,
                Length = last ? 0.85 : 0.45, Release = last ? 0.3 : 0.15,
            }.AddTo(mix, At(0.09 * i), Rate);
        }
        foreach (int note in (int[])[60, 64, 67])
        {
            new Tone
            {
                Hertz = Pitch.Hz(note), Level = 0.22f, Partials = [1f, 0.2f],
                Attack = 0.03, Decay = 0.5, Length = 0.85, Release = 0.35,
            }.AddTo(mix, At(0.27), Rate);
        }
        return mix;
    }

    /// <summary>A short soft pop: a low sine that drops in pitch, over in a few hundredths of a second.</summary>
    public static float[] Click()
    {
        var mix = Buffer(0.08);
        new Tone
        {
            Hertz = 720, GlideToHertz = 380, GlideSeconds = 0.04, Partials = [1f, 0.15f],
            Attack = 0.002, Decay = 0.025, Length = 0.08, Release = 0.03,
        }.AddTo(mix, 0, Rate);
        return mix;
    }

    /// <summary>A light two-note bell, rising a fourth: the right-answer mark.</summary>
    public static float[] Tick()
    {
        var mix = Buffer(0.5);
        new Tone
        {
            Hertz = Pitch.Hz(79), Level = 0.55f, Partials = BellPartials, Ratios = BellRatios,
            Attack = 0.002, Decay = 0.12, Darken = 8, Length = 0.3, Release = 0.12,
        }.AddTo(mix, 0, Rate);
        new Tone
        {
            Hertz = Pitch.Hz(84), Level = 0.8f, Partials = BellPartials, Ratios = BellRatios,
            Attack = 0.002, Decay = 0.18, Darken = 8, Length = 0.43, Release = 0.18,
        }.AddTo(mix, At(0.065), Rate);
        return mix;
    }

    /// <summary>A low, muffled two-step buzz over a soft thud: wrong, but not scolding.</summary>
    public static float[] Cross()
    {
        var mix = Buffer(0.45);
        float[] buzz = [1f, 0.3f, 0.22f, 0.08f, 0.06f];
        new Tone
        {
            Hertz = 233, GlideToHertz = 220, GlideSeconds = 0.12, Partials = buzz,
            VibratoHertz = 28, VibratoDepth = 0.012, Attack = 0.006, Decay = 0.2, Darken = 4,
            Length = 0.17, Release = 0.06, Level = 0.7f,
        }.AddTo(mix, 0, Rate);
        new Tone
        {
            Hertz = 185, GlideToHertz = 165, GlideSeconds = 0.2, Partials = buzz,
            VibratoHertz = 28, VibratoDepth = 0.012, Attack = 0.006, Decay = 0.25, Darken = 4,
            Length = 0.29, Release = 0.14, Level = 0.8f,
        }.AddTo(mix, At(0.15), Rate);
        new Tone
        {
            Hertz = 110, GlideToHertz = 60, GlideSeconds = 0.12, Partials = [1f],
            Attack = 0.003, Decay = 0.07, Length = 0.2, Release = 0.08, Level = 0.9f,
        }.AddTo(mix, 0, Rate);
        PcmMaster.LowPass(mix, 1500, Rate, circular: false);
        return mix;
    }

    /// <summary>A quick run of small bells up a pentatonic scale, then a shimmering chord.</summary>
    public static float[] DailyReward()
    {
        var mix = Buffer(1.05);
        int[] run = [84, 86, 88, 91, 93, 96];
        for (int i = 0; i < run.Length; i++)
            SmallBell(mix, run[i], At(0.05 * i), 0.45f);
        foreach (int note in (int[])[84, 88, 91])
        {
            new Tone
            {
                Hertz = Pitch.Hz(note), Level = 0.25f, Partials = [1f, 0.15f],
                VibratoHertz = 6, VibratoDepth = 0.003, Attack = 0.05, Decay = 0.5,
                Length = 0.75, Release = 0.35,
            }.AddTo(mix, At(0.3), Rate);
        }
        return mix;
    }

    /// <summary>Two rising chords, the second held, with a sparkle on top: a step up in rank.</summary>
    public static float[] RankUp()
    {
        var mix = Buffer(1.2);
        foreach (int note in (int[])[67, 71, 74])
        {
            new Tone
            {
                Hertz = Pitch.Hz(note), Level = 0.35f, Partials = Pluck, Attack = 0.006,
                Decay = 0.2, Darken = 3, Length = 0.3, Release = 0.1,
            }.AddTo(mix, 0, Rate);
        }
        foreach (int note in (int[])[72, 76, 79, 84])
        {
            new Tone
            {
                Hertz = Pitch.Hz(note), Level = 0.32f, Partials = Pluck, Attack = 0.008,
                Decay = 0.55, Darken = 2.5, Length = 0.95, Release = 0.4,
            }.AddTo(mix, At(0.2), Rate);
        }
        int[] sparkle = [91, 96, 100, 96];
        for (int i = 0; i < sparkle.Length; i++)
            SmallBell(mix, sparkle[i], At(0.32 + 0.07 * i), 0.28f);
        return mix;
    }

    /// <summary>A two-note pickup chime, short and round.</summary>
    public static float[] Coin()
    {
        var mix = Buffer(0.4);
        new Tone
        {
            Hertz = Pitch.Hz(83), Level = 0.6f, Partials = [1f, 0f, 0.18f], Attack = 0.002,
            Decay = 0.1, Length = 0.08, Release = 0.03,
        }.AddTo(mix, 0, Rate);
        new Tone
        {
            Hertz = Pitch.Hz(88), Level = 0.7f, Partials = [1f, 0f, 0.18f], Attack = 0.002,
            Decay = 0.14, Darken = 4, Length = 0.32, Release = 0.15,
        }.AddTo(mix, At(0.075), Rate);
        return mix;
    }

    /// <summary>Breathy noise swept up and back down through a band-pass: a panel sliding by.</summary>
    public static float[] Whoosh()
    {
        var mix = Buffer(0.45);
        var random = new SynthRandom(0x5EED_0F_A1);
        float low = 0, band = 0;
        int n = mix.Length;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / n;
            double centre = 350 + 1500 * Math.Sin(Math.PI * Math.Pow(t, 0.8));
            float f = (float)(2 * Math.Sin(Math.PI * centre / Rate));
            // State-variable filter with a wide band (low Q) so it breathes rather than whistles.
            float x = random.NextSigned();
            float high = x - low - 1.2f * band;
            band += f * high;
            low += f * band;
            float env = (float)Math.Pow(Math.Sin(Math.PI * t), 2);
            mix[i] = (0.6f * low + 0.4f * band) * env;
        }
        PcmMaster.LowPass(mix, 2500, Rate, circular: false);
        PcmMaster.LowPass(mix, 2500, Rate, circular: false);
        return mix;
    }

    private static void SmallBell(float[] mix, int note, int start, float level)
    {
        new Tone
        {
            Hertz = Pitch.Hz(note), Level = level, Partials = [1f, 0.18f], Ratios = [1f, 2f],
            Attack = 0.002, Decay = 0.12, Darken = 6, Length = 0.35, Release = 0.15,
        }.AddTo(mix, start, Rate);
    }
}
