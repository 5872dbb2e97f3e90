/*
 * Follows the player between the menu, level select, the daily screen and gameplay, by tap, Escape
 * and keyboard focus. Each test starts a MenuRun, acts through the host and reads which objects
 * show and which scene is active. Entering gameplay goes through a loading bar and needs WaitFor,
 * while the way back to the menu takes a single step. Static flags on UIPanelManager tell the
 * newly loaded menu which panel to open.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Menu;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Tests.Core.Menu;

public class MenuNavigationTests
{
    private const string Daily = "Canvas/DailyPuzzleSelection/";

    /// <summary>The menu past its splash, then gameplay reached through Play.</summary>
    private static MenuRun InGameplay(int reached = 3)
    {
        // The progress is set after the run is built and before Start, so the menu already has it
        // when its scene loads. The default of 3 is an index, so gameplay opens on "Level 4".
        var run = new MenuRun();
        Constant_s.ReachecMaxLevel = reached;
        Constant_s.CompletedLevel = reached;
        run.Start();
        run.Host.Tap(MenuRun.Main + "PlayBtn");
        run.WaitFor(GameScenes.GamePlay);
        return run;
    }

    [Fact]
    public void Play_shows_the_bar_for_at_least_a_second_and_a_second_tap_starts_no_second_load()
    {
        using var run = new MenuRun().Start();
        var loads = 0;
        // Subscribed after Start, so the menu's own load isn't counted and the expected total is
        // 1.
        run.World.Scenes.sceneLoaded += _ => loads++;
        run.Host.Tap(MenuRun.Main + "PlayBtn");
        // These two calls bypass the screen, where the loading panel might block a tap, so they
        // test the guard in the menu itself. The second asks for another scene, which would show
        // if it replaced the load under way.
        run.Menu.OnClick_Play();
        run.Menu.LoadScene(GameScenes.MainMenu);
        Assert.True(run.Shows("Canvas/GameplayLoading"));

        // At 0.9 s the bar already reads 100% but the scene hasn't changed: the minimum display
        // time holds the load back, not the progress.
        run.Host.RunFor(0.9);
        Assert.Equal(GameScenes.MainMenu, run.Scene);
        Assert.Equal("LOADING 100%", run.Menu.loadingText!.text);
        run.WaitFor(GameScenes.GamePlay);
        // Leaves time for a second load to finish, so that the count would catch it.
        run.Host.RunFor(2);
        Assert.Equal(1, loads);
        Assert.Equal("Level 1", run.Game.LevelText);
        Assert.False(LevelNode_UI.comingfromlevelSelection);
    }

    [Fact]
    public void The_gameplay_menu_button_comes_back_to_level_select_without_a_splash()
    {
        using var run = InGameplay();
        run.Host.Tap(GameplayRun.Header + "MainMenuBtn");
        // One step is enough because this direction shows no loading bar.
        run.Host.Step();
        Assert.Equal(GameScenes.MainMenu, run.Scene);
        Assert.True(run.Shows(MenuRun.LevelSelect + "Header"));
        Assert.False(run.Shows(MenuRun.Main + "PlayBtn"));
        Assert.False(run.Shows("Canvas/SplashPanel"));
        // The flag is used up by the menu it was meant for; left set, it would send a later menu
        // load to level select as well.
        Assert.False(UIPanelManager.gameplayToLvlSelection);
    }

    [Fact]
    public void The_gameplay_daily_button_opens_the_daily_screen_and_closing_it_returns_to_the_level_left()
    {
        using var run = InGameplay(reached: 3);
        run.Host.Tap(GameplayRun.Header + "DailyPuzzleBtn");
        run.Host.Step();
        Assert.Equal(GameScenes.MainMenu, run.Scene);
        Assert.True(run.Shows(Daily + "Header"));
        Assert.False(run.Shows(MenuRun.Main + "PlayBtn"));
        // Two flags with different lifetimes: the first only opens the screen and is cleared at
        // once, the second stays set while the screen is open and makes its back button return to
        // gameplay.
        Assert.False(UIPanelManager.gameplayToDailyPuzzleSelection);
        Assert.True(UIPanelManager.OpenDailySelectionfromGameplayBtn);

        // Stands for a daily mode left on, so that the check below proves closing the screen
        // restores the normal mode.
        LevelManager.levelType = LevelManager.GameMode.DailyPuzzle;
        run.Host.Tap(Daily + "Header/BackBtn");
        Assert.True(run.Shows("Canvas/GameplayLoading"));
        run.WaitFor(GameScenes.GamePlay);
        Assert.Equal(LevelManager.GameMode.NormalMode, LevelManager.levelType);
        Assert.False(UIPanelManager.OpenDailySelectionfromGameplayBtn || UIPanelManager.gameplayToDailyPuzzleSelection);
        Assert.Equal("Level 4", run.Game.LevelText);
    }

    [Fact]
    public void The_daily_screen_opened_from_the_menu_closes_back_to_the_menu()
    {
        using var run = new MenuRun().Start();
        run.Host.Tap(MenuRun.Main + "DailyBtn");
        Assert.True(run.Shows(Daily + "Header"));
        run.Host.Tap(Daily + "Header/BackBtn");
        // Outlasts the one-second loading bar, so still being in the menu shows that the back
        // button started no load.
        run.Host.RunFor(1.5);
        Assert.Equal(GameScenes.MainMenu, run.Scene);
        Assert.True(run.Shows(MenuRun.Main + "PlayBtn"));
    }

    [Fact]
    public void Escape_closes_the_panel_in_front_then_asks_before_quitting()
    {
        using var run = new MenuRun().Start();
        var settingsPanel = new GameObject("TestSettingsPanel");
        // A plain object takes the place of the settings panel, which lets the test watch it open
        // and close without the real screen. It is opened over level select, so Escape has two
        // layers to close in order.
        Settings.instance!.SettingsPanel = settingsPanel;
        run.Host.Tap(MenuRun.Main + "LevelsBtn");
        run.Menu.OnClick_Activate_SettingsPanel(true);
        Assert.True(settingsPanel.activeSelf);

        run.Host.Key("Escape");
        Assert.False(settingsPanel.activeSelf);
        Assert.True(run.Shows(MenuRun.LevelSelect + "Header"));

        run.Host.Key("Escape");
        Assert.False(run.Shows(MenuRun.LevelSelect + "Header"));
        Assert.True(run.Shows(MenuRun.Main + "PlayBtn"));
        Assert.False(run.Shows("Canvas/QuitDialog"));

        run.Host.Key("Escape");
        Assert.True(run.Shows("Canvas/QuitDialog"));
        // With the dialog open, Escape dismisses it, which is why the quit count below is still 0.
        // Only the dialog's own button asks the application to quit.
        run.Host.Key("Escape");
        Assert.False(run.Shows("Canvas/QuitDialog"));
        Assert.Equal(0, run.App.QuitRequests);

        run.Host.Key("Escape");
        run.Host.RunFor(0.6);
        run.Host.Tap("Canvas/QuitDialog/Card/QuitBtn");
        Assert.Equal(1, run.App.QuitRequests);
    }

    [Fact]
    public void Tab_walks_the_menu_buttons_in_reading_order_and_Enter_clicks_the_focused_one()
    {
        using var run = new MenuRun().Start();
        var focus = run.World.Scenes.Find("Canvas")!.GetComponent<KeyboardFocus>()!;
        var order = new List<string>();
        // Seven presses for six buttons: the seventh shows that the focus wraps from the last to
        // the first.
        for (var i = 0; i < 7; i++)
        {
            run.Host.Key("Tab");
            order.Add(focus.Focused!.name);
        }
        Assert.Equal(["SettingsBtn", "BulbsBtn", "PlayBtn", "LevelsBtn", "DailyBtn", "RanksBtn", "SettingsBtn"], order);
        Assert.True(focus.RingVisible);

        // Shift is held as a key state around the Tab press and must be released, or the later Tab
        // would walk backwards. From SettingsBtn the step back wraps to RanksBtn.
        run.Host.Input.SetKey("LeftShift", true);
        run.Host.Key("Tab");
        run.Host.Input.SetKey("LeftShift", false);
        Assert.Equal("RanksBtn", focus.Focused!.name);
        run.Host.Key("Left");
        Assert.Equal("DailyBtn", focus.Focused!.name);
        run.Host.Key("Up");
        Assert.Equal("PlayBtn", focus.Focused!.name);
        run.Host.Key("Down");
        run.Host.Key("Left");
        Assert.Equal("LevelsBtn", focus.Focused!.name);

        run.Host.Key("Enter");
        Assert.True(run.Shows(MenuRun.LevelSelect + "Header"));
        // The menu's buttons are hidden now; the focus moves among what shows.
        run.Host.Key("Tab");
        Assert.Equal("BackBtn", focus.Focused!.name);

        // A tap hides the focus ring, which is shown for keyboard use.
        run.Host.Tap(MenuRun.LevelSelect + "Header/Title");
        Assert.False(focus.RingVisible);
    }
}
