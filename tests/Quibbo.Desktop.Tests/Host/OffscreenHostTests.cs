using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Quibbo.Desktop.Cli;
using Quibbo.Desktop.Host;
using XColor = Microsoft.Xna.Framework.Color;

namespace Quibbo.Desktop.Tests.Host;

/// <summary>Only one graphics device at a time in a process: these run one after another.</summary>
[CollectionDefinition("Graphics device", DisableParallelization = true)]
public sealed class GraphicsDeviceCollection;

[Collection("Graphics device")]
public class OffscreenHostTests
{
    /// <summary>Runs work on a device made with SDL's offscreen driver; skips where none can be made.</summary>
    private static void WithDevice(Func<GraphicsDevice, int> work)
    {
        Startup.UseOffscreenDrivers();
        OffscreenGame game;
        try { game = new OffscreenGame(work); }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or NoSuitableGraphicsDeviceException)
        {
            Skip.If(true, $"no offscreen graphics device here: {e.Message}");
            return;
        }
        using (game) Assert.Equal(0, game.RunWork());
    }

    private static HostInput Changes(params PointerSample[] changes) =>
        new(changes[^1].Position, changes[^1].Left, changes[^1].Right, 0, default, null, changes);

    /// <summary>Pressed, moved and released between two frames: a drag of the demo's picture
    /// still travels the whole way, and a click on a panel button still turns the phone.</summary>
    private static void MouseChangesBetweenFrames(HostSession session)
    {
        var dog = session.World.Scenes.Find("Draggable")!;
        Vector2 DogOnScreen() => session.World.Screen.WorldToScreen(dog.transform.TransformPoint(dog.transform.rect.center));
        var start = DogOnScreen();
        var at = session.Phone.ScreenToWindow(start);
        var step = new Vector2(30, 0) * session.Phone.Scale;
        session.Update(1 / 60.0, Changes(new(at, true, false), new(at + step, true, false),
            new(at + 2 * step, true, false), new(at + 2 * step, false, false)), 1280, 720);
        for (var i = 0; i < 3; i++) session.Update(1 / 60.0, HostInput.None with { Mouse = at + 2 * step }, 1280, 720);
        Assert.InRange(DogOnScreen().X - start.X, 59f, 61f);

        var turnLeft = session.Panel.Buttons.First(b => b.Action == DeviceAction.TurnLeft).Bounds;
        var centre = new Vector2(turnLeft.X + turnLeft.Width / 2, turnLeft.Y + turnLeft.Height / 2);
        session.Update(1 / 60.0, Changes(new(centre, true, false), new(centre, false, false)), 1280, 720);
        Assert.NotEqual(Quibbo.Engine.Input.DeviceTurn.Portrait, session.World.Input.Pose.Turn);
    }

    // One device for both checks: every further game made in this test process makes the
    // graphics driver's crash at process exit more likely.
    [SkippableFact]
    public void The_host_runs_draws_shots_and_takes_mouse_changes_and_keys_with_no_sound_device()
    {
        var setup = HostSetup.CreateDefault();
        setup.CreateAudio = () => throw new DllNotFoundException("no sound library");
        string? scene = null;
        WithDevice(device =>
        {
            using var session = new HostSession(device, setup);
            session.Update(1 / 60.0, HostInput.None, 1280, 720);
            session.Update(1 / 60.0, HostInput.None, 1280, 720);
            session.Draw();
            scene = session.World.Scenes.activeScene?.name;
            Assert.Equal(session.Phone.ScreenHeight, session.World.Screen.height);
            MouseChangesBetweenFrames(session);
            Art.DeferredSpriteTests.FirstUseInTheBackground(device);
            ShotOfTheAskedSize(device, HostSetup.CreateDefault());
            AnswerEntryKeys(device, HostSetup.CreateDefault());
            Rendering.ShapeBudgetTests.ShapesStayWithinTheirBudget(device);
            SteadyAllocationTests.SteadyLevelsAllocateNothing(device);
            return 0;
        });
        Assert.Equal("demo", scene);
    }

    /// <summary>A shot draws the scene into a target of the asked size.</summary>
    private static void ShotOfTheAskedSize(GraphicsDevice device, HostSetup setup)
    {
        using var target = SceneShot.Render(device, setup, 90, 160, "demo", null, 3);
        Assert.Equal((90, 160), (target.Width, target.Height));
        var px = new XColor[90 * 160];
        target.GetData(px);
        // The demo's background, and shapes over it: more than a handful of colours.
        Assert.Contains(px, c => c.B > c.R && c.B > 40);
        Assert.True(px.Distinct().Count() > 20);
    }

    /// <summary>Digit, letter and editing keys reach the game by name while an answer entry takes letters.</summary>
    private static void AnswerEntryKeys(GraphicsDevice device, HostSetup setup)
    {
        using var session = new HostSession(device, setup);
        session.Update(1 / 60.0, HostInput.None, 1280, 720);
        session.World.Input.textEntryWantsLetters = true;
        var keys = new Microsoft.Xna.Framework.Input.KeyboardState(Microsoft.Xna.Framework.Input.Keys.NumPad7,
            Microsoft.Xna.Framework.Input.Keys.S, Microsoft.Xna.Framework.Input.Keys.Back);
        session.Update(1 / 60.0, HostInput.None with { Keys = keys }, 1280, 720);
        var input = session.World.Input;
        Assert.True(input.GetKeyDown("7"));
        Assert.True(input.GetKeyDown("S"));
        Assert.True(input.GetKeyDown("Backspace"));
        Assert.False(input.IsShaking);
    }
}
