using Quibbo.Engine.Animation;
using System.Collections;
using Quibbo.Engine.Routines;
using Quibbo.Engine.Storage;
using Quibbo.Game.Platform;
using Quibbo.Game.Services;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Core.Gameplay;

// Sharing the game (one bulb, once) and the reward some daily puzzles pay before the win panel.
public partial class UIPanelManager
{
    private bool _dailyClaimRunning;

    public void OnClick_ShareBtn()
    {
        if (!Device.IsOnline(World)) return;
        Device.ShareSheet(World)?.Share(ShareTitle, ShareText, GameLink);
        if (!Constant_s.isGameLinkShared)
        {
            Constant_s.isGameLinkShared = true;
            StartCoroutine(ShareReward());
        }
        OrvyAnalysisManager.Instance?.Share();
    }

    private IEnumerator ShareReward()
    {
        yield return new WaitForSeconds(1f);
        var at = ShareBtn?.transform.position;
        ShareBtn?.SetActive(false);
        if (RewardClaimBulbBg is not null)
        {
            if (at is { } p) RewardClaimBulbBg.transform.position = p;
            RewardClaimBulbBg.SetActive(true);
            RewardClaimBulbBg.GetComponentInChildren<TyreSpinAnimation>()?.PlayAmination();
        }
        if (RewardClaimBulbtxt is not null) RewardClaimBulbtxt.text = TextFormat.Plus(1);
        Constant_s.Bulbs += 1;
        // The balance on screen follows the grant at once, not only at the next level.
        UpdateTips();
        if (ShareBtnReward is not null) Destroy(ShareBtnReward);
        ShareBtnReward = null;
    }

    public void ShowDailyPuzzleRewardPanel(bool active)
    {
        if (active && YouGot is not null)
        {
            // "You got +1": the language's format holds the sign and the place of the number.
            TextFormat.Refill(YouGot, 0, 1);
        }
        DailyPuzzleRewardPanel?.SetActive(active);
    }

    public void OnClick_DailyPuzzleRewardPanelClaim()
    {
        // A second tap while the bulb flies would restart the flight from mid-way and leave the
        // icon out of place; one claim is one flight.
        if (_dailyClaimRunning) return;
        _dailyClaimRunning = true;
        if (imageReward is null || rewardEndPos is null)
        {
            FinishDailyClaim();
            return;
        }
        var icon = imageReward.gameObject;
        Animate.Kill(icon);
        var start = icon.transform.position;
        Animate.Move(icon.transform, rewardEndPos.position, 1f).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            Animate.Kill(icon);
            icon.transform.position = start;
            FinishDailyClaim();
        });
    }

    private void FinishDailyClaim()
    {
        _dailyClaimRunning = false;
        Constant_s.Bulbs += 1;
        UpdateTips();
        DailyPuzzleRewardPanel?.SetActive(false);
        Prefs.SetInt(Constant_s.Key("PuzzleLevelRewardClaimed", Constant_s.DailyPuzzleRewardIndex), 1);
        StartCoroutine(ShowWinPanelIE());
    }
}
