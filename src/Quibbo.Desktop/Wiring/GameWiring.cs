using Quibbo.Engine.Core;
using Quibbo.Desktop.Host;
using Quibbo.Desktop.Rendering;
using Quibbo.Engine.Assets;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Storage;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Platform;
using Quibbo.Game.Core.Menu;
using Quibbo.Game.Core.Texts;

namespace Quibbo.Desktop.Wiring;

/// <summary>
/// Puts the game into the desktop host: its scenes and services, the shaped text, the SVG art,
/// the synthesised sound, and the preference store (a file for play, memory for tools).
/// </summary>
public static class GameWiring
{
    private static LevelCatalog? _catalog;
    private static SpriteCatalog? _sprites;
    private static readonly object Loading = new();

    /// <summary>The content folder of the repository or the installed game.</summary>
    public static string ContentRoot => ContentPaths.Root ?? throw new DirectoryNotFoundException("no content folder found");

    /// <summary>The sprite catalogue, loaded once (the start-up's world may ask for it on a worker
    /// while the window asks for it on the main thread).</summary>
    public static SpriteCatalog Sprites
    {
        get
        {
            if (_sprites is not null) return _sprites;
            lock (Loading) return _sprites ??= SpriteCatalog.Load(ContentRoot);
        }
    }

    /// <summary>Every level template, loaded once per process.</summary>
    public static LevelCatalog Levels
    {
        get
        {
            if (_catalog is not null) return _catalog;
            lock (Loading)
            {
                if (_catalog is not null) return _catalog;
                ComponentTypes.Shared.AddAssembly(typeof(BaseStage).Assembly);
                var catalog = LevelCatalog.Load(ContentRoot, Sprites);
                foreach (var fault in catalog.Faults()) EngineLog.Error(fault);
                return _catalog = catalog;
            }
        }
    }

    /// <summary>Makes the setup the executable runs. <paramref name="persistent"/>: keep progress in the
    /// user's data folder (play); otherwise a fresh install in memory (shots, solving, benches).</summary>
    public static HostSetup Create(bool persistent)
    {
        var setup = HostSetup.CreateDefault();
        setup.StartScene = "MainMenu";
        setup.CreateSprites = static (device, _) => new CatalogSprites(device, Sprites);
        setup.CreateAudio = static () => new SynthAudioOut();
        setup.ApplyLanguage = static (world, language) => GameLanguage.Set(world, language);
        GameContent.Root = ContentPaths.Root;
        IPreferenceStore? store = null;
        setup.Configure.Add(world =>
        {
            store ??= persistent ? OpenStore() : new MemoryPreferenceStore();
            Prefs.Store = store;
            world.FrameEnded += () => store.SaveIfDirty();
            Configure(world, new LazyLevels());
            // Reminders are only scheduled for the player's own install, never by tools.
            if (persistent)
            {
                world.Services.Set<ILocalNotifications>(LocalNotificationFile.InDataFolder());
                // The player's purchases are kept beside the progress, so restore finds them again.
                world.Services.Set<Quibbo.Game.Platform.Store.IPurchaseService>(
                    new Quibbo.Game.Platform.Store.DesktopStore(world, receipts: Quibbo.Game.Platform.Store.ReceiptFile.InDataFolder()));
                var reminders = new Quibbo.Engine.Scenes.GameObject(nameof(DueReminders));
                Quibbo.Engine.Scenes.Component.DontDestroyOnLoad(reminders);
                reminders.AddComponent<DueReminders>();
                // The player's own analytics events go to a file in the state folder.
                var events = Quibbo.Game.Platform.Analytics.AnalyticsSettings.Current(world).EventsFile;
                Quibbo.Game.Services.Analytics.OrvyAnalysisManager.LogPath = Path.Combine(StateFolder.Resolve(), events);
            }
        });
        setup.Closing.Add(_ => store?.Save());
        setup.Closing.Add(world => Quibbo.Game.Platform.Analytics.AnalyticsService.Of(world).File?.Flush());
        return setup;
    }

    /// <summary>Registers the game's scenes and the services its screens look for.</summary>
    public static void Configure(World world, ILevelSource levels)
    {
        world.Services.Set(levels);
        world.Services.Set<ISpriteSizes>(new SpriteSizesFromCatalog(Sprites));
        world.Services.Set<IShareSheet>(new ClipboardShareSheet(world));
        world.Services.Set<ILinkOpener>(new DesktopLinkOpener(world));
        GameLanguage.EnsurePackage(world);
        world.Services.Set(ReminderTexts.Load(ContentRoot));
        GameScenes.Register(world);
    }

    /// <summary>Loads the level catalogue the first time a gameplay scene asks for it, not at start-up.</summary>
    private sealed class LazyLevels : ILevelSource
    {
        public LevelsContainer Build(World world) => Levels.Build(world);
    }

    private static IPreferenceStore OpenStore()
    {
        try { return FilePreferenceStore.OpenDefault(); }
        catch (Exception e)
        {
            // An unreadable data folder must not stop the game: play on, and say progress is not kept.
            EngineLog.Error($"Progress cannot be kept ({e.Message}); playing without saving.");
            return new MemoryPreferenceStore();
        }
    }
}
