using Quibbo.Game.Platform.AdNetwork;
using System.Globalization;
using System.Numerics;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Input;
using Quibbo.Engine.Templates;

namespace Quibbo.Maker.Solver;

/// <summary>
/// Plays a level's recorded solution as a player would, through the same finger, key and device
/// input the window feeds. Paths are relative to the level's root object; points and offsets are
/// canvas units.
/// Steps:
///   tap: PATH                          (at: [dx, dy] offset from its centre; times: n taps)
///   drag: { from: PATH, to: PATH }     or by: [dx, dy], or toPoint: [x, y] (canvas), steps: n, hold: s (before letting go);
///                                      then: [dx, dy] goes on by that much before letting go;
///                                      mirror: true adds the second finger mirrored about the
///                                      screen's centre, as the window's Ctrl key does
///   swipe: { from: PATH, by: [dx, dy] } a quick drag in three moves
///   hold: { at: PATH, seconds: s }
///   pinch: { at: PATH, from: d0, to: d1 }  two fingers around a point, apart d0 then d1
///   twoFingerTap: [PATH, PATH]  /  twoFingerHold: { at: [PATH, PATH], seconds: s }
///   ctrlDrag: { from: PATH, by: [dx, dy] }  a drag with Ctrl held: a second finger mirrored about the screen's centre
///   wheel: { at: PATH, notches: n }        the mouse wheel over a point, one notch a frame (negative: towards the player)
///   pin: PATH  /  unpin                    right click: a second finger put down and held there / lifted
///   shake | shake: seconds
///   turn: Portrait | LandscapeLeft | LandscapeRight | UpsideDown
///   flip: down | up      tilt: [x, y] (degrees)     wait: seconds     key: NAME
///   hint: n                            opens the hint panel, unlocks tip n (a bulb, or a video
///                                      when the balance is empty) and closes the panel
///   pin: PATH | unpin                  a second finger held down on an object (the window's right
///                                      click), lifted again by unpin
///   tapUntil: { tap: PATH, shown: PATH } (or hidden: PATH; max: n, every: s) taps again and again,
///                                      as a player watching the screen, until the object shows (hides)
///   circle: { at: PATH, radius: r, turns: n }  the finger pressed on a circle round the object and
///                                      carried round it (clockwise unless anticlockwise: true; seconds: s)
/// A path "**/Name" names the one object of that name wherever the level has put it by now (a mole
/// that pops up in a hole drawn at random).
/// </summary>
public sealed class SolutionPlayer
{
    private readonly HeadlessHost _host;
    private readonly Func<GameObject?> _levelRoot;

    public SolutionPlayer(HeadlessHost host, Func<GameObject?> levelRoot)
    {
        _host = host;
        _levelRoot = levelRoot;
    }

    public static readonly IReadOnlySet<string> Kinds = new HashSet<string>
    {
        "tap", "drag", "swipe", "hold", "pinch", "twoFingerTap", "twoFingerHold",
        "shake", "turn", "flip", "tilt", "wait", "key", "hint", "ctrlDrag", "wheel", "pin", "unpin", "tapUntil", "circle",
    };

    /// <summary>Where the pinned second finger is down, if it is.</summary>
    private Vector2? _pinned;

    /// <summary>Where the hint step taps: the header's hint button, a tip's unlock face, the panel's close button.</summary>
    public const string HintButton = "Canvas/HeaderPanel/Bar/HintBtn";
    public const string HintPanelCard = "Canvas/HintPanel/Card/";


    /// <summary>Plays every step. Throws <see cref="SolutionStepException"/> naming the step that could not be played.</summary>
    public void Play(IReadOnlyList<SolutionStep> steps)
    {
        for (var i = 0; i < steps.Count; i++)
        {
            try { PlayStep(steps[i]); }
            catch (SolutionStepException) { throw; }
            catch (Exception e) { throw new SolutionStepException(i, steps[i], e.Message); }
        }
    }

    private void PlayStep(SolutionStep s)
    {
        var input = _host.Input;
        switch (s.Kind)
        {
            case "tap":
                for (var n = Int(Opt(s, "times"), 1); n > 0; n--) _host.Tap(Point(s.Value, Opt(s, "at")));
                break;
            case "drag":
            {
                var m = Map(s.Value);
                var from = Point(m["from"], m.GetValueOrDefault("at"));
                var to = DragTarget(m, from);
                var steps = Int(m.GetValueOrDefault("steps"), 12);
                var hold = Float(m.GetValueOrDefault("hold"), 0f);
                Vector2? then = m.GetValueOrDefault("then") is { } t ? KeptOnScreen(to + LevelDelta(Vec(t))) : null;
                if (Bool(m.GetValueOrDefault("mirror"))) MirroredDrag(from, to, then, steps);
                else
                {
                    _host.Drag(from, to, steps, release: then is null && hold <= 0);
                    var end = to;
                    if (then is { } further)
                    {
                        for (var i = 1; i <= steps; i++) _host.Move(Vector2.Lerp(to, further, i / (float)steps));
                        end = further;
                    }
                    if (then is not null || hold > 0)
                    {
                        if (hold > 0) _host.RunFor(hold);
                        _host.Up(end);
                    }
                }
                break;
            }
            case "swipe":
            {
                var m = Map(s.Value);
                var from = Point(m["from"], null);
                _host.Drag(from, DragTarget(m, from), 3);
                break;
            }
            case "hold":
            {
                var m = Map(s.Value);
                var at = Point(m["at"], null);
                _host.Down(at);
                _host.RunFor(Float(m.GetValueOrDefault("seconds"), 1f));
                _host.Up(at);
                break;
            }
            case "pinch":
                Pinch(Map(s.Value));
                break;
            case "twoFingerTap":
            case "twoFingerHold":
            {
                var seconds = 0f;
                object? at = s.Value;
                if (s.Kind == "twoFingerHold")
                {
                    var m = Map(s.Value);
                    at = m["at"];
                    seconds = Float(m.GetValueOrDefault("seconds"), 1f);
                }
                var pair = List(at);
                var a = Point(pair[0], null);
                var b = Point(pair[1], null);
                input.SetFinger(0, a, true);
                input.SetFinger(1, b, true);
                _host.Step();
                if (seconds > 0) _host.RunFor(seconds);
                input.SetFinger(0, a, false);
                input.SetFinger(1, b, false);
                _host.Step();
                break;
            }
            case "shake":
                input.Shake(Float(s.Value, 0.6f));
                _host.RunFor(Float(s.Value, 0.6f) + 0.1f);
                break;
            case "turn":
                input.Pose = input.Pose with { Turn = Enum.Parse<DeviceTurn>(Str(s.Value), ignoreCase: true) };
                _host.RunFor(0.5);
                break;
            case "flip":
                input.Pose = input.Pose with { FaceDown = Str(s.Value).Equals("down", StringComparison.OrdinalIgnoreCase) };
                _host.RunFor(0.5);
                break;
            case "tilt":
            {
                var v = Vec(s.Value);
                input.Pose = input.Pose with { TiltX = v.X, TiltY = v.Y };
                _host.RunFor(0.5);
                break;
            }
            case "wait":
                _host.RunFor(Float(s.Value, 1f));
                break;
            case "key":
                _host.Key(Str(s.Value));
                break;
            case "hint":
                Hint(Int(s.Value, 1));
                break;
            case "ctrlDrag":
            {
                var m = Map(s.Value);
                var from = Point(m["from"], m.GetValueOrDefault("at"));
                MirroredDrag(from, DragTarget(m, from), null, Int(m.GetValueOrDefault("steps"), 12));
                break;
            }
            case "wheel":
            {
                var m = Map(s.Value);
                var at = Point(m["at"], null);
                var notches = Int(m.GetValueOrDefault("notches"), 1);
                input.SetFinger(0, at, false); // the mouse hovers there
                _host.Step();
                for (var i = 0; i < Math.Abs(notches); i++)
                {
                    input.AddScroll(new Vector2(0, Math.Sign(notches)));
                    _host.Step();
                }
                break;
            }
            case "pin":
                if (_pinned is not null) throw new InvalidOperationException("a finger is already pinned");
                _pinned = Point(s.Value, Opt(s, "at"));
                input.SetFinger(1, _pinned.Value, true);
                _host.Step();
                break;
            case "unpin":
                if (_pinned is not { } pinned) throw new InvalidOperationException("no finger is pinned");
                input.SetFinger(1, pinned, false);
                _pinned = null;
                _host.Step();
                break;
            case "tapUntil":
                TapUntil(Map(s.Value));
                break;
            case "circle":
                Circle(Map(s.Value));
                break;
            default:
                throw new InvalidOperationException($"unknown step \"{s.Kind}\"");
        }
    }

    /// <summary>Finger 0 from <paramref name="from"/> to <paramref name="to"/> (and on to <paramref name="then"/>),
    /// finger 1 at the mirror image of each point about the screen's centre.</summary>
    private void MirroredDrag(Vector2 from, Vector2 to, Vector2? then, int steps)
    {
        if (_pinned is not null) throw new InvalidOperationException("a mirrored drag needs the second finger free; \"unpin\" it first");
        var input = _host.Input;
        var size = new Vector2(_host.World.Screen.width, _host.World.Screen.height);
        void Both(Vector2 p, bool down)
        {
            input.SetFinger(0, p, down);
            input.SetFinger(1, size - p, down);
            _host.Step();
        }
        Both(from, true);
        var legs = then is { } end ? new[] { (from, to), (to, end) } : new[] { (from, to) };
        foreach (var (a, b) in legs)
            for (var i = 1; i <= steps; i++) Both(Vector2.Lerp(a, b, i / (float)steps), true);
        Both(then ?? to, false);
    }

    private void TapUntil(IReadOnlyDictionary<string, object?> m)
    {
        var root = _levelRoot() ?? throw new InvalidOperationException("no level on screen");
        var shown = m.GetValueOrDefault("shown") as string;
        var hidden = m.GetValueOrDefault("hidden") as string;
        if (shown is null == hidden is null) throw new InvalidOperationException("tapUntil needs \"shown\" or \"hidden\"");
        var watched = Find(root, shown ?? hidden!) ?? throw new InvalidOperationException($"no object \"{shown ?? hidden}\" in the level");
        var max = Int(m.GetValueOrDefault("max"), 60);
        var every = Float(m.GetValueOrDefault("every"), 0.2f);
        bool Done() => watched.activeInHierarchy == (shown is not null);
        for (var i = 0; i < max && !Done(); i++)
        {
            var target = m["tap"] as string ?? throw new InvalidOperationException("tapUntil needs \"tap\"");
            // The picture may be on its way out of sight: tap where it stands, if it still does.
            if (Find(root, target) is { activeInHierarchy: true } g) _host.Tap(_host.ScreenPointOf(g));
            _host.RunFor(every);
        }
        if (!Done()) throw new InvalidOperationException($"\"{shown ?? hidden}\" still not {(shown is not null ? "shown" : "hidden")} after {max} taps");
    }

    private void Circle(IReadOnlyDictionary<string, object?> m)
    {
        var centre = Point(m["at"], null);
        var radius = LevelDelta(new Vector2(Float(m.GetValueOrDefault("radius"), 200f), 0)).Length();
        var turns = Float(m.GetValueOrDefault("turns"), 1f);
        var seconds = Float(m.GetValueOrDefault("seconds"), 1f) * turns;
        var sign = m.GetValueOrDefault("anticlockwise") is "true" ? -1f : 1f;
        // Screen points run upwards: a clockwise turn goes from the top to the right.
        Vector2 At(float a) => centre + radius * new Vector2(sign * MathF.Sin(a), MathF.Cos(a));
        var frames = Math.Max(8, (int)(seconds * 60));
        var input = _host.Input;
        input.SetFinger(0, At(0), true);
        _host.Step();
        for (var i = 1; i <= frames; i++)
        {
            input.SetFinger(0, At(2 * MathF.PI * turns * i / frames), true);
            _host.RunFor(1.0 / 60.0);
        }
        input.SetFinger(0, At(2 * MathF.PI * turns), false);
        _host.Step();
    }

    private void Hint(int tip)
    {
        _host.Tap(HintButton);
        _host.RunFor(0.5);
        var face = HintPanelCard + "Viewport/TipsList/Tip" + tip.ToString(CultureInfo.InvariantCulture) + "/AskFace";
        if (_host.World.Scenes.Find(face) is not { activeInHierarchy: true })
        {
            _host.Tap(HintPanelCard + "CloseBtn");
            throw new InvalidOperationException($"tip {tip} is not on the hint panel, or is open already");
        }
        _host.Tap(face);
        // A video (when the balance is empty) plays before the tip opens: the player watches it
        // to its end and closes it.
        _host.RunFor(0.5);
        WatchVideo();
        _host.Tap(HintPanelCard + "CloseBtn");
        _host.RunFor(0.3);
    }

    /// <summary>Watches a rewarded video on screen to its end and closes it with its close button.</summary>
    private void WatchVideo()
    {
        var network = AdNetwork.Of(_host.World);
        if (network.ShowingAd is not { Format: AdFormat.Rewarded } video) return;
        if (!_host.RunUntil(() => video.IsDestroyed || video.Watched, 120))
            throw new InvalidOperationException("the video never came to its end");
        if (video.IsDestroyed) return;
        _host.Tap(_host.ScreenPointOf(video.gameObject.FindChild("CloseBtn") ?? video.gameObject));
        _host.RunUntil(() => network.ShowingAd is null, 2);
        _host.RunFor(0.2);
    }


    private void Pinch(IReadOnlyDictionary<string, object?> m)
    {
        var centre = m.TryGetValue("at", out var at) && at is not null ? Point(at, null) : _host.World.Screen.CanvasToScreen(Vector2.Zero);
        var perPixel = _host.World.Screen.CanvasPerPixel;
        var d0 = Float(m.GetValueOrDefault("from"), 200f) / perPixel;
        var d1 = Float(m.GetValueOrDefault("to"), 600f) / perPixel;
        var input = _host.Input;
        const int steps = 12;
        for (var i = 0; i <= steps; i++)
        {
            var d = d0 + (d1 - d0) * i / steps;
            input.SetFinger(0, centre + new Vector2(d / 2, 0), true);
            input.SetFinger(1, centre - new Vector2(d / 2, 0), true);
            _host.Step();
        }
        input.SetFinger(0, centre + new Vector2(d1 / 2, 0), false);
        input.SetFinger(1, centre - new Vector2(d1 / 2, 0), false);
        _host.Step();
    }

    private Vector2 DragTarget(IReadOnlyDictionary<string, object?> m, Vector2 from)
    {
        var screen = _host.World.Screen;
        if (m.TryGetValue("to", out var to) && to is not null) return KeptOnScreen(Point(to, m.GetValueOrDefault("toAt")));
        if (m.TryGetValue("by", out var by) && by is not null) return KeptOnScreen(from + LevelDelta(Vec(by)));
        if (m.TryGetValue("toPoint", out var tp) && tp is not null) return KeptOnScreen(screen.CanvasToScreen(Vec(tp)));
        throw new InvalidOperationException("a drag needs \"to\", \"by\" or \"toPoint\"");
    }

    /// <summary>
    /// A held finger stays on the phone's screen, as in the window, where the mouse dragged past
    /// the screen's edge holds the finger at the edge: a solution that needs a finger beyond it
    /// could not be played there.
    /// </summary>
    private Vector2 KeptOnScreen(Vector2 p) =>
        Vector2.Clamp(p, Vector2.Zero, new Vector2(_host.World.Screen.width, _host.World.Screen.height));

    /// <summary>
    /// A move written in the level's own units (canvas units on the phone levels are made on) as
    /// screen pixels: where the level is fitted down to a narrow phone, the move shrinks with it.
    /// </summary>
    private Vector2 LevelDelta(Vector2 d)
    {
        var screen = _host.World.Screen;
        if (_levelRoot() is not { } root) return d / screen.CanvasPerPixel;
        var m = root.transform.LocalToWorldMatrix;
        var w0 = Vector2.Transform(Vector2.Zero, m);
        return screen.WorldToScreen(w0 + Vector2.TransformNormal(d, m)) - screen.WorldToScreen(w0);
    }

    /// <summary>The screen point of an object (path under the level root), plus an offset in the level's units.</summary>
    private Vector2 Point(object? pathValue, object? offset)
    {
        var path = Str(pathValue);
        var root = _levelRoot() ?? throw new InvalidOperationException("no level on screen");
        var target = path is "." or "" ? root : Find(root, path) ?? throw new InvalidOperationException($"no object \"{path}\" in the level");
        if (!target.activeInHierarchy) throw new InvalidOperationException($"\"{path}\" is hidden");
        var p = _host.ScreenPointOf(target);
        if (offset is not null) p += LevelDelta(Vec(offset));
        return p;
    }

    /// <summary>The prefix of a path that names an object by its name anywhere under the level's root.</summary>
    public const string Anywhere = "**/";

    /// <summary>The object a step's path names: a path under the root, or "**/Name" for the one object so
    /// named wherever it stands now. Null when there is none, or more than one.</summary>
    public static GameObject? Find(GameObject root, string path)
    {
        if (!path.StartsWith(Anywhere, StringComparison.Ordinal)) return root.FindChild(path);
        var name = path[Anywhere.Length..];
        GameObject? found = null;
        var many = false;
        void Walk(GameObject g)
        {
            foreach (var c in g.children)
            {
                if (c.IsDestroyed) continue;
                if (c.name == name) { many |= found is not null; found = c; }
                Walk(c);
            }
        }
        Walk(root);
        return many ? null : found;
    }

    private static object? Opt(SolutionStep s, string key) => s.Options.GetValueOrDefault(key);

    private static IReadOnlyDictionary<string, object?> Map(object? v) =>
        v as IReadOnlyDictionary<string, object?> ?? throw new InvalidOperationException("expected a map of step options");

    private static IReadOnlyList<object?> List(object? v) =>
        v as IReadOnlyList<object?> ?? throw new InvalidOperationException("expected a list");

    private static string Str(object? v) => v as string ?? throw new InvalidOperationException("expected a word or a path");

    private static float Float(object? v, float fallback) =>
        v is string s ? float.Parse(s, CultureInfo.InvariantCulture) : fallback;

    private static bool Bool(object? v) => v is string s && bool.Parse(s);

    private static int Int(object? v, int fallback) =>
        v is string s ? int.Parse(s, CultureInfo.InvariantCulture) : fallback;

    private static Vector2 Vec(object? v)
    {
        var l = List(v);
        if (l.Count != 2) throw new InvalidOperationException("expected [x, y]");
        return new Vector2(Float(l[0], 0), Float(l[1], 0));
    }
}
