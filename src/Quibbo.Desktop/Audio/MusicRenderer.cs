namespace Quibbo.Desktop.Audio;

/// <summary>
/// Renders a <see cref="MusicPiece"/> as one seamless loop. No note rings past the loop's end
/// (a late note is shortened and released there) and every pad chord swells in from and
/// fades back to silence inside its own bar, so the last sample runs into the first as
/// smoothly as any two neighbours, and the first play starts from silence.
/// </summary>
internal static class MusicRenderer
{
    private const int Rate = ClipSynth.SampleRate;

    private static readonly float[] PadPartials = [1f, 0.3f];
    private static readonly float[] Fundamental = [1f];
    private static readonly float[] BassPartials = [1f, 0.25f, 0.07f];
    private static readonly float[] PluckPartials = [1f, 0.4f, 0.15f, 0.06f];

    public static float[] Render(MusicPiece piece)
    {
        if (Rate * 60 % piece.Bpm != 0)
            throw new ArgumentException($"{piece.Bpm} bpm does not give a whole number of samples per beat.");
        int beat = Rate * 60 / piece.Bpm;
        int bar = beat * 4;
        int eighth = beat / 2;
        int bars = piece.Chords.Length;
        var mix = new float[bar * bars];
        var notes = new ToneCache(Rate);

        for (int b = 0; b < bars; b++)
        {
            int[] chord = piece.Chords[b];
            int start = b * bar;
            AddPad(notes, mix, chord, start, (double)bar / Rate, piece.PadLevel);
            int root = chord.Min() - 12;
            AddPluck(notes, mix, root, start, 1.6, piece.BassLevel, BassPartials, 0.7);
            AddPluck(notes, mix, root + 7, start + 2 * beat, 1.2, piece.BassLevel * 0.7f, BassPartials, 0.6);
            if (piece.ArpeggioLevel > 0)
            {
                for (int e = 0; e < 8; e++)
                {
                    // Up through the chord and back an octave higher, with the off-beats a little softer.
                    int note = chord[(e * 2 + e / 4) % chord.Length] + 12;
                    float accent = e % 2 == 0 ? 1f : 0.7f;
                    AddPluck(notes, mix, note, start + e * eighth, 0.5, piece.ArpeggioLevel * accent, PluckPartials, 0.18);
                }
            }
        }

        WriteMelody(notes, mix, piece, bar, eighth);
        PcmMaster.LowPass(mix, 4000, Rate, circular: true);
        return mix;
    }

    private static void AddPad(ToneCache notes, float[] mix, int[] chord, int start, double seconds, float level)
    {
        for (int k = 0; k < chord.Length; k++)
        {
            double hz = Pitch.Hz(chord[k]);
            var voice = new Tone
            {
                Hertz = hz, Level = level, Partials = PadPartials,
                VibratoHertz = 0.25 + 0.1 * (chord[k] % 5), VibratoDepth = 0.0015,
                Attack = seconds * 0.3, Release = seconds * 0.4, Length = seconds,
            };
            notes.AddTo(mix, voice, start);
            // A second, plainer voice a few cents sharp beats slowly against the first: a soft chorus.
            notes.AddTo(mix, voice with { Hertz = hz * 1.0035, Level = level * 0.6f, Partials = Fundamental }, start);
        }
    }

    private static void AddPluck(ToneCache notes, float[] mix, int note, int start, double seconds, float level,
        float[] partials, double decay)
    {
        notes.AddTo(mix, new Tone
        {
            Hertz = Pitch.Hz(note), Level = level, Partials = partials, Attack = 0.006, Decay = decay,
            Darken = 3, Length = seconds, Release = Math.Min(0.25, seconds * 0.6),
        }, start);
    }

    private static void WriteMelody(ToneCache notes, float[] mix, MusicPiece piece, int bar, int eighth)
    {
        var random = new SynthRandom(piece.Seed);
        var ladder = new List<int>();
        for (int n = piece.MelodyLow; n <= piece.MelodyHigh; n++)
            if (Array.IndexOf(piece.Scale, n % 12) >= 0) ladder.Add(n);
        int at = ladder.Count / 2;
        int bars = piece.Chords.Length;

        for (int b = 0; b < bars; b++)
        {
            int[] chord = piece.Chords[b];
            bool last = b == bars - 1;
            // The last bar holds one note and then leaves room before the loop restarts.
            (int Start, int Length)[] rhythm = last ? [(0, 6)] : piece.Rhythms[random.Next(piece.Rhythms.Length)];
            foreach (var (start, length) in rhythm)
            {
                bool strong = start % 4 == 0;
                at = strong ? NextChordTone(ladder, at, chord, ref random) : NextStep(ladder, at, ref random);
                double seconds = (double)length * eighth / Rate + 0.35;
                AddPluck(notes, mix, ladder[at], b * bar + start * eighth, seconds,
                    piece.MelodyLevel * (strong ? 1f : 0.8f), PluckPartials, 0.45);
            }
        }
    }

    /// <summary>On a strong beat: a chord tone one to three steps away, so the tune moves but never leaps.</summary>
    private static int NextChordTone(List<int> ladder, int at, int[] chord, ref SynthRandom random)
    {
        Span<int> near = stackalloc int[6];
        int count = 0, nearest = -1;
        for (int i = 0; i < ladder.Count; i++)
        {
            if (Array.FindIndex(chord, c => (c - ladder[i]) % 12 == 0) < 0) continue;
            int d = Math.Abs(i - at);
            if (d is >= 1 and <= 3 && count < near.Length) near[count++] = i;
            if (nearest < 0 || d < Math.Abs(nearest - at)) nearest = i;
        }
        return count > 0 ? near[random.Next(count)] : Math.Max(nearest, 0);
    }

    /// <summary>Between strong beats: a step or two up or down the scale, turning back at the ends of the range.</summary>
    private static int NextStep(List<int> ladder, int at, ref SynthRandom random)
    {
        int step = random.Next(2) + 1;
        int next = random.Next(2) == 0 ? at - step : at + step;
        if (next < 0 || next >= ladder.Count) next = at + (next < 0 ? step : -step);
        return Math.Clamp(next, 0, ladder.Count - 1);
    }
}
