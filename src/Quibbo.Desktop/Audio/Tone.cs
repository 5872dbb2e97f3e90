using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quibbo.Desktop.Audio;

/// <summary>
/// One note built from a few sine partials under a soft envelope: a raised-cosine attack, an
/// optional exponential decay and a raised-cosine release that lands exactly on zero, so no
/// note can start or stop with a click. Higher partials may die away faster than the
/// fundamental, which is what makes a pluck or a bell sound mellow rather than buzzy.
/// </summary>
internal sealed record Tone
{
    /// <summary>Partials above this are left out: they would only make the game shrill.</summary>
    public const double TopHertz = 5500;

    private const int ControlBlock = 32;

    public double Hertz { get; init; }
    /// <summary>Pitch the note slides to (exponentially) over <see cref="GlideSeconds"/>; 0 keeps it steady.</summary>
    public double GlideToHertz { get; init; }
    public double GlideSeconds { get; init; }
    public float Level { get; init; } = 1f;
    public double Attack { get; init; } = 0.005;
    /// <summary>Time constant of the decay after the attack; 0 holds the level until the release.</summary>
    public double Decay { get; init; }
    public double Release { get; init; } = 0.05;
    public double Length { get; init; } = 0.5;
    /// <summary>Amplitude of each partial; partial k sounds at <see cref="Ratios"/>[k] (or k+1) times the pitch.</summary>
    public float[] Partials { get; init; } = [1f];
    public float[]? Ratios { get; init; }
    /// <summary>Extra decay rate (1/s) per partial index: the tone darkens as it fades.</summary>
    public double Darken { get; init; }
    public double VibratoHertz { get; init; }
    /// <summary>Vibrato depth as a fraction of the pitch.</summary>
    public double VibratoDepth { get; init; }

    /// <summary>
    /// Adds the note into <paramref name="buffer"/> from <paramref name="start"/>. A note
    /// that would run past the end is shortened and still released to zero there.
    /// </summary>
    public void AddTo(float[] buffer, int start, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        int n = Math.Min((int)(Length * sampleRate), buffer.Length - start);
        if (n <= 1 || Hertz <= 0) return;
        Span<float> env = Envelope(n, sampleRate);

        bool bends = GlideToHertz > 0 || VibratoDepth > 0;
        int block = bends ? ControlBlock : n;
        double topPitch = Math.Max(Hertz, GlideToHertz) * (1 + VibratoDepth);
        Span<float> dst = buffer.AsSpan(start, n);
        ref float table = ref SineTable.Start;

        for (int k = 0; k < Partials.Length; k++)
        {
            double ratio = Ratios is { } r ? r[k] : k + 1;
            if (topPitch * ratio > TopHertz || Partials[k] == 0) continue;
            double baseStep = Hertz * ratio / sampleRate * SineTable.Turn;
            // Partials start at different phases so stacked harmonics do not all peak at once.
            uint phase = unchecked((uint)k * 0x9E3779B9u);
            float gain = Partials[k];
            float gainMul = (float)Math.Exp(-Darken * k / sampleRate);
            uint vibPhase = 0;
            uint vibStep = unchecked(SineTable.Step(VibratoHertz, sampleRate) * (uint)block);

            for (int from = 0; from < n; from += block)
            {
                double f = 1;
                // Pitch moves slowly next to the audio rate, so it is updated once per block.
                if (bends)
                {
                    if (GlideToHertz > 0)
                        f = Math.Pow(GlideToHertz / Hertz, Math.Min(1.0, from / (GlideSeconds * sampleRate)));
                    if (VibratoDepth > 0)
                    {
                        f *= 1 + VibratoDepth * SineTable.Sin(vibPhase);
                        vibPhase = unchecked(vibPhase + vibStep);
                    }
                }
                uint step = (uint)(long)(baseStep * f);
                int to = Math.Min(n, from + block);
                // The hot loop of all synthesis: the refs skip bounds checks (i < n <= both lengths).
                ref float d = ref MemoryMarshal.GetReference(dst);
                ref float e = ref MemoryMarshal.GetReference(env);
                if (gainMul == 1f)
                {
                    for (int i = from; i < to; i++)
                    {
                        Unsafe.Add(ref d, i) += Unsafe.Add(ref e, i) * gain * SineTable.Sin(ref table, phase);
                        phase = unchecked(phase + step);
                    }
                }
                else
                {
                    for (int i = from; i < to; i++)
                    {
                        Unsafe.Add(ref d, i) += Unsafe.Add(ref e, i) * gain * SineTable.Sin(ref table, phase);
                        phase = unchecked(phase + step);
                        gain *= gainMul;
                    }
                }
            }
        }
    }

    /// <summary>Level, attack, decay and release for each sample, in a buffer reused between notes.</summary>
    private Span<float> Envelope(int n, int sampleRate)
    {
        if (_scratch is null || _scratch.Length < n) _scratch = new float[Math.Max(n, sampleRate)];
        Span<float> env = _scratch.AsSpan(0, n);
        int attackN = Math.Clamp((int)(Attack * sampleRate), 1, n);
        int releaseN = Math.Clamp((int)(Release * sampleRate), 1, n);
        float decayMul = Decay > 0 ? (float)Math.Exp(-1 / (Decay * sampleRate)) : 1f;
        // Attack and release follow sin^2 over a quarter turn, i.e. a raised cosine.
        uint attackStep = (uint)(SineTable.Turn / 4 / attackN);
        uint releaseStep = (uint)(SineTable.Turn / 4 / releaseN);
        float level = Level;
        ref float table = ref SineTable.Start;
        for (int i = 0; i < n; i++)
        {
            float e = level;
            if (i < attackN)
            {
                float a = SineTable.Sin(ref table, unchecked((uint)i * attackStep));
                e *= a * a;
            }
            else level *= decayMul;
            int left = n - 1 - i;
            if (left < releaseN)
            {
                float rel = SineTable.Sin(ref table, unchecked((uint)left * releaseStep));
                e *= rel * rel;
            }
            env[i] = e;
        }
        return env;
    }

    [ThreadStatic] private static float[]? _scratch;
}
