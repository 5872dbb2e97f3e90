using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Desktop.Host;

/// <summary>
/// Plays what the scene's audio sources ask for. A fault of the sound device never reaches the
/// game: it is logged once and the bridge goes on silent, with the audio system marked muted.
/// </summary>
public sealed class AudioBridge : IDisposable
{
    private readonly Dictionary<AudioSource, (int handle, int playCount)> _playing = new();
    private readonly List<AudioSource> _gone = new();
    private IAudioOut _out;

    public AudioBridge(IAudioOut output) => _out = output;

    public bool Silent => _out is SilentAudioOut;

    /// <summary>Makes the output with <paramref name="create"/>; a failure gives a silent one.</summary>
    public static IAudioOut CreateSafely(Func<IAudioOut?> create)
    {
        try { return create() ?? new SilentAudioOut(); }
        catch (Exception e)
        {
            EngineLog.Warning($"No sound: {e.GetType().Name}: {e.Message}");
            return new SilentAudioOut();
        }
    }

    /// <summary>Follows the sources after a frame.</summary>
    public void Step(World world)
    {
        if (world.TryGetSystem<AudioSystem>() is not { } system) return;
        if (Silent) system.MutedByHost = true;
        try { Follow(system); }
        catch (Exception e)
        {
            EngineLog.Once("audio-fault", LogLevel.Warning, $"Sound stopped after a fault: {e.GetType().Name}: {e.Message}");
            try { _out.Dispose(); } catch { /* already broken */ }
            _out = new SilentAudioOut();
            _playing.Clear();
            system.MutedByHost = true;
        }
    }

    private void Follow(AudioSystem system)
    {
        var sources = system.Sources;
        for (var i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            var volume = s.mute || system.MutedByHost ? 0f : s.volume;
            _playing.TryGetValue(s, out var p);
            if (s.isPlaying && s.clip is { } clip)
            {
                if (p.handle == 0 || p.playCount != s.PlayCount)
                {
                    if (p.handle != 0) _out.Stop(p.handle);
                    p = (_out.Play(clip, volume, s.loop), s.PlayCount);
                    _playing[s] = p;
                }
                else _out.SetVolume(p.handle, volume);
                if (!s.loop && !_out.IsPlaying(p.handle)) s.ReportFinished(p.playCount);
            }
            else if (p.handle != 0)
            {
                _out.Stop(p.handle);
                _playing.Remove(s);
            }
            while (s.TryTakeOneShot(out var shot))
                if (volume > 0) _out.Play(shot.clip, volume * shot.volume, false);
        }
        // Sources that were disabled or destroyed since the last frame.
        _gone.Clear();
        foreach (var s in _playing.Keys)
            if (!Contains(sources, s)) _gone.Add(s);
        foreach (var s in _gone)
        {
            _out.Stop(_playing[s].handle);
            _playing.Remove(s);
        }
    }

    private static bool Contains(IReadOnlyList<AudioSource> list, AudioSource s)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == s) return true;
        return false;
    }

    public void Dispose()
    {
        try { _out.Dispose(); } catch (Exception e) { EngineLog.Warning($"Sound close: {e.Message}"); }
    }
}
