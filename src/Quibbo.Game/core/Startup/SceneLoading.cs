using System.Collections;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Game.Core.Startup;

/// <summary>
/// The game's two scenes and the ways of changing between them: a direct load (back to the menu)
/// and a background load behind a loading bar that is polled once per frame.
/// </summary>
public static class SceneLoading
{
    public const string MainMenuScene = "MainMenu";
    public const int MainMenuBuildIndex = 0;
    public const string GamePlayScene = "GamePlay";
    public const int GamePlayBuildIndex = 1;

    /// <summary>Shortest time a loading bar stays up, even when the scene is ready sooner.</summary>
    public const float MinimumBarSeconds = 1f;

    // The engine reports a background load as 0 to 0.9 until it may activate.
    private const float ReadyProgress = 0.9f;

    /// <summary>Replaces the current scene by the main menu at the end of this frame.</summary>
    public static void LoadMainMenu(World world) => world.Scenes.LoadScene(MainMenuBuildIndex);

    /// <summary>
    /// A waiting routine (run it with StartCoroutine) that loads <paramref name="sceneName"/> in the
    /// background. Every frame it reports the loaded share, 0 to 1, to <paramref name="onProgress"/>;
    /// the new scene replaces the current one once it is ready and <paramref name="minimumSeconds"/>
    /// of real time have passed. An unknown scene is logged and nothing loads.
    /// </summary>
    public static IEnumerator LoadInBackground(World world, string sceneName, Action<float>? onProgress,
        float minimumSeconds = MinimumBarSeconds)
    {
        var load = Begin(world, sceneName);
        if (load is null) yield break;
        // Held back until the bar has had its time: left to itself the engine would swap the scene
        // as soon as it is ready, and the minimum would never be seen.
        load.allowSceneActivation = false;
        var startedAt = world.Time.unscaledTime;
        while (true)
        {
            onProgress?.Invoke(Math.Clamp(load.progress / ReadyProgress, 0f, 1f));
            if (load.progress >= ReadyProgress && world.Time.unscaledTime - startedAt >= minimumSeconds)
            {
                load.allowSceneActivation = true;
                yield break;
            }
            yield return null;
        }
    }

    private static AsyncSceneLoad? Begin(World world, string sceneName)
    {
        try
        {
            return world.Scenes.LoadSceneAsync(sceneName);
        }
        catch (ArgumentException e)
        {
            EngineLog.Error($"Scene load refused: {e.Message}");
            return null;
        }
    }
}
