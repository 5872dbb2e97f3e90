namespace Quibbo.Game.Platform;

/// <summary>
/// The system's local notifications: reminders the device shows at a given time, even when the
/// game is closed. On the desktop the schedule is kept in a file of the user's data folder.
/// </summary>
public interface ILocalNotifications
{
    /// <summary>Schedules a notification; one already scheduled under <paramref name="id"/> is replaced.
    /// <paramref name="openData"/> is handed back to the game when the player opens it.</summary>
    void Schedule(string id, string title, string body, DateTimeOffset fireAt, string? openData = null);

    /// <summary>Cancels every scheduled notification.</summary>
    void CancelAll();

    /// <summary>The scheduled notifications, soonest first.</summary>
    IReadOnlyList<ScheduledNotification> List();
}
