namespace Quibbo.Game.Core.SettingsScreen;

/// <summary>Starts a scene's background music once the scene runs (the sound manager registers only then).</summary>
public class SceneMusic : Component
{
    public enum Track { Menu, Gameplay }

    public Track track;

    protected override void Start()
    {
        if (AudioSources.instance is not { } audio) return;
        if (track == Track.Menu) audio.Play_MenuSound();
        else audio.Play_GameplaySound();
    }
}
