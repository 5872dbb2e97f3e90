namespace Quibbo.Game.Core.Startup;

/// <summary>
/// The developer switch of a build: shows the test-only objects when on and hides them when off.
/// Switched on in the main menu it also stores the developer-log flag, which stays set for good.
/// </summary>
public sealed class DevelopersDebuggingManager : Component
{
    public bool isDebugging;

    /// <summary>Objects that exist only for testing (developer buttons, counters).</summary>
    public List<GameObject?> TestingObjects = new();

    protected override void Awake()
    {
        foreach (var obj in TestingObjects)
            if (obj is { IsDestroyed: false }) obj.SetActive(isDebugging);
        if (isDebugging && World.Scenes.activeScene?.name == SceneLoading.MainMenuScene)
            Constant_s.isDebugMode = true;
    }
}
