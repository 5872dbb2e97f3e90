using YamlDotNet.RepresentationModel;

namespace Quibbo.Engine.Templates;

/// <summary>The state of one file's load: where faults go and the roots that "/" paths start from.</summary>
internal sealed class LoadContext
{
    private readonly List<TemplateFault> _faults = new();

    public LoadContext(string file, TemplateLoadOptions options, string? selfName)
    {
        File = file;
        Options = options;
        SelfName = selfName;
    }

    public string File { get; }
    public TemplateLoadOptions Options { get; }
    public ComponentTypes Types => Options.TypesOrShared;

    /// <summary>The template's own name: a field naming it gets this file's root, not a fresh load.</summary>
    public string? SelfName { get; }

    public List<BuiltObject> Roots { get; } = new();
    public IReadOnlyList<TemplateFault> Faults => _faults;

    public void Fault(YamlNode? node, string objectPath, string message) =>
        _faults.Add(new TemplateFault(File, LineOf(node), objectPath, message));

    public void Fault(int line, string objectPath, string message) =>
        _faults.Add(new TemplateFault(File, line, objectPath, message));

    public static int LineOf(YamlNode? node) => node is null ? 1 : (int)Math.Max(1, node.Start.Line);
}
