namespace Quibbo.Game.Core.LevelFlow;

/// <summary>Where the gameplay scene gets its level templates from; the host sets it in the world's services.</summary>
public interface ILevelSource
{
    /// <summary>The templates, as objects outside any scene (they wake only as copies).</summary>
    LevelsContainer Build(World world);
}
