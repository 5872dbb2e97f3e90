using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;
using Quibbo.Game.Platform;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Core.Gameplay;

/// <summary>
/// The gameplay screen: header bar, level number and question, the answer marks, the win flow and
/// win panel, Next and Replay, sharing, the daily-puzzle reward, and the hint and reward panels.
/// </summary>
public partial class UIPanelManager : Component
{
    private static UIPanelManager? _instance;

    /// <summary>The live instance in the current world.</summary>
    public static UIPanelManager? _Insance
    {
        get => LiveInstance.InCurrentWorld(_instance);
        private set => _instance = value;
    }

    /// <summary>The next load is a replay or a reload: no pop-ups, no bulb tilt.</summary>
    public static bool retryLevelpressed;

    // Read by the main menu on arrival.
    public static bool gameplayToLvlSelection;
    public static bool gameplayToDailyPuzzleSelection;
    public static bool OpenDailySelectionfromGameplayBtn;

    public SimplePopupAnimation?[] popupAnimations = [];
    public GameObject? winPanel;
    public GameObject? tipDialogsPanel;
    public RectTransform? DialogParent;
    public GameObject? DailyPuzzleRewardPanel;

    /// <summary>Templates of the right-answer tick and the wrong-answer cross.</summary>
    public GameObject? _resultTrue, _resultFalse;

    /// <summary>Art shown in the win panel's ad area when no ad fills it.</summary>
    public GameObject? tickImage, uiUnder_Native;

    public GameObject? HintClaimBtn, HintPanelBulb;

    /// <summary>Parents of the answer marks; answer points are in the local space of <see cref="_PanelParent"/>.</summary>
    public RectTransform? _PanelParent, SpecialParent;

    public GameObject? BGLevelTxt;
    public IHaptics? _hapticVib;

    /// <summary>The win panel's bulb offer; its second child carries a localized caption.</summary>
    public GameObject? ClaimBulbBtn;

    public List<GameObject> TipsList = new();
    public GameObject? HeaderPanel, DailyPuzzleBtn, SkipBtn, ShareBtn, ShareBtnReward;

    /// <summary>Open spin-wheel and bonus-reward panels, handed over by the level loader.</summary>
    public GameObject? SpinWheel, BonusReward;

    public Image? imageReward;
    public RectTransform? rewardEndPos;
    public Text? YouGot, LevelText, LevelDescription_txt, appreciatingText, counterText;

    public string[] appreciations =
    [
        "Great Job!", "Nice Work!", "Excellent Job!", "Impressive Work!", "Well done!", "Outstanding Work!",
        "Fast Learner!", "Proud of Effort!", "Incredible.", "Truly Inspiring!", "So Fast!", "So Skilled!",
        "Insanely Good!", "Amazing Success!", "Excellence Looks!", "Beautiful Work!", "Awesome!", "Delightful!",
        "Fantastic!", "Innovative!", "Getting better",
    ];

    public string ShareTitle = "Quibbo 2 🧠🎮";
    public string ShareText = "Hey there! 🎮😊 I've been spending all my free time playing this game, and I think you'd really enjoy it too. Give it a shot with this link! 🚀👉🔗";
    public string GameLink = "";

    public Text?[] bulbTipText = [];
    public Text? TipDescription_txt, TipDescription2_txt, winPanelTip_txt, TipPanelTip_txt;
    public DynamicTextLocalization?[] TextTranslations = [];
    public GameObject? RewardClaimBulbBg;
    public Text? RewardClaimBulbtxt;

    /// <summary>Bulbs offered on the win panel and the hint panel: 2 or 3.</summary>
    public int winPanelBulbCount;

    /// <summary>Header buttons respond; false from a right answer until Next.</summary>
    public bool isheaderBtnsActive = true;

    /// <summary>The win panel shows a medium-rectangle ad instead of its own art.</summary>
    public bool showMREC;

    public bool hideLevelText;
    public int CurrLvl_onRetry;
    public bool CurrLvlisRetry;
    public int playingLevelNumber;
    public bool playAnimation = true;

    private Routine? _skipRoutine;

    private static bool IsDaily => LevelManager.levelType == LevelManager.GameMode.DailyPuzzle;

    protected override void Awake()
    {
        if (_Insance is not null && _Insance != this) { Destroy(gameObject); return; }
        _Insance = this;
        _hapticVib ??= Device.Haptics(World);
        World.Time.targetFrameRate = 60;
        LevelManager._Instance?.LoadLevel();
        TranslateAllText();
    }

    protected override void Start() => ShowHeaderPanel(true);

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void TranslateAllText()
    {
        foreach (var t in TextTranslations) t?.UpdateLanguageText(0);
    }

    public void ShowHeaderPanel(bool active)
    {
        HeaderPanel?.SetActive(active);
        if (IsDaily) DailyPuzzleBtn?.SetActive(false);
        else if (active) DailyPuzzleBtn?.SetActive(true);
        if (!active) return;
        StopCoroutine(_skipRoutine);
        _skipRoutine = StartCoroutine(ShowSkipLater());
    }

    // The skip offer appears a moment after the level, so a quick tap meant for the level does not skip it.
    private System.Collections.IEnumerator ShowSkipLater()
    {
        SkipBtn?.SetActive(false);
        yield return new WaitForSeconds(2f);
        if (!IsDaily) SkipBtn?.SetActive(true);
    }

    public void HeaderPanelInteraction(bool active) => isheaderBtnsActive = active;

    /// <summary>Shows the level number, with its localized caption.</summary>
    public void Update_levelNo(int no)
    {
        playingLevelNumber = no;
        if (hideLevelText)
        {
            LevelText?.gameObject.SetActive(false);
            BGLevelTxt?.SetActive(false);
            return;
        }
        LevelText?.gameObject.SetActive(true);
        BGLevelTxt?.SetActive(true);
        if (LevelText is null) return;
        var caption = TextFormat.Fill(LevelCaptionFormat(), GameLanguage.IsRightToLeft, no);
        // The daily header keeps its fixed "DP" in front, in every language.
        Texts.RightToLeftShaping.Write(LevelText, IsDaily ? TextFormat.AfterFixedPrefix("DP", caption) : caption);
    }

    private string LevelCaptionFormat()
    {
        var loc = LevelText?.GetComponent<DynamicTextLocalization>();
        return loc?.GetTranslatedText(0) is { Length: > 0 } format ? format : "Level {0}";
    }

    // In Arabic the text goes through the widget's right-to-left component; the renderer shapes it.
    public void Update_DescriptionText(string text)
    {
        if (LevelDescription_txt is not null) Texts.RightToLeftShaping.Write(LevelDescription_txt, text);
    }

    public void SetLevelCounterText(string text)
    {
        if (counterText is not null) Texts.RightToLeftShaping.Write(counterText, text);
    }
}
