using System.Numerics;
using Quibbo.Engine.Input;

namespace Quibbo.Engine.Hosting;

/// <summary>
/// Runs a world without a window, on a clock that steps exactly, and feeds it input the way the
/// mouse would: through the real hit testing, never by calling handlers directly.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(int screenWidth = 1280, int screenHeight = 2272, int seed = 1, double frameSeconds = 1.0 / 60.0)
    {
        Clock = new ManualClock(frameSeconds);
        World = new World(Clock, seed);
        World.Screen.SetSize(screenWidth, screenHeight);
    }

    /// <summary>Drives a world made elsewhere (a tool's), which must run on <paramref name="clock"/>.</summary>
    public HeadlessHost(World world, ManualClock clock)
    {
        Clock = clock;
        World = world;
    }

    public ManualClock Clock { get; }
    public World World { get; }
    public InputState Input => World.Input;

    /// <summary>Runs frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Frame();
    }

    /// <summary>Runs frames for the given seconds of game time.</summary>
    public void RunFor(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Clock.Step - 1e-9);
        Step(Math.Max(1, frames));
    }

    /// <summary>Runs frames until the condition holds; false when the time ran out first.</summary>
    public bool RunUntil(Func<bool> condition, double timeoutSeconds = 10)
    {
        var frames = (int)Math.Ceiling(timeoutSeconds / Clock.Step);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            World.Frame();
        }
        return condition();
    }

    public GameObject Require(string pathOrName) =>
        World.Scenes.Find(pathOrName) ?? throw new InvalidOperationException($"no object \"{pathOrName}\" in the scene");

    /// <summary>The screen point of an object's rectangle centre.</summary>
    public Vector2 ScreenPointOf(GameObject go)
    {
        var r = go.transform.rect;
        var world = go.transform.TransformPoint(r.center);
        return World.Screen.WorldToScreen(world);
    }

    public Vector2 ScreenPointOf(string pathOrName) => ScreenPointOf(Require(pathOrName));

    // ----- Fingers -----

    public void Down(Vector2 screen, int finger = 0) { Input.SetFinger(finger, screen, true); Step(); }
    public void Move(Vector2 screen, int finger = 0) { Input.SetFinger(finger, screen, true); Step(); }
    public void Up(Vector2 screen, int finger = 0) { Input.SetFinger(finger, screen, false); Step(); }

    /// <summary>Presses and releases at a point, one frame apart.</summary>
    public void Tap(Vector2 screen, int finger = 0)
    {
        Down(screen, finger);
        Up(screen, finger);
    }

    public void Tap(string pathOrName) => Tap(ScreenPointOf(pathOrName));

    /// <summary>Drags from one screen point to another in even steps, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 12, int finger = 0, bool release = true)
    {
        Down(from, finger);
        for (var i = 1; i <= steps; i++) Move(Vector2.Lerp(from, to, i / (float)steps), finger);
        if (release) Up(to, finger);
    }

    /// <summary>Drags an object's centre to another object's centre.</summary>
    public void Drag(string fromPath, string toPath, int steps = 12) =>
        Drag(ScreenPointOf(fromPath), ScreenPointOf(toPath), steps);

    /// <summary>Drags an object by a canvas-unit offset.</summary>
    public void DragBy(string fromPath, Vector2 canvasOffset, int steps = 12)
    {
        var from = ScreenPointOf(fromPath);
        Drag(from, from + canvasOffset / World.Screen.CanvasPerPixel, steps);
    }

    public void Key(string key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }
}
