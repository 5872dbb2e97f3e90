namespace Quibbo.Desktop.Audio;

/// <summary>The two background pieces: a gentle one for the menus and a sparer one to think over.</summary>
internal static class MusicClips
{
    private static readonly int[] MajorPentatonic = [0, 2, 4, 7, 9];

    /// <summary>C major at 80 bpm, C - Am - F - G: four bars, twelve seconds.</summary>
    public static readonly MusicPiece Menu = new()
    {
        Bpm = 80,
        Chords = [[60, 64, 67], [57, 60, 64], [57, 60, 65], [55, 59, 62]],
        Scale = MajorPentatonic,
        MelodyLow = 69,
        MelodyHigh = 84,
        Rhythms =
        [
            [(0, 3), (3, 1), (4, 4)],
            [(0, 2), (2, 2), (4, 2), (6, 2)],
            [(0, 4), (4, 2), (6, 2)],
            [(0, 6), (6, 2)],
        ],
        Seed = 0x4D454E55,
        MelodyLevel = 0.3f,
    };

    /// <summary>
    /// F major at 100 bpm, F - C - Dm - Bb - F - Gm - Bb - C: eight bars, 19.2 seconds, with
    /// a quiet broken chord and few melody notes so it stays out of the way of a puzzle.
    /// </summary>
    public static readonly MusicPiece Gameplay = new()
    {
        Bpm = 100,
        Chords =
        [
            [53, 57, 60], [52, 55, 60], [50, 53, 57], [50, 53, 58],
            [53, 57, 60], [50, 55, 58], [53, 58, 62], [52, 55, 60],
        ],
        Scale = [5, 7, 9, 0, 2],
        MelodyLow = 69,
        MelodyHigh = 81,
        Rhythms =
        [
            [(0, 4), (6, 2)],
            [(2, 2), (4, 4)],
            [(0, 8)],
            [(0, 3), (3, 1), (4, 4)],
        ],
        Seed = 0x504C4159,
        MelodyLevel = 0.26f,
        ArpeggioLevel = 0.09f,
        PadLevel = 0.13f,
    };
}
