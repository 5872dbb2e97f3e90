using Quibbo.Game.Services;

namespace Quibbo.Game.Economy;

// The grant of a watched video, routed by its reason to the screen that owns that reward.
public partial class MyAddManager
{
    /// <summary>The rewarded video on screen: the reason it was asked for and the scene that asked.</summary>
    private sealed record PendingVideo(MyRewards Reason, Scene? Scene);

    private static PendingVideo? _pending;

    /// <summary>True while a rewarded video this facade asked for has neither paid nor ended.</summary>
    public static bool IsVideoPending => _pending is not null;

    /// <summary>
    /// A rewarded video was watched to the end. Only the video this facade asked for pays, and
    /// only once: a second report of the same video, or one nobody asked for, is logged and dropped.
    /// </summary>
    public void GaveReward()
    {
        if (_pending is not { } video)
        {
            DebugQZ.LogWarning("Reward reported without a video asked for; nothing granted");
            return;
        }
        _pending = null;
        Analytics("RewardAdWatched");
        videoAdDelay = Now;
        // The reason is the one stored when this video was asked for; a later write to the slot
        // (a tap that was refused) must not change what this video pays.
        var reason = video.Reason;
        if (!Enum.IsDefined(reason))
        {
            DebugQZ.LogError("Reward is not defined");
            return;
        }
        if (video.Scene is { } asked && World.Current?.Scenes.activeScene != asked)
        {
            DebugQZ.LogWarning($"Reward {reason} dropped: the screen that asked for it is gone");
            AudioSources.instance?.Un_MuteMusic();
            return;
        }
        var label = Grant(reason);
        if (label is not null) Analytics("RewardWatch", label);
        // After the win panel's offers the music stays muted until the next level load un-mutes it.
        if (reason is MyRewards.WinPanelBulb or MyRewards.IQ) return;
        AudioSources.instance?.Un_MuteMusic();
    }

    /// <summary>Pays <paramref name="reason"/> to its owner; returns the reward's analytics label, or null when the owner is gone.</summary>
    private static string? Grant(MyRewards reason)
    {
        var mode = LevelManager.levelType.ToString();
        var ui = UIPanelManager._Insance;
        switch (reason)
        {
            case MyRewards.StoreBulb:
                if (OpenStore() is not { } store) return Dropped(reason, "the store is closed");
                store.OnVR_GiveBulb_Scene();
                return mode + " StoreBulb Reward";
            case MyRewards.SpinWheel when ui is not null:
                ui.OnGivingRewardForSpinwheel();
                return "SpinWheel Reward";
            case MyRewards.BonusReward when ui is not null:
                ui.OnGivingRewardForBonusReward();
                return "BonusReward Reward";
            case MyRewards.DailyRewardClaim when ui is not null:
                ui.DailyRewardClaimReward();
                return "DailyReward Claim Reward";
            case MyRewards.SkipLevel when ui is not null:
                ui.OnVR_SkipLevel();
                LevelManager._Instance?.SendSkipLevelEvent();
                return mode + " SkipLevel Reward";
            case MyRewards.WinPanelBulb when ui is not null:
                ui.OnRewardWatchForWinPanel();
                return mode + " WinPanelBulbClaim Reward";
            case MyRewards.HintPanelbulb when ui is not null:
                ui.OnRewardClaimedFromHintPanel();
                return mode + " HintPanelBulbClaim Reward";
            case MyRewards.IQ when ui is not null:
                ui.GetIQ();
                return mode + " IQIncrease Reward";
            case MyRewards.TipReward when ui is not null:
                ui.OnGivingRewardforTipDialog();
                return mode + " TipUnlockReward Reward";
            default:
                return Dropped(reason, "the gameplay screen is gone");
        }
    }

    private static string? Dropped(MyRewards reason, string why)
    {
        DebugQZ.LogWarning($"Reward {reason} dropped: {why}");
        return null;
    }

    /// <summary>The video was closed before its end: nothing is paid.</summary>
    public void RewardCancelled() => _pending = null;

    /// <summary>No rewarded video could be shown: nothing is paid, and the player is told.</summary>
    public void NoRewardedVideo_Available()
    {
        _pending = null;
        Analytics("NoRewardAdAvailable");
        AudioSources.instance?.Un_MuteMusic();
        if (!Enum.IsDefined(myCurrent_Reward))
        {
            DebugQZ.LogError("Error NoReward is not defined");
            return;
        }
        // The win panel keeps its medium rectangle on screen rather than cover it with the panel.
        if (myCurrent_Reward == MyRewards.WinPanelBulb && AdController.instance is { MREC_Loaded: true }) return;
        Settings.instance?.Show_NoReward_Panel(true);
    }

    private static void Analytics(string operation, string? argument = null) =>
        OptionalCall.Invoke(OrvyAnalysisManager.Instance, operation, argument);

    /// <summary>The store panel on screen, if one is open.</summary>
    private static IBulbStore? OpenStore() => World.Current?.FindObjectOfType<IBulbStore>();
}
