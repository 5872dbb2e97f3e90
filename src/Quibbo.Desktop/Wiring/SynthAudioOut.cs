using Quibbo.Desktop.Audio;
using Quibbo.Desktop.Host;

namespace Quibbo.Desktop.Wiring;

/// <summary>The host's sound output over the synthesised clips.</summary>
public sealed class SynthAudioOut : IAudioOut
{
    private readonly AudioOutput _out = AudioOutput.Create();

    public bool IsSilent => _out.IsSilent;

    public int Play(string clipKey, float volume, bool loop)
    {
        var h = _out.Play(clipKey, volume, loop);
        // The host reads 0 as "no handle"; a silent output still answers with one.
        return h == 0 ? -1 : h;
    }

    public void Stop(int handle) { if (handle > 0) _out.Stop(handle); }
    public void SetVolume(int handle, float volume) { if (handle > 0) _out.SetVolume(handle, volume); }
    public bool IsPlaying(int handle) => handle > 0 && _out.IsPlaying(handle);
    public void Dispose() => _out.Dispose();
}
