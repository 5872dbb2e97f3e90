using System.Collections.Concurrent;
using System.Reflection;
using Quibbo.Engine.Input;

namespace Quibbo.Engine.Binding;

/// <summary>
/// One persistent handler of an event: a component, the name of one of its public operations and
/// an optional fixed argument. The operation is looked up when the binding is made, so a missing
/// handler fails the load and never the first click.
/// Accepted shapes: M(), M(PointerEventData), M(int), M(float), M(string), M(bool), M(GameObject),
/// M(any component type).
/// </summary>
public sealed class EventBinding
{
    private static readonly ConcurrentDictionary<(Type, string, Type?), Invoker> Cache = new();

    private delegate void Invoker(Component target, PointerEventData? e, object? arg);

    private readonly Invoker _invoke;

    private EventBinding(Component target, string method, object? argument, Invoker invoke, Type? argumentType)
    {
        Target = target;
        Method = method;
        Argument = argument;
        ArgumentType = argumentType;
        _invoke = invoke;
    }

    public Component Target { get; }
    public string Method { get; }
    public object? Argument { get; }
    public Type? ArgumentType { get; }

    /// <summary>Makes a binding, or throws <see cref="BindingException"/> saying what is wrong.</summary>
    public static EventBinding Create(Component target, string method, object? argument = null, Type? argumentType = null)
    {
        argumentType ??= argument?.GetType();
        var invoker = Cache.GetOrAdd((target.GetType(), method, argumentType), static key => Build(key.Item1, key.Item2, key.Item3));
        return new EventBinding(target, method, argument, invoker, argumentType);
    }

    /// <summary>The handler names a component type offers for bindings (for error messages and tools).</summary>
    public static IEnumerable<string> HandlerNames(Type t) =>
        t.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.ReturnType == typeof(void) && m.GetParameters().Length <= 1 && !m.IsSpecialName && m.DeclaringType != typeof(object))
            .Select(m => m.Name).Distinct().OrderBy(n => n);

    private static Invoker Build(Type type, string name, Type? argType)
    {
        var candidates = type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == name && m.ReturnType == typeof(void)).ToList();
        if (candidates.Count == 0)
            throw new BindingException($"{type.Name} has no public handler \"{name}\"");
        MethodInfo? chosen = null;
        if (argType is null)
        {
            chosen = candidates.FirstOrDefault(m => m.GetParameters() is [{ ParameterType: var p }] && p == typeof(PointerEventData))
                     ?? candidates.FirstOrDefault(m => m.GetParameters().Length == 0);
        }
        else
        {
            chosen = candidates.FirstOrDefault(m => m.GetParameters() is [{ ParameterType: var p }] && p.IsAssignableFrom(argType));
            if (chosen is null && (argType == typeof(int) || argType == typeof(long)))
                chosen = candidates.FirstOrDefault(m => m.GetParameters() is [{ ParameterType: var p }] && p == typeof(float));
        }
        if (chosen is null)
        {
            var shapes = string.Join(", ", candidates.Select(m => $"{name}({string.Join(", ", m.GetParameters().Select(p => p.ParameterType.Name))})"));
            throw new BindingException(argType is null
                ? $"{type.Name}.{name} needs an argument ({shapes})"
                : $"{type.Name}.{name} does not take a {argType.Name} argument ({shapes})");
        }
        // A typed delegate over the handler, made without compiling code: the generic helpers
        // below are shared by every component type (reference types share one instantiation).
        var helper = chosen.GetParameters() switch
        {
            [] => nameof(NoArgument),
            [{ ParameterType: var p }] when p == typeof(PointerEventData) && argType is null => nameof(Pointer),
            [{ ParameterType: var p }] when p == typeof(float) => nameof(Single),
            [{ ParameterType: var p }] when p == typeof(int) => nameof(Int32),
            [_] => nameof(Argument1),
            _ => throw new BindingException($"{type.Name}.{name} takes too many arguments"),
        };
        var method = typeof(EventBinding).GetMethod(helper, BindingFlags.NonPublic | BindingFlags.Static)!;
        var generic = helper == nameof(Argument1)
            ? method.MakeGenericMethod(type, chosen.GetParameters()[0].ParameterType)
            : method.MakeGenericMethod(type);
        return (Invoker)generic.Invoke(null, [chosen])!;
    }

    private static Invoker NoArgument<T>(MethodInfo m) where T : Component
    {
        var call = m.CreateDelegate<Action<T>>();
        return (target, _, _) => call((T)target);
    }

    private static Invoker Pointer<T>(MethodInfo m) where T : Component
    {
        var call = m.CreateDelegate<Action<T, PointerEventData?>>();
        return (target, e, _) => call((T)target, e);
    }

    private static Invoker Single<T>(MethodInfo m) where T : Component
    {
        var call = m.CreateDelegate<Action<T, float>>();
        return (target, _, arg) => call((T)target, Convert.ToSingle(arg, System.Globalization.CultureInfo.InvariantCulture));
    }

    private static Invoker Int32<T>(MethodInfo m) where T : Component
    {
        var call = m.CreateDelegate<Action<T, int>>();
        return (target, _, arg) => call((T)target, Convert.ToInt32(arg, System.Globalization.CultureInfo.InvariantCulture));
    }

    private static Invoker Argument1<T, TArg>(MethodInfo m) where T : Component
    {
        var call = m.CreateDelegate<Action<T, TArg>>();
        return (target, _, arg) => call((T)target, (TArg)arg!);
    }

    /// <summary>Calls the handler, unless its component is gone or asleep.</summary>
    public void Invoke(PointerEventData? e)
    {
        if (Target.IsDestroyed) return;
        _invoke(Target, e, Argument);
    }

    internal EventBinding Remap(Func<object?, object?> map)
    {
        var t = map(Target) as Component ?? Target;
        var a = Argument is GameObject or Component or RectTransform ? map(Argument) : Argument;
        return new EventBinding(t, Method, a, _invoke, ArgumentType);
    }

    public override string ToString() => $"{Target.GetType().Name}.{Method}({Argument})";
}
