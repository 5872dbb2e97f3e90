/*
 * Checks what happens to stored reminders whose time has passed when the game looks for them. A
 * fixed clock and a notification file in a temporary folder are registered as world services, and
 * ShowDue works from those.
 */
using Quibbo.Desktop.Wiring;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.UI;
using Quibbo.Game.Platform;

namespace Quibbo.Desktop.Tests.Wiring;

public class DueRemindersTests
{
    private sealed class At(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    [Fact]
    public void Only_the_newest_due_reminder_shows_and_the_shown_ones_leave_the_schedule()
    {
        var dir = Path.Combine(Path.GetTempPath(), "quibbo-reminders-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = new HeadlessHost();
            host.World.Scenes.Register("Empty", 0, (_, _) => Canvas.Create());
            host.World.Scenes.LoadSceneNow("Empty");
            var now = new DateTimeOffset(2026, 12, 24, 10, 0, 0, TimeSpan.Zero);
            var file = new LocalNotificationFile(Path.Combine(dir, "notifications.json"));
            // Two reminders are overdue and one lies a day ahead, so the call must choose between
            // the first two and leave the third scheduled.
            file.Schedule("day1", "Quibbo 2", "First", now.AddDays(-2));
            file.Schedule("day2", "Quibbo 2", "Second", now.AddDays(-1));
            file.Schedule("day3", "Quibbo 2", "Third", now.AddDays(1));
            host.World.Services.Set<ILocalNotifications>(file);
            host.World.Services.Set<TimeProvider>(new At(now));

            var shown = DueReminders.ShowDue(host.World, desktop: false);
            Assert.Equal("Second", shown!.Body);
            Assert.Equal(["day3"], file.List().Select(n => n.Id));
            // The toast scene is looked up after a frame has run.
            host.Step();
            Assert.NotNull(host.World.Scenes.Find("Toast"));
            // The first call also removed the older reminder it did not show, so nothing is due
            // now.
            Assert.Null(DueReminders.ShowDue(host.World, desktop: false));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
