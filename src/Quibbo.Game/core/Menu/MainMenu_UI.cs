using System.Collections;
using System.Globalization;
using Quibbo.Engine.Localization;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Menu;
using Quibbo.Game.Core.Startup;
using Quibbo.Game.Economy;

namespace Quibbo.Game.Core.Menu;

/// <summary>
/// The main menu's controller: the splash of the first menu of a run, the menu with Play, the
/// bulb balance and the progress line, the panels reached from it (level select, daily puzzles,
/// ranks; settings and store through their owner), the loading bar in front of gameplay, and the
/// first visit's date and reminders. Coming back from gameplay it reopens level select or the
/// daily screen when the gameplay screen asked for them.
/// </summary>
public partial class MainMenu_UI : Component, ISplashMenu
{
    private static MainMenu_UI? _instance;

    /// <summary>The live controller, or null outside the menu.</summary>
    public static MainMenu_UI? instance
    {
        get => LiveInstance.InCurrentWorld(_instance);
        private set => _instance = value;
    }

    /// <summary>True once the first splash of the run has ended.</summary>
    public static bool isSplashLoaded;

    /// <summary>The reminder texts in the player's language (from the reminder settings).</summary>
    public static string[] notificationTexts = [];

    /// <summary>Title of the reminder notifications; the reminder settings' title when left empty.</summary>
    public string gameTitle = "";

    public GameObject? splash_panel;
    public GameObject? mainMenu_panel;
    public GameObject? store_panel;
    public GameObject? levelSelection_panel;
    public GameObject? RankSelectionPanel;
    public GameObject? DailyPuzzleSelection;

    public GameObject? PlayBtn;
    public GameObject?[] removeAds_Btns = [];
    public GameObject? restoreBtn;
    public GameObject? TutorialBG;

    /// <summary>The tutorial hand's controller on <see cref="TutorialBG"/>, when the scene has one.</summary>
    public Component? tutorialController;

    public DynamicTextLocalization?[] TextTranslations = [];

    /// <summary>The bulb balance.</summary>
    public Text? coinsText;

    /// <summary>The progress line: its localized caption, a space and the level the player is on.</summary>
    public Text? progressionLvl;

    public GameObject? GameplayLoading;
    public Image? loadingFill;
    public Text? loadingText;

    protected override void Awake()
    {
        if (instance is not null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        ReadReminderSettings();
        if (!isSplashLoaded) ActivateSplash(true);
        World.Time.targetFrameRate = 60;
    }

    protected override void OnEnable()
    {
        if (instance != this) return;
        if (UIPanelManager.gameplayToLvlSelection) OnClick_Activate_LevelSelectionPanel(true);
        if (UIPanelManager.gameplayToDailyPuzzleSelection) OnClick_DailPuzzleBtn(true);
        UpdateProgressLine();
        SetCoinsText();
        SetFirstPlayedTime();
        World.Time.targetFrameRate = 60;
        if (isSplashLoaded && !Constant_s.ShowLanguagePanelOnInstall) CallForBannerAd();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void ActivateSplash(bool active)
    {
        splash_panel?.SetActive(active);
        mainMenu_panel?.SetActive(!active);
        if (active) return;
        if (Constant_s.ShowLanguagePanelOnInstall) OptionalCall.Invoke(Settings.instance, "OnClick_Languages", true);
        isSplashLoaded = true;
        StartCoroutine(CheckForTutorial());
    }

    public void CallForBannerAd()
    {
        AudioSources.instance?.Un_MuteMusic();
        MyAddManager.my_RequestFor_AdaptiveBanner();
    }

    /// <summary>Shows the tutorial (or, with false, does nothing more than the check).</summary>
    public void ActivateNewGameTutorial(bool active)
    {
        if (active) StartCoroutine(CheckForTutorial());
    }

    private IEnumerator CheckForTutorial()
    {
        if (Constant_s.ShowTutorialOnInstall && Constant_s.RC_is_show_tutorial)
        {
            TutorialBG?.SetActive(true);
            OptionalCall.Invoke(tutorialController, "ActivateTutorial");
            PlayBtn?.SetActive(false);
        }
        yield return null;
    }

    public void SetCoinsText()
    {
        if (coinsText is not null) coinsText.text = TextFormat.Count(Constant_s.Bulbs);
    }

    private void UpdateProgressLine()
    {
        if (progressionLvl is null) return;
        TextFormat.Refill(progressionLvl, 0, Constant_s.ReachecMaxLevel + 1);
    }

    public void TranslateAllText()
    {
        foreach (var t in TextTranslations) t?.UpdateLanguageText(0);
    }

    /// <summary>Developer control: chooses the level ordering.</summary>
    public void RemoteTest(int value) => Constant_s.RC_LevelSequenceIndex = value;

    private void ReadReminderSettings()
    {
        if (World.Services.Get<ReminderTexts>() is not { } reminders) return;
        if (gameTitle.Length == 0) gameTitle = reminders.Title;
        var language = World.Services.Get<LocalizationSettings>()?.Language;
        notificationTexts = reminders.TextsFor(language).ToArray();
    }
}
