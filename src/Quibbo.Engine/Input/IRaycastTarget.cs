using System.Numerics;

namespace Quibbo.Engine.Input;

/// <summary>A component whose rectangle can take pointer hits.</summary>
public interface IRaycastTarget
{
    /// <summary>True when this target takes hits at all (enabled, receives hits).</summary>
    bool IsRaycastTarget { get; }

    /// <summary>True when the world point lies on the target.</summary>
    bool HitTest(Vector2 worldPoint);
}

/// <summary>A component that clips its children to its own rectangle (scroll view viewports).</summary>
public interface IClipper
{
    bool IsClipping { get; }
    bool Contains(Vector2 worldPoint);
}

/// <summary>A component that can make a whole subtree ignore pointer hits.</summary>
public interface IRaycastBlocker
{
    bool BlocksRaycasts { get; }
}
