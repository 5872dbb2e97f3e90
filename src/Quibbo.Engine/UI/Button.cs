using Quibbo.Engine.Binding;
using Quibbo.Engine.Input;

namespace Quibbo.Engine.UI;

/// <summary>A clickable element. It takes the press, shows it, and raises <see cref="onClick"/>.</summary>
public sealed class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public bool interactable = true;
    public UiEvent onClick = new();

    /// <summary>Scale the drawn button takes while pressed.</summary>
    public float pressedScale = 0.95f;

    /// <summary>True while a finger holds the button down (the renderer shows it).</summary>
    public bool IsPressed { get; private set; }

    public bool IsInteractable
    {
        get
        {
            if (!interactable) return false;
            for (var g = gameObject; g is not null; g = g.parent)
                if (g.GetComponent<CanvasGroup>() is { interactable: false }) return false;
            return true;
        }
    }

    public void OnPointerDown(PointerEventData e) => IsPressed = IsInteractable;
    public void OnPointerUp(PointerEventData e) => IsPressed = false;

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable) return;
        onClick.Invoke(e);
    }

    protected override void OnDisable() => IsPressed = false;
}
