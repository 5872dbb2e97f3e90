using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;
using Quibbo.Game.Platform;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Economy.Bonus;

/// <summary>
/// The bonus pop-up: closed gift boxes in a row. Picking one asks for a video; when it was
/// watched the picked box opens on one bulb (four times in five) or two (once in five), whatever
/// box it was, and the bulbs are added at once. Claim flies the prize to the bulb counter.
/// </summary>
public class BonusRewardManager : Component
{
    public GameObject?[] RewardBoxes = [];
    public GameObject?[] RewardItem = [];
    public GameObject?[] RewardImg = [];
    public GameObject? NothanksButton;
    public Text? RewardTxt;
    public GameObject? ClaimPanel;
    public RectTransform? rewardBulb, rewardBulbEndPos;
    public IHaptics? hapticVib;
    public int boxIndex;
    public bool allowReward = true;
    public bool AttachedToMainObj = true;

    /// <summary>Bulbs the opened box gave (0 before).</summary>
    public int Prize { get; private set; }

    private bool _claiming;

    protected override void Awake()
    {
        hapticVib ??= Device.Haptics(World);
        rewardBulbEndPos ??= UIPanelManager._Insance?.rewardEndPos;
        if (AttachedToMainObj) StartCoroutine(NoThanks());
    }

    private IEnumerator NoThanks()
    {
        NothanksButton?.SetActive(false);
        yield return new WaitForSeconds(0.5f);
        if (allowReward) NothanksButton?.SetActive(true);
    }

    public void OnClick_RewardButton(int value)
    {
        if (!allowReward) return;
        MyAddManager.myCurrent_Reward = MyRewards.BonusReward;
        // The box is known before the video, whose grant may come at once.
        boxIndex = value;
        MyAddManager.my_RequestFor_RewardedAdd();
    }

    /// <summary>The grant of the bonus video: the picked box opens.</summary>
    public void GiveReward()
    {
        if (!allowReward) return;
        var kind = World.Random.Range(0, 5) == 4 ? 1 : 0;
        UIPanelManager._Insance?.Play_Positive_Vibrations();
        allowReward = false;
        StopBoxesAnimation();
        NothanksButton?.SetActive(false);
        if (boxIndex >= 0 && boxIndex < RewardBoxes.Length) RewardBoxes[boxIndex]?.SetActive(false);
        if (boxIndex >= 0 && boxIndex < RewardItem.Length) RewardItem[boxIndex]?.SetActive(true);
        var caption = boxIndex is >= 0 and <= 2 && RewardTxt is not null;
        Prize = kind == 0 ? 1 : 2;
        if (caption) TextFormat.Refill(RewardTxt!, 0, Prize);
        if (kind == 1 && Constant_s.IsVibration) hapticVib?.Buzz(0.2f);
        Constant_s.Bulbs += Prize;
    }

    public void DisableBoxes() => allowReward = false;

    public void StopBoxesAnimation()
    {
        foreach (var box in RewardBoxes)
            if (box is { activeSelf: true } && box.GetComponent<BonusBoxesAnimation>() is { } shake) shake.StopAnimation();
    }

    public void ShowClaimDialog() => ClaimPanel?.SetActive(true);

    public void OnClick_NoThanks() => Destroy(gameObject);

    public void OnClickClaimBtn()
    {
        if (_claiming) return;
        _claiming = true;
        UIPanelManager._Insance?.UpdateTips();
        if (rewardBulb is null || rewardBulbEndPos is null)
        {
            Close();
            return;
        }
        Animate.Kill(rewardBulb);
        var start = rewardBulb.position;
        Animate.Scale(rewardBulb, new Vector3(0.9f, 0.9f, 1), 1f);
        Animate.Move(rewardBulb, rewardBulbEndPos.position, 1f).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            Animate.Kill(rewardBulb);
            rewardBulb.position = start;
            Close();
        });
    }

    private void Close()
    {
        ClaimPanel?.SetActive(false);
        Destroy(gameObject);
    }
}
