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

    [SkippableFact]
    public void The_host_runs_and_draws_a_frame_with_no_sound_device()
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
            return 0;
        });
        Assert.Equal("demo", scene);
    }

    [SkippableFact]
    public void A_shot_draws_the_scene_into_a_target_of_the_asked_size()
    {
        var setup = HostSetup.CreateDefault();
        WithDevice(device =>
        {
            using var target = SceneShot.Render(device, setup, 90, 160, "demo", null, 3);
            Assert.Equal((90, 160), (target.Width, target.Height));
            var px = new XColor[90 * 160];
            target.GetData(px);
            // The demo's background, and shapes over it: more than a handful of colours.
            Assert.Contains(px, c => c.B > c.R && c.B > 40);
            Assert.True(px.Distinct().Count() > 20);
            return 0;
        });
    }
}
