using System.Globalization;
using System.Numerics;
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Input;

namespace Quibbo.Maker.Soak;

/// <summary>
/// The monkey's hands: picks a gesture by weight and plays it through the host's input, one
/// frame at a time through the run's guarded frame, the way the window feeds a player's mouse,
/// keys and device panel. Half of all aimed gestures go to the centre of something that takes
/// pointer hits, so buttons get pressed and the run travels through screens.
/// </summary>
public sealed class MonkeyHands
{
    /// <summary>How often each gesture comes up, relative to the others.</summary>
    public static readonly IReadOnlyList<(MonkeyGesture Gesture, int Weight)> Weights =
    [
        (MonkeyGesture.Tap, 30), (MonkeyGesture.Mash, 4), (MonkeyGesture.Drag, 16), (MonkeyGesture.Hold, 5), (MonkeyGesture.Pinch, 4),
        (MonkeyGesture.TwoFingerTap, 2), (MonkeyGesture.Wheel, 4), (MonkeyGesture.Key, 8), (MonkeyGesture.Turn, 3),
        (MonkeyGesture.Flip, 2), (MonkeyGesture.Tilt, 3), (MonkeyGesture.Shake, 3), (MonkeyGesture.Resize, 1), (MonkeyGesture.Wait, 10),
    ];

    /// <summary>Keys a desktop player presses, by weight: back, focus moves, activation.</summary>
    private static readonly (string Key, int Weight)[] Keys =
    [
        ("Escape", 4), ("Tab", 4), ("Shift+Tab", 1), ("Enter", 3), ("Space", 1), ("Up", 1), ("Down", 1), ("Left", 1), ("Right", 1),
    ];

    private readonly HeadlessHost _host;
    private readonly GameRandom _rng;
    private readonly Action _frame;
    private readonly List<GameObject> _targets = new();
    private readonly Vector2 _baseSize;

    /// <param name="frame">Runs one guarded frame of the run.</param>
    public MonkeyHands(HeadlessHost host, GameRandom rng, Action frame)
    {
        _host = host;
        _baseSize = new Vector2(host.World.Screen.width, host.World.Screen.height);
        _rng = rng;
        _frame = frame;
    }

    private InputState Input => _host.Input;
    private Vector2 ScreenSize => new(_host.World.Screen.width, _host.World.Screen.height);

    public MonkeyGesture Pick()
    {
        var roll = _rng.Range(0, Weights.Sum(w => w.Weight));
        foreach (var (g, w) in Weights)
        {
            if (roll < w) return g;
            roll -= w;
        }
        return MonkeyGesture.Wait;
    }

    /// <summary>Plays one gesture to its end (every finger up again); returns what it did, for the trace.</summary>
    public string Play(MonkeyGesture gesture)
    {
        switch (gesture)
        {
            case MonkeyGesture.Tap:
            {
                var (p, what) = Aim();
                Input.SetFinger(0, p, true);
                Frames(_rng.Range(1, 7));
                Input.SetFinger(0, p, false);
                Frames(1);
                return Inv($"tap {Show(p)}{what}");
            }
            case MonkeyGesture.Mash:
            {
                // An impatient player hammers one spot: each press and release a frame apart.
                var (p, what) = Aim();
                var times = _rng.Range(2, 6);
                for (var i = 0; i < times; i++)
                {
                    Input.SetFinger(0, p, true);
                    Frames(1);
                    Input.SetFinger(0, p, false);
                    Frames(1);
                }
                return Inv($"mash {Show(p)}{what} x{times}");
            }
            case MonkeyGesture.Drag: return Drag();
            case MonkeyGesture.Hold:
            {
                var (p, what) = Aim();
                var seconds = _rng.Range(0.6f, 2.5f);
                Input.SetFinger(0, p, true);
                Seconds(seconds);
                Input.SetFinger(0, p, false);
                Frames(1);
                return Inv($"hold {Show(p)}{what} {seconds:0.0}s");
            }
            case MonkeyGesture.Pinch: return Pinch();
            case MonkeyGesture.TwoFingerTap:
            {
                var (a, whatA) = Aim();
                var (b, whatB) = Aim();
                Input.SetFinger(0, a, true);
                Input.SetFinger(1, b, true);
                Frames(_rng.Range(1, 30));
                Input.SetFinger(0, a, false);
                Input.SetFinger(1, b, false);
                Frames(1);
                return Inv($"two fingers {Show(a)}{whatA} + {Show(b)}{whatB}");
            }
            case MonkeyGesture.Wheel:
            {
                var (p, what) = Aim();
                // The pointer moves there without a press, as a mouse does before its wheel turns.
                Input.SetFinger(0, p, false);
                Frames(1);
                var notches = _rng.Range(1, 6);
                var sign = _rng.value < 0.5f ? -1f : 1f;
                for (var i = 0; i < notches; i++)
                {
                    Input.AddScroll(new Vector2(0, sign));
                    Frames(_rng.Range(1, 4));
                }
                return Inv($"wheel {sign * notches:+0;-0} at {Show(p)}{what}");
            }
            case MonkeyGesture.Key:
            {
                var key = PickKey();
                var shifted = key.StartsWith("Shift+", StringComparison.Ordinal);
                var name = shifted ? key["Shift+".Length..] : key;
                if (shifted) { Input.SetKey("LeftShift", true); Frames(1); }
                Input.SetKey(name, true);
                Frames(_rng.Range(1, 4));
                Input.SetKey(name, false);
                Frames(1);
                if (shifted) { Input.SetKey("LeftShift", false); Frames(1); }
                return Inv($"key {key}");
            }
            case MonkeyGesture.Turn:
            {
                var now = Input.Pose.Turn;
                var turn = now != DeviceTurn.Portrait && _rng.value < 0.6f
                    ? DeviceTurn.Portrait
                    : (DeviceTurn)_rng.Range(0, Enum.GetValues<DeviceTurn>().Length);
                Input.Pose = Input.Pose with { Turn = turn };
                // The window fits the turned phone anew, so its screen changes size (never shape).
                var scale = turn is DeviceTurn.LandscapeLeft or DeviceTurn.LandscapeRight ? _rng.Range(1f, 1.6f) : 1f;
                Resize(scale);
                Seconds(_rng.Range(0.3f, 1f));
                return Inv($"turn {turn}");
            }
            case MonkeyGesture.Flip:
            {
                // Face down or lying flat for a moment, then back in the hand: no finger can touch meanwhile.
                var down = _rng.value < 0.7f;
                var seconds = _rng.Range(0.4f, 2.5f);
                Input.Pose = down ? Input.Pose with { FaceDown = true } : Input.Pose with { LyingFlat = true };
                Seconds(seconds);
                Input.Pose = Input.Pose with { FaceDown = false, LyingFlat = false };
                Seconds(0.3f);
                return Inv($"{(down ? "face down" : "lie flat")} {seconds:0.0}s");
            }
            case MonkeyGesture.Tilt: return Tilt();
            case MonkeyGesture.Resize:
            {
                var scale = _rng.Range(0.4f, 1.5f);
                Resize(scale);
                Frames(_rng.Range(1, 20));
                return Inv($"resize x{scale:0.00}");
            }
            case MonkeyGesture.Shake:
            {
                var seconds = _rng.Range(0.3f, 1.2f);
                Input.Shake(seconds);
                Seconds(seconds + 0.1f);
                return Inv($"shake {seconds:0.0}s");
            }
            default:
            {
                var seconds = _rng.Range(0.3f, 3f);
                Seconds(seconds);
                return Inv($"wait {seconds:0.0}s");
            }
        }
    }

    /// <summary>A short pause between gestures, as a hand takes between moves.</summary>
    public void Pause() => Frames(_rng.Range(2, 16));

    private string Drag()
    {
        var (from, what) = Aim();
        Vector2 to;
        var toWhat = "";
        if (_rng.value < 0.25f && Target() is { } t)
        {
            to = _host.ScreenPointOf(t);
            toWhat = $" ({t.name})";
        }
        else
        {
            var reach = _rng.Range(0.05f, 0.7f) * ScreenSize.Y;
            var angle = _rng.Range(0f, MathF.Tau);
            to = Clamp(from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach);
        }
        // Now and then a flick: three quick moves.
        var steps = _rng.value < 0.15f ? 3 : _rng.Range(4, 21);
        Input.SetFinger(0, from, true);
        Frames(1);
        for (var i = 1; i <= steps; i++)
        {
            Input.SetFinger(0, Vector2.Lerp(from, to, i / (float)steps), true);
            Frames(1);
        }
        Frames(_rng.Range(0, 10));
        Input.SetFinger(0, to, false);
        Frames(1);
        return Inv($"drag {Show(from)}{what} -> {Show(to)}{toWhat} in {steps}");
    }

    private string Pinch()
    {
        Vector2 centre;
        var what = "";
        if (_rng.value < 0.5f) (centre, what) = Aim();
        else centre = ScreenSize / 2;
        var d0 = _rng.Range(0.05f, 0.8f) * ScreenSize.X;
        var d1 = _rng.Range(0.05f, 0.8f) * ScreenSize.X;
        var steps = _rng.Range(8, 17);
        for (var i = 0; i <= steps; i++)
        {
            var d = d0 + (d1 - d0) * i / steps;
            Input.SetFinger(0, Clamp(centre + new Vector2(d / 2, 0)), true);
            Input.SetFinger(1, Clamp(centre - new Vector2(d / 2, 0)), true);
            Frames(1);
        }
        Input.SetFinger(0, Clamp(centre + new Vector2(d1 / 2, 0)), false);
        Input.SetFinger(1, Clamp(centre - new Vector2(d1 / 2, 0)), false);
        Frames(1);
        return Inv($"pinch {Show(centre)}{what} {d0:0} -> {d1:0}");
    }

    private string Tilt()
    {
        var start = Input.Pose;
        var level = _rng.value < 0.3f;
        var x = level ? 0f : _rng.Range(-40f, 40f);
        var y = level ? 0f : _rng.Range(-40f, 40f);
        // A hand tilts over a few frames, not in one jump.
        var frames = _rng.Range(10, 31);
        for (var i = 1; i <= frames; i++)
        {
            var k = i / (float)frames;
            Input.Pose = start with { TiltX = start.TiltX + (x - start.TiltX) * k, TiltY = start.TiltY + (y - start.TiltY) * k };
            Frames(1);
        }
        Seconds(_rng.Range(0.2f, 1f));
        return Inv($"tilt {x:0},{y:0}");
    }

    /// <summary>Half the time the centre of something that takes hits, else anywhere on the screen.</summary>
    private (Vector2 point, string what) Aim()
    {
        if (_rng.value < 0.5f && Target() is { } t) return (_host.ScreenPointOf(t), $" ({t.name})");
        return (new Vector2(_rng.Range(0f, ScreenSize.X - 1), _rng.Range(0f, ScreenSize.Y - 1)), "");
    }

    private GameObject? Target()
    {
        MonkeyTargets.Collect(_host, _targets);
        return _targets.Count == 0 ? null : _targets[_rng.Range(0, _targets.Count)];
    }

    private string PickKey()
    {
        var roll = _rng.Range(0, Keys.Sum(k => k.Weight));
        foreach (var (key, w) in Keys)
        {
            if (roll < w) return key;
            roll -= w;
        }
        return "Escape";
    }

    /// <summary>The screen at a scale of the run's size, as a resized window gives it.</summary>
    private void Resize(float scale) =>
        _host.World.Screen.SetSize(Math.Max(16, (int)MathF.Round(_baseSize.X * scale)), Math.Max(16, (int)MathF.Round(_baseSize.Y * scale)));

    private Vector2 Clamp(Vector2 p) => Vector2.Clamp(p, Vector2.Zero, ScreenSize - Vector2.One);

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) _frame();
    }

    private void Seconds(double seconds) => Frames(Math.Max(1, (int)Math.Ceiling(seconds / _host.Clock.Step)));

    private static string Inv(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    private static string Show(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X:0},{p.Y:0}");
}
