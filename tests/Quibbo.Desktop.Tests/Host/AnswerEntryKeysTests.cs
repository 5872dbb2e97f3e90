using Microsoft.Xna.Framework.Input;
using Quibbo.Desktop.Cli;
using Quibbo.Desktop.Host;

namespace Quibbo.Desktop.Tests.Host;

/// <summary>Typing into an answer entry: letters go to the game instead of moving the phone while an entry takes them.</summary>
public class AnswerEntryKeysTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Letter_shortcuts_give_way_while_an_entry_takes_letters(bool lettersTaken, bool shakes)
    {
        var actions = new List<DeviceAction>();
        KeyboardShortcuts.Actions(new HashSet<Keys> { Keys.S }, new KeyboardState(Keys.S, Keys.T), actions, lettersTaken);
        Assert.Equal(shakes, actions.Contains(DeviceAction.Shake));
    }
}

[Collection("Graphics device")]
public class AnswerEntryKeysOnScreenTests
{
    [SkippableFact]
    public void Digit_letter_and_editing_keys_reach_the_game_by_name()
    {
        var setup = HostSetup.CreateDefault();
        Startup.UseOffscreenDrivers();
        OffscreenGame game;
        try
        {
            game = new OffscreenGame(device =>
            {
                using var session = new HostSession(device, setup);
                session.Update(1 / 60.0, HostInput.None, 1280, 720);
                session.World.Input.textEntryWantsLetters = true;
                var keys = new KeyboardState(Keys.NumPad7, Keys.S, Keys.Back);
                session.Update(1 / 60.0, HostInput.None with { Keys = keys }, 1280, 720);
                var input = session.World.Input;
                Assert.True(input.GetKeyDown("7"));
                Assert.True(input.GetKeyDown("S"));
                Assert.True(input.GetKeyDown("Backspace"));
                Assert.False(input.IsShaking);
                return 0;
            });
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException)
        {
            Skip.If(true, $"no offscreen graphics device here: {e.Message}");
            return;
        }
        using (game) Assert.Equal(0, game.RunWork());
    }
}
