/*
 * Runs once per frame through Process, which reads the touches from the world's InputState and
 * moves each finger through press, move and release, then handles wheel movement. A press fixes
 * which objects will get the later press, click and drag events, and the per-finger state kept by
 * finger id carries those choices until the release. Targets are found in two steps: Raycast picks
 * the object under the point, then FindHandler climbs its parents to a component that accepts the
 * event kind. Delivery goes through SendTo, which logs a handler's exception and carries on.
 * InputState must have built this frame's touches before Process runs.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Scenes;

namespace Quibbo.Engine.Input;

/// <summary>
/// Turns touches into pointer events. Each event goes to the top-most object under the pointer
/// that takes hits, and up its parents to the first object with a handler for that kind.
/// </summary>
public sealed class EventSystem
{
    private readonly World _world;
    /// <summary>
    /// Keyed by finger id. An entry is made on press and dropped at the end of the Process call
    /// that handles the release, so GetPointer still answers inside the release handlers.
    /// </summary>
    private readonly Dictionary<int, PointerState> _pointers = new();
    private readonly List<GameObject> _roots = new();
    /// <summary>
    /// Reused for every wheel event and kept out of _pointers, so a handler that holds on to it
    /// will see it overwritten by the next scroll.
    /// </summary>
    private readonly PointerEventData _scrollData = new();
    private readonly List<int> _finished = new();

    private sealed class PointerState
    {
        public readonly PointerEventData Data = new();
        /// <summary>
        /// Position at the previous press or move, from which the next delta is measured.
        /// </summary>
        public Vector2 LastPosition;
        public GameObject? ClickTarget;
    }

    internal EventSystem(World world) => _world = world;

    /// <summary>Pixels a pointer must move from its press before a drag begins.</summary>
    public float dragThreshold { get; set; } = 10f;

    /// <summary>When false no pointer events are sent (an input lock during transitions).</summary>
    public bool enabled { get; set; } = true;

    /// <summary>The pointer data of a finger that is down, if any.</summary>
    public PointerEventData? GetPointer(int fingerId) => _pointers.TryGetValue(fingerId, out var p) ? p.Data : null;

    internal void Process()
    {
        var input = _world.Input;
        // Dropping the pointers sends no up or end-drag event. A finger still held when events are
        // enabled again has no entry, so its moves and release are ignored until it presses anew.
        if (!enabled) { _pointers.Clear(); return; }
        _finished.Clear();
        for (var i = 0; i < input.touches.Count; i++)
        {
            var t = input.touches[i];
            switch (t.phase)
            {
                case TouchPhase.Began: Press(t); break;
                case TouchPhase.Moved: case TouchPhase.Stationary: Move(t); break;
                default: Release(t); break;
            }
        }
        // Removal waits until the touch loop is over, because Release and the handlers it calls
        // still use the entry.
        foreach (var id in _finished) _pointers.Remove(id);
        if (input.mouseScrollDelta != Vector2.Zero) Scroll(input.mousePosition, input.mouseScrollDelta);
    }

    private void Press(Touch t)
    {
        var st = new PointerState();
        _pointers[t.fingerId] = st;
        var d = st.Data;
        d.pointerId = t.fingerId;
        d.position = t.position;
        d.pressPosition = t.position;
        d.delta = Vector2.Zero;
        d.eligibleForClick = true;
        d.dragging = false;
        d.clickCount = 1;
        st.LastPosition = t.position;
        // A press on empty space gives a null hit. FindHandler then returns null for each target,
        // but the pointer is still tracked.
        var hit = Raycast(t.position);
        d.pointerCurrentRaycast = hit;
        d.rawPointerPress = hit;
        var down = FindHandler<IPointerDownHandler>(hit, PointerEventKind.PointerDown);
        // With no down handler, the nearest click handler counts as the pressed object; it gets no
        // PointerDown, yet can still receive PointerUp if it handles that.
        d.pointerPress = down ?? FindHandler<IPointerClickHandler>(hit, PointerEventKind.PointerClick);
        d.pointerDrag = FindHandler<IDragHandler>(hit, PointerEventKind.Drag);
        // The click goes to the first click handler above the press, which need not be the
        // object that took the press itself.
        st.ClickTarget = FindHandler<IPointerClickHandler>(hit, PointerEventKind.PointerClick);
        // Sent last, so the handler sees complete pointer data and all targets are already chosen
        // before it can change the scene.
        if (down is not null) SendTo<IPointerDownHandler>(down, PointerEventKind.PointerDown, d, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(Touch t)
    {
        if (!_pointers.TryGetValue(t.fingerId, out var st)) return;
        var d = st.Data;
        d.position = t.position;
        var delta = t.position - st.LastPosition;
        if (d.pointerDrag is { } drag && drag.IsLive && !drag.IsDestroyed)
        {
            // With the default threshold of 10, a press at x = 100 moved to 106 starts nothing. A
            // further move to 112 is 12 pixels from the press, so BeginDrag and then Drag go out
            // in the same call, both with a delta of 12 rather than 6.
            if (!d.dragging && Vector2.Distance(t.position, d.pressPosition) >= dragThreshold)
            {
                d.dragging = true;
                // The first drag event carries the whole move since the press, so the picture
                // stays under the finger instead of lagging by the threshold.
                delta = t.position - d.pressPosition;
                d.delta = delta;
                d.pointerCurrentRaycast = Raycast(t.position);
                SendTo<IBeginDragHandler>(drag, PointerEventKind.BeginDrag, d, static (h, e) => h.OnBeginDrag(e));
                if (d.pointerPress is { } press && press != drag)
                {
                    SendTo<IPointerUpHandler>(press, PointerEventKind.PointerUp, d, static (h, e) => h.OnPointerUp(e));
                    // Cleared so that Release does not send this object a second PointerUp. When
                    // the pressed object is also the dragged one, it keeps its press and gets
                    // PointerUp at the release.
                    d.pointerPress = null;
                }
                // Once it is a drag it is no longer a tap, wherever it ends.
                d.eligibleForClick = false;
            }
            // A finger resting during a drag sends no Drag events.
            if (d.dragging && delta != Vector2.Zero)
            {
                d.delta = delta;
                d.pointerCurrentRaycast = Raycast(t.position);
                SendTo<IDragHandler>(drag, PointerEventKind.Drag, d, static (h, e) => h.OnDrag(e));
            }
        }
        if (!d.dragging) d.delta = delta;
        st.LastPosition = t.position;
    }

    private void Release(Touch t)
    {
        if (!_pointers.TryGetValue(t.fingerId, out var st)) return;
        // Applies the final position first, so movement arriving with the release still reaches
        // the drag handler and can even start a drag, which rules out the click.
        Move(t with { phase = TouchPhase.Moved });
        var d = st.Data;
        d.delta = Vector2.Zero;
        var hit = Raycast(t.position);
        d.pointerCurrentRaycast = hit;
        if (d.pointerPress is { } press)
            SendTo<IPointerUpHandler>(press, PointerEventKind.PointerUp, d, static (h, e) => h.OnPointerUp(e));
        // Compares click handlers, not raw hits: pressing one child of a button and releasing over
        // another still clicks the button, while releasing outside it does not.
        if (st.ClickTarget is { } clickTarget && d.eligibleForClick
            && FindHandler<IPointerClickHandler>(hit, PointerEventKind.PointerClick) == clickTarget)
            SendTo<IPointerClickHandler>(clickTarget, PointerEventKind.PointerClick, d, static (h, e) => h.OnPointerClick(e));
        // Starting a drag clears eligibleForClick, so a release ends in a click or an EndDrag, not
        // both.
        if (d.dragging && d.pointerDrag is { } drag)
            SendTo<IEndDragHandler>(drag, PointerEventKind.EndDrag, d, static (h, e) => h.OnEndDrag(e));
        d.dragging = false;
        d.pointerPress = null;
        d.pointerDrag = null;
        _finished.Add(t.fingerId);
    }

    private void Scroll(Vector2 at, Vector2 amount)
    {
        var d = _scrollData;
        d.position = at;
        d.scrollDelta = amount;
        var hit = Raycast(at);
        d.pointerCurrentRaycast = hit;
        Send<IScrollHandler>(hit, PointerEventKind.Scroll, d, static (h, e) => h.OnScroll(e));
    }

    // ----- Hit testing -----

    /// <summary>The top-most object under a screen point that takes pointer hits.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        var wp = _world.Screen.ScreenToWorld(screenPoint);
        DrawOrder.CollectRoots(_world, _roots);
        // Goes from last to first because later roots count as being on top; HitSubtree does the
        // same with children.
        for (var i = _roots.Count - 1; i >= 0; i--)
            if (HitSubtree(_roots[i], wp) is { } hit) return hit;
        return null;
    }

    private static GameObject? HitSubtree(GameObject go, Vector2 wp)
    {
        if (!go.activeInHierarchy) return null;
        var comps = go.ComponentList;
        // These checks come before the children, since a non-blocking component or a clipper that
        // misses the point rules out the whole subtree, this object included. Disabled components
        // have no say.
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.isActiveAndEnabled) continue;
            if (c is IRaycastBlocker { BlocksRaycasts: false }) return null;
            if (c is IClipper { IsClipping: true } clip && !clip.Contains(wp)) return null;
        }
        var children = go.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
            if (HitSubtree(children[i], wp) is { } hit) return hit;
        // The object itself is tested only after its children have all missed, as children lie
        // above their parent.
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is IRaycastTarget { IsRaycastTarget: true } target && comps[i].isActiveAndEnabled && target.HitTest(wp))
                return go;
        return null;
    }

    // ----- Delivery -----

    private static bool Accepts<T>(Component c, PointerEventKind kind) where T : class =>
        c is T && c.isActiveAndEnabled && (c is not ISelectiveHandler s || s.Handles(kind));

    /// <summary>The first object from <paramref name="start"/> upwards with a handler of the kind.</summary>
    public static GameObject? FindHandler<T>(GameObject? start, PointerEventKind kind) where T : class
    {
        for (var g = start; g is not null; g = g.parent)
        {
            var comps = g.ComponentList;
            for (var i = 0; i < comps.Count; i++)
                if (Accepts<T>(comps[i], kind)) return g;
        }
        return null;
    }

    private static GameObject? Send<T>(GameObject? start, PointerEventKind kind, PointerEventData d, Action<T, PointerEventData> call) where T : class
    {
        var target = FindHandler<T>(start, kind);
        if (target is not null) SendTo(target, kind, d, call);
        return target;
    }

    /// <summary>Calls every handler of the kind on one object.</summary>
    private static void SendTo<T>(GameObject target, PointerEventKind kind, PointerEventData d, Action<T, PointerEventData> call) where T : class
    {
        var comps = target.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!Accepts<T>(c, kind)) continue;
            // Clears the used mark before each component, so one handler's Use() is not seen by
            // the next.
            d.Reset();
            try { call((c as T)!, d); }
            catch (Exception e)
            {
                EngineLog.Error($"{c.GetType().Name}.{kind} on {target.Path}: {e.GetType().Name}: {e.Message}");
            }
        }
    }
}
