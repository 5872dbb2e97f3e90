using Microsoft.Xna.Framework.Audio;

namespace Quibbo.Desktop.Audio;

/// <summary>One playing slot of <see cref="AudioOutput"/>: an instance kept for its clip and reused while the clip stays the same.</summary>
internal sealed class AudioVoice
{
    public string? ClipKey;
    public SoundEffectInstance? Instance;
    /// <summary>Changes at every play, so handles to an earlier sound in this slot go stale.</summary>
    public int Serial;
    /// <summary>Order of the last play, to find the oldest voice when all are busy.</summary>
    public long Started;

    public bool IsPlaying => Instance is { State: SoundState.Playing };

    public void Release()
    {
        if (Instance is null) return;
        // A playing instance must be stopped first or MonoGame does not hand its source back.
        Instance.Stop();
        Instance.Dispose();
        Instance = null;
        ClipKey = null;
    }
}
