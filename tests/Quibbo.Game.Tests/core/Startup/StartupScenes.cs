using Quibbo.Engine.Hosting;
using Quibbo.Game.Core.Startup;

namespace Quibbo.Game.Tests.Core.Startup;

/// <summary>A headless host with the game's two scenes, each filled by the test's own builder.</summary>
internal static class StartupScenes
{
    public static HeadlessHost Create(Action<World>? mainMenu, Action<World>? gamePlay = null, double frameSeconds = 1.0 / 60.0)
    {
        var host = new HeadlessHost(frameSeconds: frameSeconds);
        host.World.Scenes.Register(SceneLoading.MainMenuScene, SceneLoading.MainMenuBuildIndex, (w, _) => mainMenu?.Invoke(w));
        host.World.Scenes.Register(SceneLoading.GamePlayScene, SceneLoading.GamePlayBuildIndex, (w, _) => gamePlay?.Invoke(w));
        host.World.Scenes.LoadSceneNow(SceneLoading.MainMenuScene);
        return host;
    }

    /// <summary>Loads a scene by build index the way the game does, and lets the frame apply it.</summary>
    public static void Load(HeadlessHost host, int buildIndex)
    {
        host.World.Scenes.LoadScene(buildIndex);
        host.Step();
    }

    public static int CountNamed(World world, string name)
    {
        var n = 0;
        void Visit(GameObject g)
        {
            if (g.IsDestroyed) return;
            if (g.name == name) n++;
            foreach (var c in g.children) Visit(c);
        }
        foreach (var r in world.Scenes.persistentScene.rootObjects) Visit(r);
        foreach (var r in world.Scenes.activeScene!.rootObjects) Visit(r);
        return n;
    }
}
