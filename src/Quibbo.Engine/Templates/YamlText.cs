using YamlDotNet.RepresentationModel;

namespace Quibbo.Engine.Templates;

/// <summary>Reading small YAML content files (orderings, settings, texts) that are one map.</summary>
public static class YamlText
{
    /// <summary>The first document's top map, or null when the text holds no map.
    /// Throws <see cref="YamlDotNet.Core.YamlException"/> for text that does not read as YAML.</summary>
    public static YamlMappingNode? RootMap(string text)
    {
        var stream = new YamlStream();
        stream.Load(new StringReader(text));
        return stream.Documents.FirstOrDefault()?.RootNode as YamlMappingNode;
    }
}
