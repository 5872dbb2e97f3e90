using System.Globalization;

namespace Quibbo.Game.Core.Gameplay;

// The bulb counters and the hint panel's switch. The hint dialogs, the skip and the rewarded-video
// offers build on these.
public partial class UIPanelManager
{
    /// <summary>Shows the stored bulb balance on every counter.</summary>
    public void UpdateTips()
    {
        var tips = Constant_s.Bulbs;
        UpdateText(tips);
        ActivateTip_VideoORFrame(tips);
    }

    public void UpdateText(int tips)
    {
        var text = tips.ToString(CultureInfo.InvariantCulture);
        foreach (var t in bulbTipText)
            if (t is not null) t.text = text;
    }

    public void ActivateTip_VideoORFrame(int tips) => UpdateText(tips);

    /// <summary>Opens or closes the hint panel; opening needs the header buttons to respond.</summary>
    public void OnClickTipBtn(bool active)
    {
        if (!isheaderBtnsActive && active) return;
        tipDialogsPanel?.SetActive(active);
    }

    /// <summary>The skip offer; the rewarded skip is not wired yet.</summary>
    public void OnClick_SkipBtnVR() { }

    /// <summary>The win panel's bulbs-for-a-video offer; the rewarded video is not wired yet.</summary>
    public void OnRewardWatchForWinPanel() { }
}
