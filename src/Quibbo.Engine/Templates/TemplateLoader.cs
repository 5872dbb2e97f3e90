/*
 * Loads one YAML data file into a result that holds either detached objects or a list of faults.
 * LoadFile reads the disk and passes the text to LoadText, which parses it, reads header, texts
 * and solution, builds the object trees with TreeBuilder, and then applies fields and events in a
 * second pass. One LoadContext goes through these steps and gathers both the faults and the built
 * roots. The tree must stand before values are applied, because a value may refer to any object in
 * it.
 */
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Quibbo.Engine.Templates;

/// <summary>
/// Loads one data file (a level template or a scene) into detached objects. It never throws for
/// a bad file: every fault found is in the result, with the file, the line and the object path.
/// </summary>
public static class TemplateLoader
{
    /// <summary>
    /// ReadHeader faults any top-level key outside the list for the file's kind, and prints the
    /// list in this order in the message.
    /// </summary>
    private static readonly string[] TemplateKeys = ["template", "family", "texts", "root", "solution"];
    private static readonly string[] SceneKeys = ["scene", "buildIndex", "texts", "roots", "solution"];

    /// <summary>Loads a file. Faults name it as <paramref name="displayPath"/> (the path as given when not set).</summary>
    public static TemplateLoadResult LoadFile(string path, TemplateLoadOptions? options = null, string? displayPath = null)
    {
        var shown = (displayPath ?? path).Replace('\\', '/');
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var failed = new TemplateLoadResult(shown);
            failed.Faults = [new TemplateFault(shown, 1, "", $"cannot read the file: {e.Message}")];
            return failed;
        }
        return LoadText(text, shown, options);
    }

    /// <summary>Loads data held in memory; <paramref name="file"/> names it in faults, and a template's
    /// name must match the file name (without extension) when it has one.</summary>
    public static TemplateLoadResult LoadText(string text, string file, TemplateLoadOptions? options = null)
    {
        var result = new TemplateLoadResult(file);
        // Parse runs before the LoadContext can exist, since the context needs the template's
        // name. Its faults wait here and are copied into the context below.
        var earlyFaults = new List<TemplateFault>();
        var top = Parse(text, file, earlyFaults);
        if (top is null)
        {
            result.Faults = earlyFaults;
            return result;
        }
        // A file with both keys counts as a template, and ReadHeader then reports "scene" as an
        // unknown key. A file with neither is also treated as a template and gets the missing-name
        // fault.
        var isScene = Has(top, "scene") && !Has(top, "template");
        result.Kind = isScene ? DataFileKind.Scene : DataFileKind.Template;
        var nameKey = isScene ? "scene" : "template";
        var name = Yaml.Scalar(Get(top, nameKey));
        var ctx = new LoadContext(file, options ?? new TemplateLoadOptions(), isScene ? null : name);
        foreach (var f in earlyFaults) ctx.Fault(f.Line, f.ObjectPath, f.Message);
        ReadHeader(ctx, top, result, isScene, name);
        result.Texts = TextsReader.Read(ctx, Get(top, "texts"), out var lines);
        result.TextLines = lines;
        result.Solution = SolutionReader.Read(ctx, Get(top, "solution"));

        GameObject? holder = null;
        if (isScene)
        {
            // A nameless scene already has its fault from ReadHeader; the fallback name lets the
            // build go on and find more.
            holder = GameObject.CreateDetached(name ?? "scene", ctx.Options.World);
            BuildRoots(ctx, Get(top, "roots"), holder, top);
        }
        else if (Get(top, "root") is { } rootNode)
        {
            if (TreeBuilder.Build(ctx, rootNode, null, null) is { } root) ctx.Roots.Add(root);
        }
        else ctx.Fault(top, "", "a template needs a \"root\" object");

        // This waits until all roots are built, so a field in the first root can refer to an
        // object in the second.
        foreach (var root in ctx.Roots) ApplyValues(ctx, root);

        // OrderBy is a stable sort, so faults on the same line stay in the order they were found.
        result.Faults = ctx.Faults.OrderBy(f => f.Line).ToList();
        // One fault is enough to withhold Roots, Root and Holder. Name, texts and solution stay
        // filled in, so a caller can still use them from a faulty file.
        if (result.Ok)
        {
            result.Roots = ctx.Roots.Select(r => r.Go).ToList();
            result.Root = isScene ? null : result.Roots.FirstOrDefault();
            result.Holder = holder;
        }
        return result;
    }

    /// <summary>
    /// A null return comes with a fault in the list. A second document adds a fault too, but the
    /// first is still returned so that its contents get checked.
    /// </summary>
    private static YamlMappingNode? Parse(string text, string file, List<TemplateFault> faults)
    {
        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(text));
            if (stream.Documents.Count == 0) { faults.Add(new(file, 1, "", "the file is empty")); return null; }
            if (stream.Documents.Count > 1) faults.Add(new(file, LoadContext.LineOf(stream.Documents[1].RootNode), "", "a file holds one document; the rest is ignored"));
            if (stream.Documents[0].RootNode is YamlMappingNode top) return top;
            faults.Add(new(file, LoadContext.LineOf(stream.Documents[0].RootNode), "", "a file is a map that starts with \"template: Name\" (or \"scene: Name\")"));
            return null;
        }
        catch (YamlException e)
        {
            faults.Add(new(file, (int)Math.Max(1, e.Start.Line), "", $"bad YAML: {e.Message}"));
            return null;
        }
        catch (InvalidOperationException)
        {
            faults.Add(new(file, LastGoodLine(text), "", "bad YAML: a list or map opened with [ or { is not closed"));
            return null;
        }
    }

    /// <summary>The document loader reports an unclosed bracket without a line; the parser's last
    /// good event before it stops is where the bracket was opened.</summary>
    private static int LastGoodLine(string text)
    {
        // If the parser fails before its first event, this stays at the empty mark and the result
        // is clamped to at least 1.
        var last = Mark.Empty;
        try
        {
            var parser = new Parser(new StringReader(text));
            while (parser.MoveNext()) last = parser.Current!.End;
        }
        catch (Exception e) when (e is YamlException or InvalidOperationException) { }
        return (int)Math.Max(1, last.Line);
    }

    /// <summary>
    /// Faults here do not end the load; each header value is checked separately and the tree is
    /// still built afterwards.
    /// </summary>
    private static void ReadHeader(LoadContext ctx, YamlMappingNode top, TemplateLoadResult result, bool isScene, string? name)
    {
        var keys = isScene ? SceneKeys : TemplateKeys;
        foreach (var (k, _) in top.Children)
        {
            var key = Yaml.KeyOf(k);
            if (!keys.Contains(key)) ctx.Fault(k, "", $"unknown key \"{key}\"{Yaml.Suggest(key, keys)} (expected {string.Join(", ", keys)})");
        }
        var nameNode = Get(top, isScene ? "scene" : "template");
        result.Name = name;
        // The match is case-sensitive and applies to templates: "levels/Door.yaml" must declare
        // "template: Door". An empty file stem skips the check.
        if (name is null) ctx.Fault(nameNode ?? top, "", $"the file needs \"{(isScene ? "scene" : "template")}: Name\"");
        else if (!isScene && FileStem(ctx.File) is { Length: > 0 } stem && stem != name)
            ctx.Fault(nameNode, "", $"the template is named \"{name}\" but its file is \"{stem}\"; they must match");
        // A template without "family" takes the folder's family with no fault.
        if (Get(top, "family") is { } fam)
        {
            result.Family = Yaml.Scalar(fam);
            if (result.Family is null) ctx.Fault(fam, "", "family: expected a name");
            else if (ctx.Options.ExpectedFamily is { } expected && expected != result.Family)
            {
                ctx.Fault(fam, "", $"the family is \"{result.Family}\" but the file is in the folder \"{expected}\"");
                // The folder is where the game looks for a family; it wins.
                result.Family = expected;
            }
        }
        else if (!isScene) result.Family = ctx.Options.ExpectedFamily;
        if (Get(top, "buildIndex") is { } bi)
        {
            if (Yaml.Scalar(bi) is { } s && Yaml.TryInt(s, out var index)) result.BuildIndex = index;
            else ctx.Fault(bi, "", $"buildIndex: expected a whole number, found {Yaml.Describe(bi)}");
        }
    }

    /// <summary>
    /// The holder becomes the parent object but is not passed as a built parent, so object paths
    /// start at the root's own name. An empty list is accepted and gives no roots.
    /// </summary>
    private static void BuildRoots(LoadContext ctx, YamlNode? roots, GameObject holder, YamlMappingNode top)
    {
        if (roots is null) { ctx.Fault(top, "", "a scene needs \"roots\", a list of objects"); return; }
        if (roots is not YamlSequenceNode list) { ctx.Fault(roots, "", "roots: expected a list of objects"); return; }
        foreach (var r in list.Children)
            if (TreeBuilder.Build(ctx, r, null, holder) is { } root) ctx.Roots.Add(root);
    }

    /// <summary>Fields and events go last: they may point anywhere in the tree.</summary>
    private static void ApplyValues(LoadContext ctx, BuiltObject obj)
    {
        // An object's components are set in the order they were attached, then its events, then
        // its children in turn.
        foreach (var p in obj.Components) FieldWriter.Apply(ctx, obj, p);
        if (obj.Events is { } ev) EventBinder.ApplyEvents(ctx, obj, ev);
        foreach (var c in obj.Children) ApplyValues(ctx, c);
    }

    /// <summary>
    /// Cuts the folders and the last extension: "a/Door.v2.yaml" gives "Door.v2". A leading dot is
    /// not taken as an extension, so ".door" stays whole.
    /// </summary>
    private static string FileStem(string file)
    {
        var name = file.Replace('\\', '/');
        var slash = name.LastIndexOf('/');
        if (slash >= 0) name = name[(slash + 1)..];
        var dot = name.LastIndexOf('.');
        return dot > 0 ? name[..dot] : name;
    }

    /// <summary>
    /// A key written with no value still counts as present, because YAML gives it an empty scalar
    /// node.
    /// </summary>
    internal static bool Has(YamlMappingNode m, string key) => Get(m, key) is not null;

    internal static YamlNode? Get(YamlMappingNode m, string key)
    {
        foreach (var (k, v) in m.Children)
            if (Yaml.KeyOf(k) == key) return v;
        return null;
    }
}
