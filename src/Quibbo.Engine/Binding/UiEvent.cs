using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Input;

namespace Quibbo.Engine.Binding;

/// <summary>
/// An event of a widget: persistent bindings from data, plus listeners added by code at run time.
/// A copy of a template gets the bindings pointed at its own components and no listeners.
/// </summary>
public sealed class UiEvent : IRemappable
{
    private readonly List<EventBinding> _bindings = new();
    private readonly List<Action> _listeners = new();
    private readonly List<Action<PointerEventData?>> _pointerListeners = new();

    public IReadOnlyList<EventBinding> Bindings => _bindings;

    public void AddBinding(EventBinding b) => _bindings.Add(b);
    public void AddListener(Action a) => _listeners.Add(a);
    public void AddListener(Action<PointerEventData?> a) => _pointerListeners.Add(a);
    public void RemoveListener(Action a) => _listeners.Remove(a);
    public void RemoveAllListeners() { _listeners.Clear(); _pointerListeners.Clear(); }

    public int Count => _bindings.Count + _listeners.Count + _pointerListeners.Count;

    public void Invoke(PointerEventData? e = null)
    {
        // A handler may load a level and destroy this very widget; walk copies' counts as they were.
        var nb = _bindings.Count;
        for (var i = 0; i < nb && i < _bindings.Count; i++) Guard(() => _bindings[i].Invoke(e), _bindings[i].ToString());
        var nl = _listeners.Count;
        for (var i = 0; i < nl && i < _listeners.Count; i++) { var l = _listeners[i]; Guard(l, "listener"); }
        var np = _pointerListeners.Count;
        for (var i = 0; i < np && i < _pointerListeners.Count; i++) { var l = _pointerListeners[i]; Guard(() => l(e), "listener"); }
    }

    private static void Guard(Action a, string what)
    {
        try { a(); }
        catch (Exception ex) { EngineLog.Error($"Handler {what}: {ex.GetType().Name}: {ex.Message}"); }
    }

    public object CloneRemapped(Func<object?, object?> map)
    {
        var copy = new UiEvent();
        foreach (var b in _bindings) copy._bindings.Add(b.Remap(map));
        return copy;
    }
}
