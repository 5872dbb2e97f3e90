namespace Quibbo.Desktop.Audio;

/// <summary>
/// What a looping piece is made of: a chord progression under a soft pad and a bass, an
/// optional broken-chord pluck, and a plucked melody that a seeded walk writes over the
/// chords. Bars are four beats; chords change every bar.
/// </summary>
internal sealed record MusicPiece
{
    /// <summary>Beats per minute; must divide the sample rate times sixty, so the loop is a whole number of samples.</summary>
    public required int Bpm { get; init; }
    /// <summary>One chord per bar, as MIDI notes for the pad.</summary>
    public required int[][] Chords { get; init; }
    /// <summary>Pitch classes (0 = C) the melody walks on.</summary>
    public required int[] Scale { get; init; }
    public required int MelodyLow { get; init; }
    public required int MelodyHigh { get; init; }
    /// <summary>Melody rhythms, one picked per bar: pairs of (start, length) in eighth notes.</summary>
    public required (int Start, int Length)[][] Rhythms { get; init; }
    public required ulong Seed { get; init; }
    public float PadLevel { get; init; } = 0.16f;
    public float BassLevel { get; init; } = 0.32f;
    public float MelodyLevel { get; init; } = 0.3f;
    /// <summary>Level of the eighth-note broken chord; 0 leaves it out.</summary>
    public float ArpeggioLevel { get; init; }
}
