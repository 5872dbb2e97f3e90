/*
 * Copies a template in three passes that share one map from template objects to their copies.
 * CloneTree first builds the whole new tree, filling the map and a list of component pairs.
 * RemapFields then rewrites the fields of each copied component through CopyValue, and OnCloned
 * runs last. The order matters: a field may refer to an object that sits later in the tree, so no
 * reference can be resolved until the map is complete.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Quibbo.Engine.Core;

namespace Quibbo.Engine.Scenes;

/// <summary>
/// Deep copies of object trees. Components are copied field by field; a field that refers to an
/// object, transform or component inside the copied tree is pointed at its counterpart in the copy,
/// and lists, arrays and sets are copied rather than shared.
/// </summary>
internal static class TemplateCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject template, World world)
    {
        // Keys compare by identity, so a component type that overrides Equals cannot be mistaken
        // for another.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component from, Component to)>();
        var root = CloneTree(template, null, world, map, pairs);
        // A reference outside the template misses the map and stays as it is: a field holding the
        // template's own child moves to the copied child, one holding an unrelated object keeps
        // it.
        object? Map(object? o) => o is not null && map.TryGetValue(o, out var m) ? m : o;
        foreach (var (from, to) in pairs) RemapFields(from, to, Map);
        // A separate loop, so OnCloned sees the fields of every copied component already remapped.
        foreach (var (from, to) in pairs) to.OnCloned(from);
        return root;
    }

    private static GameObject CloneTree(GameObject src, GameObject? parent, World world,
        Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var dst = GameObject.CreateDetached(src.name, world);
        dst.tag = src.tag;
        dst.layer = src.layer;
        if (!src.activeSelf) dst.SetActive(false);
        if (parent is not null) dst.SetParentInternal(parent, -1);
        // Comes after parenting, so the template's layout values have the last word.
        dst.transform.CopyFrom(src.transform);
        map[src] = dst;
        map[src.transform] = dst.transform;
        foreach (var c in src.ComponentList)
        {
            if (c.IsDestroyed) continue;
            var copy = c.CloneShallow();
            copy.ResetForClone();
            // Waking is held back because the copy's fields still refer to the template until
            // RemapFields has run.
            dst.AttachComponent(copy, wake: false);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in src.ChildList)
            if (!child.IsDestroyed) CloneTree(child, dst, world, map, pairs);
        return dst;
    }

    private static FieldInfo[] FieldsOf(Type t) => FieldCache.GetOrAdd(t, static type =>
    {
        var list = new List<FieldInfo>();
        // Reflection does not return a base class's private fields from a derived type, so each
        // level is read by itself, stopping before Component's own fields.
        for (var x = type; x is not null && x != typeof(Component); x = x.BaseType)
            list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        // Readonly reference fields stay in, since a readonly list must still be replaced by the
        // copy's own.
        return list.Where(f => !f.IsInitOnly || !f.FieldType.IsValueType).ToArray();
    });

    private static void RemapFields(Component from, Component to, Func<object?, object?> map)
    {
        foreach (var f in FieldsOf(from.GetType()))
        {
            if (f.IsDefined(typeof(NotClonedAttribute)))
            {
                // Resets to the type's default, such as 0 or null; field initialisers do not run
                // again.
                f.SetValue(to, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
                continue;
            }
            // These keep what CloneShallow gave the copy.
            if (f.FieldType.IsValueType || f.FieldType == typeof(string)) continue;
            var v = f.GetValue(from);
            if (v is null) continue;
            var nv = CopyValue(v, map);
            if (!ReferenceEquals(nv, v)) f.SetValue(to, nv);
        }
    }

    /// <summary>Maps references into the copy; copies collections so the copy owns its own.</summary>
    internal static object? CopyValue(object? v, Func<object?, object?> map)
    {
        // Order matters: a collection that implements IRemappable copies itself rather than being
        // rebuilt below.
        switch (v)
        {
            case null: return null;
            case string: return v;
            case GameObject or RectTransform or Component: return map(v);
            case IRemappable r: return r.CloneRemapped(map);
            case Delegate: return v;
            case Array arr:
            {
                var copy = Array.CreateInstance(arr.GetType().GetElementType()!, arr.Length);
                for (var i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i), map), i);
                return copy;
            }
            case IList list when v.GetType().IsGenericType:
            {
                var copy = (IList)Activator.CreateInstance(v.GetType())!;
                foreach (var item in list) copy.Add(CopyValue(item, map));
                return copy;
            }
            case IDictionary dict:
            {
                var copy = (IDictionary)Activator.CreateInstance(v.GetType())!;
                foreach (DictionaryEntry e in dict) copy[CopyValue(e.Key, map)!] = CopyValue(e.Value, map);
                return copy;
            }
            default:
            {
                var t = v.GetType();
                // HashSet offers no non-generic Add, unlike the IList and IDictionary cases, so it
                // is called by reflection.
                if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(HashSet<>))
                {
                    var copy = Activator.CreateInstance(t)!;
                    var add = t.GetMethod("Add")!;
                    foreach (var item in (IEnumerable)v) add.Invoke(copy, [CopyValue(item, map)]);
                    return copy;
                }
                // Anything else, including boxed numbers and plain objects, is returned as is, so
                // template and copy share the instance.
                return v;
            }
        }
    }
}
