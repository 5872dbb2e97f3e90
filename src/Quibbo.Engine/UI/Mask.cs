using System.Numerics;
using Quibbo.Engine.Input;

namespace Quibbo.Engine.UI;

/// <summary>Clips the children to this object's rectangle, for drawing and for pointer hits.</summary>
public sealed class Mask : Component, IClipper
{
    /// <summary>Draw this object's own image as well as using it as the clip.</summary>
    public bool showMaskGraphic = true;

    public bool IsClipping => true;

    public bool Contains(Vector2 worldPoint) => transform.ContainsWorldPoint(worldPoint);
}
