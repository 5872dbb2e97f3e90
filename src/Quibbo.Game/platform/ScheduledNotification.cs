namespace Quibbo.Game.Platform;

/// <summary>One local notification waiting to be shown.</summary>
public sealed record ScheduledNotification(string Id, string Title, string Body, DateTimeOffset FireAt, string? OpenData);
