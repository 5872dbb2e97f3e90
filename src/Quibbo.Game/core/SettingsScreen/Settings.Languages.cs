namespace Quibbo.Game.Core.SettingsScreen;

// The language panel: opened by the settings (and on the first start by the menu); closing it
// puts the new language on every text of the screen it was opened from.
public partial class Settings
{
    public void OnClick_Languages(bool active)
    {
        if (active)
        {
            TranslateAllText();
            LanguagePanel?.SetActive(true);
        }
        else
        {
            if (Constant_s.ShowLanguagePanelOnInstall) Constant_s.ShowLanguagePanelOnInstall = false;
            if (fromGameplay)
            {
                LanguagePanel?.SetActive(false);
                // A reload, not a new level: the replay path opens no pop-up.
                UIPanelManager._Insance?.OnClick_Replay();
            }
            else
            {
                if (MainMenu_UI.instance is { } menu)
                {
                    var go = menu.gameObject;
                    go.SetActive(false);
                    go.SetActive(true);
                }
                LanguagePanel?.SetActive(false);
            }
            TranslateAllText();
        }
        var firstStart = Constant_s.ShowLanguagePanelOnInstall;
        LanguagePanelHeadingfristTime?.SetActive(firstStart);
        LanguagePanelHeading?.SetActive(!firstStart);
    }
}
