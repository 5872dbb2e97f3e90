/*
 * Checks what happens when the menu scene starts: the splash, the managers that survive scene
 * changes, the daily reminders and the balance and level labels. MenuRun supplies a clock the test
 * moves and a notification file of its own, so dates and schedules can be compared exactly. Two
 * tests go to gameplay and back, because work meant for the first visit must not be repeated on
 * the second menu load. The remaining ones read the reminder texts and the notification file
 * directly.
 */
using Quibbo.Game.Core.Menu;
using Quibbo.Game.Core.Startup;
using Quibbo.Game.Platform;
using Quibbo.Game.Services;

namespace Quibbo.Game.Tests.Core.Menu;

public class MenuStartTests
{
    /// <summary>
    /// The managers are counted in the world by object name, so each object must bear the name of
    /// its type.
    /// </summary>
    private static readonly string[] Managers =
        [nameof(AdController), nameof(OrvyAnalysisManager), nameof(Settings), nameof(AudioSources), nameof(LocalizationDDOL), nameof(PurchaserDDOL)];

    [Fact]
    public void The_splash_gives_way_to_the_menu_and_each_manager_is_spawned_once_across_two_menu_loads()
    {
        // Start stops after one step here, while the splash is still up; the 5.5 s below are what
        // Start otherwise runs itself.
        using var run = new MenuRun().Start(pastSplash: false);
        Assert.True(run.Shows("Canvas/SplashPanel"));
        Assert.False(run.Shows(MenuRun.Main + "PlayBtn"));
        run.Host.RunFor(5.5);
        Assert.False(run.Shows("Canvas/SplashPanel"));
        Assert.True(run.Shows(MenuRun.Main + "PlayBtn"));
        // Kept for the comparison by reference at the end. Counting alone would miss a manager
        // that was destroyed and spawned again, since there would still be one.
        var settings = Settings.instance;
        var sound = AudioSources.instance;

        run.Host.Tap(MenuRun.Main + "PlayBtn");
        run.WaitFor(GameScenes.GamePlay);
        run.Host.RunFor(0.5);
        run.Game.Ui.OnClick_MainMenu();
        run.WaitFor(GameScenes.MainMenu);
        run.Host.RunFor(4);

        Assert.False(run.Shows("Canvas/SplashPanel"));
        // Either panel will do, as the gameplay menu button leads to level select and this test is
        // only about the splash being gone.
        Assert.True(run.Shows(MenuRun.Main + "PlayBtn") || run.Shows(MenuRun.LevelSelect + "Header"));
        foreach (var name in Managers) Assert.Equal(1, StartupScenes.CountNamed(run.World, name));
        Assert.Same(settings, Settings.instance);
        Assert.Same(sound, AudioSources.instance);
        Assert.Equal(3, sound!.audioSources.Length);
        Assert.Empty(run.Game.Errors);
    }

    [Fact]
    public void The_first_visit_stores_its_date_and_21_daily_reminders_and_a_later_visit_adds_none()
    {
        using var run = new MenuRun().Start();
        var firstVisit = run.Clock.Now;

        Assert.Equal(FirstPlayDate.Format(firstVisit), Constant_s.FisrttPlayedDate);
        Assert.True(FirstPlayDate.TryParse(Constant_s.FisrttPlayedDate, out var stored));
        Assert.Equal(firstVisit, stored);
        var english = run.Reminders.TextsFor("English (United States)");
        Assert.Equal(10, english.Count);
        // The rewards facade adds its own week of reminders; these are the menu's.
        var scheduled = DailyOnes(run);
        // The times are counted from the visit in steps of 24 hours: with the clock at 14 March
        // 9:30, the first falls on 15 March 9:30 and the 21st on 4 April 9:30. The order of the
        // list is checked too.
        Assert.Equal(Enumerable.Range(1, 21).Select(d => firstVisit.AddHours(24 * d)), scheduled.Select(n => n.FireAt));
        Assert.All(scheduled, n =>
        {
            Assert.Equal("Quibbo 2", n.Title);
            Assert.Contains(n.Body, english);
            Assert.Equal(run.Reminders.OpenData, n.OpenData);
        });
        // The schedule is in the file, not only in memory.
        Assert.Equal(scheduled, new LocalNotificationFile(run.NotificationsPath).List().Where(n => n.Id.StartsWith("daily-reminder-", StringComparison.Ordinal)));

        // Moving the clock matters: reminders scheduled again on this visit would fire a day later
        // and differ from the saved list, and so would a first-visit date written anew.
        run.Clock.Advance(TimeSpan.FromDays(1));
        run.Host.Tap(MenuRun.Main + "PlayBtn");
        run.WaitFor(GameScenes.GamePlay);
        run.Game.Ui.OnClick_MainMenu();
        run.WaitFor(GameScenes.MainMenu);
        run.Host.Step();

        Assert.Equal(FirstPlayDate.Format(firstVisit), Constant_s.FisrttPlayedDate);
        Assert.Equal(scheduled, DailyOnes(run));
    }

    /// <summary>
    /// Selects by id prefix because other reminders share the file. Returns a new list, so the
    /// result of the first visit can be held against that of the second.
    /// </summary>
    private static List<ScheduledNotification> DailyOnes(MenuRun run) =>
        run.Notifications.List().Where(n => n.Id.StartsWith("daily-reminder-", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Every_language_has_the_ten_reminder_texts()
    {
        using var run = new MenuRun();
        Assert.Empty(run.Reminders.Faults);
        Assert.Equal("Quibbo 2", run.Reminders.Title);
        Assert.NotEmpty(run.Reminders.OpenData);
        // Both sides are sorted, so only the set of languages has to agree, not its order.
        Assert.Equal(Engine.Localization.LocalizationSettings.Available.OrderBy(l => l), run.Reminders.Languages.OrderBy(l => l));
        foreach (var language in run.Reminders.Languages)
        {
            var texts = run.Reminders.TextsFor(language);
            Assert.True(texts.Count == 10 && texts.Distinct().Count() == 10, language);
        }
        // An unknown language gets the English texts instead of an empty list or an exception.
        Assert.Equal("🧠 Daily Dose of Challenge Unleashed! Solve Now! 🚀", run.Reminders.TextsFor("Klingon")[0]);
    }

    [Fact]
    public void The_menu_shows_the_balance_and_the_level_the_player_is_on()
    {
        using var run = new MenuRun();
        Constant_s.Bulbs = 17;
        // The stored level is an index, so 5 is shown as "Level 6".
        Constant_s.ReachecMaxLevel = 5;
        run.Start();
        Assert.Equal("17", run.Menu.coinsText!.text);
        Assert.Equal("Level 6", run.Menu.progressionLvl!.text);
    }

    [Fact]
    public void A_damaged_notification_file_is_read_as_an_empty_schedule_and_replaced_at_the_next_change()
    {
        using var run = new MenuRun();
        // WriteAllText does not create folders, so the run's own folder has to exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(run.NotificationsPath)!);
        File.WriteAllText(run.NotificationsPath, "{ not json");
        var file = new LocalNotificationFile(run.NotificationsPath);
        Assert.Empty(file.List());
        file.Schedule("a", "t", "b", run.Clock.Now.AddHours(2));
        // The same id replaces the earlier entry, so one notification with body "c" remains. It is
        // read through a new LocalNotificationFile to prove that the change reached the disk.
        file.Schedule("a", "t", "c", run.Clock.Now.AddHours(1));
        Assert.Equal("c", Assert.Single(new LocalNotificationFile(run.NotificationsPath).List()).Body);
        file.CancelAll();
        Assert.Empty(new LocalNotificationFile(run.NotificationsPath).List());
    }
}
