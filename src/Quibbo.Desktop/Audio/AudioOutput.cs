using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Desktop.Audio;

/// <summary>
/// Plays the synthesised clips through MonoGame's audio. With no sound device (or no usable
/// audio library) it is silent: every call is accepted and does nothing, and one log line
/// says so. Handles name one play of one clip; a handle whose sound has finished or been
/// replaced is stale and calls with it do nothing. Main thread only.
/// </summary>
/// <remarks>
/// No Game or window is needed: SoundEffect opens the OpenAL device on its first use and an
/// instance's state is read from OpenAL directly. Inside a Game, Game.Tick pumps
/// FrameworkDispatcher.Update, which hands the sources of stopped instances back to
/// MonoGame's pool; without a Game call <see cref="Update"/> now and then. This output holds
/// at most <see cref="VoiceCount"/> instances, far below OpenAL's 256 sources, so a missed
/// pump cannot starve it.
/// </remarks>
public sealed class AudioOutput : IDisposable
{
    /// <summary>Most sounds that play at once; a play beyond that cuts off the oldest.</summary>
    public const int VoiceCount = 16;
    private const int SlotBits = 4;

    /// <summary>The line logged when the game has to run without sound.</summary>
    public const string NoDeviceMessage = "No sound device: the game runs silent.";

    private readonly AudioVoice[] _voices = new AudioVoice[VoiceCount];
    private readonly Dictionary<string, SoundEffect> _clips = new();
    private readonly HashSet<string> _reportedUnknown = new();
    private readonly Action<string> _reportNoDevice;
    private int _serial;
    private long _plays;

    private AudioOutput(bool silent, Action<string> reportNoDevice)
    {
        IsSilent = silent;
        _reportNoDevice = reportNoDevice;
        for (int i = 0; i < VoiceCount; i++) _voices[i] = new AudioVoice();
    }

    /// <summary>True when nothing will be heard: no device was found, or it failed since.</summary>
    public bool IsSilent { get; private set; }

    /// <summary>Opens the sound device; never throws. Without one the output is silent.</summary>
    public static AudioOutput Create() =>
        Create(ProbeDevice, message => EngineLog.Once("audio.no-device", LogLevel.Warning, message));

    /// <summary>The same as <see cref="Create()"/> with the device check and the report swapped, for tests.</summary>
    internal static AudioOutput Create(Action probe, Action<string> reportNoDevice)
    {
        try
        {
            probe();
            return new AudioOutput(silent: false, reportNoDevice);
        }
        catch (Exception e)
        {
            reportNoDevice(Describe(e));
            return new AudioOutput(silent: true, reportNoDevice);
        }
    }

    /// <summary>
    /// Plays a clip at a volume from 0 to 1 and returns its handle, or 0 when nothing plays
    /// (silent output, unknown clip). The first play of a clip renders it; see <see cref="Prepare"/>.
    /// </summary>
    public int Play(string clipKey, float volume, bool loop)
    {
        if (!ClipSynth.IsKnown(clipKey))
        {
            string key = clipKey ?? "";
            if (_reportedUnknown.Add(key)) EngineLog.Warning($"Unknown sound \"{key}\": nothing plays.");
            return 0;
        }
        if (IsSilent) return 0;
        try
        {
            SoundEffect clip = Clip(clipKey);
            int slot = PickVoice(clipKey);
            AudioVoice voice = _voices[slot];
            if (voice.ClipKey != clipKey)
            {
                voice.Release();
                voice.Instance = clip.CreateInstance();
                voice.ClipKey = clipKey;
            }
            SoundEffectInstance instance = voice.Instance!;
            instance.Stop();
            instance.IsLooped = loop;
            instance.Volume = Level(volume);
            instance.Play();
            _serial = _serial >= int.MaxValue >> SlotBits ? 1 : _serial + 1;
            voice.Serial = _serial;
            voice.Started = ++_plays;
            return (_serial << SlotBits) | slot;
        }
        catch (Exception e)
        {
            GoSilent(e);
            return 0;
        }
    }

    /// <summary>Renders a clip and hands it to the device now, so its first play costs nothing.</summary>
    public void Prepare(string clipKey)
    {
        if (IsSilent || !ClipSynth.IsKnown(clipKey)) return;
        try { Clip(clipKey); }
        catch (Exception e) { GoSilent(e); }
    }

    /// <summary>Stops the sound at once.</summary>
    public void Stop(int handle) => Guard(Voice(handle), static v => v.Instance!.Stop());

    public void SetVolume(int handle, float volume)
    {
        AudioVoice? voice = Voice(handle);
        if (voice is null) return;
        try { voice.Instance!.Volume = Level(volume); }
        catch (Exception e) { GoSilent(e); }
    }

    /// <summary>True while the sound is heard: false once it has ended, been stopped or been replaced.</summary>
    public bool IsPlaying(int handle)
    {
        AudioVoice? voice = Voice(handle);
        if (voice is null) return false;
        try { return voice.IsPlaying; }
        catch (Exception e)
        {
            GoSilent(e);
            return false;
        }
    }

    public void StopAll()
    {
        if (IsSilent) return;
        foreach (AudioVoice voice in _voices) Guard(voice.Instance is null ? null : voice, static v => v.Instance!.Stop());
    }

    /// <summary>Pumps MonoGame's audio bookkeeping; only needed where no Game does it.</summary>
    public void Update()
    {
        if (IsSilent) return;
        try { Microsoft.Xna.Framework.FrameworkDispatcher.Update(); }
        catch (Exception e) { GoSilent(e); }
    }

    public void Dispose()
    {
        foreach (AudioVoice voice in _voices) Guard(voice, static v => v.Release());
        foreach (SoundEffect clip in _clips.Values) Guard(clip, static c => c.Dispose());
        _clips.Clear();
        IsSilent = true;
    }

    private SoundEffect Clip(string clipKey)
    {
        if (_clips.TryGetValue(clipKey, out SoundEffect? clip)) return clip;
        short[] pcm = ClipSynth.Render(clipKey);
        byte[] bytes = MemoryMarshal.AsBytes(pcm.AsSpan()).ToArray();
        clip = new SoundEffect(bytes, ClipSynth.SampleRate, AudioChannels.Mono);
        _clips.Add(clipKey, clip);
        return clip;
    }

    /// <summary>A stopped voice that already holds this clip, else an empty one, else any stopped one, else the oldest.</summary>
    private int PickVoice(string clipKey)
    {
        int empty = -1, idle = -1, oldest = 0;
        for (int i = 0; i < VoiceCount; i++)
        {
            AudioVoice v = _voices[i];
            if (v.Started < _voices[oldest].Started) oldest = i;
            if (v.IsPlaying) continue;
            if (v.ClipKey == clipKey) return i;
            if (v.Instance is null) { if (empty < 0) empty = i; }
            else if (idle < 0) idle = i;
        }
        return empty >= 0 ? empty : idle >= 0 ? idle : oldest;
    }

    private AudioVoice? Voice(int handle)
    {
        if (IsSilent || handle <= 0) return null;
        AudioVoice voice = _voices[handle & (VoiceCount - 1)];
        return voice.Instance is not null && voice.Serial == handle >> SlotBits ? voice : null;
    }

    private void Guard<T>(T? target, Action<T> action) where T : class
    {
        if (target is null) return;
        try { action(target); }
        catch (Exception e) { GoSilent(e); }
    }

    /// <summary>A device that fails after start-up (unplugged, driver gone) silences the game rather than crashing it.</summary>
    private void GoSilent(Exception e)
    {
        if (IsSilent) return;
        IsSilent = true;
        _reportNoDevice(Describe(e));
    }

    private static float Level(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    private static string Describe(Exception e) => $"{NoDeviceMessage} ({e.GetType().Name}: {e.Message})";

    /// <summary>Creating a first, tiny sound is what makes MonoGame open the OpenAL device.</summary>
    private static void ProbeDevice()
    {
        using var probe = new SoundEffect(new byte[64], ClipSynth.SampleRate, AudioChannels.Mono);
    }
}
