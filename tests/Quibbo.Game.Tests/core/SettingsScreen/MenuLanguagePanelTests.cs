/*
 * Walks the language panel through its first use from the main menu: the test loads the menu
 * scene, opens the panel through Settings, picks a language and confirms it, then reads the panel,
 * the install flag and the menu object. ActiveProbe sits on the menu object and passes its enable
 * and disable callbacks to a list, because the menu ends active and its final state alone would
 * not reveal the switch off and on.
 */
using Quibbo.Game.Core.Texts;
using Quibbo.Game.Tests.Core.Texts;

namespace Quibbo.Game.Tests.Core.SettingsScreen;

public class MenuLanguagePanelTests
{
    [Fact]
    public void On_the_menu_the_first_start_heading_shows_and_closing_switches_the_menu_off_and_on()
    {
        using var g = new GameplayRun();
        Languages.Use(g, "English (United States)");
        Constant_s.isConcentReceived = true;
        g.World.Scenes.LoadSceneNow(GameScenes.MainMenu);
        g.Host.Step();
        var s = Settings.instance!;
        s.OnClick_Languages(true);
        g.Host.RunFor(0.6);
        Assert.True(s.LanguagePanelHeadingfristTime!.activeSelf);
        Assert.False(s.LanguagePanelHeading!.activeSelf);

        var menu = MainMenu_UI.instance!.gameObject;
        var toggles = new List<bool>();
        // Changed is set only after AddComponent returns, so an OnEnable raised by adding the
        // probe would find it null and leave the list empty.
        menu.AddComponent<ActiveProbe>().Changed = toggles.Add;
        g.Host.Tap("Canvas/LanguagePanel/Card/Lang7");
        g.Host.Tap("Canvas/LanguagePanel/Card/OkBtn");

        Assert.Equal("Japanese", GameLanguage.Current);
        Assert.Equal([false, true], toggles);
        Assert.True(menu.activeSelf);
        Assert.False(s.LanguagePanel!.activeSelf);
        Assert.False(Constant_s.ShowLanguagePanelOnInstall);
        Assert.True(s.LanguagePanelHeading.activeSelf);
        Assert.Empty(g.Errors);
    }

    private sealed class ActiveProbe : Component
    {
        public Action<bool>? Changed;
        protected override void OnDisable() => Changed?.Invoke(false);
        protected override void OnEnable() => Changed?.Invoke(true);
    }
}
