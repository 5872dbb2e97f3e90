using Quibbo.Engine.Binding;
using Quibbo.Engine.Input;

namespace Quibbo.Engine.UI;

/// <summary>
/// Binds pointer events of its object to handlers. Only the kinds it has entries for stop at it;
/// other kinds go on to its parents.
/// </summary>
public sealed class EventTrigger : Component, ISelectiveHandler,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public sealed class Entry : IRemappable
    {
        public PointerEventKind eventID;
        public UiEvent callback = new();

        public object CloneRemapped(Func<object?, object?> map) =>
            new Entry { eventID = eventID, callback = (UiEvent)callback.CloneRemapped(map) };
    }

    public List<Entry> triggers = new();

    public Entry Add(PointerEventKind kind)
    {
        foreach (var t in triggers)
            if (t.eventID == kind) return t;
        var e = new Entry { eventID = kind };
        triggers.Add(e);
        return e;
    }

    public bool Handles(PointerEventKind kind)
    {
        foreach (var t in triggers)
            if (t.eventID == kind && t.callback.Count > 0) return true;
        return false;
    }

    private void Fire(PointerEventKind kind, PointerEventData e)
    {
        // Index loop: a handler may add entries (rare) or destroy us (common: the level ends).
        for (var i = 0; i < triggers.Count; i++)
            if (triggers[i].eventID == kind) triggers[i].callback.Invoke(e);
    }

    public void OnPointerDown(PointerEventData e) => Fire(PointerEventKind.PointerDown, e);
    public void OnPointerUp(PointerEventData e) => Fire(PointerEventKind.PointerUp, e);
    public void OnPointerClick(PointerEventData e) => Fire(PointerEventKind.PointerClick, e);
    public void OnBeginDrag(PointerEventData e) => Fire(PointerEventKind.BeginDrag, e);
    public void OnDrag(PointerEventData e) => Fire(PointerEventKind.Drag, e);
    public void OnEndDrag(PointerEventData e) => Fire(PointerEventKind.EndDrag, e);
    public void OnScroll(PointerEventData e) => Fire(PointerEventKind.Scroll, e);
}
