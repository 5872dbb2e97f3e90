/*
 * Drives the settings, language, store and no-reward panels by tapping named controls in a
 * headless game run, then checks the flags, sprites, sounds and service calls that result. Each
 * test builds its own GameplayRun, sets any Constant_s flags that must hold from the start, calls
 * Start, and reaches panels through Open, which taps and then waits. The Settings instance is
 * shared by way of its static field, and outside effects are read from recorders: the device, the
 * link opener and the request counts of MyAddManager.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Economy;
using Quibbo.Game.Platform;
using Quibbo.Game.Tests.Core.Texts;

namespace Quibbo.Game.Tests.Core.SettingsScreen;

public class SettingsTests
{
    private const string SettingsCard = "Canvas/SettingsPanel/Card/";
    private const string LanguageCard = "Canvas/LanguagePanel/Card/";

    /// <summary>
    /// Read afresh at each use, so after a level reload the assertions look at whichever Settings
    /// is registered then.
    /// </summary>
    private static Settings S => Settings.instance!;

    private static void Open(GameplayRun g, string path)
    {
        g.Host.Tap(path);
        g.Host.RunFor(0.6); // the card springs open
    }

    [Fact]
    public void Turning_music_off_stops_it_at_once_and_on_restarts_the_source()
    {
        using var g = new GameplayRun().Start();
        var music = AudioSources.instance!.audioSources[0];
        Assert.Equal("gameplayMusic", music.clip);
        Assert.True(music.isPlaying);
        // A baseline taken while the music already plays; the later check expects exactly one
        // more, which tells a real restart from a source that merely reports playing.
        var plays = music.PlayCount;

        Open(g, GameplayRun.Header + "SettingsBtn");
        g.Host.Tap(SettingsCard + "MusicBtn");
        Assert.False(Constant_s.IsMusic);
        Assert.False(music.isPlaying);
        Assert.False(music.enabled);
        Assert.Equal("symbols/cross", S.music_onoffImage!.sprite);

        g.Host.Tap(SettingsCard + "MusicBtn");
        Assert.True(music.isPlaying);
        Assert.Equal(plays + 1, music.PlayCount);
        Assert.Equal("symbols/check_button", S.music_onoffImage.sprite);
    }

    [Fact]
    public void The_sound_switch_changes_its_mark_and_its_speaker()
    {
        using var g = new GameplayRun().Start();
        Open(g, GameplayRun.Header + "SettingsBtn");
        Assert.Equal("ui/speaker", S.sound_icon!.sprite);

        g.Host.Tap(SettingsCard + "SoundBtn");
        Assert.False(Constant_s.IsSound);
        // The mark shows the state of the switch while the icon shows the speaker itself, so both
        // must change together; comparing them as a pair reports both on failure.
        Assert.Equal(("symbols/cross", "ui/mute"), (S.sound_onoffImage!.sprite, S.sound_icon.sprite));

        g.Host.Tap(SettingsCard + "SoundBtn");
        Assert.Equal(("symbols/check_button", "ui/speaker"), (S.sound_onoffImage.sprite, S.sound_icon.sprite));
    }

    [Fact]
    public void With_sound_off_a_right_answer_still_shows_the_tick_and_buzzes_but_plays_nothing()
    {
        using var g = new GameplayRun();
        Constant_s.IsSound = false;
        g.Start();
        // The result is dropped on purpose: it takes out whatever start-up recorded, so the empty
        // check at the end covers the answer and the win panel.
        g.TakeSounds();
        g.TapAnswer();
        Assert.Equal(1, GameplayRun.Marks(g.Ui._PanelParent, "Tick"));
        Assert.Single(g.Device.Buzzes);
        g.Host.RunFor(2);
        Assert.True(g.Ui.winPanel!.activeSelf);
        Assert.Empty(g.TakeSounds());

        Constant_s.IsVibration = false;
        g.Ui.ShowWrong(System.Numerics.Vector2.Zero);
        // Buzzes still holds the one from the right answer; a wrong answer with vibration off must
        // not make it two.
        Assert.Single(g.Device.Buzzes);
    }

    [Fact]
    public void Closing_the_language_panel_from_gameplay_reloads_the_level_in_the_new_language_with_no_pop_up()
    {
        using var g = new GameplayRun();
        Languages.Use(g, "English (United States)");
        // Level index 2 of a fresh session is due a spin wheel: a new level would open it again.
        Constant_s.ReachecMaxLevel = 2;
        Constant_s.CurrentLevel = 2;
        Constant_s.isApplicationOpen = true;
        // Subscribed before Start so that it runs for the first gameplay load and again for the
        // reload, giving each LevelManager a wheel to open. Without a wheel on the second load,
        // the check that no pop-up appears would pass for the wrong reason.
        g.World.Scenes.sceneLoaded += _ =>
        {
            if (LevelManager._Instance is { } lm) lm.SpinPanel = GameObject.CreateDetached("SpinWheel", g.World);
        };
        g.Start();
        // The scene's own wheel opened with the first load; it is turned down.
        g.Ui.SpinWheel?.GetComponent<Quibbo.Game.Economy.SpinWheel.SpinWheelManager>()?.OnClick_NoThanks();
        g.Host.Step();
        // Counted after the first wheel is turned down; a wheel opened by the reload would push
        // the later count above this number.
        var wheels = g.Ui.DialogParent!.gameObject.children.Count(c => c.name == "SpinWheel");
        var before = g.Level;
        Assert.True(Constant_s.ShowLanguagePanelOnInstall);

        Open(g, GameplayRun.Header + "SettingsBtn");
        Open(g, SettingsCard + "LanguageBtn");
        Assert.True(S.LanguagePanel!.activeSelf);
        Assert.True(S.LanguagePanelHeadingfristTime!.activeSelf);
        g.Host.Tap(LanguageCard + "Lang2");
        Assert.Equal("French", Quibbo.Game.Core.Texts.GameLanguage.Current);
        Assert.True(g.Host.Require(LanguageCard + "Lang2/Selected").activeSelf);
        Assert.False(g.Host.Require(LanguageCard + "Lang0/Selected").activeSelf);
        g.Host.Tap(LanguageCard + "OkBtn");
        g.Host.Step();

        Assert.False(S.LanguagePanel.activeSelf);
        // A different object with the same name: the level was built again, but play did not move
        // on to another one.
        Assert.NotSame(before, g.Level);
        Assert.Equal(before.name, g.Level.name);
        // CurrentLevel counts from zero, so index 2 is shown as level 3, here with the French
        // word.
        Assert.Equal("Niveau 3", g.LevelText);
        Assert.Equal(wheels, g.Ui.DialogParent.gameObject.children.Count(c => c.name == "SpinWheel" && !c.IsDestroyed));
        Assert.False(Constant_s.ShowLanguagePanelOnInstall);
        Assert.False(S.LanguagePanelHeadingfristTime.activeSelf);
        Assert.True(S.LanguagePanelHeading!.activeSelf);
        Assert.Equal("Paramètres", g.Host.Require(SettingsCard + "Title/Caption").GetComponent<Text>()!.text);
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void Outside_buttons_open_the_configured_links_share_without_a_bulb_and_ask_the_facade()
    {
        using var g = new GameplayRun();
        var links = new RecordingLinkOpener();
        // Replaces the link service before the game starts, so the taps are recorded as addresses
        // and no browser is involved.
        g.World.Services.Set<ILinkOpener>(links);
        g.Start();
        var bulbs = Constant_s.Bulbs;
        Open(g, GameplayRun.Header + "SettingsBtn");
        foreach (var b in new[] { "PrivacyBtn", "MoreGamesBtn", "ShareBtn", "RateBtn", "RestoreBtn", "RemoveAdsBtn" })
            g.Host.Tap(SettingsCard + b);
        g.Host.RunFor(2);
        // Remove ads opens the store's purchase sheet over the panel; cancelled, it buys nothing.
        g.Host.Tap("PurchaseSheet/Dim/Card/Choice/CancelBtn");
        g.Host.RunFor(0.5);
        Assert.False(Constant_s.IsRemovedADS);

        // The comparison is ordered: privacy is tapped before more games, and the other four
        // buttons must add no link.
        Assert.Equal([S.privacy_policyUrl, S.moreGames], links.Opened);
        Assert.All(links.Opened, l => Assert.StartsWith("https://", l));
        var shared = Assert.Single(g.Device.Shared);
        Assert.Equal(("Quibbo 2 🧠🎮", S.GameLink), (shared.title, shared.link));
        // Sharing from the settings card must leave the bulb count where it was before the taps.
        Assert.Equal(bulbs, Constant_s.Bulbs);
        Assert.Equal(1, MyAddManager.CountOf(nameof(MyAddManager.my_RequestFor_NativeRateUs)));
        Assert.Equal(1, MyAddManager.CountOf(nameof(MyAddManager.my_RequestFor_RemoveADS)));

        g.Host.Tap(SettingsCard + "CloseBtn");
        Assert.False(S.SettingsPanel!.activeSelf);
        Assert.False(S.fromGameplay);
        // Set while the panel is closed, because the button's visibility is checked after the next
        // opening.
        Constant_s.IsRemovedADS = true;
        Open(g, GameplayRun.Header + "SettingsBtn");
        Assert.False(g.Host.Require(SettingsCard + "RemoveAdsBtn").activeSelf);
    }

    [Fact]
    public void The_store_frame_and_the_no_reward_panel_open_and_close()
    {
        using var g = new GameplayRun().Start();
        Open(g, GameplayRun.Header + "ShopBtn");
        Assert.True(S.StorePanel!.activeSelf);
        // The flag is true only while a panel opened from the gameplay header is up; closing must
        // clear it, as the settings test also checks.
        Assert.True(S.fromGameplay);
        g.Host.Tap("Canvas/StorePanel/Card/CloseBtn");
        Assert.False(S.StorePanel.activeSelf);
        Assert.False(S.fromGameplay);

        // Opened by a direct call, with the same 0.6 s wait that Open gives before the button is
        // tapped.
        S.Show_NoReward_Panel(true);
        g.Host.RunFor(0.6);
        g.Host.Tap("Canvas/NoRewardPanel/Card/OkBtn");
        Assert.False(S.NoRewardPanel!.activeSelf);
    }
}
