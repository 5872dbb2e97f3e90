/*
 * Turns 16-bit samples into single numbers that the clip tests compare with limits: peak level,
 * largest step near the ends, and share of high-frequency energy. The methods are independent and
 * keep no state; only EnergyAbove needs Fft, for which it pads the clip.
 */
using System.Numerics;

namespace Quibbo.Desktop.Tests.Audio;

/// <summary>Measurements taken of rendered clips, the way one would read them off a meter.</summary>
internal static class PcmProbe
{
    public static double PeakDbfs(short[] pcm)
    {
        // Widened to int first because Math.Abs throws on the short -32768. A peak of 16384 gives
        // about -6 dB, silence gives negative infinity, and an empty clip throws.
        int peak = pcm.Max(s => Math.Abs((int)s));
        return 20 * Math.Log10(peak / 32768.0);
    }

    /// <summary>Largest jump between neighbouring samples within the first or last <paramref name="seconds"/>.</summary>
    public static int LargestEdgeStep(short[] pcm, double seconds, int sampleRate)
    {
        // Capped at the number of neighbour pairs, so i + 1 and j - 1 stay inside the array.
        int n = Math.Min(pcm.Length - 1, (int)(seconds * sampleRate));
        int largest = 0;
        for (int i = 0; i < n; i++)
        {
            largest = Math.Max(largest, Math.Abs(pcm[i + 1] - pcm[i]));
            int j = pcm.Length - 1 - i;
            largest = Math.Max(largest, Math.Abs(pcm[j] - pcm[j - 1]));
        }
        return largest;
    }

    /// <summary>Share of the clip's energy at or above <paramref name="hertz"/>, from one FFT over the whole clip.</summary>
    public static double EnergyAbove(short[] pcm, double hertz, int sampleRate)
    {
        // Fft needs a power of two, so 5 samples get 8 bins, the rest left at zero.
        int size = 1;
        while (size < pcm.Length) size <<= 1;
        var bins = new Complex[size];
        for (int i = 0; i < pcm.Length; i++) bins[i] = pcm[i];
        Fft(bins);
        // Bin k stands for k * sampleRate / size hertz: at 48000 and size 1024, 6000 Hz is bin
        // 128.
        int cut = (int)(hertz / sampleRate * size);
        double total = 0, above = 0;
        // Bin 0 is the constant offset, and the upper half mirrors the lower for real input, so
        // both are left out.
        for (int k = 1; k < size / 2; k++)
        {
            double e = bins[k].Magnitude * bins[k].Magnitude;
            total += e;
            if (k >= cut) above += e;
        }
        return total == 0 ? 0 : above / total;
    }

    /// <summary>
    /// Transforms in place; the length must be a power of two.
    /// </summary>
    private static void Fft(Complex[] a)
    {
        int n = a.Length;
        // Puts the items in bit-reversed order, as the passes below expect: with 8 items, 1 swaps
        // with 4 and 3 with 6. The i < j test keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        // Each pass joins neighbouring half-blocks into blocks of len, with wk stepping round the
        // unit circle.
        for (int len = 2; len <= n; len <<= 1)
        {
            var w = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                Complex wk = Complex.One;
                for (int k = 0; k < len / 2; k++)
                {
                    Complex u = a[i + k], v = a[i + k + len / 2] * wk;
                    a[i + k] = u + v;
                    a[i + k + len / 2] = u - v;
                    wk *= w;
                }
            }
        }
    }
}
