using System.Numerics;

namespace Quibbo.Desktop.Audio;

/// <summary>
/// Renders each distinct note once and mixes copies of it after that. A loop repeats the
/// same bass notes, broken chords and pad voices bar after bar, so this cuts the music's
/// start-up cost to a fraction. Notes are equal when every setting is equal (partial
/// tables by reference), which is why recipes keep their tables in static fields.
/// </summary>
internal sealed class ToneCache(int sampleRate)
{
    private readonly Dictionary<Tone, float[]> _rendered = new();

    public int Distinct => _rendered.Count;

    /// <summary>Adds <paramref name="tone"/> at <paramref name="start"/>; a note running past the end is released there instead.</summary>
    public void AddTo(float[] mix, Tone tone, int start)
    {
        int full = (int)(tone.Length * sampleRate);
        if (start + full > mix.Length)
        {
            // Shortened notes are rare (the last of a loop) and each has its own release.
            tone.AddTo(mix, start, sampleRate);
            return;
        }
        if (!_rendered.TryGetValue(tone, out float[]? samples))
        {
            samples = new float[full];
            tone.AddTo(samples, 0, sampleRate);
            _rendered.Add(tone, samples);
        }
        var dst = mix.AsSpan(start, samples.Length);
        int width = Vector<float>.Count, i = 0;
        for (; i + width <= samples.Length; i += width)
            (new Vector<float>(dst[i..]) + new Vector<float>(samples, i)).CopyTo(dst[i..]);
        for (; i < samples.Length; i++) dst[i] += samples[i];
    }
}
