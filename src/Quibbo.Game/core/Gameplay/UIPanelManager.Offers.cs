using Quibbo.Game.Economy;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Core.Gameplay;

// The win panel's rewarded-video offers (bulbs, experience), the skip, and the delivery of what
// other panels earned through a video. Every video goes through the reward dispatcher, which
// calls the grant here once the video was watched to the end.
public partial class UIPanelManager
{
    /// <summary>The experience widget of the win panel, when there is one; it animates an experience gain.</summary>
    public Component? _Exp;

    /// <summary>The daily-rewards calendar, when there is one.</summary>
    public Component? dailyRewardsInterface;

    /// <summary>Experience the experience offer adds.</summary>
    public const int IQRewardPoints = 50;

    /// <summary>The experience offer's caption ("+50 IQ"), formatted again in the current language when the win panel opens.</summary>
    public Quibbo.Engine.UI.Text? IQBtnCaption;

    public void OnClick_GetHint()
    {
        MyAddManager.myCurrent_Reward = MyRewards.WinPanelBulb;
        MyAddManager.my_RequestFor_RewardedAdd();
    }

    /// <summary>The grant of the win panel's bulb video: the button gives way to a spinning badge with the count.</summary>
    public void OnRewardWatchForWinPanel()
    {
        var at = ClaimBulbBtn?.transform.position;
        ClaimBulbBtn?.SetActive(false);
        if (RewardClaimBulbBg is not null)
        {
            if (at is { } p) RewardClaimBulbBg.transform.position = p;
            RewardClaimBulbBg.SetActive(true);
            RewardClaimBulbBg.GetComponentInChildren<TyreSpinAnimation>()?.PlayAmination();
        }
        if (RewardClaimBulbtxt is not null)
            RewardClaimBulbtxt.text = TextFormat.Plus(winPanelBulbCount);
        Constant_s.Bulbs += winPanelBulbCount;
        UpdateTips();
    }

    /// <summary>The daily-rewards calendar's prize of the day.</summary>
    public void OnVR_GiveBulb_WinPanel()
    {
        Constant_s.Bulbs += 1;
        UpdateTips();
    }

    public void OnClick_GetIQ()
    {
        AudioSources.instance?.Play_ClickSound();
        MyAddManager.myCurrent_Reward = MyRewards.IQ;
        MyAddManager.my_RequestFor_RewardedAdd();
    }

    /// <summary>The grant of the experience video.</summary>
    public void GetIQ()
    {
        Constant_s.ExperienceLevel += IQRewardPoints;
        // Until the win panel has its experience widget, a short note shows the gain.
        if (!OptionalCall.Invoke(_Exp, "Reset_Experience")) Toast.Show(World, TextFormat.Screen("win.iqGain", IQRewardPoints), "symbols/sparkles");
    }

    /// <summary>Skip the level for a video; daily puzzles cannot be skipped.</summary>
    public void OnClick_SkipBtnVR()
    {
        if (!isheaderBtnsActive) return;
        if (IsDaily)
        {
            Settings.instance?.Show_NoReward_Panel(true);
            return;
        }
        MyAddManager.myCurrent_Reward = MyRewards.SkipLevel;
        MyAddManager.my_RequestFor_RewardedAdd();
    }

    /// <summary>The grant of the skip video: the level counts as done (no experience, no win panel) and the next one loads.</summary>
    public void OnVR_SkipLevel()
    {
        OnLevelComplete();
        if (IsDaily) OnClick_MainMenu();
        LevelManager._Instance?.LoadLevel();
    }

    public void GetSpinWheelRef(GameObject spinWheel) => SpinWheel = spinWheel;

    public void GetBonusRewardRef(GameObject bonusReward) => BonusReward = bonusReward;

    public void OnGivingRewardForSpinwheel()
    {
        if (OpenPanelComponent(SpinWheel, "SpinWheelManager") is { } wheel) OptionalCall.Invoke(wheel, "IncreaseSpins", 1);
        else DebugQZ.LogWarning("Spin wheel reward dropped: the spin wheel is closed");
    }

    public void OnGivingRewardForBonusReward()
    {
        if (OpenPanelComponent(BonusReward, "BonusRewardManager") is { } bonus) OptionalCall.Invoke(bonus, "GiveReward");
        else DebugQZ.LogWarning("Bonus reward dropped: the bonus panel is closed");
    }

    public void DailyRewardClaimReward()
    {
        if (!OptionalCall.Invoke(dailyRewardsInterface, "OnClickClaimx3Btn", false))
            DebugQZ.LogWarning("Daily reward claim dropped: no daily-rewards calendar");
    }

    /// <summary>The component named <paramref name="typeName"/> on a panel that is still open.</summary>
    private static Component? OpenPanelComponent(GameObject? panel, string typeName)
    {
        if (panel is not { IsDestroyed: false, activeInHierarchy: true }) return null;
        foreach (var c in panel.GetComponentsInChildren<Component>())
            if (c.GetType().Name == typeName) return c;
        return null;
    }
}
