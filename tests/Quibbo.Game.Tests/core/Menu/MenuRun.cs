using Quibbo.Engine.Hosting;
using Quibbo.Game.Core.Menu;
using Quibbo.Game.Core.Startup;
using Quibbo.Game.Platform;

namespace Quibbo.Game.Tests.Core.Menu;

/// <summary>
/// The game from its first scene: the real menu, gameplay with the test levels, a clock the test
/// moves, the reminder settings from the content folder and a notification file of its own.
/// </summary>
internal sealed class MenuRun : IDisposable
{
    public const string Main = "Canvas/MainMenuPanel/";
    public const string LevelSelect = "Canvas/LevelSelectionPanel/";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quibbo-menu-tests-" + Guid.NewGuid().ToString("N"));

    public MenuRun()
    {
        Game = new GameplayRun();
        LoadSceneManager.isSplashLoaded = false;
        MainMenu_UI.isSplashLoaded = false;
        MainMenu_UI.notificationTexts = [];
        Clock = new FixedClock(new DateTimeOffset(2025, 3, 14, 9, 30, 0, TimeSpan.FromHours(1)));
        NotificationsPath = Path.Combine(_folder, LocalNotificationFile.FileName);
        Notifications = new LocalNotificationFile(NotificationsPath);
        Reminders = ReminderTexts.Load(RepoContent.Directory);
        World.Services.Set<TimeProvider>(Clock);
        World.Services.Set<ILocalNotifications>(Notifications);
        World.Services.Set(Reminders);
        World.Services.Set<IAppLifetime>(App);
    }

    public GameplayRun Game { get; }
    public HeadlessHost Host => Game.Host;
    public World World => Game.World;
    public FixedClock Clock { get; }
    public string NotificationsPath { get; }
    public LocalNotificationFile Notifications { get; }
    public ReminderTexts Reminders { get; }
    public RecordingAppLifetime App { get; } = new();

    public MainMenu_UI Menu => MainMenu_UI.instance ?? throw new InvalidOperationException("no main menu");
    public string Scene => World.Scenes.activeScene!.name;

    /// <summary>Opens the menu as the application does; with <paramref name="pastSplash"/> runs the splash out.
    /// Unless <paramref name="firstStart"/>, the language has been chosen already, so the first-start
    /// language panel stays shut. Unless <paramref name="askConsent"/>, the ad consent was answered
    /// before, so its dialog stays shut and the managers spawn at once.</summary>
    public MenuRun Start(bool pastSplash = true, bool firstStart = false, bool askConsent = false)
    {
        if (!firstStart) Constant_s.ShowLanguagePanelOnInstall = false;
        if (!askConsent) Constant_s.isConcentReceived = true;
        World.Scenes.LoadSceneNow(GameScenes.MainMenu);
        Host.Step();
        if (pastSplash) Host.RunFor(5.5);
        return this;
    }

    public bool Shows(string path) => World.Scenes.Find(path) is { activeInHierarchy: true };

    /// <summary>Runs until the scene has changed to <paramref name="scene"/> (the loading bar takes a second).</summary>
    public void WaitFor(string scene) => Assert.True(Host.RunUntil(() => Scene == scene, 5), "still in " + Scene);

    public void Dispose()
    {
        LoadSceneManager.isSplashLoaded = false;
        MainMenu_UI.isSplashLoaded = false;
        Game.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (DirectoryNotFoundException) { }
    }
}

/// <summary>Wall-clock time that moves only when the test says so, in a fixed time zone.</summary>
internal sealed class FixedClock(DateTimeOffset start) : TimeProvider
{
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test+1", TimeSpan.FromHours(1), "Test+1", "Test+1");

    public DateTimeOffset Now { get; private set; } = start;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    public override TimeZoneInfo LocalTimeZone => Zone;

    public void Advance(TimeSpan by) => Now += by;
}
