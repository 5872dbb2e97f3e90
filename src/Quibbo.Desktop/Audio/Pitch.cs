namespace Quibbo.Desktop.Audio;

/// <summary>Equal-tempered pitches by MIDI note number (69 is the A at 440 Hz).</summary>
internal static class Pitch
{
    public static double Hz(int midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);
}
