using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;

namespace Quibbo.Game.Toolkit.Drag;

/// <summary>
/// How every draggable picture in the game moves and what the levels test afterwards. Pointer
/// deltas are phone-screen pixels; the canvas is 2272 units high whatever the screen, so a delta
/// is scaled by 2272 / screen height. With two fingers down nothing moves (a pinch is not a drag).
/// Where the picture's parent is itself scaled or turned (the level fitted to a narrow phone), the
/// move is taken through the parent, so the picture stays under the finger all the same.
/// </summary>
public static class DragRule
{
    /// <summary>Below this squared distance two positions count as the same.</summary>
    public const float MovedEpsilonSquared = 9.9999994e-11f;

    private static World W => World.Current ?? throw new InvalidOperationException("no world");

    /// <summary>Canvas units per screen pixel of drag.</summary>
    public static float Scale => 2272f / W.Screen.height;

    /// <summary>True when more than one finger is on the screen.</summary>
    public static bool MultiTouch => W.Input.touchCount > 1;

    /// <summary>Moves the element by the drag on both axes. False when the move was skipped.</summary>
    public static bool FreeMove(RectTransform element, PointerEventData e)
    {
        if (MultiTouch) return false;
        element.anchoredPosition += LocalDelta(element, e.delta);
        return true;
    }

    /// <summary>Moves the element by the drag along x only. False when the move was skipped.</summary>
    public static bool HorizontalMove(RectTransform element, PointerEventData e)
    {
        if (MultiTouch) return false;
        element.anchoredPosition += new Vector2(LocalDelta(element, e.delta).X, 0);
        return true;
    }

    /// <summary>
    /// A drag of <paramref name="screenDelta"/> pixels in the space the element's position is
    /// written in: 2272 / screen height canvas units under plain parents.
    /// </summary>
    public static Vector2 LocalDelta(RectTransform element, Vector2 screenDelta)
    {
        if (element.parent is not { } parent) return screenDelta * Scale;
        var screen = W.Screen;
        var world = screen.ScreenToWorld(screenDelta) - screen.ScreenToWorld(Vector2.Zero);
        return Vector2.TransformNormal(world, parent.WorldToLocalMatrix);
    }

    /// <summary>Moves a physics body by the drag, scaled by <paramref name="dragSpeed"/>. False when skipped.</summary>
    public static bool PhysicsMove(Rigidbody2D body, PointerEventData e, float dragSpeed)
    {
        if (MultiTouch) return false;
        body.MovePosition(body.position + e.delta * dragSpeed * Scale);
        return true;
    }

    /// <summary>Free move of the object being dragged in the event.</summary>
    public static bool FreeMove(PointerEventData e) =>
        e.pointerDrag is { } g ? FreeMove(g.transform, e) : false;

    /// <summary>Euclidean distance in x and y.</summary>
    public static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    public static float Distance3D(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    /// <summary>Has the element left its recorded start position?</summary>
    public static bool HasMoved(Vector3 current, Vector3 start) => Vector3.DistanceSquared(current, start) >= MovedEpsilonSquared;

    /// <summary>At the end of a drag: was the pointer let go in this frame?</summary>
    public static bool ReleasedThisFrame()
    {
        var input = W.Input;
        if (input.GetMouseButtonUp(0)) return true;
        return input.touchCount >= 1 && input.GetTouch(0).phase == TouchPhase.Ended;
    }

    /// <summary>Is a screen point inside an element's rectangle, as the camera sees it?</summary>
    public static bool ContainsScreenPoint(RectTransform element, Vector2 screenPoint) =>
        element.ContainsWorldPoint(W.Screen.ScreenToWorld(screenPoint));
}
