namespace Quibbo.Game.Platform;

/// <summary>The application itself: on the desktop, the window.</summary>
public interface IAppLifetime
{
    /// <summary>Ends the application (after the current frame).</summary>
    void Quit();
}
