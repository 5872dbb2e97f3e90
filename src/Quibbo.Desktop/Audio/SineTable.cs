using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quibbo.Desktop.Audio;

/// <summary>
/// A sine looked up from a table with a 32-bit phase. Rendering the music calls this tens of
/// millions of times, so it must cost far less than Math.Sin; linear interpolation over 4096
/// points keeps the error near -130 dB, far below 16-bit noise.
/// </summary>
internal static class SineTable
{
    private const int Bits = 12;
    private const int Size = 1 << Bits;
    private const int FracBits = 32 - Bits;
    private const float FracScale = 1f / (1 << FracBits);
    private static readonly float[] Table = Build();

    /// <summary>One full turn of phase as a 32-bit step.</summary>
    public const double Turn = 4294967296.0;

    public static float Sin(uint phase) => Sin(ref Start, phase);

    /// <summary>
    /// The table's first entry. Hot loops fetch it once and pass it to <see cref="Sin(ref float, uint)"/>:
    /// a method compiled ahead of the class's initialisation would otherwise check it on every call.
    /// </summary>
    public static ref float Start => ref MemoryMarshal.GetArrayDataReference(Table);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sin(ref float table, uint phase)
    {
        int i = (int)(phase >> FracBits);
        float frac = (phase & ((1u << FracBits) - 1)) * FracScale;
        // The index is at most Size - 1 by construction, so the checks can go.
        ref float at = ref Unsafe.Add(ref table, i);
        return at + (Unsafe.Add(ref at, 1) - at) * frac;
    }

    /// <summary>Phase step per sample for a frequency in hertz.</summary>
    public static uint Step(double hertz, int sampleRate) =>
        (uint)(long)(hertz / sampleRate * Turn);

    private static float[] Build()
    {
        var t = new float[Size + 1];
        for (int i = 0; i <= Size; i++) t[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        return t;
    }
}
