/*
 * Decides by reflection, once per component type, whether the type needs a place in the per-frame
 * list.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quibbo.Engine.Scenes;

/// <summary>Remembers, per component type, whether it overrides a per-frame call.</summary>
internal static class FrameOverrides
{
    private static readonly ConcurrentDictionary<Type, bool> Cache = new();

    public static bool Wants(Type t) => Cache.GetOrAdd(t, static type =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        // Start counts as well, because the registry's update pass is what runs it.
        foreach (var name in new[] { "Update", "LateUpdate", "Start" })
        {
            var m = type.GetMethod(name, flags, Type.EmptyTypes);
            // An override inherited from an intermediate base class also counts, since its
            // declaring type is not Component.
            if (m is not null && m.DeclaringType != typeof(Component)) return true;
        }
        return false;
    });
}
