/*
 * Records the first visit once and schedules the reminders from that same instant; OnEnable calls
 * it whenever the live menu is enabled, so the stored date is what prevents repeats.
 */
using Quibbo.Engine.Diagnostics;
using Quibbo.Game.Core.Menu;
using Quibbo.Game.Platform;

namespace Quibbo.Game.Core.Menu;

public partial class MainMenu_UI
{
    /// <summary>On the first visit only: stores the date and time and schedules the 21 daily reminders.</summary>
    public void SetFirstPlayedTime()
    {
        if (Constant_s.FisrttPlayedDate.Length != 0) return;
        var now = Device.Clock(World).GetLocalNow();
        Constant_s.FisrttPlayedDate = FirstPlayDate.Format(now);
        // The date is already stored here, so a first visit without a notification service is not
        // retried later.
        if (Device.Notifications(World) is not { } notifications)
        {
            EngineLog.Once("MainMenu.NoNotifications", LogLevel.Warning, "No local notification service: the daily reminders are not scheduled");
            return;
        }
        var openData = World.Services.Get<ReminderTexts>()?.OpenData ?? "";
        DailyReminders.Schedule(notifications, now, gameTitle, notificationTexts, openData, World.Random);
    }
}
