namespace Quibbo.Maker.Soak;

/// <summary>Wall-clock dates for a monkey run: a fixed moment plus the game time played, so a seed replays the same days.</summary>
internal sealed class MonkeyClock(DateTimeOffset start, Func<double> seconds) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => start.ToUniversalTime().AddSeconds(seconds());

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
