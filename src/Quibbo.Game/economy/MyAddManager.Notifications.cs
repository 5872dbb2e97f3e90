using System.Globalization;
using Quibbo.Engine.Diagnostics;
using Quibbo.Game.Platform;

namespace Quibbo.Game.Economy;

// The week of reminders scheduled once per installation, at the first start.
public partial class MyAddManager
{
    /// <summary>Hours after the first start at which the seven reminders fire.</summary>
    public static readonly int[] ReminderHours = [24, 48, 72, 96, 120, 144, 168];

    public string[] notificationTexts =
    [
        "🚀 Unleash genius - play now! 🧠",
        "🌀 Transform your mind - try it! 💊",
        "🔝 Elevate abilities - start now! 💯",
        "🌀 Train your brain - see results! 🧠💪",
        "💊 Addicted to health - play on! 💊😍",
        "🆙 Step up performance - play today! 🚀",
        "💥 Supercharge brain - unlock potential! 🧠💪",
        "🔑 Untap potential - play now! 🌀🔓",
        "🌟 Revolution in brain training - join! 🧠💻",
        "💫 Transform life - play for agility! 🌀🧘\u200D♀\uFE0F",
    ];

    /// <summary>The notification id of the reminder due <paramref name="hours"/> after the first start;
    /// a batch scheduled again replaces these instead of doubling them.</summary>
    public static string ReminderId(int hours) => "week-reminder-" + hours.ToString(CultureInfo.InvariantCulture);

    public void CallFor_Notifications()
    {
        if (Constant_s.IsNotificationSended) return;
        if (Device.Notifications(World) is not { } notifications)
        {
            EngineLog.Once("MyAddManager.NoNotifications", LogLevel.Warning, "No local notification service: the week of reminders is not scheduled");
            return;
        }
        var settings = World.Services.Get<ReminderTexts>();
        var title = settings?.Title is { Length: > 0 } t ? t : "Quibbo 2";
        var openData = settings?.OpenData ?? "";
        var now = Device.Clock(World).GetLocalNow();
        foreach (var hours in ReminderHours)
        {
            var body = notificationTexts[World.Random.Range(0, notificationTexts.Length)];
            notifications.Schedule(ReminderId(hours), title, body, now.AddHours(hours), openData);
        }
        Constant_s.IsNotificationSended = true;
    }
}
