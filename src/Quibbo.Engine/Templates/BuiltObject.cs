using YamlDotNet.RepresentationModel;

namespace Quibbo.Engine.Templates;

/// <summary>An object made from data, with what is still to be applied once the whole tree exists
/// (field values and event bindings may point anywhere in it).</summary>
internal sealed class BuiltObject
{
    public BuiltObject(GameObject go, string path, YamlMappingNode node, BuiltObject? parent)
    {
        Go = go;
        Path = path;
        Node = node;
        Parent = parent;
    }

    public GameObject Go { get; }

    /// <summary>Path from the root, as faults name it ("Level/Cover").</summary>
    public string Path { get; }

    public YamlMappingNode Node { get; }
    public BuiltObject? Parent { get; }
    public List<BuiltObject> Children { get; } = new();
    public List<PendingComponent> Components { get; } = new();
    public YamlNode? Events { get; set; }
}

/// <summary>A component already attached, with its field values still to set.</summary>
internal sealed record PendingComponent(Component Component, string Label, YamlNode? Fields, YamlNode Where);
