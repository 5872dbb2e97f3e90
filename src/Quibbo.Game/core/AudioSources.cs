using Quibbo.Engine.Audio;

namespace Quibbo.Game.Core;

/// <summary>
/// The persistent sound manager. Source 0 plays the music, sources 1 and 2 the effects. For now
/// it plays the tick and win effects and un-mutes the music; the menu and gameplay music come later.
/// </summary>
public class AudioSources : Component
{
    private static AudioSources? _instance;

    public static AudioSources? instance
    {
        get => LiveInstance.InCurrentWorld(_instance);
        private set => _instance = value;
    }

    /// <summary>The sources on this object, collected at creation.</summary>
    public AudioSource[] audioSources = [];

    public string winSound = "win";
    public string tickSound = "tick";

    protected override void Awake()
    {
        if (instance is not null && instance != this) { Destroy(gameObject); return; }
        instance = this;
        DontDestroyOnLoad(gameObject);
        audioSources = gameObject.GetComponents<AudioSource>();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    private AudioSource? Effects => audioSources.Length > 1 ? audioSources[1] : null;

    public void Play_TickSound()
    {
        if (Constant_s.IsSound) Effects?.PlayOneShot(tickSound);
    }

    public void Play_WinSound()
    {
        if (Constant_s.IsSound) Effects?.PlayOneShot(winSound);
    }

    public void Un_MuteMusic()
    {
        if (audioSources.Length > 0 && Constant_s.IsMusic) audioSources[0].mute = false;
    }

    /// <summary>Creates the manager with its three sources, unless one already lives in this world.</summary>
    public static void EnsureSpawned(World world)
    {
        if (_instance.IsLiveIn(world)) return;
        var go = new GameObject(nameof(AudioSources));
        go.AddComponent<AudioSource>().loop = true;
        go.AddComponent<AudioSource>();
        go.AddComponent<AudioSource>();
        go.AddComponent<AudioSources>();
    }
}
