using Quibbo.Engine.Audio;
using Quibbo.Game.Core.Startup;

namespace Quibbo.Game.Core.SettingsScreen;

/// <summary>
/// The persistent sound manager: source 0 loops the background music, sources 1 and 2 play the
/// effects. Effects sound only while the stored sound switch is on, music only while the music
/// switch is on. Clips are named by key; the desktop synthesises them.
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
    public string clickSound = "click";
    public string tickSound = "tick";
    public string dailyRewardSound = "dailyReward";
    public string crossSound = "cross";
    public string IQUpdateSound = "rankUp";
    public string[] menuSound = ["menuMusic"];
    public string[] gameplaySounds = ["gameplayMusic"];

    protected override void Awake()
    {
        if (!KeepAliveSingleton.Claim(ref _instance, this)) return;
        audioSources = gameObject.GetComponents<AudioSource>();
    }

    protected override void Start()
    {
        if (Constant_s.IsMusic) Enable_BGMusic();
        else Disable_BGMusic();
    }

    protected override void OnDestroy() => KeepAliveSingleton.Release(ref _instance, this);

    private AudioSource? Source(int i) => i < audioSources.Length ? audioSources[i] : null;

    private AudioSource? Music => Source(0);

    public void Enable_BGMusic()
    {
        if (Music is { } m) m.enabled = true;
    }

    public void Disable_BGMusic()
    {
        if (Music is { } m) m.enabled = false;
    }

    public void MuteMusic()
    {
        if (Music is { } m) m.mute = true;
    }

    public void Un_MuteMusic()
    {
        if (Music is { } m) m.mute = false;
    }

    public void Play_WinSound() => PlayEffect(1, 0.5f, winSound);
    public void Play_ClickSound() => PlayEffect(1, 1f, clickSound);
    public void Play_TickSound() => PlayEffect(2, 1f, tickSound);
    public void Play_DailyReward() => PlayEffect(2, 1f, dailyRewardSound);
    public void Play_IQUpdateSound() => PlayEffect(2, 1f, IQUpdateSound);
    public void Play_WrongSound() => PlayEffect(2, 1f, crossSound);

    // Replaces whatever the source was playing, so a burst of taps never piles sounds up.
    private void PlayEffect(int source, float volume, string clip)
    {
        if (!Constant_s.IsSound || Source(source) is not { } s) return;
        s.volume = volume;
        s.clip = clip;
        s.Play();
    }

    public void Play_MenuSound() => PlayMusic(menuSound);
    public void Play_GameplaySound() => PlayMusic(gameplaySounds);

    private void PlayMusic(string[] clips)
    {
        if (!Constant_s.IsMusic || Music is not { } m || clips.Length == 0) return;
        m.volume = 1f;
        m.clip = clips[World.Random.Range(0, clips.Length)];
        m.Play();
    }

    /// <summary>Silences the background: no clip, volume 0.</summary>
    public void DontPlay_BG()
    {
        if (!Constant_s.IsMusic || Music is not { } m) return;
        m.volume = 0f;
        m.Stop();
        m.clip = null;
    }

    /// <summary>Creates the manager with its three sources, unless one already lives in this world.</summary>
    public static void EnsureSpawned(World world)
    {
        if (_instance.IsLiveIn(world)) return;
        var go = new GameObject(nameof(AudioSources));
        var music = go.AddComponent<AudioSource>();
        music.loop = true;
        // Switching the music back on re-enables the source, which then starts its clip again.
        music.playOnAwake = true;
        go.AddComponent<AudioSource>();
        go.AddComponent<AudioSource>();
        go.AddComponent<AudioSources>();
    }
}
