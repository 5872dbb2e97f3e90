/*
 * Makes a detached GameObject for each object map in a file and returns BuiltObject records that
 * mirror the tree. Build handles the keys of a map in file order and recurses through
 * BuildChildren, while shorthand keys and "components" entries both end in Attach. Component
 * fields and events are not applied here: they are stored on the BuiltObject, and TemplateLoader
 * applies them once the roots are built.
 */
using Quibbo.Engine.Audio;
using Quibbo.Engine.UI;
using YamlDotNet.RepresentationModel;

namespace Quibbo.Engine.Templates;

/// <summary>
/// Builds the object tree of a file: names, activity, tags, rects, children and components (with
/// their values still to set). Faults are collected and the build goes on, so one load reports
/// everything wrong with a file.
/// </summary>
internal static class TreeBuilder
{
    /// <summary>Keys that add one common component: the value is its fields (or its main value).</summary>
    internal static readonly Dictionary<string, Type> Shorthands = new(StringComparer.Ordinal)
    {
        ["image"] = typeof(Image),
        ["text"] = typeof(Text),
        ["button"] = typeof(Button),
        ["canvasGroup"] = typeof(CanvasGroup),
        ["mask"] = typeof(Mask),
        ["canvas"] = typeof(Canvas),
        ["audio"] = typeof(AudioSource),
    };

    /// <summary>
    /// Must stay below Shorthands: static fields are initialised in the order they are written, and
    /// this one reads its keys. The list feeds spelling suggestions; the switch in Build decides
    /// what is accepted, so a new key belongs in both.
    /// </summary>
    private static readonly string[] ObjectKeys =
        new[] { "name", "active", "tag", "layer", "rect", "children", "components", "events" }.Concat(Shorthands.Keys).ToArray();

    /// <summary>
    /// A nested object passes its parent, which supplies both path and GameObject; a scene root
    /// passes a holder, which supplies just the GameObject. Null comes back when the node is not a
    /// map; other faults still give an object.
    /// </summary>
    public static BuiltObject? Build(LoadContext ctx, YamlNode node, BuiltObject? parent, GameObject? holder)
    {
        var parentPath = parent?.Path;
        if (node is not YamlMappingNode m)
        {
            ctx.Fault(node, parentPath ?? "", $"expected an object (a map with at least \"name\"), found {Yaml.Describe(node)}");
            return null;
        }
        // Read ahead of the other keys, because their faults need the path wherever "name" stands
        // in the map. A "Lamp" inside "Room" gets the path "Room/Lamp".
        var name = NameOf(ctx, m, parentPath);
        var path = parentPath is null ? name : parentPath + "/" + name;
        var go = GameObject.CreateDetached(name, ctx.Options.World);
        var parentGo = parent?.Go ?? holder;
        if (parentGo is not null) go.SetParentInternal(parentGo, -1);
        var built = new BuiltObject(go, path, m, parent);

        foreach (var (k, v) in m.Children)
        {
            var key = Yaml.KeyOf(k);
            switch (key)
            {
                case "name": break;
                case "active":
                    if (Yaml.Scalar(v) is { } a && Yaml.TryBool(a, out var active)) { if (!active) go.SetActive(false); }
                    else ctx.Fault(v, path, $"active: expected true or false, found {Yaml.Describe(v)}");
                    break;
                case "tag":
                    if (Yaml.Scalar(v) is { } tag) go.tag = tag;
                    else ctx.Fault(v, path, "tag: expected a text");
                    break;
                case "layer":
                    if (Yaml.Scalar(v) is { } l && Yaml.TryInt(l, out var layer)) go.layer = layer;
                    else ctx.Fault(v, path, $"layer: expected a whole number, found {Yaml.Describe(v)}");
                    break;
                case "rect": RectReader.Apply(ctx, built, v); break;
                case "children": BuildChildren(ctx, built, v); break;
                case "components": AddComponents(ctx, built, v); break;
                // Kept as a raw node, since events may point to objects that are not built yet.
                case "events": built.Events = v; break;
                default:
                    // The key must match a shorthand exactly, case included. Its value is kept as
                    // the component's pending fields.
                    if (Shorthands.TryGetValue(key, out var type)) Attach(ctx, built, type, v, k);
                    else ctx.Fault(k, path, $"unknown key \"{key}\"{Yaml.Suggest(key, ObjectKeys)}; components go under \"components\"");
                    break;
            }
        }
        return built;
    }

    /// <summary>
    /// Answers "?" after a fault so the build can go on; a child of such a root then shows as
    /// "?/Lamp". Faults use the parent's path, as the object has no usable name of its own.
    /// </summary>
    private static string NameOf(LoadContext ctx, YamlMappingNode m, string? parentPath)
    {
        foreach (var (k, v) in m.Children)
        {
            if (Yaml.KeyOf(k) != "name") continue;
            var name = Yaml.Scalar(v);
            // A blank name leaves the loop and gets the same fault as a missing one.
            if (string.IsNullOrWhiteSpace(name)) break;
            if (name.IndexOfAny(['/', ':']) >= 0 || name is "." or "..")
            {
                ctx.Fault(v, parentPath ?? "", $"the name \"{name}\" cannot be used: names may not hold '/' or ':' nor be \".\" or \"..\"");
                return "?";
            }
            return name;
        }
        ctx.Fault(m, parentPath ?? "", "an object needs a name");
        return "?";
    }

    /// <summary>
    /// A bad entry is faulted and left out, and its siblings are still built in list order.
    /// </summary>
    private static void BuildChildren(LoadContext ctx, BuiltObject parent, YamlNode v)
    {
        if (v is not YamlSequenceNode list)
        {
            ctx.Fault(v, parent.Path, "children: expected a list of objects");
            return;
        }
        foreach (var c in list.Children)
            if (Build(ctx, c, parent, null) is { } child) parent.Children.Add(child);
    }

    /// <summary>
    /// "- Door" gives the type name with no fields, and "- Door: { open: true }" gives the name
    /// with its map as fields. A map with two keys is a fault, as it would not be clear which one
    /// is the type.
    /// </summary>
    private static void AddComponents(LoadContext ctx, BuiltObject owner, YamlNode v)
    {
        if (v is not YamlSequenceNode list)
        {
            ctx.Fault(v, owner.Path, "components: expected a list of \"- TypeName: { field: value }\"");
            return;
        }
        foreach (var item in list.Children)
        {
            string? typeName;
            YamlNode? fields = null;
            YamlNode where = item;
            if (item is YamlScalarNode s) typeName = Yaml.Scalar(s);
            else if (item is YamlMappingNode { Children.Count: 1 } one)
            {
                var (k, f) = one.Children.First();
                typeName = Yaml.KeyOf(k);
                fields = f;
                where = k;
            }
            else
            {
                ctx.Fault(item, owner.Path, "components: each entry is \"- TypeName\" or \"- TypeName: { field: value }\"");
                continue;
            }
            if (string.IsNullOrEmpty(typeName)) { ctx.Fault(item, owner.Path, "components: an entry needs a type name"); continue; }
            if (!ctx.Types.TryFind(typeName, out var type, out var error)) { ctx.Fault(where, owner.Path, error); continue; }
            Attach(ctx, owner, type, fields, where);
        }
    }

    private static void Attach(LoadContext ctx, BuiltObject owner, Type type, YamlNode? fields, YamlNode where)
    {
        Component c;
        try
        {
            // nonPublic lets a component keep its parameterless constructor private.
            c = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (Exception e)
        {
            // An exception thrown by the constructor arrives wrapped, so the inner message is the
            // useful one. A missing constructor has no inner exception, and the outer message is
            // used.
            ctx.Fault(where, owner.Path, $"{type.Name} cannot be made: {(e.InnerException ?? e).Message}");
            return;
        }
        // The component is attached without waking, since its fields have not been set yet.
        owner.Go.AttachComponent(c, wake: false);
        owner.Components.Add(new PendingComponent(c, type.Name, fields, where));
    }
}
