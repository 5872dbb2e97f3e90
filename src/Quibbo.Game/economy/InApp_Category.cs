namespace Quibbo.Game.Economy;

/// <summary>The products of the purchase catalogue; the game sells the first six.</summary>
public enum InApp_Category
{
    Remove_ADS = 0,
    Bulbs_10 = 1,
    Bulbs_20 = 2,
    Bulbs_40 = 3,
    Best_Offer = 4,
    Coolest_Offer = 5,
    Coins_500 = 6,
    Coins_1000 = 7,
    Unlock_All = 8,
    Vip_Subscriprion = 9,
}
