namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>What a rewarded ad granted when it was watched to the end.</summary>
public sealed record AdReward(string Label, int Amount);
