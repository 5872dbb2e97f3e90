using Quibbo.Game.Economy;

namespace Quibbo.Game.Core.Menu;

// The panels reached from the menu. The menu panel hides while one of them shows.
public partial class MainMenu_UI
{
    public void OnClick_Activate_LevelSelectionPanel(bool active)
    {
        UIPanelManager.gameplayToLvlSelection = false;
        Swap(levelSelection_panel, active);
    }

    /// <summary>Opens or closes the daily puzzle screen. Closing a screen the gameplay screen's daily
    /// button opened goes straight back to the level the player left.</summary>
    public void OnClick_DailPuzzleBtn(bool active)
    {
        if (!active)
        {
            MyAddManager.my_RequestFor_AdaptiveBanner();
            if (UIPanelManager.OpenDailySelectionfromGameplayBtn)
            {
                UIPanelManager.OpenDailySelectionfromGameplayBtn = false;
                UIPanelManager.gameplayToDailyPuzzleSelection = false;
                LevelManager.levelType = LevelManager.GameMode.NormalMode;
                LoadScene(GameScenes.GamePlay);
                return;
            }
        }
        Swap(DailyPuzzleSelection, active);
        UIPanelManager.gameplayToDailyPuzzleSelection = false;
    }

    public void OnClick_RankSelection(bool active)
    {
        if (active) OptionalCall.Invoke(AudioSources.instance, "Play_IQUpdateSound");
        Swap(RankSelectionPanel, active);
    }

    public void OnClick_Activate_SettingsPanel(bool active) => Settings.instance?.ActivateSettingsPanel(active);

    public void OnClickSettingLevelSelection(bool active) => Settings.instance?.ActivateSettingsPanel(active);

    public void OnClick_Activate_StorePanel(bool active) => Settings.instance?.ActivateStorePanel(active);

    /// <summary>
    /// Closes the panel in front (the back key): the settings owner's panels first, as they lie
    /// over the menu, then the menu's own. False when nothing could be closed: only the menu shows,
    /// or a scene load or the splash is under way and must not be backed out of.
    /// </summary>
    public bool CloseTopPanel()
    {
        if (IsLoading || splash_panel is { activeSelf: true }) return false;
        if (Settings.instance?.CloseTopPanel() == true) return true;
        if (RankSelectionPanel is { activeSelf: true })
        {
            OnClick_RankSelection(false);
            return true;
        }
        if (DailyPuzzleSelection is { activeSelf: true })
        {
            OnClick_DailPuzzleBtn(false);
            return true;
        }
        if (levelSelection_panel is { activeSelf: true })
        {
            OnClick_Activate_LevelSelectionPanel(false);
            return true;
        }
        return false;
    }

    private void Swap(GameObject? panel, bool active)
    {
        panel?.SetActive(active);
        mainMenu_panel?.SetActive(!active);
    }
}
