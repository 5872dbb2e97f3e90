using System.Numerics;
using Quibbo.Engine.Input;

namespace Quibbo.Desktop.Host;

/// <summary>
/// Turns the mouse into fingers on the phone screen. The left button is finger 0. Holding the
/// second-finger key adds finger 1 mirrored about the screen's centre (pinch and spread); a right
/// click pins finger 1 where it was clicked until the next right click (two-finger holds).
/// Every mouse change of a frame is fed in order, so a click between two frames still presses and
/// releases, and a drag moves through each position the mouse reported.
/// </summary>
public sealed class FingerFeeder
{
    private bool _leftWas, _rightWas;
    private bool _primaryDown;
    private bool _mirrorDown;
    private bool _onScreen;
    private Vector2 _primary, _mirror, _mirrorHover;

    /// <summary>Where finger 1 is pinned, if it is.</summary>
    public Vector2? Pinned { get; private set; }

    /// <summary>Finger marks for this frame: screen position and whether the finger is down.</summary>
    public List<(Vector2 screen, bool down)> Marks { get; } = new();

    /// <summary>Feeds one frame of mouse state (window pixels) into the input.</summary>
    public void Feed(InputState input, in PhonePlacement phone, Vector2 mouseWindow, bool left, bool right, bool secondFingerKey) =>
        Feed(input, phone, null, new PointerSample(mouseWindow, left, right), secondFingerKey);

    /// <summary>Feeds a frame: the mouse's changes since the previous frame in order (window pixels),
    /// then its state now. A phone that cannot be touched takes no buttons: a finger that was down lifts.</summary>
    public void Feed(InputState input, in PhonePlacement phone, IReadOnlyList<PointerSample>? changes, PointerSample now,
        bool secondFingerKey, bool touchable = true)
    {
        if (changes is not null)
            for (var i = 0; i < changes.Count; i++) Step(input, phone, changes[i], secondFingerKey, touchable);
        Step(input, phone, now, secondFingerKey, touchable);

        Marks.Clear();
        if (_primaryDown) Marks.Add((_primary, true));
        if (_mirrorDown) Marks.Add((_mirror, true));
        else if (secondFingerKey && _onScreen && Pinned is null) Marks.Add((_mirrorHover, false));
        if (Pinned is { } p) Marks.Add((p, true));
    }

    private void Step(InputState input, in PhonePlacement phone, PointerSample sample, bool secondFingerKey, bool touchable)
    {
        var left = sample.Left && touchable;
        var right = sample.Right && touchable;
        var mapped = phone.TryWindowToScreen(sample.Position, out var screen);
        var onScreen = mapped && phone.IsOnScreen(screen);
        var clamped = mapped ? phone.ClampToScreen(screen) : _primary;
        var mirror = new Vector2(phone.ScreenWidth, phone.ScreenHeight) - clamped;

        if (right && !_rightWas)
        {
            if (Pinned is { } pin) { input.SetFinger(1, pin, false); Pinned = null; }
            else if (onScreen && !_mirrorDown) { Pinned = screen; input.SetFinger(1, screen, true); }
        }

        if (left && !_leftWas && onScreen)
        {
            _primaryDown = true;
            _primary = screen;
            input.SetFinger(0, screen, true);
        }
        else if (left && _primaryDown)
        {
            _primary = clamped;
            input.SetFinger(0, clamped, true);
        }
        else if (!left && _primaryDown)
        {
            _primaryDown = false;
            input.SetFinger(0, _primary = clamped, false);
        }
        else if (!left && onScreen)
        {
            input.SetFinger(0, screen, false); // hover: moves the mouse position only
        }

        var wantMirror = _primaryDown && secondFingerKey && Pinned is null;
        if (wantMirror) { _mirror = mirror; input.SetFinger(1, mirror, true); }
        else if (_mirrorDown) input.SetFinger(1, _mirror, false);
        _mirrorDown = wantMirror;

        _onScreen = onScreen;
        _mirrorHover = mirror;
        _leftWas = left;
        _rightWas = right;
    }
}
