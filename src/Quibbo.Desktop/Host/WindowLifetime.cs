using Quibbo.Game.Platform;

namespace Quibbo.Desktop.Host;

/// <summary>The game's way out: closing the window, as its close button would (so preferences are flushed).</summary>
public sealed class WindowLifetime(Action exit) : IAppLifetime
{
    public void Quit() => exit();
}
