using Quibbo.Engine.Diagnostics;
using Quibbo.Game.Economy;
using Quibbo.Game.Services;
using Quibbo.Game.Widgets;
using static Quibbo.Game.Services.Analytics.OrvyAnalysisManager;

namespace Quibbo.Game.Core.LevelFlow;

/// <summary>
/// Decides which level the gameplay screen plays and puts a fresh copy of its template on
/// screen: linear play up to the frontier, levels chosen in level select, random replay with a
/// no-repeat window once every level is done, and the daily puzzles.
/// </summary>
public partial class LevelManager : Component
{
    public enum GameMode { NormalMode = 0, DailyPuzzle = 1 }

    private const int LevelCount = Const_Var.ActualRealLevels_LevelNodeUI;

    private static LevelManager? _instance;

    /// <summary>The live instance in the current world.</summary>
    public static LevelManager? _Instance
    {
        get => LiveInstance.InCurrentWorld(_instance);
        private set => _instance = value;
    }

    /// <summary>Mode the next load uses; it survives scene changes.</summary>
    public static GameMode levelType = GameMode.NormalMode;

    /// <summary>The right-answer mark of the current level goes under the special parent.</summary>
    public static bool swtichTickParent;

    /// <summary>The last win completed the last unplayed level; cleared when the player leaves the gameplay screen.</summary>
    public static bool ListjustCompleted;

    public RectTransform? levelParent;
    public RectTransform? levelParentInUI;
    public RectTransform? DialogParent;
    public LevelsContainer? gameLevels;

    /// <summary>The current level has been answered right.</summary>
    public bool isLevelClear;

    public GameObject? levelObj;

    public GameObject? RateUs;
    public GameObject?[] SpecialOfferDialog = [];
    public GameObject? SpinPanel;
    public GameObject? BonusReward;
    public BulbTiltAnimation? BulbTiltAnimation_;

    /// <summary>Random-replay tally: non-zero means drawn since the last reset.</summary>
    public int[] tallyArray = new int[LevelCount];
    public bool firstRandom = true;
    public int tallycounter;
    public int uniqueRandomLimit;
    public int levelsBeforeRepeat = 100;

    /// <summary>0-based index of the level on screen within the list in use.</summary>
    public int currentLevel;

    protected override void Awake()
    {
        if (_Instance is not null && _Instance != this) { Destroy(gameObject); return; }
        _Instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Loads the level for the current mode.</summary>
    public void LoadLevel()
    {
        MyAddManager.my_RequestFor_AdaptiveBanner();
        AudioSources.instance?.Un_MuteMusic();
        MyAddManager.my_RequestFor_AdaptiveBanner();
        if (levelType == GameMode.DailyPuzzle) { LoadDailyPuzzleLevel(); return; }
        if (levelObj is not null) HideLevel();
        if (Constant_s.isCompletedLevels && firstRandom)
        {
            firstRandom = false;
            SetTallyArray(0);
        }

        var ui = UIPanelManager._Insance;
        var number = ChooseLevel(ui);
        if (currentLevel >= LevelCount)
        {
            currentLevel = 0;
            Constant_s.CurrentLevel = 0;
        }
        ui?.Update_levelNo(number);
        ui?.UpdateTips();
        if (!UIPanelManager.retryLevelpressed && Constant_s.CurrentLevel == Constant_s.ReachecMaxLevel)
            OpenScheduledPopup(currentLevel);

        levelObj = CreateLevel(ListInUse(), currentLevel, "normal");
        swtichTickParent = levelObj is not null && IsSpecialTickLevel(levelObj.name);
        if (levelObj is not null)
        {
            var t = levelObj.transform;
            t.localPosition = System.Numerics.Vector3.Zero;
            t.localScale = System.Numerics.Vector3.One;
            t.sizeDelta = System.Numerics.Vector2.Zero;
            if (levelObj.GetComponent<LevelLanguageBase>() is { } texts)
            {
                texts.UpdateLanguageText();
                texts.Init_LvlDesTips_Txts();
            }
            else EngineLog.Error($"Level template \"{levelObj.name}\" has no {nameof(LevelLanguageBase)}");
        }
        if (!UIPanelManager.retryLevelpressed) BulbTiltAnimation_?.NewLevelBegin();
        isLevelClear = false;
        Constant_s.HintPanelOpenOnLevel = true;
        SendLevelStartEvent();
    }

    /// <summary>Sets <see cref="currentLevel"/> and the stored text level; returns the number to show.</summary>
    private int ChooseLevel(UIPanelManager? ui)
    {
        var completed = Constant_s.isCompletedLevels;
        if (LevelNode_UI.comingfromlevelSelection)
        {
            currentLevel = Constant_s.CurrentLevel;
            if (!completed)
            {
                Constant_s.TextLevel = currentLevel + 1;
                return currentLevel + 1;
            }
            var max = Constant_s.ReachecMaxLevel;
            Constant_s.TextLevel = LevelNode_UI.levelnofromlevelSelection >= max ? max + 1 : currentLevel + 1;
            int n;
            if (ListjustCompleted)
            {
                n = max + 1;
                Constant_s.TextLevel = n;
            }
            else n = LevelNode_UI.levelnofromlevelSelection;
            LevelNode_UI.levelnofromlevelSelection++;
            if (ui is not null) ui.hideLevelText = n >= 1000;
            return n;
        }
        if (!completed)
        {
            currentLevel = Constant_s.ReachecMaxLevel;
            var n = currentLevel + 1;
            Constant_s.TextLevel = n;
            return n;
        }
        Constant_s.TextLevel = Constant_s.ReachecMaxLevel + 1;
        var number = Constant_s.TextLevel;
        if (ui is not null) ui.hideLevelText = Constant_s.isReachedMax;
        if (ui is { CurrLvlisRetry: true })
        {
            currentLevel = ui.CurrLvl_onRetry;
            ui.CurrLvlisRetry = false;
        }
        else LoadRandomLevel();
        return number;
    }

    private GameObject?[] ListInUse() => Constant_s.RC_LevelSequenceIndex switch
    {
        3 => gameLevels?.Levels3 ?? [],
        2 => gameLevels?.Levels2 ?? [],
        _ => gameLevels?.Levels ?? [],
    };

    /// <summary>Levels whose tick must sit above the level (their own art covers the panel).</summary>
    internal static bool IsSpecialTickLevel(string name) =>
        name.StartsWith("15", StringComparison.Ordinal) || name.StartsWith("ABT 3", StringComparison.Ordinal);

    private GameObject? CreateLevel(GameObject?[] list, int index, string what)
    {
        if (index < 0 || index >= list.Length || list[index] is not { } template)
        {
            // A short list is a content fault; the screen stays usable rather than crash mid-game.
            EngineLog.Error($"No {what} level template at index {index} (the list holds {list.Length})");
            return null;
        }
        var level = Instantiate(template, levelParent?.gameObject);
        // The next level's pictures are made ahead, in the background, while this one is played.
        if (index + 1 < list.Length && list[index + 1] is { } next)
            World.Services.Get<Quibbo.Engine.Assets.ISpritePrefetch>()?.Prefetch(next, levelParent);
        return level;
    }

    /// <summary>Loads the chosen daily puzzle.</summary>
    public void LoadDailyPuzzleLevel()
    {
        currentLevel = Constant_s.DailyPuzzleIndex;
        if (levelObj is not null) HideLevel();
        levelObj = CreateLevel(gameLevels?.DailyPuzzleLevels ?? [], currentLevel, "daily");
        // A template may lock the level while it wakes (one carrying its own header does); the
        // puzzle starts open here too, as on the normal path, or its right answer would never count.
        isLevelClear = false;
        UIPanelManager._Insance?.Update_levelNo(currentLevel + 1);
        UIPanelManager._Insance?.UpdateTips();
        if (levelObj?.GetComponent<LevelLanguageBase>() is { } texts)
        {
            texts.UpdateLanguageText();
            texts.Init_LvlDesTips_Txts();
        }
        Constant_s.HintPanelOpenOnLevel = true;
        SendLevelStartEvent();
    }

    /// <summary>Draws the next random level (no repeat within the window) into <see cref="currentLevel"/>.</summary>
    public void LoadRandomLevel()
    {
        if (uniqueRandomLimit > levelsBeforeRepeat) SetTallyArray(0);
        var ui = UIPanelManager._Insance;
        do
        {
            if (uniqueRandomLimit > levelsBeforeRepeat) break;
            var drawn = World.Random.Range(0, LevelCount);
            if (ui is not null) ui.CurrLvl_onRetry = drawn;
            currentLevel = drawn;
        } while (tallyArray[currentLevel] > tallycounter);
        uniqueRandomLimit++;
        tallyArray[currentLevel]++;
    }

    public void SetTallyArray(int value)
    {
        Array.Fill(tallyArray, value);
        uniqueRandomLimit = 0;
    }

    /// <summary>Restores the normal frame rate and removes the level on screen.</summary>
    public void HideLevel()
    {
        World.Time.targetFrameRate = 60;
        if (levelObj is null) return;
        Destroy(levelObj);
        levelObj = null;
    }

    /// <summary>Moves the level above the gameplay interface, where it stays on screen as it was.</summary>
    public void ForceLevelOverUI(bool active)
    {
        if (!active) return;
        swtichTickParent = true;
        if (levelObj is not null && levelParentInUI is not null) levelObj.SetParent(levelParentInUI.gameObject, worldPositionStays: true);
    }

    public void SendLevelStartEvent()
    {
        var analytics = OrvyAnalysisManager.Instance;
        if (analytics is null) return;
        if (levelType == GameMode.DailyPuzzle)
        {
            analytics.DailyPuzzleLevelStatus(levelState.LEVEL_STARTED, Constant_s.DailyPuzzleIndex + 1);
            return;
        }
        var level = Constant_s.TextLevel;
        analytics.LevelStatus(levelState.LEVEL_STARTED, level);
        if (level is 5 or 10 or 20 or 30) analytics.AdditionalCustomEvents_ForLevels(level);
    }

    public void SendSkipLevelEvent()
    {
        var number = levelType == GameMode.DailyPuzzle ? Constant_s.DailyPuzzleIndex + 1 : Constant_s.TextLevel;
        OrvyAnalysisManager.Instance?.SkipLevelEvent(levelType, number);
    }
}
