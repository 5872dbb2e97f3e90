using Quibbo.Engine.Hosting;
using Quibbo.Engine.UI;

namespace Quibbo.Engine.Tests.Animation;

/// <summary>A canvas scene on a clock of quarter-second frames, so animation times fall on exact frames.</summary>
internal static class AnimationHost
{
    public const float Frame = 0.25f;

    public static HeadlessHost Create(out GameObject canvas)
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        host.World.Scenes.Register("Anim", 0, (_, _) => Canvas.Create());
        host.World.Scenes.LoadSceneNow("Anim");
        canvas = host.World.Scenes.activeScene!.rootObjects[0];
        return host;
    }

    public static GameObject Box(GameObject parent, string name = "Box")
    {
        var go = new GameObject(name, parent);
        go.AddComponent<Image>();
        return go;
    }
}
