/*
 * Plays the win sequence of the gameplay screen as a coroutine and records the win on the way.
 * ShowWinPanelIE first lets Call_Interstitial_OR_Native choose the kind of ad, which it leaves in
 * showMREC, then removes the level and fills the ad area from that flag. Activate_WinPanel(true)
 * then does the bookkeeping: UpdatePanel pays experience, and OnLevelComplete reports the level
 * and moves the counters in Constant_s. LevelManager reads those counters on its next load to
 * choose the level, so the order of these steps decides both the reward and what is played next.
 */
using System.Collections;
using System.Globalization;
using Quibbo.Engine.Routines;
using Quibbo.Engine.Storage;
using Quibbo.Game.Economy;
using Quibbo.Game.Platform;
using Quibbo.Game.Services;
using static Quibbo.Game.Services.Analytics.OrvyAnalysisManager;

namespace Quibbo.Game.Core.Gameplay;

// From a right answer to the open win panel, and the progress update of a won level.
public partial class UIPanelManager
{
    private const int LevelCount = Const_Var.ActualRealLevels_LevelNodeUI;

    private Routine? _typingRoutine;

    /// <summary>The timed sequence after the tick: ad chance, level removed, win panel, win sound.</summary>
    public IEnumerator ShowWinPanelIE()
    {
        yield return new WaitForSeconds(0.5f);
        Call_Interstitial_OR_Native();
        yield return new WaitForSeconds(0.5f);
        if (Constant_s.isGameLinkShared && ShareBtnReward is { IsDestroyed: false })
        {
            Destroy(ShareBtnReward);
            ShareBtnReward = null;
        }
        LevelManager._Instance?.HideLevel();
        ShowHeaderPanel(false);
        // showMREC was set half a second earlier, so CallMRECAD checks the connection again before
        // it asks for an ad.
        if (showMREC) CallMRECAD();
        else Activate_UIUnderNative(true);
        Activate_WinPanel(true);
        AudioSources.instance?.Play_WinSound();
    }

    /// <summary>The level's one chance of an interstitial; when the pause is not over, a medium rectangle instead.</summary>
    public void Call_Interstitial_OR_Native()
    {
        // The frontier moves only when the win panel opens, after this check, so winning level 1
        // for the first time (ReachecMaxLevel still 0) brings no ad. This return and the offline
        // one leave showMREC at its previous value.
        if (!IsDaily && Constant_s.ReachecMaxLevel < 1) return;
        if (!Device.IsOnline(World))
        {
            Activate_UIUnderNative(true);
            return;
        }
        if (MyAddManager.Check_InterstitialDelay())
        {
            showMREC = false;
            MyAddManager.my_RequestFor_InterstitilAd();
        }
        else showMREC = true;
    }

    public void CallMRECAD()
    {
        if (!Device.IsOnline(World))
        {
            DebugQZ.Log("MREC: Internet Not Available");
            Activate_UIUnderNative(true);
            return;
        }
        DebugQZ.Log("MREC: Internet Available");
        MyAddManager.my_RequestFor_NativeBanner();
        var ads = AdController.instance;
        // The loaded flag is read right after the request, without waiting; if no ad is ready by
        // now, the panel's own art takes the area and the banner is hidden.
        if (ads is { MREC_Loaded: true }) return;
        DebugQZ.Log("MREC: Not Loaded");
        Activate_UIUnderNative(true);
        ads?.hideNativeBannerAd();
    }

    public void Activate_UIUnderNative(bool active)
    {
        uiUnder_Native?.SetActive(active);
        tickImage?.SetActive(active);
    }

    /// <summary>
    /// Each call with true counts as a win, with experience, end event and counters, so call it
    /// once per won level.
    /// </summary>
    public void Activate_WinPanel(bool active)
    {
        if (active)
        {
            // Must run before OnLevelComplete, which raises TextLevel. Replaying level 4 with
            // ReachecMaxLevel 4 pays nothing, as 4 < 5; after the increment TextLevel would be 5
            // and the replay would pay.
            UpdatePanel();
            OnLevelComplete();
            // A new win, a new bulb offer: the button a claim hid on an earlier win comes back.
            ClaimBulbBtn?.SetActive(true);
        }
        OnClickTipBtn(false);
        winPanel?.SetActive(active);
        // Drawn before WinPanelAnimations, which counts up to this number.
        winPanelBulbCount = World.Random.Range(2, 4);
        WinPanelAnimations();
    }

    /// <summary>Experience for a first-time win, then the praise (or the level's counter text).</summary>
    public void UpdatePanel()
    {
        if (IsDaily || Constant_s.TextLevel >= Constant_s.ReachecMaxLevel + 1) Constant_s.ExperienceLevel += 10;
        if (Constant_s.ShowCounterTextOnWin)
        {
            counterText?.gameObject.SetActive(true);
            appreciatingText?.gameObject.SetActive(false);
            Constant_s.ShowCounterTextOnWin = false;
            return;
        }
        counterText?.gameObject.SetActive(false);
        appreciatingText?.gameObject.SetActive(true);
        // The range comes from appreciations even when the localized component supplies the
        // phrase, so its texts must match that array in number.
        var index = World.Random.Range(0, appreciations.Length);
        if (appreciatingText?.GetComponent<DynamicTextLocalization>() is { } loc) loc.UpdateLanguageText(index);
        else if (appreciatingText is not null && index < appreciations.Length) appreciatingText.text = appreciations[index];
    }

    public void WinPanelAnimations()
    {
        if (ClaimBulbBtn is { transform.childCount: > 1 })
            ClaimBulbBtn.transform.GetChild(1).gameObject.GetComponent<DynamicTextLocalization>()?.UpdateLanguageText(0);
        if (IQBtnCaption is not null) TextFormat.Refill(IQBtnCaption, 0, IQRewardPoints);
        foreach (var p in popupAnimations) p?.PlayAmination();
        // Stops a count still running, or two routines would write to the same text.
        StopCoroutine(_typingRoutine);
        _typingRoutine = StartCoroutine(TypeBulbCount(winPanelBulbCount));
    }

    /// <summary>
    /// Counts from 0 up to the offer: for 3 it writes four values and ends after 0.3 + 3 × 0.2 =
    /// 0.9 seconds.
    /// </summary>
    private IEnumerator TypeBulbCount(int count)
    {
        if (winPanelTip_txt is null) yield break;
        winPanelTip_txt.text = "";
        yield return new WaitForSeconds(0.3f);
        for (var i = 0; i <= count; i++)
        {
            winPanelTip_txt.text = TextFormat.Plus(i);
            if (i < count) yield return new WaitForSeconds(0.2f);
        }
    }

    public void OnLevelComplete()
    {
        // Sent before IncrementLevel, so that the event carries the level just won and not the
        // next one.
        SendLevelEndEvent();
        IncrementLevel();
        Constant_s.isSecondTipWatched = false;
    }

    public void SendLevelEndEvent()
    {
        var analytics = OrvyAnalysisManager.Instance;
        if (IsDaily) analytics?.DailyPuzzleLevelStatus(levelState.LEVEL_ENDED, Constant_s.DailyPuzzleIndex + 1);
        else analytics?.LevelStatus(levelState.LEVEL_ENDED, Constant_s.TextLevel);
    }

    /// <summary>The stored progress after a win. The frontier counters move at most one per win, and only past themselves.</summary>
    public void IncrementLevel()
    {
        if (IsDaily)
        {
            // A daily win is marked under its own puzzle index and leaves the linear counters
            // alone.
            Prefs.SetInt(Constant_s.Key("PuzzleLevelPlayed", Constant_s.DailyPuzzleIndex), 1);
            return;
        }
        Constant_s.TextLevel += 1;
        Constant_s.CurrentLevel += 1;
        // TextLevel is already raised here. Winning level 5 at frontier 4 gives 4 < 5 and moves it
        // to 5; replaying level 3 gives 4 < 3 and leaves it.
        if (Constant_s.ReachecMaxLevel < Constant_s.TextLevel - 1) Constant_s.ReachecMaxLevel += 1;
        if (Constant_s.CurrentLevel >= LevelCount)
        {
            Constant_s.CurrentLevel = 0;
            DebugQZ.LogWarning("Repeating");
        }
        if (Constant_s.CompletedLevel < Constant_s.TextLevel - 1) Constant_s.CompletedLevel += 1;
        // The isCompletedLevels test lets this run once; from then on ChooseLevel draws random
        // levels when the player does not come from level select.
        if (Constant_s.CompletedLevel >= LevelCount && !Constant_s.isCompletedLevels)
        {
            LevelManager.ListjustCompleted = true;
            Constant_s.isCompletedLevels = true;
        }
        if (Constant_s.CompletedLevel >= Const_Var.CellsNo_EnhanceController) Constant_s.CompletedLevel = 998;
        // isReachedMax makes ChooseLevel hide the level number in random replay.
        if (Constant_s.ReachecMaxLevel >= Const_Var.CellsNo_EnhanceController)
        {
            Constant_s.isReachedMax = true;
            Constant_s.ReachecMaxLevel = 998;
        }
    }
}
