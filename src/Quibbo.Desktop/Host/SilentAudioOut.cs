namespace Quibbo.Desktop.Host;

/// <summary>No sound device: every clip ends as soon as it starts, so nothing waits on one forever.</summary>
public sealed class SilentAudioOut : IAudioOut
{
    private int _next;

    public int Play(string clipKey, float volume, bool loop) => ++_next;
    public void Stop(int handle) { }
    public void SetVolume(int handle, float volume) { }
    public bool IsPlaying(int handle) => false;
    public void Dispose() { }
}
