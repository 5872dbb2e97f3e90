namespace Quibbo.Game.Core.LevelFlow;

// The occasional pop-ups of a level load: rate us, bonus reward, special offer and spin wheel.
public partial class LevelManager
{
    /// <summary>Opens the pop-up due at 0-based level <paramref name="l"/>, if any (the sets do not overlap).</summary>
    private void OpenScheduledPopup(int l)
    {
        var open = Constant_s.isApplicationOpen;
        if ((l == 4 || l == 21) && open && Constant_s.IsShowRateUS) LevelCallFor_RateUs();
        if (l >= 5 && (l - 5) % 6 == 0 && open) ShowBonusReward();
        if (l >= 7 && (l - 7) % 6 == 0 && open) ShowSpecialOffers();
        if (l >= 2 && (l - 2) % 6 == 0 && open) ShowSpinWheelPanel();
    }

    public void LevelCallFor_RateUs()
    {
        // Under the dialogs like the other pop-ups: outside the canvas it would not be seen.
        if (RateUs is not null) Instantiate(RateUs, DialogParent?.gameObject);
    }

    public void ShowBonusReward()
    {
        if (BonusReward is null) return;
        var panel = Instantiate(BonusReward, DialogParent?.gameObject);
        if (UIPanelManager._Insance is { } ui) ui.BonusReward = panel;
    }

    public void ShowSpinWheelPanel()
    {
        if (SpinPanel is null) return;
        var panel = Instantiate(SpinPanel, DialogParent?.gameObject);
        if (UIPanelManager._Insance is { } ui) ui.SpinWheel = panel;
    }

    public void ShowSpecialOffers()
    {
        var index = World.Random.Range(0, SpecialOfferDialog.Length);
        if (index < SpecialOfferDialog.Length && SpecialOfferDialog[index] is { } dialog)
            Instantiate(dialog, DialogParent?.gameObject);
    }
}
