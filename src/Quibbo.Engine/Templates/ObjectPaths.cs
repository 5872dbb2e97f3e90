namespace Quibbo.Engine.Templates;

/// <summary>
/// References by path in data: "." is the object itself, ".." its parent, "Child/Grandchild" goes
/// down, "../Sibling" across, and "/Root/Child" starts from a root of the file. A path may end in
/// ":ComponentType" to name one component of the object.
/// </summary>
internal static class ObjectPaths
{
    /// <summary>Splits "path:Type" (the type part may be missing).</summary>
    public static (string path, string? type) SplitType(string text)
    {
        var colon = text.LastIndexOf(':');
        if (colon < 0) return (text.Trim(), null);
        var path = text[..colon].Trim();
        return (path.Length == 0 ? "." : path, text[(colon + 1)..].Trim());
    }

    public static bool TryResolve(LoadContext ctx, BuiltObject from, string path, out BuiltObject target, out string error)
    {
        target = from;
        error = "";
        if (path.Length == 0) { error = "an empty path (use \".\" for this object)"; return false; }
        var parts = path.Split('/');
        var start = 0;
        BuiltObject? at = from;
        if (path.StartsWith('/'))
        {
            var rootName = parts.Length > 1 ? parts[1] : "";
            var roots = ctx.Roots.Where(r => r.Go.name == rootName).ToList();
            if (roots.Count == 0) { error = $"no object at \"{path}\" (no root named \"{rootName}\")"; return false; }
            if (roots.Count > 1) { error = $"\"{path}\" is ambiguous: {roots.Count} roots are named \"{rootName}\""; return false; }
            at = roots[0];
            start = 2;
        }
        for (var i = start; i < parts.Length; i++)
        {
            var part = parts[i];
            if (part.Length == 0 || part == ".") continue;
            if (part == "..")
            {
                at = at.Parent;
                if (at is null) { error = $"no object at \"{path}\" (it goes above the root)"; return false; }
                continue;
            }
            var hits = at.Children.Where(c => c.Go.name == part).ToList();
            if (hits.Count == 0) { error = $"no object at \"{path}\""; return false; }
            if (hits.Count > 1)
            {
                error = $"\"{path}\" is ambiguous: {at.Path} has {hits.Count} children named \"{part}\"";
                return false;
            }
            at = hits[0];
        }
        target = at;
        return true;
    }

    /// <summary>The one component of <paramref name="target"/> that fits <paramref name="wanted"/>,
    /// narrowed by a type name from the path when one was given.</summary>
    public static bool TryComponent(LoadContext ctx, BuiltObject target, Type wanted, string? typeName, out Component component, out string error)
    {
        component = null!;
        error = "";
        var type = wanted;
        if (typeName is not null)
        {
            if (!ctx.Types.TryFind(typeName, out var named, out error)) return false;
            if (!wanted.IsAssignableFrom(named)) { error = $"{named.Name} is not a {wanted.Name}"; return false; }
            type = named;
        }
        var fits = target.Go.components.Where(type.IsInstanceOfType).ToList();
        if (fits.Count == 0) { error = $"no {type.Name} on {target.Path}"; return false; }
        if (fits.Count > 1)
        {
            error = typeName is null
                ? $"{target.Path} has {fits.Count} components that are a {type.Name} ({string.Join(", ", fits.Select(f => f.GetType().Name))}); name one as \"path:Type\""
                : $"{target.Path} has {fits.Count} {type.Name} components";
            return false;
        }
        component = fits[0];
        return true;
    }
}
