namespace Quibbo.Engine.Audio;

/// <summary>The live audio sources, for the host's audio output to follow.</summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly List<AudioSource> _sources = new();

    public FramePhase Phase => FramePhase.AfterUpdate;
    public int Order => 100;
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Silences everything (the app is paused or the host has no sound device).</summary>
    public bool MutedByHost { get; set; }

    public void Attach(World world) { }
    public void Step() { }

    internal void Add(AudioSource s)
    {
        if (!_sources.Contains(s)) _sources.Add(s);
    }

    internal void Remove(AudioSource s) => _sources.Remove(s);
}
