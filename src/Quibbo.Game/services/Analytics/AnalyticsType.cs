namespace Quibbo.Game.Services.Analytics;

/// <summary>Which sink ad events go to.</summary>
public enum AnalyticsType
{
    ENGINE = 0,
    SDK = 1,
    SOCIAL = 2,
    NONE = 3,
}
