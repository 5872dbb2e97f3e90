namespace Quibbo.Desktop.Host;

/// <summary>The sound device as the host uses it: clips by key, each playing sound by a handle.</summary>
public interface IAudioOut : IDisposable
{
    /// <summary>Starts a clip; returns its handle (never 0).</summary>
    int Play(string clipKey, float volume, bool loop);

    void Stop(int handle);
    void SetVolume(int handle, float volume);
    bool IsPlaying(int handle);
}
