namespace Quibbo.Engine.Templates;

/// <summary>
/// Every template under a folder (recursively, "*.yaml"), by name. A template in a subfolder
/// belongs to the family the folder names. A bad file never stops the others: its faults are kept
/// with it, and <see cref="Validate"/> lists every fault of the library.
/// </summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TemplateLoadResult> _loaded = new(StringComparer.Ordinal);
    private readonly List<string> _loading = new();
    private readonly List<TemplateFault> _libraryFaults = new();
    private readonly List<TemplateLoadResult> _results = new();
    private readonly TemplateLoadOptions _options;
    private readonly string _directory;
    private readonly string _shownRoot;

    private TemplateLibrary(string directory, TemplateLoadOptions options, string shownRoot)
    {
        _directory = directory;
        _options = options;
        _shownRoot = shownRoot;
    }

    /// <summary>Loads every template under <paramref name="directory"/>. Faults name files as
    /// <paramref name="displayRoot"/> (the directory as given when not set) plus their relative path.
    /// A template field naming another template gets it from this library.</summary>
    public static TemplateLibrary Load(string directory, TemplateLoadOptions? options = null, string? displayRoot = null)
    {
        var lib = new TemplateLibrary(directory, options ?? new TemplateLoadOptions(), (displayRoot ?? directory).Replace('\\', '/').TrimEnd('/'));
        lib.LoadAll();
        return lib;
    }

    /// <summary>The names of the templates found (each file's name without extension).</summary>
    public IReadOnlyCollection<string> Names => _files.Keys;

    /// <summary>One result per file, in path order.</summary>
    public IReadOnlyList<TemplateLoadResult> Results => _results;

    public bool Contains(string name) => _files.ContainsKey(name);

    /// <summary>The load result of a template, or null when there is no such file.</summary>
    public TemplateLoadResult? Get(string name) => _loaded.GetValueOrDefault(name);

    /// <summary>The template's root object, or null when it is missing or has faults.</summary>
    public GameObject? Template(string name) => Get(name)?.Root;

    public IEnumerable<TemplateLoadResult> Family(string family) => _results.Where(r => r.Family == family);

    /// <summary>Every fault of every file, and of the library itself (two files with one name), in path order.</summary>
    public IReadOnlyList<TemplateFault> Validate() => _libraryFaults.Concat(_results.SelectMany(r => r.Faults)).ToList();

    private void LoadAll()
    {
        if (!Directory.Exists(_directory))
        {
            _libraryFaults.Add(new TemplateFault(_shownRoot, 1, "", "no such folder"));
            return;
        }
        var files = Directory.EnumerateFiles(_directory, "*.yaml", SearchOption.AllDirectories)
            .OrderBy(f => f, StringComparer.Ordinal).ToList();
        foreach (var f in files)
        {
            var name = Path.GetFileNameWithoutExtension(f);
            if (_files.TryGetValue(name, out var first))
            {
                _libraryFaults.Add(new TemplateFault(Shown(f), 1, "", $"a template named \"{name}\" is already at {Shown(first)}"));
                continue;
            }
            _files[name] = f;
        }
        foreach (var name in _files.Keys.OrderBy(n => _files[n], StringComparer.Ordinal).ToList()) Resolve(name);
        _results.AddRange(_loaded.Values.OrderBy(r => r.File, StringComparer.Ordinal));
    }

    /// <summary>Loads a template on first need, so a template may name another one loaded after it.</summary>
    private TemplateLoadResult? Resolve(string name)
    {
        if (_loaded.TryGetValue(name, out var done)) return done;
        if (!_files.TryGetValue(name, out var file) || _loading.Contains(name)) return null;
        _loading.Add(name);
        try
        {
            var rel = Path.GetRelativePath(_directory, file).Replace('\\', '/');
            var slash = rel.IndexOf('/');
            var options = _options with
            {
                ResolveTemplate = n => Resolve(n)?.Root ?? _options.ResolveTemplate?.Invoke(n),
                WhyNoTemplate = WhyMissing,
                ExpectedFamily = slash > 0 ? rel[..slash] : null,
            };
            var result = TemplateLoader.LoadFile(file, options, Shown(file));
            if (result.Ok && result.Kind != DataFileKind.Template)
                result.Faults = [new TemplateFault(result.File, 1, "", "this is a scene file, not a template")];
            _loaded[name] = result;
            return result;
        }
        finally
        {
            _loading.Remove(name);
        }
    }

    private string? WhyMissing(string name)
    {
        if (_loading.Contains(name))
            return $"template \"{name}\" refers back to this one ({string.Join(" -> ", _loading)} -> {name}); templates may not refer to each other in a loop";
        if (_loaded.TryGetValue(name, out var r) && !r.Ok) return $"template \"{name}\" has faults";
        return null;
    }

    private string Shown(string file) => _shownRoot + "/" + Path.GetRelativePath(_directory, file).Replace('\\', '/');
}
