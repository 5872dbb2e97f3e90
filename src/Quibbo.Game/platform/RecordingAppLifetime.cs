namespace Quibbo.Game.Platform;

/// <summary>Stands in for the application where nothing may close (headless runs, tests): it only counts the requests.</summary>
public sealed class RecordingAppLifetime : IAppLifetime
{
    public int QuitRequests { get; private set; }

    public void Quit() => QuitRequests++;
}
