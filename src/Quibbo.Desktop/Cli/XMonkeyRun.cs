using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quibbo.Desktop.Host;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Scenes;
using Quibbo.Maker.Soak;

namespace Quibbo.Desktop.Cli;

/// <summary>
/// The monkey in the real window: the window's thread publishes, every few frames, what can be
/// pressed and where it is on the X screen; a second thread plays random taps, drags, wheel
/// notches and keys through the X server (XTest), so every gesture comes the whole way a
/// player's mouse and keyboard come. Error log lines and exceptions that escape the window are
/// counted by the screen they happened on.
/// </summary>
public sealed class XMonkeyRun
{
    private readonly object _gate = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly double _seconds;
    private readonly Random _rng;
    private readonly List<GameObject> _found = new();
    private readonly List<(string Name, Vector2 At)> _targets = new();
    private readonly List<(string Name, Vector2 At)> _inLevel = new();
    private readonly Dictionary<string, int> _gestures = new();
    private readonly Dictionary<string, (int Count, string Screen, double Second)> _errors = new();
    private readonly HashSet<string> _screens = new();
    private readonly HashSet<string> _levels = new();
    private Vector2 _phoneCentre, _phoneHalf, _panelCorner;
    private string _screen = "start";
    private bool _active;
    private int _frames, _windowFrames, _quits;

    public XMonkeyRun(double seconds, int seed)
    {
        _seconds = seconds;
        _rng = new Random(seed);
    }

    public bool Over => _clock.Elapsed.TotalSeconds >= _seconds;
    public int Frames { get { lock (_gate) return _frames; } }

    /// <summary>
    /// The game asked to close (its quit dialog was answered yes). The window stays open and the
    /// monkey plays on from where the game is: a second window in the same process is not safe
    /// with the graphics driver, and a fresh start after a quit is the headless monkey's part.
    /// </summary>
    public void AskedToQuit() { lock (_gate) _quits++; }

    /// <summary>Called on the window's thread after every update.</summary>
    public void OnFrame(QuibboGame game)
    {
        if (game.Session is not { } session) return;
        var world = session.World;
        bool collect;
        lock (_gate)
        {
            _frames++;
            _windowFrames++;
            _active = game.IsActive;
            collect = _windowFrames % 5 == 0;
        }
        if (Over) { game.Exit(); return; }
        if (!collect) return;
        // What is on screen is read with the targets, every few frames, not every frame.
        var screen = ScreenOf(world);
        var onLevel = LevelManager._Instance?.levelObj is not null;
        lock (_gate)
        {
            _screen = screen;
            _screens.Add(world.Scenes.activeScene?.name ?? "(none)");
            if (onLevel) _levels.Add(Constant_s.TextLevel.ToString(CultureInfo.InvariantCulture));
        }
        MonkeyTargets.Collect(world, _found);
        var placement = session.Phone;
        var scale = game.PointerScale;
        var client = game.Window.ClientBounds;
        var origin = new Vector2(client.X, client.Y);
        var level = LevelManager._Instance?.levelObj;
        lock (_gate)
        {
            _targets.Clear();
            _inLevel.Clear();
            foreach (var go in _found)
            {
                var target = (go.name, origin + placement.ScreenToWindow(MonkeyTargets.ScreenPointOf(world, go)) / scale);
                _targets.Add(target);
                if (level is not null && IsUnder(go, level)) _inLevel.Add(target);
            }
            _phoneCentre = origin + placement.ScreenToWindow(new Vector2(world.Screen.width / 2f, world.Screen.height / 2f)) / scale;
            _phoneHalf = new Vector2(world.Screen.width, world.Screen.height) * placement.Scale / scale / 2f;
            _panelCorner = origin + new Vector2(client.Width, client.Height);
        }
    }

    /// <summary>Takes an error line of the game's log (any thread).</summary>
    public void OnLog(LogLevel level, string message)
    {
        if (level != LogLevel.Error) return;
        lock (_gate)
        {
            _errors[message] = _errors.TryGetValue(message, out var seen)
                ? (seen.Count + 1, seen.Screen, seen.Second)
                : (1, _screen, _clock.Elapsed.TotalSeconds);
        }
    }

    /// <summary>An exception that ended a window: counted as an error of its screen.</summary>
    public void Escaped(Exception e) => OnLog(LogLevel.Error, $"escaped the window: {e.GetType().Name}: {e.Message}");

    /// <summary>Plays gestures (on its own thread) until the window is gone or the run is over.</summary>
    public void Drive(XTestPointer pointer, Func<bool> windowOpen)
    {
        if (!WaitFor(() => _windowFrames >= 20 || !windowOpen(), 30) || !windowOpen()) return;
        MoveTo(pointer, Snapshot(() => _phoneCentre));
        if (!WaitFor(() => _active, 2)) pointer.FocusWindowsOf(Environment.ProcessId);
        while (!Over && windowOpen())
        {
            try { Play(pointer); }
            catch (InvalidOperationException e) { Count("failed: " + e.Message); Thread.Sleep(200); }
        }
    }

    private void Play(XTestPointer pointer)
    {
        var roll = _rng.Next(100);
        (string Name, Vector2 At)? target;
        lock (_gate)
        {
            // On a level, most taps go to the level itself, as a player's would; the rest to
            // anything that takes a press (the header, the panels, the menu).
            var from = _inLevel.Count > 0 && _rng.Next(4) > 0 ? _inLevel : _targets;
            target = from.Count > 0 ? from[_rng.Next(from.Count)] : null;
        }
        if (roll < 55 && target is { } t) { Count("tap"); Tap(pointer, t.At); }
        else if (roll < 70 && target is { } d) { Count("drag"); Drag(pointer, d.At, new Vector2(_rng.Next(-160, 161), _rng.Next(-160, 161))); }
        else if (roll < 80) { Count("tap anywhere"); Tap(pointer, AnywhereOnPhone()); }
        else if (roll < 85) { Count("drag anywhere"); Drag(pointer, AnywhereOnPhone(), new Vector2(_rng.Next(-200, 201), _rng.Next(-200, 201))); }
        else if (roll < 88) { Count("wheel"); MoveTo(pointer, AnywhereOnPhone()); pointer.Wheel(_rng.Next(2) == 0); }
        else if (roll < 94) { var key = GameKeys[_rng.Next(GameKeys.Length)]; Count("key " + key); pointer.Key(key); }
        else if (roll < 97) { var key = DeviceKeys[_rng.Next(DeviceKeys.Length)]; Count("device " + key); pointer.Key(key); }
        else { Count("device panel"); Tap(pointer, Snapshot(() => _panelCorner) - new Vector2(_rng.Next(20, 200), _rng.Next(20, 700))); }
        Thread.Sleep(_rng.Next(120, 450));
    }

    private static readonly string[] GameKeys = ["Escape", "Tab", "Return", "space", "Up", "Down"];
    private static readonly string[] DeviceKeys = ["s", "u", "q", "e", "p", "f", "o"];

    private void Tap(XTestPointer pointer, Vector2 at)
    {
        MoveTo(pointer, at);
        pointer.Press();
        Thread.Sleep(_rng.Next(30, 140));
        pointer.Release();
    }

    private void Drag(XTestPointer pointer, Vector2 from, Vector2 by)
    {
        MoveTo(pointer, from);
        pointer.Press();
        const int steps = 6;
        for (var i = 1; i <= steps; i++)
        {
            Thread.Sleep(35);
            MoveTo(pointer, from + by * i / steps);
        }
        Thread.Sleep(40);
        pointer.Release();
    }

    private Vector2 AnywhereOnPhone()
    {
        var (c, h) = Snapshot(() => (_phoneCentre, _phoneHalf));
        return c + new Vector2((float)(_rng.NextDouble() * 2 - 1) * h.X, (float)(_rng.NextDouble() * 2 - 1) * h.Y);
    }

    private void Count(string gesture)
    {
        lock (_gate) _gestures[gesture] = _gestures.GetValueOrDefault(gesture) + 1;
    }

    /// <summary>Prints the run and returns true when nothing went wrong.</summary>
    public bool Report(TextWriter w, string language)
    {
        var inv = CultureInfo.InvariantCulture;
        lock (_gate)
        {
            w.WriteLine(string.Format(inv, "quibbo xmonkey: {0:0} s in the window ({1}), {2} frames, the game asked to close {3} time(s)",
                _clock.Elapsed.TotalSeconds, language, _frames, _quits));
            w.WriteLine($"  gestures: {string.Join(", ", _gestures.OrderByDescending(g => g.Value).Select(g => $"{g.Key} {g.Value}"))}");
            w.WriteLine($"  scenes: {string.Join(", ", _screens.Order())}; levels played: {_levels.Count} (numbers {string.Join(", ", _levels.Take(12))}{(_levels.Count > 12 ? ", ..." : "")})");
            foreach (var (message, seen) in _errors.OrderBy(e => e.Value.Second))
                w.WriteLine(string.Format(inv, "  ERROR at {0:0.0} s on {1}{2}: {3}", seen.Second, seen.Screen, seen.Count > 1 ? $" (x{seen.Count})" : "", message));
            var ok = _errors.Count == 0 && _frames > 0;
            w.WriteLine(ok ? "PASS: no error line and no escaped exception" : _frames == 0 ? "FAIL: the window drew no frame" : $"FAIL: {_errors.Values.Sum(e => e.Count)} error(s)");
            return ok;
        }
    }

    private static bool IsUnder(GameObject go, GameObject root)
    {
        for (var t = go; t is not null; t = t.parent)
            if (t == root) return true;
        return false;
    }

    private static string ScreenOf(Quibbo.Engine.Core.World world)
    {
        var scene = world.Scenes.activeScene?.name ?? "(none)";
        if (LevelManager._Instance is { levelObj: not null }) return $"{scene} level {Constant_s.TextLevel}";
        return scene;
    }

    private T Snapshot<T>(Func<T> read)
    {
        lock (_gate) return read();
    }

    private bool WaitFor(Func<bool> condition, double seconds)
    {
        var until = _clock.Elapsed.TotalSeconds + seconds;
        while (_clock.Elapsed.TotalSeconds < until)
        {
            if (Snapshot(condition)) return true;
            Thread.Sleep(20);
        }
        return false;
    }

    private static void MoveTo(XTestPointer pointer, Vector2 at) => pointer.MoveTo((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
}
