using System.Collections;
using System.Globalization;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Routines;
using Quibbo.Game.Economy;

namespace Quibbo.Game.Core.Gameplay;

// The bulb counters and the hint panel: its tip dialogs' video icons, and its offer of 2 or 3
// bulbs for a rewarded video, drawn on the panel's first opening in a level and after each claim.
public partial class UIPanelManager
{
    private Routine? _hintTyping;

    /// <summary>Shows the stored bulb balance on every counter.</summary>
    public void UpdateTips()
    {
        var tips = Constant_s.Bulbs;
        UpdateText(tips);
        ActivateTip_VideoORFrame(tips);
    }

    public void UpdateText(int tips)
    {
        var text = TextFormat.Count(tips);
        foreach (var t in bulbTipText)
            if (t is not null) t.text = text;
    }

    /// <summary>Every part that changes the balance while this screen is open calls this.</summary>
    public void ActivateTip_VideoORFrame(int tips) => UpdateText(tips);

    /// <summary>Opens or closes the hint panel; opening needs the header buttons to respond.</summary>
    public void OnClickTipBtn(bool active)
    {
        if (!isheaderBtnsActive && active) return;
        if (active) SetFirst_OR_Second_Tip();
        tipDialogsPanel?.SetActive(active);
        UpdateTipRewardUI(active);
    }

    /// <summary>The video icons of the tips, and (when the panel opens) the claim button and its typed offer.</summary>
    public void UpdateTipRewardUI(bool active)
    {
        foreach (var dialog in TipDialogs()) dialog.CheckForVidIcon();
        if (active)
        {
            ShowClaimBtn(true);
            PlayHintClaimBtnAnimation();
        }
        else playAnimation = true;
    }

    /// <summary>The managers of the tip dialogs, in list order; the blank dialog that closes the list has none.</summary>
    internal IEnumerable<TipDialogManager> TipDialogs()
    {
        for (var i = 0; i < TipsList.Count - 1; i++)
            if (TipsList[i] is { IsDestroyed: false } d && d.GetComponent<TipDialogManager>() is { } m) yield return m;
    }

    public void ShowClaimBtn(bool active)
    {
        if (HintClaimBtn is null) return;
        HintClaimBtn.SetActive(active);
        if (HintClaimBtn.transform.childCount > 1)
            HintClaimBtn.transform.GetChild(1).gameObject.GetComponent<DynamicTextLocalization>()?.UpdateLanguageText(0);
    }

    public void PlayHintClaimBtnAnimation()
    {
        if (!playAnimation) return;
        playAnimation = false;
        StopCoroutine(_hintTyping);
        _hintTyping = StartCoroutine(TypeHintOffer());
    }

    private IEnumerator TypeHintOffer()
    {
        if (Constant_s.HintPanelOpenOnLevel)
        {
            winPanelBulbCount = World.Random.Range(2, 4);
            Constant_s.HintPanelOpenOnLevel = false;
        }
        if (TipPanelTip_txt is null) yield break;
        TipPanelTip_txt.text = "";
        yield return new WaitForSeconds(0.3f);
        for (var i = 0; i <= winPanelBulbCount; i++)
        {
            TipPanelTip_txt.text = TextFormat.Plus(i);
            if (i < winPanelBulbCount) yield return new WaitForSeconds(0.2f);
        }
    }

    public void StopHintClaimBtnAnimation()
    {
        if (TipPanelTip_txt is not null) TipPanelTip_txt.text = "";
    }

    /// <summary>The hint panel's claim button: its offer for a rewarded video.</summary>
    public void OnClickClaimBtn()
    {
        MyAddManager.myCurrent_Reward = MyRewards.HintPanelbulb;
        MyAddManager.my_RequestFor_RewardedAdd();
    }

    /// <summary>The grant of the hint panel's video: the offered bulbs, and a new offer next time.</summary>
    public void OnRewardClaimedFromHintPanel()
    {
        ShowClaimBtn(true);
        Constant_s.Bulbs += winPanelBulbCount;
        Constant_s.HintPanelOpenOnLevel = true;
        UpdateTips();
        UpdateTipRewardUI(false);
        if (HintPanelBulb is null) return;
        var t = HintPanelBulb.transform;
        Animate.Kill(HintPanelBulb);
        t.localScale = System.Numerics.Vector3.One;
        Animate.Scale(t, 1.2f, 0.3f).SetEase(Ease.InOutSine).SetLoops(3, LoopKind.Yoyo)
            .OnComplete(() => Animate.Scale(t, 1f, 0.3f).SetEase(Ease.InOutSine));
    }

    /// <summary>The grant of a tip's video: the tip that asked opens.</summary>
    public void OnGivingRewardforTipDialog()
    {
        foreach (var dialog in TipDialogs().ToList()) dialog.GiveReward();
    }

    public void Update_TipText(string text)
    {
        if (TipDescription_txt is not null) TipDescription_txt.text = text;
    }

    public void Update_TipText2(string text)
    {
        if (TipDescription2_txt is not null) TipDescription2_txt.text = text;
    }

    public void SetFirst_OR_Second_Tip()
    {
        TipDescription_txt?.gameObject.SetActive(false);
        TipDescription2_txt?.gameObject.SetActive(false);
        if (Constant_s.isSecondTipWatched) TipDescription2_txt?.gameObject.SetActive(true);
        else TipDescription_txt?.gameObject.SetActive(true);
    }
}
