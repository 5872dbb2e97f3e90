namespace Quibbo.Game.Core.SettingsScreen;

/// <summary>
/// Builds the settings, store, language and no-reward panels under a scene's canvas and hands
/// them to the settings owner (made first when none lives yet). Call it after the rest of the
/// canvas, so the panels cover everything.
/// </summary>
public static class SettingsPanels
{
    public static Settings Build(GameObject canvas)
    {
        var settings = Settings.Ensure(canvas.World ?? World.Current!);
        var kit = new PanelKit(canvas, settings);
        settings.SettingsPanel = SettingsPanelBuilder.Build(kit);
        settings.StorePanel = SmallPanelsBuilder.Store(kit);
        Economy.Store.StorePanel.Fill(settings.StorePanel);
        settings.LanguagePanel = LanguagePanelBuilder.Build(kit);
        settings.NoRewardPanel = SmallPanelsBuilder.NoReward(kit);
        settings.TextTranslations = [.. kit.Texts];
        settings.RefreshAll();
        var firstStart = Constant_s.ShowLanguagePanelOnInstall;
        settings.LanguagePanelHeadingfristTime?.SetActive(firstStart);
        settings.LanguagePanelHeading?.SetActive(!firstStart);
        return settings;
    }
}
