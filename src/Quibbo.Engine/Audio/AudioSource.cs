namespace Quibbo.Engine.Audio;

/// <summary>
/// A sound player on a scene object. The engine only records what should sound; the desktop host
/// plays it. Clips are named by key ("win", "click", "gameplayMusic").
/// </summary>
public sealed class AudioSource : Component
{
    public string? clip;
    public float volume = 1f;
    public bool loop;
    public bool mute;
    public bool playOnAwake;

    /// <summary>Rises with every <see cref="Play"/>, so the host sees a restart of the same clip.</summary>
    public int PlayCount { get; private set; }

    public bool isPlaying { get; private set; }

    internal readonly Queue<(string clip, float volume)> OneShots = new();

    protected override void OnEnable()
    {
        World.System<AudioSystem>().Add(this);
        if (playOnAwake && clip is not null) Play();
    }

    protected override void OnDisable()
    {
        isPlaying = false;
        World.TryGetSystem<AudioSystem>()?.Remove(this);
    }

    public void Play()
    {
        if (clip is null) return;
        PlayCount++;
        isPlaying = true;
    }

    public void Stop() => isPlaying = false;

    /// <summary>Plays a clip once over whatever this source plays.</summary>
    public void PlayOneShot(string clipKey, float volumeScale = 1f) => OneShots.Enqueue((clipKey, volumeScale));

    /// <summary>The host tells the source that a clip that does not loop has ended.</summary>
    public void ReportFinished(int playCount)
    {
        if (playCount == PlayCount && !loop) isPlaying = false;
    }

    /// <summary>Takes the one-shot requests queued since the last frame.</summary>
    public bool TryTakeOneShot(out (string clip, float volume) shot) => OneShots.TryDequeue(out shot);
}
