/*
 * Turns a "solution" node into SolutionStep records in the order written. Step names are not
 * checked here, and an entry of the wrong shape is recorded as a fault and skipped.
 */
using YamlDotNet.RepresentationModel;

namespace Quibbo.Engine.Templates;

/// <summary>Reads a "solution": a list of steps, each a bare word or a map whose first key is the step.</summary>
internal static class SolutionReader
{
    /// <summary>
    /// Shared by all bare-word steps, so their Options is an empty map and not null.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, object?> NoOptions = new Dictionary<string, object?>();

    public static IReadOnlyList<SolutionStep> Read(LoadContext ctx, YamlNode? node)
    {
        var steps = new List<SolutionStep>();
        // A solution left out gives an empty list and no fault.
        if (Yaml.IsNull(node)) return steps;
        if (node is not YamlSequenceNode list)
        {
            ctx.Fault(node, "", "solution: expected a list of steps");
            return steps;
        }
        foreach (var item in list.Children)
        {
            var line = LoadContext.LineOf(item);
            switch (item)
            {
                case YamlScalarNode s when Yaml.Scalar(s) is { } word:
                    steps.Add(new SolutionStep(word, null, NoOptions, line));
                    break;
                case YamlMappingNode { Children.Count: > 0 } m:
                    var plain = Yaml.ToPlainMap(m);
                    // The first key names the step, so the plain map has to keep the written
                    // order. It is then removed: "tap: Key, times: 2" gives Kind "tap", Value
                    // "Key" and Options holding only "times".
                    var (firstKey, firstValue) = plain.First();
                    plain.Remove(firstKey);
                    steps.Add(new SolutionStep(firstKey, firstValue, plain, line));
                    break;
                default:
                    ctx.Fault(item, "", $"solution: a step is a word (\"- shake\") or a map (\"- tap: Key\"), found {Yaml.Describe(item)}");
                    break;
            }
        }
        return steps;
    }
}
