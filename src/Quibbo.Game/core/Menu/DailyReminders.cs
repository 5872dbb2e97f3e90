using Quibbo.Game.Platform;

namespace Quibbo.Game.Core.Menu;

/// <summary>The batch of reminders of a fresh install: one a day at the hour of the first visit, for three weeks.</summary>
public static class DailyReminders
{
    public const int Count = 21;
    public const int HoursApart = 24;

    /// <summary>The notification id of the reminder due <paramref name="day"/> days after the first visit (1 to 21).
    /// Another batch for the same day under the same id replaces it instead of doubling it.</summary>
    public static string IdFor(int day) => "daily-reminder-" + day.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Schedules the 21 reminders from <paramref name="now"/>, each with a text drawn uniformly
    /// from <paramref name="texts"/> (the title alone when there are none).</summary>
    public static void Schedule(ILocalNotifications notifications, DateTimeOffset now, string title,
        IReadOnlyList<string> texts, string openData, GameRandom random)
    {
        for (var day = 1; day <= Count; day++)
        {
            var body = texts.Count == 0 ? title : texts[random.Range(0, texts.Count)];
            notifications.Schedule(IdFor(day), title, body, now.AddHours(HoursApart * day), openData);
        }
    }
}
