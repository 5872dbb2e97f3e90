namespace Quibbo.Engine.Templates;

/// <summary>
/// What loading one data file gave: the built objects (only when the file has no faults), every
/// fault found, and the parts the engine does not interpret (texts, solution) kept as written.
/// </summary>
public sealed class TemplateLoadResult
{
    internal TemplateLoadResult(string file) => File = file;

    /// <summary>The file as named in faults.</summary>
    public string File { get; }

    public DataFileKind Kind { get; internal set; } = DataFileKind.Template;

    /// <summary>The template's (or scene's) name as declared in the file.</summary>
    public string? Name { get; internal set; }

    public string? Family { get; internal set; }

    /// <summary>A scene file's build index, when it declares one.</summary>
    public int? BuildIndex { get; internal set; }

    /// <summary>The template's root: a detached object, never awake. Null when the file has faults,
    /// and for scene files (see <see cref="Roots"/>).</summary>
    public GameObject? Root { get; internal set; }

    /// <summary>The built roots (one for a template). Empty when the file has faults.</summary>
    public IReadOnlyList<GameObject> Roots { get; internal set; } = [];

    public IReadOnlyList<TemplateFault> Faults { get; internal set; } = [];

    public bool Ok => Faults.Count == 0;

    /// <summary>Texts by key, then by language, as written.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Texts { get; internal set; } =
        new Dictionary<string, IReadOnlyDictionary<string, string>>();

    /// <summary>The line of each text key, for faults found later (a missing language).</summary>
    public IReadOnlyDictionary<string, int> TextLines { get; internal set; } = new Dictionary<string, int>();

    public IReadOnlyList<SolutionStep> Solution { get; internal set; } = [];

    /// <summary>A scene file's roots sit under this hidden object so they are copied together and
    /// references between roots stay inside the copy.</summary>
    internal GameObject? Holder { get; set; }

    public override string ToString() => $"{Kind.ToString().ToLowerInvariant()} {Name} ({File}): {(Ok ? "ok" : $"{Faults.Count} faults")}";
}
