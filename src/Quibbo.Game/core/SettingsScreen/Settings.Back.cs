namespace Quibbo.Game.Core.SettingsScreen;

// The back key over the settings owner's panels: the one in front closes first.
public partial class Settings
{
    /// <summary>Closes the front-most of the settings' panels; false when none is open.</summary>
    public bool CloseTopPanel()
    {
        if (NoRewardPanel is { activeInHierarchy: true }) { Show_NoReward_Panel(false); return true; }
        if (LanguagePanel is { activeInHierarchy: true }) { OnClick_Languages(false); return true; }
        if (StorePanel is { activeInHierarchy: true }) { ActivateStorePanel(false); return true; }
        if (SettingsPanel is { activeInHierarchy: true }) { ActivateSettingsPanel(false); return true; }
        return false;
    }
}
