using Quibbo.Engine.UI;
using Quibbo.Game.Core.Startup;
using Quibbo.Game.Economy;
using Quibbo.Game.Platform;
using Quibbo.Game.Services;

namespace Quibbo.Game.Core.SettingsScreen;

/// <summary>
/// Owner of the overlay panels both scenes share: settings, store, language and no-reward. It
/// lives for the whole run; each scene builds the panels under its own canvas and hands them over
/// (see <see cref="Panels.SettingsPanels"/>). It remembers whether the gameplay screen opened them.
/// </summary>
public partial class Settings : Component
{
    private static Settings? _instance;

    public static Settings? instance
    {
        get => LiveInstance.InCurrentWorld(_instance);
        private set => _instance = value;
    }

    public Image? sound_onoffImage, music_onoffImage, vibration_onoffImage;

    /// <summary>Switch icons: element 0 while a switch is on, element 1 while it is off.</summary>
    public string[] on_offImages = ["symbols/check_button", "symbols/cross"];

    /// <summary>The sound row's own picture: a speaker while sound is on, a muted one while off.</summary>
    public Image? sound_icon;

    public string[] soundIcons = ["ui/speaker", "ui/mute"];

    public GameObject? SettingsPanel, StorePanel, LanguagePanel, NoRewardPanel;
    public GameObject? LanguagePanelHeading, LanguagePanelHeadingfristTime;

    /// <summary>Every remove-ads button of the panels.</summary>
    public GameObject?[] removeAds_Btns = [];

    /// <summary>The open panel was opened from the gameplay screen.</summary>
    public bool fromGameplay;

    public LanguageSelection? languageSelection;

    /// <summary>Texts of the panels, re-translated when a panel opens or the language changes.</summary>
    public DynamicTextLocalization?[] TextTranslations = [];

    // Outside values, from the settings file.
    public string ShareTitle = "";
    public string ShareText = "";
    public string privacy_policyUrl = "", moreGames = "", GameLink = "";

    /// <summary>
    /// The settings owner of <paramref name="world"/>: the registered one, else one made for a
    /// scene still being built (it registers when the scene starts), else a new one.
    /// </summary>
    public static Settings Ensure(World world)
    {
        if (_instance.IsLiveIn(world)) return _instance!;
        foreach (var scene in new[] { world.Scenes.persistentScene, world.Scenes.activeScene })
            foreach (var root in scene?.rootObjects ?? [])
                if (!root.IsDestroyed && root.GetComponent<Settings>() is { IsDestroyed: false } pending) return pending;
        return new GameObject(nameof(Settings)).AddComponent<Settings>();
    }

    protected override void Awake()
    {
        if (!KeepAliveSingleton.Claim(ref _instance, this)) return;
        var links = GameLinks.Current;
        ShareTitle = links.ShareTitle;
        ShareText = links.ShareText;
        privacy_policyUrl = links.PrivacyPolicy;
        moreGames = links.MoreGames;
        GameLink = links.Store;
    }

    protected override void OnEnable() => RefreshAll();

    protected override void OnDestroy() => KeepAliveSingleton.Release(ref _instance, this);

    /// <summary>The switch icons from the stored switches, and the remove-ads buttons hidden once ads are removed.</summary>
    public void RefreshAll()
    {
        SetSoundIcons();
        SetIcon(music_onoffImage, Constant_s.IsMusic);
        SetIcon(vibration_onoffImage, Constant_s.IsVibration);
        DisableRemoveADS_Buttons();
    }

    private void SetSoundIcons()
    {
        SetIcon(sound_onoffImage, Constant_s.IsSound);
        if (sound_icon is not null && soundIcons.Length >= 2) sound_icon.sprite = Constant_s.IsSound ? soundIcons[0] : soundIcons[1];
    }

    private void SetIcon(Image? icon, bool on)
    {
        if (icon is null || on_offImages.Length < 2) return;
        icon.sprite = on ? on_offImages[0] : on_offImages[1];
    }

    public void DisableRemoveADS_Buttons()
    {
        if (!Constant_s.IsRemovedADS) return;
        foreach (var b in removeAds_Btns)
            if (b is { IsDestroyed: false }) b.SetActive(false);
    }

    public void TranslateAllText()
    {
        foreach (var t in TextTranslations)
            if (t is { IsDestroyed: false }) t.UpdateLanguageText(0);
        DynamicTextLocalization.RefreshAll(World);
    }

    public void SettingCalledFromGameplay(bool active) => fromGameplay = active;

    public void ActivateSettingsPanel(bool active)
    {
        if (active) Opening();
        SettingsPanel?.SetActive(active);
        if (!active && fromGameplay) fromGameplay = false;
    }

    /// <summary>Opens or closes the store. The store's own content learns from <see cref="fromGameplay"/> where it was opened.</summary>
    public void ActivateStorePanel(bool active)
    {
        if (active) Opening();
        StorePanel?.SetActive(active);
        if (!active && fromGameplay) fromGameplay = false;
    }

    public void Show_NoReward_Panel(bool value)
    {
        if (value) Opening();
        NoRewardPanel?.SetActive(value);
    }

    // A panel shows the language and switches as they are now, even if they changed since it was built.
    private void Opening()
    {
        TranslateAllText();
        RefreshAll();
    }

    public void OnClick_SoundButton()
    {
        Constant_s.IsSound = !Constant_s.IsSound;
        SetSoundIcons();
    }

    public void OnClick_VibrationButton()
    {
        Constant_s.IsVibration = !Constant_s.IsVibration;
        SetIcon(vibration_onoffImage, Constant_s.IsVibration);
    }

    public void OnClick_MusicButton()
    {
        Constant_s.IsMusic = !Constant_s.IsMusic;
        SetIcon(music_onoffImage, Constant_s.IsMusic);
        if (Constant_s.IsMusic) AudioSources.instance?.Enable_BGMusic();
        else AudioSources.instance?.Disable_BGMusic();
    }

    public void OnClick_RateUs() => MyAddManager.my_RequestFor_NativeRateUs();

    /// <summary>Shares the game's link. Unlike the gameplay share, this one pays no bulb.</summary>
    public void OnClick_Sharing()
    {
        Device.ShareSheet(World)?.Share(ShareTitle, ShareText, GameLink);
        OrvyAnalysisManager.Instance?.Share();
    }

    public void OnClick_RemoveAds() => MyAddManager.my_RequestFor_RemoveADS();

    public void OnClick_Privacy() => OpenLink(privacy_policyUrl);

    public void OnClick_MoreGames() => OpenLink(moreGames);

    private void OpenLink(string url)
    {
        if (url.Length == 0) return;
        Device.LinkOpener(World)?.Open(url);
    }

    /// <summary>Asks the store to hand back what was bought for good (ads removed).</summary>
    public void OnClick_RestorePurchase() => MyAddManager.my_RequestFor_RestorePurchase();

    /// <summary>Developer control: the next language.</summary>
    public void DebugLocalize() => languageSelection?.SetNextLanguage();
}
