/*
 * Proves that a pointer drag reaches the game world while the button is held. OnFrame, on the
 * window's thread, records frames and publishes where the picture lies on the X screen; Drive, on
 * a second thread, waits for that, plays the drag and raises _finished, upon which OnFrame closes
 * the game. Report is meant for after both have ended: it keeps only the frames seen during the
 * hold and compares the travel of finger and picture with the pointer's. The first failure from
 * either thread is the one reported.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Quibbo.Desktop.Host;
using Quibbo.Engine.Scenes;

namespace Quibbo.Desktop.Cli;

/// <summary>
/// Drags a picture in the real window through the X server and watches, frame by frame, what the
/// world saw: the window records each frame (on its own thread), a second thread plays the
/// pointer through XTest - a press on the picture, steady moves, a release - and the check then
/// tells whether the finger and the picture moved while the button was still down.
/// </summary>
public sealed class XDragCheck
{
    public const int Steps = 10;
    /// <summary>
    /// Ten steps add up to (140, -90), about 166 pixels to the right and up, since Y grows
    /// downwards on the X screen.
    /// </summary>
    public static readonly Vector2 Step = new(14, -9);   // X screen pixels per move
    /// <summary>
    /// Counted from construction. Drive's waits take at most 20 + 3 + 3 s and its sleeps about 1.75
    /// s, so this limit leaves room for the pointer calls themselves.
    /// </summary>
    private const double TimeoutSeconds = 45;

    /// <summary>
    /// Guards what the two threads share: the frames, the published position, focus and conversion,
    /// _heldUntil and the writes of Failure.
    /// </summary>
    private readonly object _gate = new();
    private readonly List<FrameSeen> _frames = new();
    private readonly string _objectName;
    private readonly Stopwatch _since = Stopwatch.StartNew();
    private GameObject? _target;
    private Vector2 _targetOnRoot;
    private bool _active;
    /// <summary>
    /// Volatile because OnFrame reads it outside the lock.
    /// </summary>
    private volatile bool _finished;
    /// <summary>
    /// Stays -1 when the drag never got as far as the release; no frame index is below that, so
    /// Report then finds no held frames.
    /// </summary>
    private int _heldUntil = -1;
    private Func<Vector2, Vector2?>? _rootToScreen;

    /// <summary>What one frame showed: the world's finger 0, the picture, and MonoGame's own mouse state.</summary>
    private readonly record struct FrameSeen(int Index, bool FingerDown, Vector2 Finger, Vector2 Picture, Vector2 MouseState);

    public XDragCheck(string objectName) => _objectName = objectName;

    public string? Failure { get; private set; }
    public string Source { get; private set; } = "";
    public Vector2 PressedAt { get; private set; }
    public string? Shot { get; private set; }

    /// <summary>Called by the window after each frame's update.</summary>
    public void OnFrame(QuibboGame game)
    {
        if (game.Session is not { } session) return;
        var world = session.World;
        // Looked up once and kept, so later frames follow the same object. If it is missing, the
        // run ends at once instead of waiting for the timeout.
        _target ??= world.Scenes.Find(_objectName);
        if (_target is null) { Fail($"no object \"{_objectName}\" in the scene"); game.Exit(); return; }
        var placement = session.Phone;
        var scale = game.PointerScale;
        var client = game.Window.ClientBounds;
        var origin = new Vector2(client.X, client.Y);
        var picture = world.Screen.WorldToScreen(_target.transform.TransformPoint(_target.transform.rect.center));
        var finger = world.Input.touches.FirstOrDefault(t => t.fingerId == 0);
        // Without a finger 0 the position read above is only a default, so it counts only in
        // frames where this is true.
        var down = world.Input.touches.Any(t => t.fingerId == 0) && world.Input.GetMouseButton(0);
        var mouse = Mouse.GetState();
        lock (_gate)
        {
            _frames.Add(new FrameSeen(_frames.Count, down, finger.position, picture, new Vector2(mouse.X, mouse.Y)));
            // Goes from world screen to window to X screen. With origin (100, 50) and scale 2,
            // window point (400, 600) becomes (300, 350).
            _targetOnRoot = origin + placement.ScreenToWindow(picture) / scale;
            _active = game.IsActive;
            Source = game.Pointer.Source;
            // The inverse of the conversion above, with this frame's origin, scale and placement
            // captured: (300, 350) goes back to window point (400, 600). It gives null where
            // TryWindowToScreen finds no screen point.
            _rootToScreen = root => placement.TryWindowToScreen((root - origin) * scale, out var s) ? s : null;
        }
        // The driver only raises the flag; the game is closed from here, on its own thread.
        if (_finished || _since.Elapsed.TotalSeconds > TimeoutSeconds)
        {
            if (!_finished) Fail($"no result after {TimeoutSeconds:0} s");
            game.Exit();
        }
    }

    /// <summary>Plays the drag (on its own thread) and marks the check finished.</summary>
    public void Drive(XTestPointer pointer, string? shot)
    {
        try
        {
            // The target's position is not set until a frame has been recorded, so it must not be
            // read before this wait succeeds.
            if (!WaitFor(() => _frames.Count >= 30, 20)) { Fail("the window drew no frames"); return; }
            // Read once, before the press: the picture moves during the drag, and a fresh reading
            // would shift the path with it.
            var start = Snapshot(() => _targetOnRoot);
            PressedAt = start;
            pointer.MoveTo(Round(start.X), Round(start.Y));
            // Having the pointer over the window may be enough to activate it; focus is forced
            // only when that brings nothing within 3 s.
            if (!WaitFor(() => _active, 3))
            {
                pointer.FocusWindowsOf(Environment.ProcessId);
                if (!WaitFor(() => _active, 3)) { Fail("the window never had the focus"); return; }
            }
            Thread.Sleep(250);
            pointer.Press();
            Thread.Sleep(250);
            for (var i = 1; i <= Steps; i++)
            {
                // Reckoned from the start each time, so rounding errors do not add up: step 5 is
                // start + (70, -45).
                var at = start + Step * i;
                pointer.MoveTo(Round(at.X), Round(at.Y));
                Thread.Sleep(70);
                // Taken after step 5 of 10, with the button still down; Shot stays null if the
                // tool fails.
                if (i == Steps / 2 && shot is not null && pointer.TryRun("import", "-window", "root", shot)) Shot = shot;
            }
            Thread.Sleep(150);
            // Must come before the release. With 120 frames recorded by now, indices 0 to 119
            // qualify, and no frame seen after the release can pass as held.
            lock (_gate) _heldUntil = _frames.Count;
            pointer.Release();
            Thread.Sleep(400);
        }
        catch (Exception e) { Fail($"driving the pointer: {e.Message}"); }
        finally { _finished = true; }
    }

    /// <summary>Tells what the world saw and whether the check passed.</summary>
    public bool Report(TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        List<FrameSeen> held;
        Func<Vector2, Vector2?>? toScreen;
        lock (_gate)
        {
            // The index cuts off frames after the release, FingerDown those before the press
            // arrived.
            held = _frames.Where(f => f.Index < _heldUntil && f.FingerDown).ToList();
            toScreen = _rootToScreen;
        }
        output.WriteLine($"quibbo xdrag: mouse from {Source}");
        output.WriteLine(string.Format(inv, "  pressed on \"{0}\" at {1:0},{2:0} (X screen) and moved {3} steps of {4:0},{5:0} through XTest",
            _objectName, PressedAt.X, PressedAt.Y, Steps, Step.X, Step.Y));
        if (Failure is null && held.Count < 5) Fail($"the world saw the button down in only {held.Count} frames before the release");
        if (Failure is null && toScreen is not null && held.Count >= 5)
        {
            // Pointer travel in world screen pixels, the unit of the recorded positions. If either
            // end has no screen point it is 0, and the counts of positions and moves decide alone.
            var expected = toScreen(PressedAt + Step * Steps) is { } e && toScreen(PressedAt) is { } s ? Vector2.Distance(e, s) : 0;
            var fingerPositions = held.Select(f => f.Finger).Distinct().Count();
            var fingerTravel = Vector2.Distance(held[0].Finger, held[^1].Finger);
            var pictureTravel = Vector2.Distance(held[0].Picture, held[^1].Picture);
            // Compares neighbouring frames: positions a, a, b, c count as 2 moves.
            var pictureMoves = held.Zip(held.Skip(1)).Count(p => p.First.Picture != p.Second.Picture);
            var mouseStatePositions = held.Select(f => f.MouseState).Distinct().Count();
            output.WriteLine(string.Format(inv, "  while held ({0} frames): the finger went through {1} positions, {2:0.0} of {3:0.0} screen px;",
                held.Count, fingerPositions, fingerTravel, expected));
            output.WriteLine(string.Format(inv, "    the picture moved {0:0.0} px, in {1} frames", pictureTravel, pictureMoves));
            output.WriteLine($"  MonoGame's mouse state went through {mouseStatePositions} position(s) meanwhile");
            // An expected 300 px asks for at least 270. The count of positions catches a finger
            // that jumps straight to the end: it has the full distance but only 2 positions.
            if (fingerPositions < 4 || fingerTravel < expected * 0.9f)
                Fail("the world's finger did not follow the pointer while the button was held");
            else if (pictureTravel < expected * 0.9f || pictureMoves < 3)
                Fail("the picture did not follow the pointer while the button was held");
        }
        if (Shot is not null) output.WriteLine($"  screenshot while held: {Shot}");
        output.WriteLine(Failure is null ? "PASS: the picture followed the pointer while the button was down" : $"FAIL: {Failure}");
        return Failure is null;
    }

    private void Fail(string why)
    {
        // Keeps the first cause; later failures are often just its consequences.
        lock (_gate) Failure ??= why;
    }

    private T Snapshot<T>(Func<T> read)
    {
        lock (_gate) return read();
    }

    private bool WaitFor(Func<bool> condition, double seconds)
    {
        var until = _since.Elapsed.TotalSeconds + seconds;
        while (_since.Elapsed.TotalSeconds < until)
        {
            // The condition runs under the lock, but the sleep does not, so OnFrame can record the
            // frames being waited for.
            if (Snapshot(condition)) return true;
            Thread.Sleep(20);
        }
        return false;
    }

    private static int Round(float v) => (int)MathF.Round(v);
}
