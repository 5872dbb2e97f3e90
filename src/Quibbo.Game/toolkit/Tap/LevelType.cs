namespace Quibbo.Game.Toolkit.Tap;

/// <summary>How a <see cref="RandomNumTick"/> grid is filled.</summary>
public enum LevelType
{
    QuestionTick = 0,
    GridTick = 1,
    SpecifiedRange = 2,
}
