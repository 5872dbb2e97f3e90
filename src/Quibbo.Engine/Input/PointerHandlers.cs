namespace Quibbo.Engine.Input;

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }

/// <summary>Kinds of pointer events, as event triggers name them.</summary>
public enum PointerEventKind { PointerDown, PointerUp, PointerClick, BeginDrag, Drag, EndDrag, Scroll, PointerEnter, PointerExit }

/// <summary>A component that implements every handler but wants only some kinds (an event
/// trigger): events of other kinds pass it by and go on to its parents.</summary>
public interface ISelectiveHandler
{
    bool Handles(PointerEventKind kind);
}
