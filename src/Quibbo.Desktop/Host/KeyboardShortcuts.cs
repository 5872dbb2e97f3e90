using Microsoft.Xna.Framework.Input;

namespace Quibbo.Desktop.Host;

/// <summary>
/// The window's keys. Device: Q/E turn left/right, U upside down, P portrait, F face down/up,
/// G lie flat, arrows while T is held (or J/L/I/K) tilt, O level, S shake. Fingers: Ctrl adds a
/// mirrored second finger, the right button pins one. Window: F3 overlay, F11 full screen.
/// Escape goes to the game as "Escape" (back).
/// </summary>
public static class KeyboardShortcuts
{
    public static IReadOnlyList<(Keys key, DeviceAction action)> Device => DeviceKeys;

    // Arrays, so the per-frame walks below use no enumerator objects.
    private static readonly (Keys key, DeviceAction action)[] DeviceKeys =
    {
        (Keys.Q, DeviceAction.TurnLeft), (Keys.E, DeviceAction.TurnRight),
        (Keys.U, DeviceAction.UpsideDown), (Keys.P, DeviceAction.Portrait),
        (Keys.F, DeviceAction.FlipFace), (Keys.G, DeviceAction.LieFlat),
        (Keys.J, DeviceAction.TiltLeft), (Keys.L, DeviceAction.TiltRight),
        (Keys.I, DeviceAction.TiltUp), (Keys.K, DeviceAction.TiltDown),
        (Keys.O, DeviceAction.Level), (Keys.S, DeviceAction.Shake),
    };

    private static readonly (Keys key, DeviceAction action)[] Arrows =
    {
        (Keys.Left, DeviceAction.TiltLeft), (Keys.Right, DeviceAction.TiltRight),
        (Keys.Up, DeviceAction.TiltUp), (Keys.Down, DeviceAction.TiltDown),
    };

    /// <summary>Device actions for the keys pressed since the previous frame.</summary>
    /// <remarks>With <paramref name="lettersTaken"/> (an answer entry on screen types letters) the
    /// letter shortcuts and the T tilt give way.</remarks>
    public static void Actions(IReadOnlyCollection<Keys> pressed, KeyboardState current, List<DeviceAction> into, bool lettersTaken = false)
    {
        into.Clear();
        if (lettersTaken) return;
        foreach (var (k, a) in DeviceKeys)
            if (pressed.Contains(k)) into.Add(a);
        if (current.IsKeyDown(Keys.T))
            foreach (var (k, a) in Arrows)
                if (pressed.Contains(k)) into.Add(a);
    }

    /// <summary>Keys pressed since the previous frame: those the window reported as events (a tap
    /// shorter than a frame is seen only there) and those down now that were not before.</summary>
    public static void Pressed(IReadOnlyList<Keys>? events, KeyboardState previous, KeyboardState current, HashSet<Keys> into)
    {
        into.Clear();
        // A key held down repeats its event; only a fresh press counts.
        if (events is not null)
            for (var i = 0; i < events.Count; i++)
                if (!previous.IsKeyDown(events[i])) into.Add(events[i]);
        var count = current.GetPressedKeyCount();
        if (count == 0) return;
        var down = PressedBuffer;
        if (count > down.Length) down = new Keys[count];
        current.GetPressedKeys(down);
        for (var i = 0; i < count; i++)
            if (!previous.IsKeyDown(down[i])) into.Add(down[i]);
    }

    // Main thread only, as the window's frame is.
    private static readonly Keys[] PressedBuffer = new Keys[32];

    public static bool Pressed(KeyboardState previous, KeyboardState current, Keys k) =>
        current.IsKeyDown(k) && !previous.IsKeyDown(k);

    public static bool SecondFingerHeld(KeyboardState k) => k.IsKeyDown(Keys.LeftControl) || k.IsKeyDown(Keys.RightControl);
}
