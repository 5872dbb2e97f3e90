using Quibbo.Engine.Storage;

namespace Quibbo.Game.Economy.Daily;

/// <summary>
/// Sets a fresh install up to show the daily screen on a chosen day, for pictures: the first visit
/// on <see cref="FirstVisit"/>, the game's clock standing still on the chosen day, the first
/// days won and the gifts they paid claimed, and the menu opening straight onto the daily screen.
/// </summary>
public static class DailyPuzzlePreview
{
    public static readonly DateTimeOffset FirstVisit = new(2025, 1, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>Day <paramref name="day"/> (1-based) of the track, an hour after it opened.</summary>
    public static DateTimeOffset OnDay(int day) => FirstVisit + TimeSpan.FromDays(day - 1) + TimeSpan.FromHours(1);

    public static void Prepare(World world, DateTimeOffset now, int cleared)
    {
        world.Services.Set<TimeProvider>(new StillClock(now));
        Constant_s.FisrttPlayedDate = FirstPlayDate.Format(FirstVisit);
        Constant_s.ShowLanguagePanelOnInstall = false;
        var track = DailyTrack.Default();
        var gift = 0;
        foreach (var d in track)
        {
            if (d.state != NodeType.Puzzle || d.DayIndex > cleared) continue;
            Prefs.SetInt(Constant_s.Key("PuzzleLevelPlayed", d.DayIndex - 1), 1);
            if (d.hasReward) Prefs.SetInt(Constant_s.Key("PuzzleLevelRewardClaimed", gift++), 1);
        }
        LoadSceneManager.isSplashLoaded = true;
        MainMenu_UI.isSplashLoaded = true;
        UIPanelManager.gameplayToDailyPuzzleSelection = true;
    }

    private sealed class StillClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
