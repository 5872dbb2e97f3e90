namespace Quibbo.Game.Economy.Daily;

/// <summary>One node of the daily track, as the track's list describes it.</summary>
public sealed class DailyPuzzleData
{
    public NodeType state = NodeType.Puzzle;

    /// <summary>1-based day number of a day node.</summary>
    public int DayIndex = 1;

    /// <summary>Solving this day's puzzle pays the daily reward.</summary>
    public bool hasReward;

    /// <summary>1-based number of a reward node.</summary>
    public int RewardIndex = 1;

    public static DailyPuzzleData Day(int day, bool reward = false) => new() { state = NodeType.Puzzle, DayIndex = day, hasReward = reward };

    public static DailyPuzzleData Gift(int number) => new() { state = NodeType.Reward, RewardIndex = number };
}
