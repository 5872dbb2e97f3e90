namespace Quibbo.Game.Economy;

/// <summary>
/// Why a rewarded video was asked for. The asking screen stores it in
/// <see cref="MyAddManager.myCurrent_Reward"/> just before the request; the grant follows it.
/// </summary>
public enum MyRewards
{
    SkipLevel = 0,
    StoreBulb = 1,
    WinPanelBulb = 2,
    HintPanelbulb = 3,
    IQ = 4,
    SpinWheel = 5,
    BonusReward = 6,
    TipReward = 7,
    DailyRewardClaim = 8,
}
