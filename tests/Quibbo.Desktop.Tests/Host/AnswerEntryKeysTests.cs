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
