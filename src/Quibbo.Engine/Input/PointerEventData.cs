using System.Numerics;
using Quibbo.Engine.Scenes;

namespace Quibbo.Engine.Input;

/// <summary>What a pointer handler is told: where the finger is (screen pixels, y up), how far it
/// moved since the previous event, and which objects it pressed and drags.</summary>
public sealed class PointerEventData
{
    public int pointerId { get; internal set; }
    public Vector2 position { get; internal set; }
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    public Vector2 scrollDelta { get; internal set; }

    /// <summary>The object under the pointer when this event was sent.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the press (its down handler, or else its click handler).</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object that was pressed first, before bubbling.</summary>
    public GameObject? rawPointerPress { get; internal set; }

    /// <summary>The object that receives the drag events.</summary>
    public GameObject? pointerDrag { get; internal set; }

    public bool dragging { get; internal set; }
    public bool eligibleForClick { get; internal set; }
    public int clickCount { get; internal set; }

    /// <summary>A handler may mark the event used; the sender does not look at it further.</summary>
    public bool used { get; private set; }
    public void Use() => used = true;
    internal void Reset() => used = false;

    public override string ToString() => $"Pointer {pointerId} at {position} d{delta} press={pointerPress?.name} drag={pointerDrag?.name}";
}
