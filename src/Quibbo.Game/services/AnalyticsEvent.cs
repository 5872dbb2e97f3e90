namespace Quibbo.Game.Services;

/// <summary>One analytics event as it was sent: its name and, for most events, one parameter.</summary>
public sealed record AnalyticsEvent(string Name, string? Parameter = null, string? Value = null);
