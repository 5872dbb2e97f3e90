/*
 * Converts a YAML node into a boxed value of a requested type. TryRead picks a reader by type, and
 * that reader either gives a value or reports a fault to the scope and answers false. Lists and
 * arrays call TryRead again for each item, so nested collections follow the same rules. References
 * are looked up in the tree held by the scope's context, so the tree must be built before they are
 * read.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Core;
using YamlDotNet.RepresentationModel;

namespace Quibbo.Engine.Templates;

/// <summary>
/// Turns a YAML value into a value of a member's type: numbers, booleans, texts, enums by name,
/// colours, vectors, lists and arrays of these, references by path, sprite keys and templates.
/// Each failure is reported to the scope and the read answers false.
/// </summary>
internal static class ValueReader
{
    /// <summary>
    /// Go by the returned bool and not by the value: null with true is a good result for an empty
    /// string, reference or nullable field.
    /// </summary>
    public static bool TryRead(YamlNode node, Type type, in FieldScope s, out object? value)
    {
        value = null;
        var under = Nullable.GetUnderlyingType(type);
        // For an int? field a null node gives null, and anything else is read as a plain int. A
        // non-nullable int with a null node becomes a fault in ReadPrimitive.
        if (under is not null)
        {
            if (Yaml.IsNull(node)) return true;
            type = under;
        }
        if (type == typeof(string)) return ReadString(node, s, out value);
        if (type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double) || type == typeof(bool))
            return ReadPrimitive(node, type, s, out value);
        if (type.IsEnum) return ReadEnum(node, type, s, out value);
        if (type == typeof(Color)) return ReadColor(node, s, out value);
        if (type == typeof(Vector2) || type == typeof(Vector3)) return ReadVector(node, type, s, out value);
        if (type == typeof(GameObject) || type == typeof(RectTransform) || typeof(Component).IsAssignableFrom(type))
            return ReadReference(node, type, s, out value);
        // Supported lets through arrays of one dimension, and for generic types just List<T>.
        // Anything else falls to the fault below.
        if (type.IsArray && Supported(type)) return ReadArray(node, type.GetElementType()!, s, out value);
        if (type.IsGenericType && Supported(type)) return ReadList(node, type, s, out value);
        s.Fault(node, $"a {NiceName(type)} cannot be set from data");
        return false;
    }

    /// <summary>Whether data can hold a value of the type (checked up front, so even an empty list
    /// of something data cannot write is a fault).</summary>
    private static bool Supported(Type t)
    {
        // Keep this in step with the cases in TryRead. It unwraps layer by layer: List<int?[]>
        // leads to int?[], then int?, then int, which is supported.
        t = Nullable.GetUnderlyingType(t) ?? t;
        if (t == typeof(int) || t == typeof(long) || t == typeof(float) || t == typeof(double) || t == typeof(bool) || t == typeof(string)
            || t.IsEnum || t == typeof(Color) || t == typeof(Vector2) || t == typeof(Vector3)
            || t == typeof(GameObject) || t == typeof(RectTransform) || typeof(Component).IsAssignableFrom(t))
            return true;
        if (t.IsArray) return t.GetArrayRank() == 1 && Supported(t.GetElementType()!);
        return t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) && Supported(t.GetGenericArguments()[0]);
    }

    /// <summary>
    /// Turns the runtime name "List`1" into a readable "List&lt;Int32&gt;", nested arguments
    /// included.
    /// </summary>
    private static string NiceName(Type t) =>
        t.IsGenericType ? $"{t.Name[..t.Name.IndexOf('`')]}<{string.Join(", ", t.GetGenericArguments().Select(NiceName))}>" : t.Name;

    private static bool ReadString(YamlNode node, in FieldScope s, out object? value)
    {
        value = null;
        if (Yaml.IsNull(node)) return true;
        if (node is not YamlScalarNode sc) { s.Fault(node, $"expected a text, found {Yaml.Describe(node)}"); return false; }
        var text = sc.Value ?? "";
        // Set before the checks below, so the text is still in value when one of them answers
        // false.
        value = text;
        // Checked when the field is marked as a sprite key and the options supply a lookup;
        // without a lookup any text passes.
        if (s.IsSprite && s.Ctx.Options.SpriteExists is { } exists && !exists(text))
        {
            s.Fault(node, $"no sprite \"{text}\"");
            return false;
        }
        // The file's own name passes without a lookup, so a template can name itself while it is
        // still being loaded.
        if (s.IsTemplateKey && s.Ctx.Options.ResolveTemplate is { } resolve && text != s.Ctx.SelfName && resolve(text) is null)
        {
            s.Fault(node, NoTemplate(s, text));
            return false;
        }
        return true;
    }

    private static bool ReadPrimitive(YamlNode node, Type type, in FieldScope s, out object? value)
    {
        value = null;
        // A null node becomes null text, so a number or boolean field left empty is a fault and
        // does not turn into 0 or false.
        var text = node is YamlScalarNode sc && !Yaml.IsNull(sc) ? sc.Value! : null;
        if (type == typeof(bool))
        {
            if (text is not null && Yaml.TryBool(text, out var b)) { value = b; return true; }
            s.Fault(node, $"expected true or false, found {Yaml.Describe(node)}");
            return false;
        }
        if (type == typeof(int) || type == typeof(long))
        {
            // Parsed as a long first, then checked against the int range: 3000000000 is a fault
            // for an int field but fine for a long one. The invariant culture makes the result the
            // same on every machine.
            if (text is not null && long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var l)
                && (type == typeof(long) || l is >= int.MinValue and <= int.MaxValue))
            {
                // Without the cast to object the conditional would widen the int to long and box a
                // long, which an int field or List<int> does not accept. The float case below
                // needs its cast for the same reason.
                value = type == typeof(int) ? (object)(int)l : l;
                return true;
            }
            s.Fault(node, $"expected a whole number, found {Yaml.Describe(node)}");
            return false;
        }
        if (text is not null && Yaml.TryDouble(text, out var d))
        {
            value = type == typeof(float) ? (object)(float)d : d;
            return true;
        }
        s.Fault(node, $"expected a number, found {Yaml.Describe(node)}");
        return false;
    }

    private static bool ReadEnum(YamlNode node, Type type, in FieldScope s, out object? value)
    {
        value = null;
        var text = Yaml.Scalar(node);
        var names = Enum.GetNames(type);
        // An exact match is tried before one that ignores case, so members that differ only in
        // case can both be reached. Text is compared with the names, so a number such as "1" is
        // refused unless a member is called that.
        var hit = text is null ? null : names.FirstOrDefault(n => n == text) ?? names.FirstOrDefault(n => string.Equals(n, text, StringComparison.OrdinalIgnoreCase));
        if (hit is not null) { value = Enum.Parse(type, hit); return true; }
        s.Fault(node, $"expected one of {string.Join(", ", names)}, found {Yaml.Describe(node)}");
        return false;
    }

    private static bool ReadColor(YamlNode node, in FieldScope s, out object? value)
    {
        value = null;
        if (node is YamlScalarNode sc && sc.Value is { } text)
        {
            // Text that parses as hex but lacks the "#" is not taken here and goes on to the name
            // lookup.
            if (Color.TryParseHex(text, out var hex) && text.TrimStart().StartsWith('#')) { value = hex; return true; }
            // Names are the public static fields of Color, matched with case. The type test below
            // drops a static field of another type.
            var named = typeof(Color).GetField(text.Trim(), System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static);
            if (named?.GetValue(null) is Color c) { value = c; return true; }
        }
        else if (node is YamlSequenceNode q && Numbers(q, 3, 4, out var parts))
        {
            // Catches colours written on a 0 to 255 scale: [255, 0, 0] is refused with a clearer
            // message than the general one.
            if (parts.Any(p => p is < 0 or > 1))
            {
                s.Fault(node, "colour parts go from 0 to 1 (or write \"#RRGGBB\")");
                return false;
            }
            // Three parts give an opaque colour: [1, 0, 0] gets an alpha of 1.
            value = new Color(parts[0], parts[1], parts[2], parts.Length > 3 ? parts[3] : 1f);
            return true;
        }
        s.Fault(node, $"expected a colour (\"#RRGGBB\", \"#RRGGBBAA\", [r, g, b, a] or a name such as white), found {Yaml.Describe(node)}");
        return false;
    }

    private static bool ReadVector(YamlNode node, Type type, in FieldScope s, out object? value)
    {
        value = null;
        var three = type == typeof(Vector3);
        // A Vector2 takes exactly two numbers. A Vector3 takes two or three, and z is 0 when left
        // out, so [3, 4] gives (3, 4, 0).
        if (node is YamlSequenceNode q && Numbers(q, 2, three ? 3 : 2, out var p))
        {
            value = three ? new Vector3(p[0], p[1], p.Length > 2 ? p[2] : 0) : new Vector2(p[0], p[1]);
            return true;
        }
        s.Fault(node, $"expected {(three ? "[x, y] or [x, y, z]" : "[x, y]")}, found {Yaml.Describe(node)}");
        return false;
    }

    /// <summary>Reads a list of plain numbers of a given length.</summary>
    public static bool Numbers(YamlSequenceNode q, int min, int max, out float[] parts)
    {
        // Stays empty until every item has parsed, so a failure gives no half-filled array. No
        // fault is reported here; that is left to the caller.
        parts = [];
        if (q.Children.Count < min || q.Children.Count > max) return false;
        var list = new float[q.Children.Count];
        for (var i = 0; i < list.Length; i++)
        {
            if (Yaml.Scalar(q.Children[i]) is not { } t || !Yaml.TryDouble(t, out var d)) return false;
            list[i] = (float)d;
        }
        parts = list;
        return true;
    }

    private static bool ReadReference(YamlNode node, Type type, in FieldScope s, out object? value)
    {
        value = null;
        if (Yaml.IsNull(node)) return true;
        // A map is the template form and is read for GameObject fields; for component and
        // RectTransform fields it falls to the fault below.
        if (node is YamlMappingNode m && type == typeof(GameObject)) return ReadTemplate(m, s, out value);
        if (node is not YamlScalarNode sc || sc.Value is null)
        {
            s.Fault(node, $"expected a path to an object, found {Yaml.Describe(node)}");
            return false;
        }
        var (path, typeName) = ObjectPaths.SplitType(sc.Value);
        if (!ObjectPaths.TryResolve(s.Ctx, s.Owner, path, out var target, out var error))
        {
            s.Fault(node, error);
            return false;
        }
        if (type == typeof(GameObject) || type == typeof(RectTransform))
        {
            // A type name picks a component on the target, which has no meaning when the object
            // itself or its transform is wanted.
            if (typeName is not null)
            {
                s.Fault(node, $"a {type.Name} field takes a path without a component type");
                return false;
            }
            value = type == typeof(GameObject) ? target.Go : target.Go.transform;
            return true;
        }
        if (!ObjectPaths.TryComponent(s.Ctx, target, type, typeName, out var component, out error))
        {
            s.Fault(node, error);
            return false;
        }
        value = component;
        return true;
    }

    private static bool ReadTemplate(YamlMappingNode m, in FieldScope s, out object? value)
    {
        value = null;
        // The map must hold the one key "template" with a scalar value; an extra key makes it a
        // fault.
        if (m.Children.Count != 1 || Yaml.KeyOf(m.Children.First().Key) != "template" || Yaml.Scalar(m.Children.First().Value) is not { } name)
        {
            s.Fault(m, "expected a path or { template: Name }");
            return false;
        }
        // A template that refers to itself gets its own root, with no lookup that would load the
        // same file again. The root is there because values are applied after the tree is built.
        if (name == s.Ctx.SelfName && s.Ctx.Roots.Count > 0) { value = s.Ctx.Roots[0].Go; return true; }
        // A fault here, while ReadString lets an unchecked name pass: this field needs the object
        // itself, not just its name.
        if (s.Ctx.Options.ResolveTemplate is not { } resolve)
        {
            s.Fault(m, $"template \"{name}\" cannot be looked up here (no template library)");
            return false;
        }
        value = resolve(name);
        if (value is not null) return true;
        s.Fault(m, NoTemplate(s, name));
        return false;
    }

    /// <summary>
    /// Prefers the reason given by the options, such as a loop, over the plain message.
    /// </summary>
    private static string NoTemplate(in FieldScope s, string name) =>
        s.Ctx.Options.WhyNoTemplate?.Invoke(name) ?? $"no template \"{name}\"";

    private static bool ReadArray(YamlNode node, Type element, in FieldScope s, out object? value)
    {
        value = null;
        // An array left empty in the file becomes an array of length 0, not null.
        if (!ReadItems(node, element, s, out var items)) return false;
        var arr = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++) arr.SetValue(items[i], i);
        value = arr;
        return true;
    }

    private static bool ReadList(YamlNode node, Type listType, in FieldScope s, out object? value)
    {
        value = null;
        if (!ReadItems(node, listType.GetGenericArguments()[0], s, out var items)) return false;
        // The element type is known just at run time, so the list is filled through the
        // non-generic IList. Its Add throws on an item of the wrong boxed type, which is why the
        // readers box exact types.
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in items) list.Add(item);
        value = list;
        return true;
    }

    private static bool ReadItems(YamlNode node, Type element, in FieldScope s, out List<object?> items)
    {
        items = new List<object?>();
        if (Yaml.IsNull(node)) return true;
        if (node is not YamlSequenceNode q)
        {
            s.Fault(node, $"expected a list, found {Yaml.Describe(node)}");
            return false;
        }
        // Reading goes on after a bad item so that each one gets its own fault. The items then no
        // longer line up with the node, and both callers drop them on false.
        var ok = true;
        for (var i = 0; i < q.Children.Count; i++)
        {
            // Puts the index in the fault's label, such as "points[2]", or "points[2][0]" when
            // nested. The with expression makes a copy, so the caller's scope keeps its label.
            var itemScope = s with { Label = $"{s.Label}[{i}]" };
            if (TryRead(q.Children[i], element, itemScope, out var v)) items.Add(v);
            else ok = false;
        }
        return ok;
    }
}
