using Quibbo.Game.Economy;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Core.Gameplay;

// The header buttons and the win panel's Next. Header buttons are dead from a right answer until Next.
public partial class UIPanelManager
{
    public void OnClick_MainMenu()
    {
        if (!isheaderBtnsActive) return;
        if (!IsDaily) gameplayToLvlSelection = true;
        LeaveGameplay();
    }

    public void OnClickDailyPuzzleBtn()
    {
        if (!isheaderBtnsActive) return;
        gameplayToDailyPuzzleSelection = true;
        OpenDailySelectionfromGameplayBtn = true;
        LeaveGameplay();
    }

    private void LeaveGameplay()
    {
        retryLevelpressed = false;
        if (LevelManager._Instance is { } lm) lm.isLevelClear = false;
        Constant_s.ShowCounterTextOnWin = false;
        LevelManager.ListjustCompleted = false;
        World.Scenes.LoadScene(0);
    }

    /// <summary>Reloads the level on screen (also how a lost level restarts itself).</summary>
    public void OnClick_Replay()
    {
        if (!isheaderBtnsActive) return;
        retryLevelpressed = true;
        CompletedLevelsCheck();
        LevelManager._Instance?.LoadLevel();
    }

    public void OnClick_Settings()
    {
        if (!isheaderBtnsActive) return;
        retryLevelpressed = true;
        if (Settings.instance is not { } settings) return;
        settings.ActivateSettingsPanel(true);
        settings.fromGameplay = true;
    }

    public void OnClickShopBtn(bool active)
    {
        if (!isheaderBtnsActive) return;
        if (Settings.instance is not { } settings) return;
        settings.SettingCalledFromGameplay(true);
        settings.ActivateStorePanel(active);
    }

    /// <summary>Makes the reload after Replay show the same level and number once every level is done.</summary>
    public void CompletedLevelsCheck()
    {
        if (!Constant_s.isCompletedLevels) return;
        if (LevelNode_UI.comingfromlevelSelection) LevelNode_UI.levelnofromlevelSelection--;
        else CurrLvlisRetry = true;
    }

    public void OnClick_Next()
    {
        MyAddManager.my_RequestFor_HideNativeBanner();
        isheaderBtnsActive = true;
        if (IsDaily)
        {
            // Back to the daily track, where the day just won now shows cleared.
            gameplayToDailyPuzzleSelection = true;
            OnClick_MainMenu();
            return;
        }
        ShowHeaderPanel(true);
        if (RewardClaimBulbBg is not null)
        {
            RewardClaimBulbBg.GetComponentInChildren<TyreSpinAnimation>(includeInactive: true)?.StopAnimation();
            RewardClaimBulbBg.SetActive(false);
        }
        if (winPanel is { activeSelf: true }) winPanel.SetActive(false);
        retryLevelpressed = false;
        if (LevelManager._Instance is { } lm)
        {
            lm.isLevelClear = false;
            lm.LoadLevel();
        }
    }
}
