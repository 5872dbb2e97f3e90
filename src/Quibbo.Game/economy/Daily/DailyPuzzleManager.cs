using Quibbo.Game.Platform;

namespace Quibbo.Game.Economy.Daily;

/// <summary>
/// The daily track of the menu's daily screen. Each time the screen opens it builds one node
/// per entry of <see cref="dailyPuzzles"/> and opens one more day for every full day since the
/// first visit, counted on the game's clock from the first visit's time of day. Cleared days and
/// claimed gifts come from the stored keys alone.
/// </summary>
public class DailyPuzzleManager : Component
{
    public GameObject? DPNode;
    public RectTransform? parentTrans;
    public List<DailyPuzzleData> dailyPuzzles = DailyTrack.Default();
    public List<DPNodeUI> dailyPuzzleLevelHolder = [];
    public List<DPNodeUI> dailyPuzzleRewardHolder = [];

    /// <summary>Set by the developer control: the day count is taken from <see cref="timeSinceFirsttPlayed"/> once.</summary>
    public bool forceIncreaseDay;
    public TimeSpan timeSinceFirsttPlayed;

    protected override void OnEnable()
    {
        SpawnDPnodes();
        SetUpNodesUI();
    }

    public void SpawnDPnodes()
    {
        CleanList();
        if (DPNode is null || parentTrans is null) return;
        var rewarded = 0;
        foreach (var data in dailyPuzzles)
        {
            var node = Instantiate(DPNode, parentTrans.gameObject).GetComponent<DPNodeUI>();
            if (node is null) continue;
            if (data.state == NodeType.Puzzle)
            {
                dailyPuzzleLevelHolder.Add(node);
                node.SetLevelIndexValue(data.DayIndex - 1);
                node.SetDayLock();
                if (data.hasReward) node.LevelHasReward(rewarded++);
            }
            else
            {
                dailyPuzzleRewardHolder.Add(node);
                node.SetLevelIndexValue(data.RewardIndex - 1);
                node.SetRewardLock();
            }
        }
    }

    public void SetUpNodesUI()
    {
        var open = OpenDayCount(GetDaysSinceFirstPlay(), dailyPuzzleLevelHolder.Count);
        for (var i = 0; i < dailyPuzzleLevelHolder.Count; i++)
        {
            // A day once won stays cleared, even while a clock set back shows fewer days open.
            if (DPNodeUI.IsDayPlayed(i)) dailyPuzzleLevelHolder[i].SetDayCleared();
            else if (i < open) dailyPuzzleLevelHolder[i].SetDayAvailable();
        }
        var r = Constant_s.DailyPuzzleRewardIndex;
        var rewards = Math.Min(r + 1, dailyPuzzleRewardHolder.Count);
        for (var j = 0; j < rewards; j++)
        {
            if (DPNodeUI.IsRewardClaimed(j)) dailyPuzzleRewardHolder[j].SetRewardAvailable();
            else dailyPuzzleRewardHolder[j].SetRewardLock();
        }
        SaveFirstPlayedDate();
    }

    /// <summary>Days open after <paramref name="days"/> whole days: day 1 always (the first visit
    /// opened it), then one per day, never more than the track holds.</summary>
    public static int OpenDayCount(int days, int dayNodes) => Math.Clamp(days + 1, Math.Min(1, dayNodes), dayNodes);

    public void CleanList()
    {
        foreach (var node in dailyPuzzleLevelHolder.Concat(dailyPuzzleRewardHolder))
        {
            if (node is null || node.gameObject.IsDestroyed) continue;
            // Hidden at once, so the grid lays out only the new nodes this frame.
            node.gameObject.SetActive(false);
            Destroy(node.gameObject);
        }
        dailyPuzzleLevelHolder.Clear();
        dailyPuzzleRewardHolder.Clear();
    }

    /// <summary>Whole days since the first visit; 0 when no first visit is stored or it cannot be read.</summary>
    public int GetDaysSinceFirstPlay()
    {
        if (!FirstPlayDate.TryParse(Constant_s.FisrttPlayedDate, out var first)) return 0;
        if (!forceIncreaseDay) timeSinceFirsttPlayed = Device.Clock(World).GetLocalNow() - first;
        return (int)timeSinceFirsttPlayed.TotalDays;
    }

    public void SaveFirstPlayedDate()
    {
        forceIncreaseDay = false;
        // An unreadable date would hold the track at day 1 for good: it starts over from now, as an empty one does.
        if (!FirstPlayDate.TryParse(Constant_s.FisrttPlayedDate, out _))
            Constant_s.FisrttPlayedDate = FirstPlayDate.Format(Device.Clock(World).GetLocalNow());
    }

    /// <summary>Developer control: one more day opens until the next refresh from the clock.</summary>
    public void AdvanceOneDay()
    {
        forceIncreaseDay = true;
        timeSinceFirsttPlayed += TimeSpan.FromDays(1);
        SetUpNodesUI();
    }
}
