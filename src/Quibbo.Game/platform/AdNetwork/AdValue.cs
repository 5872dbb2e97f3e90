namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>What an app-open impression paid: micros of the currency, and how precise that is.</summary>
public sealed record AdValue(string CurrencyCode, long Value, AdPrecision Precision);
