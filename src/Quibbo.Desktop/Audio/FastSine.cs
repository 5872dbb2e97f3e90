using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbo.Desktop.Audio;

/// <summary>
/// A sine of a 32-bit phase (a full turn is 2^32), one sample at a time or a vector of them
/// at once. The music calls this some tens of millions of times at start-up, so it is a
/// polynomial that vectorises rather than Math.Sin; its error (about 2e-7) is far below
/// what 16 bits can hold. Scalar and vector forms do the same arithmetic, so a note comes
/// out the same whichever form rendered which sample.
/// </summary>
internal static class FastSine
{
    /// <summary>One full turn of phase as a 32-bit step.</summary>
    public const double Turn = 4294967296.0;

    private const float ToRadians = (float)(Math.PI / 2147483648.0);
    private const float HalfPi = MathF.PI / 2;
    private const float C9 = 2.601903e-6f, C7 = -1.9807418e-4f, C5 = 8.3330251e-3f, C3 = -1.6666657e-1f;

    /// <summary>Phase step per sample for a frequency in hertz.</summary>
    public static uint Step(double hertz, int sampleRate) => (uint)(long)(hertz / sampleRate * Turn);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sin(uint phase)
    {
        // As a signed number the phase covers -pi..pi; fold it into -pi/2..pi/2, where the polynomial holds.
        float x = unchecked((int)phase) * ToRadians;
        if (x > HalfPi) x = MathF.PI - x;
        if (x < -HalfPi) x = -MathF.PI - x;
        float x2 = x * x;
        float p = ((C9 * x2 + C7) * x2 + C5) * x2 + C3;
        return x + x * x2 * p;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> Sin(Vector<uint> phase)
    {
        var x = Vector.ConvertToSingle(Vector.AsVectorInt32(phase)) * ToRadians;
        var halfPi = new Vector<float>(HalfPi);
        var pi = new Vector<float>(MathF.PI);
        x = Vector.ConditionalSelect(Vector.GreaterThan(x, halfPi), pi - x, x);
        x = Vector.ConditionalSelect(Vector.LessThan(x, -halfPi), -pi - x, x);
        var x2 = x * x;
        var p = ((new Vector<float>(C9) * x2 + new Vector<float>(C7)) * x2 + new Vector<float>(C5)) * x2
            + new Vector<float>(C3);
        return x + x * x2 * p;
    }
}
