/*
 * Builds the scene that input and layout tests start from and adds plain image boxes to it.
 */
using Quibbo.Engine.Hosting;
using Quibbo.Engine.UI;

namespace Quibbo.Engine.Tests;

/// <summary>A headless host with one empty scene holding a canvas.</summary>
internal static class TestWorld
{
    public static HeadlessHost WithCanvas(out GameObject canvas, int width = 1280, int height = 2272)
    {
        var host = new HeadlessHost(width, height);
        host.World.Scenes.Register("Test", 0, (_, _) => Canvas.Create());
        // The scene has to be registered before this call. It loads at once, so the canvas is
        // there to read as the first root object on the next line.
        host.World.Scenes.LoadSceneNow("Test");
        canvas = host.World.Scenes.activeScene!.rootObjects[0];
        return host;
    }

    public static GameObject Box(string name, GameObject parent, float x, float y, float w = 200, float h = 200)
    {
        var go = new GameObject(name, parent);
        go.transform.sizeDelta = new System.Numerics.Vector2(w, h);
        go.transform.anchoredPosition = new System.Numerics.Vector2(x, y);
        go.AddComponent<Image>();
        return go;
    }
}
