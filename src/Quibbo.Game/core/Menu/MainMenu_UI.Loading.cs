using System.Collections;
using Quibbo.Game.Core.Startup;

namespace Quibbo.Game.Core.Menu;

// Starting gameplay: the loading bar in front of a background scene load.
public partial class MainMenu_UI
{
    private bool _loadingScene;

    /// <summary>True from the start of a scene load until the menu is replaced.</summary>
    public bool IsLoading => _loadingScene;

    public void OnClick_Play()
    {
        if (IsLoading) return;
        LevelNode_UI.comingfromlevelSelection = false;
        LevelManager.levelType = LevelManager.GameMode.NormalMode;
        LoadScene(GameScenes.GamePlay);
    }

    public void OnClick_PlayFromTutorial()
    {
        if (Constant_s.ShowTutorialOnInstall) Constant_s.ShowTutorialOnInstall = false;
        OnClick_Play();
    }

    /// <summary>Loads <paramref name="sceneName"/> behind the loading bar. While a load is under way
    /// further calls are ignored, so a double tap never starts two loads.</summary>
    public void LoadScene(string sceneName)
    {
        if (_loadingScene) return;
        _loadingScene = true;
        StartCoroutine(LoadSceneAsync(sceneName));
    }

    private IEnumerator LoadSceneAsync(string sceneName)
    {
        GameplayLoading?.SetActive(true);
        ShowLoadProgress(0f);
        var started = false;
        yield return SceneLoading.LoadInBackground(World, sceneName, share =>
        {
            started = true;
            ShowLoadProgress(share);
        });
        if (started) yield break;
        // The load was refused (logged by the loader): give the menu back instead of a bar that never fills.
        _loadingScene = false;
        GameplayLoading?.SetActive(false);
    }

    private void ShowLoadProgress(float share)
    {
        if (loadingFill is not null) loadingFill.fillAmount = share;
        if (loadingText is not null) loadingText.text = LoadingCaption.OfShare(share);
    }
}
