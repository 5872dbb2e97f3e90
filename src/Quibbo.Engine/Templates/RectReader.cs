/*
 * Applies a "rect" map to the object's transform in two passes over the same keys: "stretch"
 * first, then the others in the order written. Each value is checked as it is read; a bad one is
 * recorded as a fault and leaves its property alone, and the remaining keys still apply.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Quibbo.Engine.Templates;

/// <summary>
/// An object's "rect": anchors (both at once, [x, y] or [minX, minY, maxX, maxY]), anchorMin,
/// anchorMax, pivot, size (the size delta), pos (the anchored position), z, scale (one number or
/// [x, y(, z)]), rot (degrees about the screen's axis, or [x, y, z]) and stretch (fill the parent).
/// Everything is optional; what is left out keeps the engine's default.
/// </summary>
internal static class RectReader
{
    /// <summary>
    /// This list feeds only the messages and suggestions. The switch in Apply decides what is
    /// accepted, so a new key belongs in both.
    /// </summary>
    private static readonly string[] Keys = ["anchors", "anchorMin", "anchorMax", "pivot", "size", "pos", "z", "scale", "rot", "stretch"];

    public static void Apply(LoadContext ctx, BuiltObject owner, YamlNode node)
    {
        var t = owner.Go.transform;
        if (node is not YamlMappingNode m)
        {
            ctx.Fault(node, owner.Path, $"rect: expected a map of {string.Join(", ", Keys)}");
            return;
        }
        // Stretch first, so a size or pos written beside it still applies.
        foreach (var (k, v) in m.Children)
        {
            if (Yaml.KeyOf(k) != "stretch") continue;
            if (Yaml.Scalar(v) is { } s && Yaml.TryBool(s, out var on))
            {
                // True spans the anchors from (0, 0) to (1, 1) with no extra size or offset. False
                // changes nothing and is no fault.
                if (on) { t.anchorMin = Vector2.Zero; t.anchorMax = Vector2.One; t.sizeDelta = Vector2.Zero; t.anchoredPosition = Vector2.Zero; }
            }
            else Fault(ctx, owner, v, "stretch", "expected true or false");
        }
        // Later keys win where two set the same property: "anchors: [0, 1]" followed by
        // "anchorMax: [1, 1]" leaves the minimum at (0, 1) and the maximum at (1, 1).
        foreach (var (k, v) in m.Children)
        {
            var key = Yaml.KeyOf(k);
            switch (key)
            {
                // Already applied in the first pass; without this case it would be reported as an
                // unknown key.
                case "stretch": break;
                case "anchors":
                    // Two numbers put both anchors on one point; four are split, so [0, 0, 1, 0.5]
                    // gives minimum (0, 0) and maximum (1, 0.5).
                    if (v is YamlSequenceNode q && ValueReader.Numbers(q, 2, 2, out var a2)) t.anchorMin = t.anchorMax = new Vector2(a2[0], a2[1]);
                    else if (v is YamlSequenceNode q4 && ValueReader.Numbers(q4, 4, 4, out var a4))
                    {
                        t.anchorMin = new Vector2(a4[0], a4[1]);
                        t.anchorMax = new Vector2(a4[2], a4[3]);
                    }
                    else Fault(ctx, owner, v, key, "expected [x, y] or [minX, minY, maxX, maxY]");
                    break;
                case "anchorMin": if (Vec2(ctx, owner, v, key) is { } amin) t.anchorMin = amin; break;
                case "anchorMax": if (Vec2(ctx, owner, v, key) is { } amax) t.anchorMax = amax; break;
                case "pivot": if (Vec2(ctx, owner, v, key) is { } p) t.pivot = p; break;
                case "size": if (Vec2(ctx, owner, v, key) is { } sz) t.sizeDelta = sz; break;
                case "pos": if (Vec2(ctx, owner, v, key) is { } pos) t.anchoredPosition = pos; break;
                case "z": if (Number(ctx, owner, v, key) is { } z) t.localZ = z; break;
                case "scale":
                    // One number scales x and y and leaves z at 1, so 2 gives (2, 2, 1). A list
                    // may leave z out, and [2, 3] gives (2, 3, 1).
                    if (Yaml.Scalar(v) is { } one && Yaml.TryDouble(one, out var f)) t.localScale = new Vector3((float)f, (float)f, 1);
                    else if (v is YamlSequenceNode sq && ValueReader.Numbers(sq, 2, 3, out var sc)) t.localScale = new Vector3(sc[0], sc[1], sc.Length > 2 ? sc[2] : 1);
                    else Fault(ctx, owner, v, key, "expected a number or [x, y] or [x, y, z]");
                    break;
                case "rot":
                    // A single number turns about z only: 90 gives (0, 0, 90).
                    if (Yaml.Scalar(v) is { } deg && Yaml.TryDouble(deg, out var d)) t.localEulerAngles = new Vector3(0, 0, (float)d);
                    else if (v is YamlSequenceNode rq && ValueReader.Numbers(rq, 3, 3, out var r)) t.localEulerAngles = new Vector3(r[0], r[1], r[2]);
                    else Fault(ctx, owner, v, key, "expected degrees or [x, y, z]");
                    break;
                default:
                    // The fault points at the key node, since the name is wrong and not the value.
                    ctx.Fault(k, owner.Path, $"rect: unknown key \"{key}\"{Yaml.Suggest(key, Keys)} (expected {string.Join(", ", Keys)})");
                    break;
            }
        }
    }

    /// <summary>
    /// Null means the fault is already recorded, and the caller then leaves the property as it was.
    /// </summary>
    private static Vector2? Vec2(LoadContext ctx, BuiltObject owner, YamlNode v, string key)
    {
        if (v is YamlSequenceNode q && ValueReader.Numbers(q, 2, 2, out var p)) return new Vector2(p[0], p[1]);
        Fault(ctx, owner, v, key, "expected [x, y]");
        return null;
    }

    private static float? Number(LoadContext ctx, BuiltObject owner, YamlNode v, string key)
    {
        if (Yaml.Scalar(v) is { } s && Yaml.TryDouble(s, out var d)) return (float)d;
        Fault(ctx, owner, v, key, "expected a number");
        return null;
    }

    private static void Fault(LoadContext ctx, BuiltObject owner, YamlNode v, string key, string expected) =>
        ctx.Fault(v, owner.Path, $"rect.{key}: {expected}, found {Yaml.Describe(v)}");
}
