namespace Quibbo.Game.Economy.Bonus;

/// <summary>On an opened box: when its opening animation ends, the prize panel shows.</summary>
public class BonusPackets : Component
{
    public BonusRewardManager? rewardManager;

    public void ShowClaimPanel() => rewardManager?.ShowClaimDialog();
}
