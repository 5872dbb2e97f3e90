using Quibbo.Engine.Core;
using Quibbo.Engine.Scenes;

namespace Quibbo.Desktop.Cli;

/// <summary>A level source whose every slot holds the one template the bench is on; switching fills the slots anew.</summary>
public sealed class BenchLevelSource : ILevelSource
{
    private readonly LevelsContainer _container = new()
    {
        Levels = new GameObject?[Const_Var.ActualRealLevels_LevelNodeUI],
        Levels2 = new GameObject?[Const_Var.ActualRealLevels_LevelNodeUI],
        Levels3 = new GameObject?[Const_Var.ActualRealLevels_LevelNodeUI],
        DailyPuzzleLevels = new GameObject?[Const_Var.ActualDailyPuzzles],
    };

    public BenchLevelSource(GameObject first) => Use(first);

    public LevelsContainer Build(World world) => _container;

    public void Use(GameObject template)
    {
        Array.Fill(_container.Levels, template);
        Array.Fill(_container.Levels2, template);
        Array.Fill(_container.Levels3, template);
        Array.Fill(_container.DailyPuzzleLevels, template);
    }
}
