/*
 * Keeps one menu controller reachable through a static and, on Play, sets the static level mode
 * before requesting the gameplay scene.
 */
namespace Quibbo.Game.Core;

/// <summary>The main menu's controller. For now it only starts normal play.</summary>
public class MainMenu_UI : Component
{
    private static MainMenu_UI? _instance;

    public static MainMenu_UI? instance
    {
        get => LiveInstance.InCurrentWorld(_instance);
        private set => _instance = value;
    }

    protected override void Awake()
    {
        if (instance is not null && instance != this) { Destroy(gameObject); return; }
        instance = this;
        World.Time.targetFrameRate = 60;
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by Awake also lands here; the comparison keeps it from clearing
        // the surviving controller's reference.
        if (_instance == this) _instance = null;
    }

    public void OnClick_Play()
    {
        LevelNode_UI.comingfromlevelSelection = false;
        LevelManager.levelType = LevelManager.GameMode.NormalMode;
        World.Scenes.LoadSceneAsync(Scenes.GameScenes.GamePlay);
    }
}
