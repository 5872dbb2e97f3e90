/*
 * Turns event data into EventBinding objects while a file loads. ApplyEvents handles an object's
 * pointer events and ApplyUiEvent handles an event field, which FieldWriter passes in; both check
 * an entry's keys and then hand it to Bind. Bind finds the target object, the handler's component
 * and the argument, in that order, and lets EventBinding.Create make the binding. A bad entry is
 * recorded as a fault through its FieldScope and skipped, so the entries after it are still bound.
 * Paths are looked up among objects already built, so the objects they name must exist before
 * either entry method runs.
 */
using System.Reflection;
using Quibbo.Engine.Binding;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using YamlDotNet.RepresentationModel;

namespace Quibbo.Engine.Templates;

/// <summary>
/// Makes event bindings from data: "call" names the handler ("Type.Method" on this object,
/// "path:Type.Method" on another, or a bare "Method" when one component of the object has it),
/// "arg" a fixed number, text or true/false, and "ref" an object (or "path:Type" component) passed
/// instead. Everything is resolved now, so a wrong name fails the load and not the first click.
/// </summary>
internal static class EventBinder
{
    private static readonly string[] BindingKeys = ["call", "arg", "ref"];
    /// <summary>
    /// Only pointer events take "on"; in an event field the field itself is the event, so "on" is
    /// reported there as an unknown key.
    /// </summary>
    private static readonly string[] EventKeys = ["on", "call", "arg", "ref"];

    /// <summary>The pointer events an event trigger passes on, by the names data may use.</summary>
    private static readonly Dictionary<string, PointerEventKind> Kinds = new(StringComparer.OrdinalIgnoreCase)
    {
        ["PointerDown"] = PointerEventKind.PointerDown, ["Down"] = PointerEventKind.PointerDown,
        ["PointerUp"] = PointerEventKind.PointerUp, ["Up"] = PointerEventKind.PointerUp,
        ["PointerClick"] = PointerEventKind.PointerClick, ["Click"] = PointerEventKind.PointerClick,
        ["BeginDrag"] = PointerEventKind.BeginDrag, ["Drag"] = PointerEventKind.Drag,
        ["EndDrag"] = PointerEventKind.EndDrag, ["Scroll"] = PointerEventKind.Scroll,
    };

    /// <summary>Applies an object's "events" list to its event trigger (added when it has none).</summary>
    public static void ApplyEvents(LoadContext ctx, BuiltObject owner, YamlNode events)
    {
        if (events is not YamlSequenceNode list)
        {
            ctx.Fault(events, owner.Path, "events: expected a list of { on: Kind, call: Type.Method }");
            return;
        }
        var trigger = owner.Go.GetComponent<EventTrigger>();
        // An existing trigger is reused and gains bindings. A new one is attached before the
        // entries are checked, so the object gets it even when the list is empty or each entry has
        // a fault.
        if (trigger is null)
        {
            trigger = new EventTrigger();
            owner.Go.AttachComponent(trigger, wake: false);
        }
        foreach (var item in list.Children)
        {
            if (item is not YamlMappingNode m)
            {
                ctx.Fault(item, owner.Path, "events: expected { on: Kind, call: Type.Method }");
                continue;
            }
            var onNode = Find(m, "on");
            var on = Yaml.Scalar(onNode);
            var scope = new FieldScope(ctx, owner, on is null ? "events" : $"on {on}");
            // Keys are checked before a missing "on" is reported, so a misspelt "on" shows up as
            // an unknown key and not as a missing event.
            if (!CheckKeys(m, EventKeys, scope)) continue;
            if (on is null) { scope.Fault(m, "an event needs \"on\" (the pointer event)"); continue; }
            // The lookup ignores case and takes short names: "click", "Click" and "PointerClick"
            // all give PointerEventKind.PointerClick.
            if (!Kinds.TryGetValue(on, out var kind))
            {
                scope.Fault(onNode!, $"\"{on}\" is not an event a trigger sends (PointerDown, PointerUp, PointerClick, BeginDrag, Drag, EndDrag, Scroll; or Down, Up, Click)");
                continue;
            }
            // A null from Bind means the fault is already recorded, so nothing more is reported
            // here.
            if (Bind(m, scope) is { } b) trigger.Add(kind).callback.AddBinding(b);
        }
    }

    /// <summary>Adds a list of bindings to an event field such as a button's onClick.</summary>
    public static void ApplyUiEvent(YamlNode node, UiEvent target, in FieldScope scope)
    {
        // An empty value adds nothing and is no fault; bindings already on the event stay.
        if (Yaml.IsNull(node)) return;
        if (node is not YamlSequenceNode list)
        {
            scope.Fault(node, "expected a list of { call: Type.Method }");
            return;
        }
        for (var i = 0; i < list.Children.Count; i++)
        {
            var item = list.Children[i];
            // The index goes into the label so a fault names the entry: under the label
            // "Button.onClick" the second entry reports as "Button.onClick[1]".
            var s = scope with { Label = $"{scope.Label}[{i}]" };
            if (item is not YamlMappingNode m) { s.Fault(item, "expected { call: Type.Method }"); continue; }
            if (!CheckKeys(m, BindingKeys, s)) continue;
            if (Bind(m, s) is { } b) target.AddBinding(b);
        }
    }

    /// <summary>
    /// Reports each unknown key before returning, so one load shows all of an entry's wrong keys.
    /// False tells the caller to skip the entry.
    /// </summary>
    private static bool CheckKeys(YamlMappingNode m, string[] known, in FieldScope s)
    {
        var ok = true;
        foreach (var (k, _) in m.Children)
        {
            var key = Yaml.KeyOf(k);
            if (known.Contains(key)) continue;
            s.Fault(k, $"unknown key \"{key}\"{Yaml.Suggest(key, known)} (expected {string.Join(", ", known)})");
            ok = false;
        }
        return ok;
    }

    /// <summary>
    /// Null means the key is absent. A key written with an empty value still returns its node,
    /// which lets Bind tell the two cases apart.
    /// </summary>
    private static YamlNode? Find(YamlMappingNode m, string key)
    {
        foreach (var (k, v) in m.Children)
            if (Yaml.KeyOf(k) == key) return v;
        return null;
    }

    /// <summary>
    /// Builds one binding, or records a fault and returns null at the first thing that is wrong.
    /// Both the "call" path and the "ref" path start from the scope's owner.
    /// </summary>
    private static EventBinding? Bind(YamlMappingNode m, in FieldScope s)
    {
        var callNode = Find(m, "call");
        if (Yaml.Scalar(callNode) is not { } call) { s.Fault(m, "a binding needs \"call\" (Type.Method or path:Type.Method)"); return null; }
        var argNode = Find(m, "arg");
        var refNode = Find(m, "ref");
        // The test is for the keys being there, so an empty "arg" beside a "ref" is a fault too.
        if (argNode is not null && refNode is not null) { s.Fault(refNode, "give \"arg\" or \"ref\", not both"); return null; }

        // "Panel/Ok:Button.Press" splits into path "Panel/Ok" and handler "Button.Press". With no
        // colon, or nothing before it, the path is "." and the handler is sought on the owner
        // itself.
        var colon = call.LastIndexOf(':');
        var path = colon < 0 ? "." : call[..colon].Trim();
        var handler = colon < 0 ? call.Trim() : call[(colon + 1)..].Trim();
        if (!ObjectPaths.TryResolve(s.Ctx, s.Owner, path.Length == 0 ? "." : path, out var target, out var error))
        {
            s.Fault(callNode!, error);
            return null;
        }
        if (!TryHandlerTarget(s.Ctx, target, handler, out var component, out var method, out error))
        {
            s.Fault(callNode!, error);
            return null;
        }

        object? arg = null;
        Type? argType = null;
        // An empty "arg" counts as no argument: arg and argType both stay null.
        if (argNode is not null && !Yaml.IsNull(argNode))
        {
            if (argNode is not YamlScalarNode sc)
            {
                s.Fault(argNode, "an argument is a number, a text or true/false (an object goes in \"ref\")");
                return null;
            }
            arg = Infer(sc);
            argType = arg!.GetType();
        }
        else if (refNode is not null)
        {
            if (!TryRefArgument(s, target, refNode, component.GetType(), method, out arg, out argType)) return null;
        }

        // A BindingException becomes a fault so the rest of the file still loads; other exceptions
        // pass through to the caller.
        try
        {
            return EventBinding.Create(component, method, arg, argType);
        }
        catch (BindingException e)
        {
            // The hint helps when an object's name was written under "arg": the value was read as
            // text, but a method of that name takes an object or component.
            var hint = arg is string && TakesObject(component.GetType(), method) ? " (an object goes in \"ref\")" : "";
            s.Fault(argNode ?? refNode ?? callNode!, e.Message + hint);
            return null;
        }
    }

    /// <summary>A plain scalar is a number or true/false when it reads as one; a quoted one is a text.</summary>
    private static object Infer(YamlScalarNode sc)
    {
        var text = sc.Value ?? "";
        // Quoting is how data forces a text: "5" in quotes stays a string, while a bare 5 becomes
        // a whole number.
        if (Yaml.IsQuoted(sc)) return text;
        if (Yaml.TryInt(text, out var i)) return i;
        // Whole numbers were tried first, so 3 never gets here but 3.5 does, and becomes a float.
        // The digit test keeps a word such as NaN a text even if the parser accepts it.
        if (Yaml.TryDouble(text, out var d) && text.Any(char.IsDigit)) return (float)d;
        if (Yaml.TryBool(text, out var b)) return b;
        return text;
    }

    /// <summary>
    /// Finds the component that owns the handler. A bare "Press" must be offered by exactly one
    /// component of the target; "Button.Press" is split at the last dot and the component is looked
    /// up by type name.
    /// </summary>
    private static bool TryHandlerTarget(LoadContext ctx, BuiltObject target, string handler, out Component component, out string method, out string error)
    {
        component = null!;
        var dot = handler.LastIndexOf('.');
        if (dot < 0)
        {
            method = handler;
            var name = handler;
            // Components are counted, not methods, so overloads on one component are not
            // ambiguous, but two components of the same type are.
            var having = target.Go.components.Where(c => EventBinding.HandlerNames(c.GetType()).Contains(name)).ToList();
            if (having.Count == 1) { component = having[0]; error = ""; return true; }
            error = having.Count == 0
                ? $"no component on {target.Path} has a handler \"{handler}\""
                : $"handler \"{handler}\" is ambiguous on {target.Path} ({string.Join(", ", having.Select(h => h.GetType().Name))}); write Type.{handler}";
            return false;
        }
        method = handler[(dot + 1)..];
        var typeName = handler[..dot];
        // Only the component is settled here; the method name goes unchecked to
        // EventBinding.Create.
        return ObjectPaths.TryComponent(ctx, target, typeof(Component), typeName, out component, out error);
    }

    /// <summary>
    /// Works out which object "ref" passes. "Panel:Image" passes that component of Panel. A plain
    /// "Panel" follows the handler's overloads, preferring GameObject, then RectTransform, then a
    /// component type, and falls back to the GameObject when none of them takes an object.
    /// </summary>
    private static bool TryRefArgument(in FieldScope s, BuiltObject owner, YamlNode refNode, Type handlerType, string method,
        out object? arg, out Type? argType)
    {
        arg = null;
        argType = null;
        if (Yaml.Scalar(refNode) is not { } text) { s.Fault(refNode, "\"ref\" takes a path to an object"); return false; }
        var (path, typeName) = ObjectPaths.SplitType(text);
        if (!ObjectPaths.TryResolve(s.Ctx, s.Owner, path, out var target, out var error)) { s.Fault(refNode, error); return false; }
        // Without a named type, the handler's own parameter says what to pass.
        var wanted = typeName is not null ? typeof(Component) : ParameterTypes(handlerType, method)
            .OrderBy(p => p == typeof(GameObject) ? 0 : p == typeof(RectTransform) ? 1 : 2)
            .FirstOrDefault(p => p == typeof(GameObject) || p == typeof(RectTransform) || typeof(Component).IsAssignableFrom(p)) ?? typeof(GameObject);
        // With a named type, wanted is Component, so this line and the next do not match and the
        // type name narrows the search below.
        if (wanted == typeof(GameObject)) { arg = target.Go; argType = typeof(GameObject); return true; }
        if (wanted == typeof(RectTransform)) { arg = target.Go.transform; argType = typeof(RectTransform); return true; }
        if (!ObjectPaths.TryComponent(s.Ctx, target, wanted, typeName, out var c, out error)) { s.Fault(refNode, error); return false; }
        arg = c;
        // The component's actual type is passed on, which may be more derived than the handler's
        // parameter type.
        argType = c.GetType();
        return true;
    }

    /// <summary>
    /// Looks at public instance methods, inherited ones included, that return void and take one
    /// parameter. Several overloads give several types, in no order to rely on.
    /// </summary>
    private static IEnumerable<Type> ParameterTypes(Type t, string method) =>
        t.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == method && m.ReturnType == typeof(void) && m.GetParameters().Length == 1)
            .Select(m => m.GetParameters()[0].ParameterType);

    private static bool TakesObject(Type t, string method) =>
        ParameterTypes(t, method).Any(p => p == typeof(GameObject) || p == typeof(RectTransform) || typeof(Component).IsAssignableFrom(p));
}
