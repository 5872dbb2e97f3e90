namespace Quibbo.Game.Core;

/// <summary>
/// Owner of the overlay panels shared by both scenes (settings, store). This build only opens and
/// closes the panels it is given and remembers whether the gameplay screen opened them.
/// </summary>
public class Settings : Component
{
    private static Settings? _instance;

    public static Settings? instance
    {
        get => LiveInstance.InCurrentWorld(_instance);
        private set => _instance = value;
    }

    public GameObject? SettingsPanel;
    public GameObject? StorePanel;

    /// <summary>The open panel was opened from the gameplay screen.</summary>
    public bool fromGameplay;

    protected override void Awake()
    {
        if (instance is not null && instance != this) { Destroy(gameObject); return; }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void SettingCalledFromGameplay(bool active) => fromGameplay = active;

    public void ActivateSettingsPanel(bool active)
    {
        SettingsPanel?.SetActive(active);
        if (!active && fromGameplay) fromGameplay = false;
    }

    public void ActivateStorePanel(bool active)
    {
        StorePanel?.SetActive(active);
        if (!active && fromGameplay) fromGameplay = false;
    }
}
