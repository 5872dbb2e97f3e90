using System.Numerics;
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
        int width = Vector<float>.Count;
        // Blocks stay whole vectors, so only a note's last few samples take the scalar path.
        int block = bends ? Math.Max(ControlBlock, width) : n;
        double topPitch = Math.Max(Hertz, GlideToHertz) * (1 + VibratoDepth);
        Span<float> dst = buffer.AsSpan(start, n);
        ref float d = ref MemoryMarshal.GetReference(dst);
        ref float e = ref MemoryMarshal.GetReference(env);
        Span<float> ramp = stackalloc float[width];

        for (int k = 0; k < Partials.Length; k++)
        {
            double ratio = Ratios is { } r ? r[k] : k + 1;
            if (topPitch * ratio > TopHertz || Partials[k] == 0) continue;
            double baseStep = Hertz * ratio / sampleRate * FastSine.Turn;
            // Partials start at different phases so stacked harmonics do not all peak at once.
            uint phase = unchecked((uint)k * 0x9E3779B9u);
            float gainMul = (float)Math.Exp(-Darken * k / sampleRate);
            float g = Partials[k];
            for (int j = 0; j < width; j++, g *= gainMul) ramp[j] = g;
            var gains = new Vector<float>(ramp);
            var gainsStep = new Vector<float>(g / Partials[k]);
            uint vibPhase = 0;
            uint vibStep = unchecked(FastSine.Step(VibratoHertz, sampleRate) * (uint)block);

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
                        f *= 1 + VibratoDepth * FastSine.Sin(vibPhase);
                        vibPhase = unchecked(vibPhase + vibStep);
                    }
                }
                uint step = (uint)(long)(baseStep * f);
                int to = Math.Min(n, from + block);
                var phases = new Vector<uint>(phase) + Lanes * new Vector<uint>(step);
                var phasesStep = new Vector<uint>(unchecked(step * (uint)width));
                int i = from;
                // The hot loop of all synthesis: i + width <= n bounds both spans.
                for (; i + width <= to; i += width)
                {
                    ref Vector<float> sum = ref Unsafe.As<float, Vector<float>>(ref Unsafe.Add(ref d, i));
                    sum += Unsafe.As<float, Vector<float>>(ref Unsafe.Add(ref e, i)) * gains * FastSine.Sin(phases);
                    phases += phasesStep;
                    gains *= gainsStep;
                }
                for (int lane = 0; i < to; i++, lane++)
                    dst[i] += env[i] * gains[lane] * FastSine.Sin(unchecked(phase + (uint)(i - from) * step));
                phase = unchecked(phase + (uint)(to - from) * step);
            }
        }
    }

    private static readonly Vector<uint> Lanes = CountUp();

    private static Vector<uint> CountUp()
    {
        var lanes = new uint[Vector<uint>.Count];
        for (int i = 0; i < lanes.Length; i++) lanes[i] = (uint)i;
        return new Vector<uint>(lanes);
    }

    /// <summary>Level, attack, decay and release for each sample, in a buffer reused between notes.</summary>
    private Span<float> Envelope(int n, int sampleRate)
    {
        if (_scratch is null || _scratch.Length < n) _scratch = new float[Math.Max(n, sampleRate)];
        Span<float> env = _scratch.AsSpan(0, n);
        int attackN = Math.Clamp((int)(Attack * sampleRate), 1, n);
        int releaseN = Math.Clamp((int)(Release * sampleRate), 1, n);
        int width = Vector<float>.Count;

        // Attack and release follow sin^2 over a quarter turn, i.e. a raised cosine.
        uint attackStep = (uint)(FastSine.Turn / 4 / attackN);
        int i = 0;
        for (; i + width <= attackN; i += width)
        {
            var s = FastSine.Sin((new Vector<uint>((uint)i) + Lanes) * new Vector<uint>(attackStep));
            (s * s * Level).CopyTo(env[i..]);
        }
        for (; i < attackN; i++)
        {
            float a = FastSine.Sin(unchecked((uint)i * attackStep));
            env[i] = Level * a * a;
        }

        // After the attack the level falls geometrically, a whole vector of samples per step.
        float decayMul = Decay > 0 ? (float)Math.Exp(-1 / (Decay * sampleRate)) : 1f;
        Span<float> ramp = stackalloc float[width];
        for (int j = 0; j < width; j++) ramp[j] = Level * MathF.Pow(decayMul, j);
        var levels = new Vector<float>(ramp);
        var levelsStep = new Vector<float>(MathF.Pow(decayMul, width));
        for (; i + width <= n; i += width)
        {
            levels.CopyTo(env[i..]);
            levels *= levelsStep;
        }
        for (int lane = 0; i < n; i++, lane++) env[i] = levels[lane];

        uint releaseStep = (uint)(FastSine.Turn / 4 / releaseN);
        int from = n - releaseN;
        i = from;
        for (; i + width <= n; i += width)
        {
            // Counting down to the last sample, which lands exactly on zero.
            var left = new Vector<uint>((uint)(n - 1 - i)) - Lanes;
            var s = FastSine.Sin(left * new Vector<uint>(releaseStep));
            (new Vector<float>(env[i..]) * s * s).CopyTo(env[i..]);
        }
        for (; i < n; i++)
        {
            float r = FastSine.Sin(unchecked((uint)(n - 1 - i) * releaseStep));
            env[i] *= r * r;
        }
        return env;
    }

    [ThreadStatic] private static float[]? _scratch;
}
