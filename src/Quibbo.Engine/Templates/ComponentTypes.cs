using System.Reflection;

namespace Quibbo.Engine.Templates;

/// <summary>
/// Component types by name, for data files. Types are found by their simple name ("Image") or full
/// name across the loaded assemblies; a type registered by hand wins over one found by scanning.
/// </summary>
public sealed class ComponentTypes
{
    private static readonly Lazy<ComponentTypes> SharedInstance = new(() => new ComponentTypes(scanLoadedAssemblies: true));

    private readonly object _gate = new();
    private readonly bool _scan;
    private readonly HashSet<Assembly> _scanned = new();
    private readonly Dictionary<string, Type> _registered = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Type>> _found = new(StringComparer.Ordinal);

    /// <summary>A registry that knows the engine's own components, and more when told or
    /// (with <paramref name="scanLoadedAssemblies"/>) whatever the loaded assemblies hold.</summary>
    public ComponentTypes(bool scanLoadedAssemblies = false)
    {
        _scan = scanLoadedAssemblies;
        AddAssembly(typeof(Component).Assembly);
    }

    /// <summary>The registry data files use unless told otherwise; it scans every loaded assembly.</summary>
    public static ComponentTypes Shared => SharedInstance.Value;

    /// <summary>Adds every concrete component type of an assembly (the game's, for example).</summary>
    public void AddAssembly(Assembly assembly)
    {
        lock (_gate)
        {
            if (!_scanned.Add(assembly)) return;
            foreach (var t in TypesOf(assembly))
            {
                if (!IsConcreteComponent(t)) continue;
                Add(_found, t.Name, t);
                Add(_found, FullName(t), t);
            }
        }
    }

    /// <summary>Registers a type under its own name and full name, or under <paramref name="name"/>.</summary>
    public void Register(Type type, string? name = null)
    {
        if (!IsConcreteComponent(type)) throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        lock (_gate)
        {
            if (name is not null) { _registered[name] = type; return; }
            _registered[type.Name] = type;
            _registered[FullName(type)] = type;
        }
    }

    public void Register<T>(string? name = null) where T : Component => Register(typeof(T), name);

    /// <summary>Finds a type; on failure <paramref name="error"/> says why (unknown, or which types share the name).</summary>
    public bool TryFind(string name, out Type type, out string error)
    {
        lock (_gate)
        {
            if (Lookup(name, out type, out error)) return true;
            if (!_scan || !ScanNewAssemblies()) return false;
            return Lookup(name, out type, out error);
        }
    }

    public Type? Find(string name) => TryFind(name, out var t, out _) ? t : null;

    private bool Lookup(string name, out Type type, out string error)
    {
        error = "";
        if (_registered.TryGetValue(name, out type!)) return true;
        if (_found.TryGetValue(name, out var list))
        {
            if (list.Count == 1) { type = list[0]; return true; }
            error = $"component type \"{name}\" is ambiguous: {string.Join(", ", list.Select(FullName))}";
            return false;
        }
        error = $"unknown component type \"{name}\"" + Yaml.Suggest(name, _registered.Keys.Concat(_found.Keys));
        return false;
    }

    private bool ScanNewAssemblies()
    {
        var any = false;
        foreach (var a in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (_scanned.Contains(a)) continue;
            if (a.IsDynamic || IsPlatformAssembly(a)) { _scanned.Add(a); continue; }
            AddAssembly(a);
            any = true;
        }
        return any;
    }

    private static bool IsPlatformAssembly(Assembly a)
    {
        var n = a.GetName().Name ?? "";
        return n.StartsWith("System", StringComparison.Ordinal) || n.StartsWith("Microsoft", StringComparison.Ordinal)
            || n == "netstandard" || n == "mscorlib" || n.StartsWith("xunit", StringComparison.Ordinal)
            || n == "YamlDotNet" || n.StartsWith("Aether", StringComparison.Ordinal);
    }

    private static IEnumerable<Type> TypesOf(Assembly a)
    {
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null)!; }
    }

    private static bool IsConcreteComponent(Type t) =>
        typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !t.ContainsGenericParameters;

    // Nested types read better with a dot than the runtime's plus sign.
    private static string FullName(Type t) => (t.FullName ?? t.Name).Replace('+', '.');

    private static void Add(Dictionary<string, List<Type>> into, string key, Type t)
    {
        if (!into.TryGetValue(key, out var list)) into[key] = list = new List<Type>();
        if (!list.Contains(t)) list.Add(t);
    }
}
