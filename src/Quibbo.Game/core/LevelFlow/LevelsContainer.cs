namespace Quibbo.Game.Core.LevelFlow;

/// <summary>The level templates: three orderings of the normal levels and the daily puzzles.</summary>
public sealed class LevelsContainer
{
    /// <summary>Ordering 1 of the normal-mode templates (the default).</summary>
    public GameObject?[] Levels = [];

    /// <summary>Ordering 2 of the same templates.</summary>
    public GameObject?[] Levels2 = [];

    /// <summary>Ordering 3 of the same templates.</summary>
    public GameObject?[] Levels3 = [];

    /// <summary>The daily-puzzle templates, by daily-puzzle index.</summary>
    public GameObject?[] DailyPuzzleLevels = [];
}
