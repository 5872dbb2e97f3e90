using Quibbo.Engine.Storage;
using System.Globalization;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Economy.Daily;

/// <summary>
/// One node of the daily track: a day (locked, open, cleared) or a gift (locked, claimed). Its
/// faces are scene objects shown and hidden here; a day's caption is its translated word and the
/// day's number. Tapping an open day starts its puzzle.
/// </summary>
public class DPNodeUI : Component
{
    /// <summary>0-based day of a day node, or 0-based number of a reward node.</summary>
    public int levelIndex;

    /// <summary>For a rewarded day: which reward (0-based, among the rewarded days) it pays.</summary>
    public int levelRewardIndex;
    public bool levelhasReward;

    public GameObject? DayContent, DayLock, DayAvailable, DayCleared, DayMissed;
    public Text? DayLockedtxt, DayAvailabletxt, DayClearedtxt;
    public GameObject? RewardContent, RewardLock, RewardAvailable;

    /// <summary>The small gift mark on a rewarded day.</summary>
    public GameObject? DayRewardMark;

    /// <summary>True until the track opens this day; a locked day ignores taps.</summary>
    public bool isLocked = true;

    public void SetDayLock()
    {
        DayContent?.SetActive(true);
        DayLock?.SetActive(true);
        isLocked = true;
        Caption(DayLockedtxt);
    }

    public void SetDayAvailable()
    {
        DayContent?.SetActive(true);
        DayLock?.SetActive(false);
        DayCleared?.SetActive(false);
        DayAvailable?.SetActive(true);
        isLocked = false;
        Caption(DayAvailabletxt);
    }

    public void SetDayCleared()
    {
        DayContent?.SetActive(true);
        DayLock?.SetActive(false);
        DayAvailable?.SetActive(false);
        DayCleared?.SetActive(true);
        isLocked = false;
        Caption(DayClearedtxt);
    }

    public void SetDayMissed()
    {
        DayContent?.SetActive(true);
        DayMissed?.SetActive(true);
    }

    public void SetRewardLock()
    {
        Constant_s.DailyPuzzleRewardIndex = levelIndex;
        RewardContent?.SetActive(true);
        RewardLock?.SetActive(true);
    }

    /// <summary>The claimed face of a reward node.</summary>
    public void SetRewardAvailable()
    {
        RewardContent?.SetActive(true);
        RewardLock?.SetActive(false);
        RewardAvailable?.SetActive(true);
    }

    public void SetLevelIndexValue(int value) => levelIndex = value;

    public void LevelHasReward(int value)
    {
        levelhasReward = true;
        levelRewardIndex = value;
        DayRewardMark?.SetActive(true);
    }

    public void OnClickMissedDailyPuzzle() { }

    /// <summary>The stored claim of reward <paramref name="reward"/>.</summary>
    public static bool IsRewardClaimed(int reward) => Prefs.HasKey(Constant_s.Key("PuzzleLevelRewardClaimed", reward));

    /// <summary>The stored win of day <paramref name="day"/> (0-based).</summary>
    public static bool IsDayPlayed(int day) => Prefs.HasKey(Constant_s.Key("PuzzleLevelPlayed", day));

    public void OnClickPlayDailyPuzzleLevel()
    {
        // A locked day looks shut and stays shut; a second tap while loading must not re-point the load.
        if (isLocked) return;
        if (MainMenu_UI.instance is not { IsLoading: false } menu) return;
        Constant_s.DailyPuzzleIndex = levelIndex;
        if (levelhasReward)
        {
            Constant_s.DailyPuzzleRewardIndex = levelRewardIndex;
            // A reward is paid once: replaying a day whose gift was claimed plays the puzzle only.
            Constant_s.DailyPuzzleLevelHasReward = !IsRewardClaimed(levelRewardIndex);
        }
        else Constant_s.DailyPuzzleLevelHasReward = false;
        LevelManager.levelType = LevelManager.GameMode.DailyPuzzle;
        menu.LoadScene(GameScenes.GamePlay);
    }

    private void Caption(Text? text)
    {
        if (text is null) return;
        TextFormat.Refill(text, 0, levelIndex + 1);
    }
}
