namespace Quibbo.Desktop.Audio;

/// <summary>Turns a rendered float mix into the 16-bit samples the sound device gets.</summary>
internal static class PcmMaster
{
    /// <summary>A gentle one-pole low-pass; <paramref name="circular"/> treats the buffer as a loop.</summary>
    public static void LowPass(float[] buffer, double cutoffHertz, int sampleRate, bool circular)
    {
        float a = (float)(1 - Math.Exp(-2 * Math.PI * cutoffHertz / sampleRate));
        float y = 0;
        if (circular)
        {
            // Warm the filter on the loop's tail so the first sample follows on from the last.
            for (int i = Math.Max(0, buffer.Length - 4096); i < buffer.Length; i++) y += a * (buffer[i] - y);
        }
        for (int i = 0; i < buffer.Length; i++)
        {
            y += a * (buffer[i] - y);
            buffer[i] = y;
        }
    }

    /// <summary>
    /// Scales the mix so its peak sits at <paramref name="peakDbfs"/> and converts it. With
    /// <paramref name="fadeEdges"/> the first and last few milliseconds are faded, a guard in
    /// case a recipe ever leaves a note cut at the edge.
    /// </summary>
    public static short[] ToPcm16(float[] mix, double peakDbfs, int sampleRate, bool fadeEdges)
    {
        if (fadeEdges)
        {
            int inN = Math.Min(mix.Length / 2, sampleRate / 1000);
            int outN = Math.Min(mix.Length / 2, sampleRate / 200);
            for (int i = 0; i < inN; i++) mix[i] *= (float)i / inN;
            for (int i = 0; i < outN; i++) mix[mix.Length - 1 - i] *= (float)i / outN;
        }
        float peak = 0;
        foreach (float v in mix) peak = Math.Max(peak, Math.Abs(v));
        var pcm = new short[mix.Length];
        if (peak <= 0) return pcm;
        float scale = (float)(Math.Pow(10, peakDbfs / 20) * short.MaxValue / peak);
        for (int i = 0; i < mix.Length; i++) pcm[i] = (short)MathF.Round(mix[i] * scale);
        return pcm;
    }
}
