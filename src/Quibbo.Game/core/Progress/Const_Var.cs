namespace Quibbo.Game.Core.Progress;

/// <summary>Shared constants of the game.</summary>
public static class Const_Var
{
    /// <summary>Level templates in each normal-mode ordering; indices wrap modulo this.</summary>
    public const int ActualRealLevels_LevelNodeUI = 293;

    public const int ActualDailyPuzzles = 21;

    /// <summary>Entries of the level-select grid.</summary>
    public const int CellsNo_EnhanceController = 999;

    /// <summary>Height of one row of the level-select grid.</summary>
    public const int GetCellViewSize_EnhanceController = 250;

    public const int TipRequiredBulb = 1;

    public const int AvailableLanguages = 16;
}
