using Quibbo.Engine.Scenes;

namespace Quibbo.Engine.Assets;

/// <summary>
/// Asks the host to get a template's pictures ready before the template is placed (the next
/// level while this one is played), so its first frame does not wait for them. The desktop
/// rasterises them on background threads; headless hosts have none.
/// </summary>
public interface ISpritePrefetch
{
    /// <param name="template">A detached tree, as the level lists hold it.</param>
    /// <param name="parent">Where it will be placed (its rectangle gives the sizes); null for the screen.</param>
    void Prefetch(GameObject template, RectTransform? parent);
}
