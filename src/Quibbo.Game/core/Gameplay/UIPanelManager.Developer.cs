/*
 * Grants bulbs, or completes one or ten levels and then loads once, using the same OnLevelComplete
 * and LoadLevel calls as the skip video.
 */
namespace Quibbo.Game.Core.Gameplay;

// Test buttons of the screen, shown only in a developer build.
public partial class UIPanelManager
{
    public void AddTesterHints()
    {
        Constant_s.Bulbs += 10;
        UpdateTips();
    }

    public void OnClickTesterSkip()
    {
        // Comes before the flag is set, because leaving gameplay resets retryLevelpressed to
        // false.
        if (IsDaily) OnClick_MainMenu();
        retryLevelpressed = true;
        OnLevelComplete();
        LevelManager._Instance?.LoadLevel();
    }

    public void OnSkip10Level()
    {
        if (IsDaily) OnClick_MainMenu();
        for (var i = 0; i < 10; i++) OnLevelComplete();
        retryLevelpressed = true;
        LevelManager._Instance?.LoadLevel();
    }

    public void OnClick_DebugLocalizeBtn()
    {
        Settings.instance?.DebugLocalize();
        OnClick_Replay();
    }
}
