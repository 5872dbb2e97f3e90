using System.Numerics;
using Quibbo.Engine.Core;

namespace Quibbo.Engine.Input;

/// <summary>
/// What the player's fingers, keys and the phone's sensors are doing this frame. The host (the
/// window or a test) feeds raw finger positions and the device pose; each frame turns them into
/// touches with phases and deltas. Finger 0 is the mouse and also drives the primary button.
/// </summary>
public sealed class InputState
{
    private readonly Queue<(int id, Vector2 pos, bool down)> _fingerEvents = new();
    private readonly Dictionary<int, Finger> _fingers = new();
    private readonly List<Touch> _touches = new();
    private readonly HashSet<string> _keysDown = new();
    private readonly HashSet<string> _keysPressed = new();
    private readonly HashSet<string> _keysReleased = new();
    private readonly Queue<(string key, bool down)> _keyEvents = new();
    private readonly List<int> _scratch = new();
    private float _shakeLeft;
    private float _shakeStrength;
    private int _shakeFrame;

    private sealed class Finger
    {
        public Vector2 Position;
        public Vector2 LastPosition;
        public bool Down;
        public bool Began;
        public bool Ended;
    }

    internal InputState() { }

    // ----- Feeding (host side) -----

    /// <summary>Moves, presses or releases a finger. Changes queue up so a press and release in one
    /// host tick still take a frame each, in order.</summary>
    public void SetFinger(int fingerId, Vector2 screenPosition, bool down) =>
        _fingerEvents.Enqueue((fingerId, screenPosition, down));

    public void SetKey(string key, bool down) => _keyEvents.Enqueue((key, down));

    public DevicePose Pose { get; set; }

    /// <summary>Shakes the phone: an acceleration burst of <paramref name="strengthG"/> g that flips
    /// direction every other frame, for <paramref name="seconds"/>.</summary>
    public void Shake(float seconds = 0.6f, float strengthG = 3f)
    {
        _shakeLeft = seconds;
        _shakeStrength = strengthG;
        _shakeFrame = 0;
    }

    public bool IsShaking => _shakeLeft > 0;

    private Vector2 _pendingScroll;

    /// <summary>Wheel movement in notches this frame (positive: away from the player).</summary>
    public Vector2 mouseScrollDelta { get; private set; }

    /// <summary>Adds wheel movement; the next frame reads it.</summary>
    public void AddScroll(Vector2 notches) => _pendingScroll += notches;

    // ----- Reading (game side) -----

    public int touchCount => _touches.Count;
    public IReadOnlyList<Touch> touches => _touches;
    public Touch GetTouch(int index) => _touches[index];

    public Vector2 mousePosition { get; private set; }
    public bool mousePresent { get; set; } = true;

    public bool GetMouseButton(int button) => button == 0 && _fingers.TryGetValue(0, out var f) && f.Down;
    public bool GetMouseButtonDown(int button) => button == 0 && _fingers.TryGetValue(0, out var f) && f.Began;
    public bool GetMouseButtonUp(int button) => button == 0 && _fingers.TryGetValue(0, out var f) && f.Ended;

    /// <summary>Set while the game has an answer entry that takes letters: the host then gives letter
    /// keys to the game only, not to its own shortcuts.</summary>
    public bool textEntryWantsLetters { get; set; }

    public bool GetKey(string key) => _keysDown.Contains(key);
    public bool GetKeyDown(string key) => _keysPressed.Contains(key);
    public bool GetKeyUp(string key) => _keysReleased.Contains(key);

    /// <summary>Acceleration in g, in device axes: gravity plus any shake burst.</summary>
    public Vector3 acceleration { get; private set; } = new(0, -1, 0);

    public Quaternion gyroAttitude => Pose.Attitude;
    public DeviceOrientation deviceOrientation => Pose.Orientation;

    // ----- Frame -----

    internal void BeginFrame(float dt)
    {
        ForgetLastFrame();
        ApplyFingerEvents();
        ApplyKeyEvents();
        BuildTouches(dt);
        UpdateAcceleration(dt);
    }


    // The last frame's state stays readable after the frame (tests and tools poll then);
    // it is cleared when the next frame begins.
    private void ForgetLastFrame()
    {
        mouseScrollDelta = _pendingScroll;
        _pendingScroll = Vector2.Zero;
        _scratch.Clear();
        foreach (var (id, f) in _fingers)
        {
            f.Began = false;
            f.LastPosition = f.Position;
            if (f.Ended) _scratch.Add(id);
        }
        foreach (var id in _scratch) _fingers.Remove(id);
        _keysPressed.Clear();
        _keysReleased.Clear();
    }

    private void ApplyFingerEvents()
    {
        _scratch.Clear();
        while (_fingerEvents.Count > 0)
        {
            var (id, pos, down) = _fingerEvents.Peek();
            _fingers.TryGetValue(id, out var f);
            var wasDown = f?.Down ?? false;
            // One press or release per finger per frame, and that finger's later changes wait for
            // the next frame: a press is seen where it happened, and the first move after it has
            // its own frame and delta.
            if (_scratch.Contains(id)) break;
            _fingerEvents.Dequeue();
            if (f is null)
            {
                if (!down) { if (id == 0) mousePosition = pos; continue; }
                f = new Finger { Position = pos, LastPosition = pos };
                _fingers[id] = f;
            }
            if (f.Ended && down) { f.Ended = false; }
            f.Position = pos;
            if (down && !wasDown) { f.Began = true; f.LastPosition = pos; _scratch.Add(id); }
            if (!down && wasDown) { f.Ended = true; _scratch.Add(id); }
            f.Down = down;
            if (id == 0) mousePosition = pos;
        }
    }

    private void ApplyKeyEvents()
    {
        while (_keyEvents.Count > 0)
        {
            var (key, down) = _keyEvents.Dequeue();
            if (down && _keysDown.Add(key)) _keysPressed.Add(key);
            if (!down && _keysDown.Remove(key)) _keysReleased.Add(key);
        }
    }

    private void BuildTouches(float dt)
    {
        _touches.Clear();
        foreach (var (id, f) in _fingers)
        {
            var delta = f.Position - f.LastPosition;
            var phase = f.Began ? TouchPhase.Began
                : f.Ended ? TouchPhase.Ended
                : delta != Vector2.Zero ? TouchPhase.Moved
                : TouchPhase.Stationary;
            _touches.Add(new Touch
            {
                fingerId = id, position = f.Position, rawPosition = f.Position,
                deltaPosition = f.Began ? Vector2.Zero : delta, deltaTime = dt, phase = phase, tapCount = 1,
            });
        }
        _touches.Sort(static (a, b) => a.fingerId.CompareTo(b.fingerId));
    }

    private void UpdateAcceleration(float dt)
    {
        var g = Pose.Gravity;
        if (_shakeLeft > 0)
        {
            _shakeLeft -= dt;
            var sign = (_shakeFrame++ / 2 % 2 == 0) ? 1f : -1f;
            g += new Vector3(sign * _shakeStrength, sign * _shakeStrength * 0.5f, 0);
        }
        acceleration = g;
    }

}
