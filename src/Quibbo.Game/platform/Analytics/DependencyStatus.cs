namespace Quibbo.Game.Platform.Analytics;

/// <summary>The answer of the analytics service's start-up check.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableOther,
}
