namespace Quibbo.Game.Economy.Daily;

/// <summary>What a node of the daily track stands for.</summary>
public enum NodeType
{
    /// <summary>A day: its puzzle opens on that day.</summary>
    Puzzle = 0,

    /// <summary>A gift between days: it shows claimed once the matching rewarded day paid out.</summary>
    Reward = 1,
}
