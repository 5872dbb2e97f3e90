/*
 * Turns one YAML text into named lists of level templates, collecting expected failures as
 * messages instead of throwing them. Load reads the file and hands the text to Parse, which
 * gathers the cycleTo lengths first and then walks ListNames, keeping each list both as written
 * and in the repeated form the indexer returns. Look at Faults after loading, because an
 * unreadable file or a missing list otherwise just reads as empty.
 */
using Quibbo.Engine.Templates;
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Quibbo.Game.Core.LevelFlow;

/// <summary>
/// The three normal-mode orderings and the daily list, by template name, read from one content
/// file. While the catalogue is still growing a list may say how long it must be
/// (<c>cycleTo</c>): its names then repeat in order up to that length.
/// </summary>
public sealed class LevelOrderings
{
    public static readonly string[] ListNames = ["Levels", "Levels2", "Levels3", "DailyPuzzleLevels"];

    private readonly Dictionary<string, List<string>> _lists = new();

    /// <summary>
    /// An absent list reads as empty, so check Count before taking an index modulo it.
    /// </summary>
    public IReadOnlyList<string> this[string list] => _lists.TryGetValue(list, out var l) ? l : [];

    /// <summary>Names as written, before repeating.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> Written { get; private set; } = new Dictionary<string, IReadOnlyList<string>>();

    public List<string> Faults { get; } = new();

    public static LevelOrderings Load(string path, string? displayPath = null)
    {
        var shown = displayPath ?? path;
        try { return Parse(File.ReadAllText(path), shown); }
        catch (IOException e)
        {
            var o = new LevelOrderings();
            o.Faults.Add($"{shown}: cannot read: {e.Message}");
            return o;
        }
    }

    public static LevelOrderings Parse(string text, string file)
    {
        var o = new LevelOrderings();
        var written = new Dictionary<string, IReadOnlyList<string>>();
        YamlMappingNode root;
        try
        {
            root = YamlText.RootMap(text) ?? throw new InvalidDataException("expected a map of lists");
        }
        catch (Exception e) when (e is YamlDotNet.Core.YamlException or InvalidDataException)
        {
            o.Faults.Add($"{file}: {e.Message}");
            return o;
        }
        // Lengths are optional: an entry that is not an integer is skipped and its list keeps its
        // written length.
        var cycle = new Dictionary<string, int>();
        if (root.Children.TryGetValue(new YamlScalarNode("cycleTo"), out var c) && c is YamlMappingNode cm)
            foreach (var (k, v) in cm.Children)
                if (v is YamlScalarNode { Value: { } n } && int.TryParse(n, CultureInfo.InvariantCulture, out var len))
                    cycle[((YamlScalarNode)k).Value ?? ""] = len;
        foreach (var name in ListNames)
        {
            if (!root.Children.TryGetValue(new YamlScalarNode(name), out var node) || node is not YamlSequenceNode seq)
            {
                // Parsing goes on after a missing list, so one pass reports all of them.
                o.Faults.Add($"{file}: {name}: missing (a list of template names)");
                continue;
            }
            var names = seq.Children.OfType<YamlScalarNode>().Select(s => s.Value ?? "").Where(s => s.Length > 0).ToList();
            written[name] = names;
            var full = new List<string>(names);
            // Names A, B, C with a length of 5 become A, B, C, A, B; a length of 3 or less adds
            // nothing and never shortens. The count test keeps the modulo from dividing by zero.
            if (names.Count > 0 && cycle.TryGetValue(name, out var want))
                for (var i = names.Count; i < want; i++) full.Add(names[i % names.Count]);
            o._lists[name] = full;
        }
        o.Written = written;
        return o;
    }
}
