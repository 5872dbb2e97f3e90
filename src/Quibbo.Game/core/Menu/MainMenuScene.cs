using Quibbo.Engine.UI;
using Quibbo.Game.Core.Menu;
using Quibbo.Game.Core.Startup;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Core.Menu;

/// <summary>
/// Builds the main menu scene: the spawner of the persistent managers, then one canvas carrying
/// the menu controller (so switching the canvas off and on re-translates every text under it),
/// with the menu panel, level select, the daily and rank screens, the tutorial, the splash, the
/// loading bar and the leave-the-game dialog, in that order from back to front.
/// </summary>
public static class MainMenuScene
{
    public static void Build(World world, Scene scene)
    {
        var spawner = new GameObject(nameof(SingletonManager)).AddComponent<SingletonManager>();
        spawner.values = StandInManagers.Templates(world);
        // Nothing spawns before the player has answered the ad consent (or a stored answer is applied).
        Quibbo.Game.Services.Consent.ConsentPanelBuilder.Build(spawner);

        var canvas = Canvas.Create();
        var menu = canvas.AddComponent<MainMenu_UI>();
        canvas.AddComponent<RightToLeftMirror>();
        Backdrop.Build(canvas);
        MenuMainPanel.Build(canvas, menu);
        MenuLevelSelectPanel.Build(canvas, menu);
        MenuFramePanels.BuildDaily(canvas, menu);
        MenuFramePanels.BuildRanks(canvas, menu);
        MenuOverlays.BuildTutorial(canvas, menu);
        MenuOverlays.BuildSplash(canvas, menu);
        MenuOverlays.BuildLoading(canvas, menu);
        SettingsPanels.Build(canvas);

        var back = canvas.AddComponent<MenuBackKey>();
        back.menu = menu;
        back.quitDialog = MenuOverlays.BuildQuitDialog(canvas, back);
        canvas.AddComponent<KeyboardFocus>();

        var debugging = new GameObject(nameof(DevelopersDebuggingManager)).AddComponent<DevelopersDebuggingManager>();
        // The developer switch of this build: QUIBBO_DEVELOPER=1 in the environment.
        debugging.isDebugging = Environment.GetEnvironmentVariable("QUIBBO_DEVELOPER") == "1";
        debugging.TestingObjects.Add(MenuOverlays.BuildFrameCounter(canvas));
        debugging.TestingObjects.Add(TestingAdsPanel.BuildOpener(canvas, TestingAdsPanel.Build()));
    }

    /// <summary>
    /// The menu with level select open and no splash, as the player finds it coming back from
    /// gameplay through its menu button (for pictures of the level select).
    /// </summary>
    public static void BuildLevelSelect(World world, Scene scene)
    {
        LoadSceneManager.isSplashLoaded = true;
        MainMenu_UI.isSplashLoaded = true;
        UIPanelManager.gameplayToLvlSelection = true;
        Build(world, scene);
    }
}
