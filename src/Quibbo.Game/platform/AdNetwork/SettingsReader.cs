/*
 * Looks up keys in one YAML map and converts their scalars to typed settings. Nested readers share
 * the caller's fault list, so AnalyticsSettings.Parse can hand over its Faults and collect bad
 * numbers, flags and enum names while loading continues on fallbacks.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>Reads typed values from one map of a settings file; a value of the wrong kind is noted and the default kept.</summary>
internal sealed class SettingsReader(YamlMappingNode map, string where, List<string> faults)
{
    /// <summary>
    /// YamlDotNet compares scalar nodes by content, so a freshly built key node finds the stored
    /// one; case matters.
    /// </summary>
    private YamlNode? Node(string key) => map.Children.TryGetValue(new YamlScalarNode(key), out var n) ? n : null;

    /// <summary>
    /// Missing and non-scalar values both give "" without a fault, so callers test the length
    /// before replacing a default.
    /// </summary>
    public string Text(string key) => Node(key) is YamlScalarNode s ? s.Value ?? "" : "";

    public SettingsReader? Map(string key) => Node(key) is YamlMappingNode m ? new SettingsReader(m, where + "." + key, faults) : null;

    public List<string> List(string key) =>
        Node(key) is YamlSequenceNode seq ? seq.Children.OfType<YamlScalarNode>().Select(n => n.Value ?? "").ToList() : [];

    public IEnumerable<(string, SettingsReader)> Maps() =>
        map.Children.Where(c => c.Value is YamlMappingNode)
            .Select(c => (((YamlScalarNode)c.Key).Value ?? "", new SettingsReader((YamlMappingNode)c.Value, where, faults)));

    public IEnumerable<(string, string)> Entries() =>
        map.Children.Where(c => c.Value is YamlScalarNode).Select(c => (((YamlScalarNode)c.Key).Value ?? "", ((YamlScalarNode)c.Value).Value ?? ""));

    public float Number(string key, float fallback, float min, float max)
    {
        if (Node(key) is not YamlScalarNode { Value: { } text }) return fallback;
        // Both bounds are inclusive, and NaN fails the comparisons, so it is recorded as a fault.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max) return v;
        faults.Add($"{where}.{key}: \"{text}\" is not a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
        return fallback;
    }

    public bool Bool(string key, bool fallback)
    {
        if (Node(key) is not YamlScalarNode { Value: { } text }) return fallback;
        if (bool.TryParse(text, out var v)) return v;
        faults.Add($"{where}.{key}: \"{text}\" is not true or false");
        return fallback;
    }

    public T Enum<T>(string key, T fallback) where T : struct, System.Enum
    {
        if (Node(key) is not YamlScalarNode { Value: { } text }) return fallback;
        // Separators are dropped and case is ignored: for AdViewPosition, "top-center" becomes
        // "topcenter" and matches TopCenter. A prefix such as "bottom" also works, giving
        // BottomCenter; when several names fit, the first in value order wins.
        var compact = text.Replace("-", "").Replace("_", "");
        foreach (var name in System.Enum.GetNames<T>())
            if (string.Equals(name, compact, StringComparison.OrdinalIgnoreCase) || name.StartsWith(compact, StringComparison.OrdinalIgnoreCase))
                return System.Enum.Parse<T>(name);
        faults.Add($"{where}.{key}: \"{text}\" is not one of {string.Join(", ", System.Enum.GetNames<T>())}");
        return fallback;
    }
}
