using System.Globalization;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Localization;
using Quibbo.Engine.Storage;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Startup;
using Quibbo.Game.Core.Texts;
using Quibbo.Game.Economy;
using Quibbo.Game.Platform;

namespace Quibbo.Maker.Soak;

/// <summary>
/// A random-input soak of the game, headless: a fresh install on a seeded world, taps, drags,
/// holds, pinches, wheel, keys and device moves thrown at it through the host's input for a
/// stretch of game time, while it watches for error log lines, exceptions that escape a frame,
/// screens that take no input and live counts that keep growing. One seed, one run. When the
/// game asks to close, the player opens it again: a new world on the same install.
/// </summary>
public sealed class Monkey
{
    /// <summary>Escaped exceptions after which the run stops: the frame throws every time.</summary>
    public const int MaxEscapes = 200;

    private readonly MonkeyOptions _options;
    private readonly Action<World> _configure;
    private readonly Dictionary<string, MonkeyFault> _errors = new();
    private readonly Dictionary<string, MonkeyFault> _escapes = new();
    private readonly Dictionary<string, MonkeyFault> _warnings = new();
    private readonly List<GameObject> _targets = new();
    private MonkeyReport _report = null!;
    private HeadlessHost? _host;
    private RecordingAppLifetime? _app;
    private RecordingLinkOpener _links = new();
    private double _before;
    private double _nextSample, _nextProgress;
    private double? _stuckSince;
    private string _stuckWhy = "", _stuckScreen = "";
    private string? _scene;
    private GameObject? _level;
    private int _escapeCount, _launchFrame;
    private ulong _trace = 14695981039346656037UL;
    private bool _freshInstall = true;

    /// <param name="configure">Registers the game's scenes and services on each new world (before the first scene loads).</param>
    public Monkey(MonkeyOptions options, Action<World> configure)
    {
        _options = options;
        _configure = configure;
    }

    /// <summary>Plays the run; <paramref name="progress"/> gets a line every few seconds of game time,
    /// <paramref name="gestures"/> a line for each gesture played.</summary>
    public MonkeyReport Run(Action<string>? progress = null, Action<string>? gestures = null)
    {
        _report = new MonkeyReport { Options = _options };
        Forget();
        IPreferenceStore store = _options.DataFile is { } file ? FilePreferenceStore.Open(file) : new MemoryPreferenceStore();
        _freshInstall = store is not FilePreferenceStore f || f.LoadOutcome == PreferenceLoadOutcome.Fresh;
        using var prefs = Prefs.Use(store);
        using var sink = EngineLog.AddSink(OnLog);
        var wallStart = _options.WallClock?.Invoke();
        var rng = new GameRandom(_options.Seed);
        _nextProgress = _options.ProgressEvery;
        var hands = Launch(store, rng, progress, _options.Scene);
        while (!Over)
        {
            var gesture = hands.Pick();
            var at = Elapsed;
            var on = Screen();
            var did = hands.Play(gesture);
            gestures?.Invoke(string.Create(CultureInfo.InvariantCulture, $"{at,7:0.00} s {on}: {did}"));
            _report.Gestures[gesture] = _report.Gestures.GetValueOrDefault(gesture) + 1;
            Mix(did);
            if (QuitAsked)
            {
                if (_report.Frames == _launchFrame)
                {
                    _report.Aborted = "the game asked to close before its first frame";
                    break;
                }
                // The player opens the game again, from its first screen.
                _before = Elapsed;
                _report.Relaunches++;
                Mix("relaunch");
                hands = Launch(store, rng, progress, GameScenes.MainMenu);
                continue;
            }
            hands.Pause();
        }
        Sample();
        EndStuck();
        _report.Seconds = Elapsed;
        _report.LevelsWon = Constant_s.ReachecMaxLevel;
        _report.LinksOpened = _links.Opened.Count;
        _report.Growth = MonkeyGrowth.Find(_report.Samples);
        _report.Errors.AddRange(_errors.Values.OrderBy(f => f.FirstFrame));
        _report.Exceptions.AddRange(_escapes.Values.OrderBy(f => f.FirstFrame));
        _report.Warnings.AddRange(_warnings.Values.OrderBy(f => f.FirstFrame));
        _report.Trace = _trace;
        if (wallStart is { } started) _report.WallSeconds = _options.WallClock!() - started;
        return _report;
    }

    // The end-of-frame save, told to the save log on both sides so a killer knows what the file may hold.
    private void Persist(IPreferenceStore store)
    {
        if (!store.IsDirty) return;
        if (_options.SaveLog is not { } log)
        {
            store.Save();
            return;
        }
        var digest = store.Digest();
        log("saving " + digest);
        store.Save();
        log("saved " + digest);
    }

    /// <summary>A new world on the install, as a new process sees it, with the scene loaded.</summary>
    private MonkeyHands Launch(IPreferenceStore store, GameRandom rng, Action<string>? progress, string scene)
    {
        FreshProcess();
        _launchFrame = _report.Frames;
        var host = new HeadlessHost(_options.Width, _options.Height, _options.Seed + _report.Relaunches);
        _host = host;
        var world = host.World;
        world.FrameEnded += () => Persist(store);
        try
        {
            _configure(world);
            // Dates follow the game clock and a quit is only counted, unless the caller has its own.
            if (world.Services.Get<TimeProvider>() is null)
            {
                var before = _before;
                world.Services.Set<TimeProvider>(new MonkeyClock(_options.StartDate, () => before + world.Time.unscaledTime));
            }
            // A monkey never opens the player's browser or mail.
            world.Services.Set<ILinkOpener>(_links);
            // The desktop store answers Buy through, declined or pending by turns of the seed, so every path gets pressed.
            var shop = Quibbo.Game.Platform.Store.StoreSettings.Current;
            world.Services.Set(new Quibbo.Game.Platform.Store.StoreSettings
            {
                Products = shop.Products,
                Outcome = (Quibbo.Game.Platform.Store.PurchaseOutcome)((_options.Seed + _report.Relaunches) % 3),
            });
            if (_report.Relaunches == 0 && _freshInstall)
            {
                // The install's first language, as the system would give it: pinned, or drawn by the seed.
                var language = _options.Language ?? LocalizationSettings.Available[rng.Range(0, LocalizationSettings.Available.Count)];
                GameLanguage.EnsurePackage(world).SetLanguage(language);
                _report.Language = language;
            }
            _app = world.Services.Get<IAppLifetime>() as RecordingAppLifetime;
            if (world.Services.Get<IAppLifetime>() is null) world.Services.Set<IAppLifetime>(_app = new RecordingAppLifetime());
            world.Scenes.LoadSceneNow(scene);
        }
        catch (Exception e)
        {
            Escaped(e);
            _report.Aborted = $"scene \"{scene}\" could not start";
        }
        return new MonkeyHands(host, rng, () => Frame(progress));
    }

    // A monkey may run more than once; each run starts from nothing.
    private void Forget()
    {
        _errors.Clear();
        _escapes.Clear();
        _warnings.Clear();
        _host = null;
        _app = null;
        _links = new RecordingLinkOpener();
        _before = _nextSample = 0;
        _stuckSince = null;
        _scene = null;
        _level = null;
        _escapeCount = 0;
        _trace = 14695981039346656037UL;
    }

    private static void FreshProcess() => GameStatics.ResetForNewRun();

    private HeadlessHost Host => _host!;

    private double Elapsed => _before + (_host?.World.Time.unscaledTime ?? 0);

    private bool QuitAsked => _app is { QuitRequests: > 0 };

    private bool Over => _report.Aborted is not null || Elapsed >= _options.Seconds - 1e-6;

    /// <summary>One frame, guarded: what escapes it is recorded and the run goes on, as far as it can.</summary>
    private void Frame(Action<string>? progress)
    {
        // Past the end, or once the game has asked to close, a gesture still finishes, but without frames.
        if (Over || QuitAsked) return;
        try { Host.World.Frame(); }
        catch (Exception e) { Escaped(e); }
        _report.Frames++;
        var now = Elapsed;
        if (now + 1e-6 >= _nextSample)
        {
            _nextSample += _options.SampleEvery;
            Sample();
        }
        if (progress is not null && now + 1e-6 >= _nextProgress)
        {
            _nextProgress += _options.ProgressEvery;
            progress(string.Create(CultureInfo.InvariantCulture,
                $"[{now:0}/{_options.Seconds:0} s] screen {Screen()}, {_errors.Values.Sum(f => f.Count)} errors so far{(_escapes.Count > 0 ? $", {_escapeCount} escaped exceptions" : "")}"));
        }
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error) Record(_errors, message, null);
        else if (level == LogLevel.Warning) Record(_warnings, message, null);
    }

    private void Escaped(Exception e)
    {
        _escapeCount++;
        var top = e.StackTrace?.Split('\n').Take(6).Select(l => l.Trim()).ToArray() ?? [];
        Record(_escapes, $"{e.GetType().Name}: {e.Message}", string.Join("\n", top));
        if (_escapeCount >= MaxEscapes) _report.Aborted = $"{MaxEscapes} exceptions escaped frames";
    }

    private void Record(Dictionary<string, MonkeyFault> into, string message, string? detail)
    {
        var key = detail is null ? message : message + "\n" + detail.Split('\n').FirstOrDefault();
        if (into.TryGetValue(key, out var seen)) { seen.Count++; return; }
        // Counted across launches; a line inside a frame belongs to the frame being run.
        into[key] = new MonkeyFault(message, _report.Frames + 1, Elapsed, _host is null ? "start" : Screen(), detail);
    }

    private string Screen()
    {
        var scene = Host.World.Scenes.activeScene?.name ?? "(none)";
        if (LevelManager._Instance is { levelObj: not null })
            return $"{scene} level {Constant_s.TextLevel}";
        if (UIPanelManager._Insance?.winPanel is { activeInHierarchy: true }) return $"{scene} win panel";
        return scene;
    }

    private void Sample()
    {
        var world = Host.World;
        var now = Elapsed;
        var scene = world.Scenes.activeScene?.name ?? "(none)";
        if (_scene != scene)
        {
            if (_scene is not null) _report.SceneChanges++;
            _scene = scene;
            Mix("scene " + scene);
        }
        _report.SecondsOnScene[scene] = _report.SecondsOnScene.GetValueOrDefault(scene) + (_report.Samples.Count == 0 ? 0 : now - _report.Samples[^1].Second);
        if (LevelManager._Instance?.levelObj is { } level && level != _level)
        {
            _level = level;
            _report.LevelsShown++;
            Mix("level " + Constant_s.TextLevel);
        }

        var objects = 0;
        var components = 0;
        void Count(GameObject go)
        {
            objects++;
            components += go.components.Count;
            foreach (var c in go.children) Count(c);
        }
        // A closed panel's contents belong to no view: a list it built on its last visit lives on,
        // hidden, until it is opened again or the scene goes, so counting it would lift the floor of
        // whatever view comes next, once, by the whole list. Each panel is counted while it is open.
        if (world.Scenes.activeScene is { } active)
            foreach (var r in active.rootObjects)
            {
                if (r.GetComponent<Canvas>() is null) { Count(r); continue; }
                objects++;
                components += r.components.Count;
                foreach (var panel in r.children)
                    if (panel.activeSelf) Count(panel);
            }
        foreach (var r in world.Scenes.persistentScene.rootObjects) Count(r);
        var animations = world.TryGetSystem<AnimationSystem>()?.Count ?? 0;
        // Levels differ in size: each is compared only with its own replays.
        var screen = LevelManager._Instance?.levelObj is not null ? $"{scene} level {Constant_s.TextLevel}" : scene;
        _report.Samples.Add(new MonkeySample(now, _report.Relaunches, screen, View(world), objects, components, animations, world.Routines.Count, world.Invokes.Count));

        // Stuck: nothing on screen takes a hit, or pointer events stay switched off.
        MonkeyTargets.Collect(Host, _targets);
        var why = !world.Events.enabled ? "pointer events are switched off" : _targets.Count == 0 ? "nothing on screen takes a pointer hit" : null;
        if (why is null) { EndStuck(); return; }
        if (_stuckSince is null) { _stuckSince = now; _stuckWhy = why; _stuckScreen = Screen(); }
    }

    /// <summary>The open panels: the active children of the scene's canvases, by name.</summary>
    private static string View(World world)
    {
        var open = new List<string>();
        if (world.Scenes.activeScene is { } active)
            foreach (var root in active.rootObjects)
                if (root.activeInHierarchy && root.GetComponent<Canvas>() is not null)
                    open.AddRange(root.children.Where(c => c.activeSelf).Select(c => c.name));
        return string.Join("+", open);
    }

    private void EndStuck()
    {
        if (_stuckSince is not { } since) return;
        var lasted = Elapsed - since;
        if (lasted >= _options.StuckAfter) _report.Stuck.Add(new MonkeyStuck(_stuckScreen, since, lasted, _stuckWhy));
        _stuckSince = null;
    }

    // FNV-1a over the trace text: same seed, same gestures, same screens, same digest.
    private void Mix(string text)
    {
        foreach (var ch in text)
        {
            _trace ^= ch;
            _trace *= 1099511628211UL;
        }
        _trace ^= '\n';
        _trace *= 1099511628211UL;
    }
}
