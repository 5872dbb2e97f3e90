namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>Which adapter of the app-open network filled an ad.</summary>
public sealed record ResponseInfo(string MediationAdapterClassName);
