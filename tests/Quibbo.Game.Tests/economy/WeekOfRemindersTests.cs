/*
 * Checks that starting the menu queues a week of local reminders and sets a static flag that
 * blocks further scheduling until it is cleared. Week picks the reminders out by their id prefix,
 * so other notifications do not disturb the counts.
 */
using Quibbo.Game.Economy;

namespace Quibbo.Game.Tests.Economy;

public class WeekOfRemindersTests
{
    [Fact]
    public void The_first_start_schedules_seven_reminders_a_day_apart_and_later_starts_none_until_the_flag_is_cleared()
    {
        using var run = new MenuRun().Start();
        var week = Week(run);
        Assert.Equal(MyAddManager.ReminderHours.Select(h => h), week.Select(n => (int)Math.Round((n.FireAt - run.Clock.Now).TotalHours)));
        var texts = MyAddManager.Instance!.notificationTexts;
        Assert.Equal(10, texts.Length);
        Assert.All(week, n => Assert.Contains(n.Body, texts));
        Assert.True(Constant_s.IsNotificationSended);

        MyAddManager.Instance.CallFor_Notifications();
        Assert.Equal(7, Week(run).Count);

        Constant_s.IsNotificationSended = false;
        run.Clock.Advance(TimeSpan.FromDays(2));
        MyAddManager.Instance.CallFor_Notifications();
        var again = Week(run);
        // Seven, not twelve: after two days the five reminders still ahead from the first batch
        // must not remain beside the new ones.
        Assert.Equal(7, again.Count);
        Assert.Equal(run.Clock.Now.AddHours(24), again[0].FireAt);
    }

    private static List<Quibbo.Game.Platform.ScheduledNotification> Week(MenuRun run) =>
        run.Notifications.List().Where(n => n.Id.StartsWith("week-reminder-", StringComparison.Ordinal)).ToList();
}
