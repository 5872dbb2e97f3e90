namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>A failed load or show: the code and a line for the log.</summary>
public sealed record AdError(AdErrorCode Code, string Message);
