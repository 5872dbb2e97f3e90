using Quibbo.Maker.Solver;

namespace Quibbo.Maker.Soak;

/// <summary>What a monkey run plays: how long, from which seed, on which screen and phone size.</summary>
public sealed record MonkeyOptions
{
    /// <summary>Game time to play, in unscaled seconds (a paused game still uses up the run).</summary>
    public double Seconds { get; init; } = 120;

    /// <summary>Seeds both the monkey's choices and the world's random numbers: one seed, one run.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The scene the run starts on ("MainMenu" plays through the menu into levels).</summary>
    public string Scene { get; init; } = GameScenes.MainMenu;

    /// <summary>The language the fresh install starts in; null lets the seed pick one.</summary>
    public string? Language { get; init; }

    public int Width { get; init; } = LevelSolver.ScreenWidth;
    public int Height { get; init; } = LevelSolver.ScreenHeight;

    /// <summary>Seconds between progress lines.</summary>
    public double ProgressEvery { get; init; } = 10;

    /// <summary>Seconds between samples of the live counts.</summary>
    public double SampleEvery { get; init; } = 1;

    /// <summary>Seconds a screen may take no input at all before it counts as stuck.</summary>
    public double StuckAfter { get; init; } = 10;

    /// <summary>The date the game sees when the run starts; it moves on with the game time.</summary>
    public DateTimeOffset StartDate { get; init; } = new(2025, 6, 2, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The preferences file of a real install to play on (it is kept, and a later run goes on
    /// from it); null plays a fresh install in memory.
    /// </summary>
    public string? DataFile { get; init; }

    /// <summary>With a data file: told "saving DIGEST" before each save and "saved DIGEST" after it.</summary>
    public Action<string>? SaveLog { get; init; }

    /// <summary>Wall-clock seconds since some fixed moment, for the speed figures; null leaves them out.</summary>
    public Func<double>? WallClock { get; init; }
}
