/*
 * Turns a "texts" node into a map of key to language to text, plus the line of each key. Faults go
 * to the context and reading moves on to the next entry. TemplateLoader calls it to load a file,
 * and TemplateTextsWriter uses it to check that its output reads back the same.
 */
using YamlDotNet.RepresentationModel;

namespace Quibbo.Engine.Templates;

/// <summary>Reads a "texts" block: text keys, each a map of language name to text.</summary>
internal static class TextsReader
{
    public static IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Read(LoadContext ctx, YamlNode? node, out IReadOnlyDictionary<string, int> lines)
    {
        var texts = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        var lineMap = new Dictionary<string, int>(StringComparer.Ordinal);
        // Set before the early returns, then filled through lineMap, which is the same object.
        lines = lineMap;
        if (Yaml.IsNull(node)) return texts;
        if (node is not YamlMappingNode m)
        {
            ctx.Fault(node, "", "texts: expected a map of key: { Language: text }");
            return texts;
        }
        foreach (var (k, v) in m.Children)
        {
            var key = Yaml.KeyOf(k);
            lineMap[key] = LoadContext.LineOf(k);
            var byLanguage = new Dictionary<string, string>(StringComparer.Ordinal);
            // Stored before the value is checked, so a key with an empty or faulty value still
            // appears, with no languages.
            texts[key] = byLanguage;
            if (Yaml.IsNull(v)) continue;
            if (v is not YamlMappingNode langs)
            {
                ctx.Fault(v, "", $"texts.{key}: expected a map of Language: text, found {Yaml.Describe(v)}");
                continue;
            }
            foreach (var (lk, lv) in langs.Children)
            {
                var lang = Yaml.KeyOf(lk);
                if (lv is YamlScalarNode s && s.Value is { } text) byLanguage[lang] = text;
                else ctx.Fault(lv, "", $"texts.{key}.{lang}: expected a text, found {Yaml.Describe(lv)}");
            }
        }
        return texts;
    }
}
