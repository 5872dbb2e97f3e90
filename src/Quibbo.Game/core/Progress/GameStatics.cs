using Quibbo.Game.Economy;
using Quibbo.Game.Core.Startup;

namespace Quibbo.Game.Core.Progress;

/// <summary>
/// The game keeps some state in static fields across scene loads, as a running app does. A new
/// run in the same process (a tool solving level after level, a test, the soak relaunching the
/// game) starts from what a fresh process has.
/// </summary>
public static class GameStatics
{
    public static void ResetForNewRun()
    {
        LevelManager.levelType = LevelManager.GameMode.NormalMode;
        LevelManager.swtichTickParent = false;
        LevelManager.ListjustCompleted = false;
        UIPanelManager.retryLevelpressed = false;
        UIPanelManager.gameplayToLvlSelection = false;
        UIPanelManager.gameplayToDailyPuzzleSelection = false;
        UIPanelManager.OpenDailySelectionfromGameplayBtn = false;
        LevelNode_UI.comingfromlevelSelection = false;
        LevelNode_UI.levelnofromlevelSelection = 0;
        LoadSceneManager.isSplashLoaded = false;
        MainMenu_UI.isSplashLoaded = false;
        MyAddManager.ResetForNewRun();
    }
}
