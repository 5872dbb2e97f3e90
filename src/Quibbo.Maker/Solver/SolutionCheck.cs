/*
 * Checks recorded solutions in two passes, reporting faults as text instead of throwing. The first
 * pass is static: each step is turned into the object paths it names, or a complaint about its
 * options, and each path is counted against the template's object tree. Only paths that reach
 * exactly one object go on to the second pass, which starts the level headless and compares each
 * visible object's screen point with the screen's bounds. Starting the level resets static game
 * state and swaps the preference store, so checks must run one after another.
 */
using Quibbo.Engine.Diagnostics;
using Quibbo.Engine.Storage;
using Quibbo.Engine.Templates;

namespace Quibbo.Maker.Solver;

/// <summary>
/// Checks a template's recorded solution without playing it: every step is a known kind with the
/// options it needs, every object a step names exists in the template and is the only one its path
/// can reach, and every such object that is shown when the level opens stands on the screen.
/// Faults are written like the loader's: file:line: what.
/// </summary>
public static class SolutionCheck
{
    public static List<string> Faults(LevelCatalog catalog)
    {
        var faults = new List<string>();
        // Templates that did not load cleanly, or have no name, add nothing here, so an empty list
        // says nothing about them.
        foreach (var r in catalog.Library.Results)
            if (r.Ok && r.Name is { } name) faults.AddRange(Faults(catalog, name));
        return faults;
    }

    public static List<string> Faults(LevelCatalog catalog, string template)
    {
        var faults = new List<string>();
        var r = catalog.Library.Get(template);
        if (r?.Root is not { } root) return faults;
        var file = ShownPath.Of(r.File);
        var named = new List<(string Path, SolutionStep Step)>();
        for (var i = 0; i < r.Solution.Count; i++)
        {
            var step = r.Solution[i];
            // Steps count from 1, matching the numbering in SolutionStepException's message.
            void Fault(string what) => faults.Add($"{file}:{step.Line}: solution step {i + 1} ({step.Kind}): {what}");
            if (!SolutionPlayer.Kinds.Contains(step.Kind))
            {
                Fault($"unknown step \"{step.Kind}\"" + Suggestion(step.Kind));
                continue;
            }
            foreach (var (path, problem) in Paths(step))
            {
                // Skips only this entry: a drag with "from" but no target yields a good path first
                // and then a problem, and both are handled.
                if (problem is not null) { Fault(problem); continue; }
                // An empty path or "." is the level's root, as in SolutionPlayer.Point, so there
                // is nothing to look up.
                if (path is null or "" or ".") continue;
                // Above the level's root are objects the level makes while it runs (apples it throws): not in the file.
                if (path.StartsWith("..", StringComparison.Ordinal)) continue;
                switch (Resolve(root, path))
                {
                    case 0: Fault($"no object \"{path}\" in the template"); break;
                    case > 1: Fault($"\"{path}\" names more than one object (siblings share a name)"); break;
                    default: named.Add((path, step)); break;
                }
            }
        }
        // Starting a level is the costly part, so it is skipped when no path resolved.
        if (named.Count > 0) faults.AddRange(OffScreen(catalog, template, file, named));
        return faults;
    }

    // The objects a step names, or why its options are wrong.
    private static IEnumerable<(string? Path, string? Problem)> Paths(SolutionStep s)
    {
        // Null when the value is a plain word or a list; the map-based kinds then report their
        // missing option instead of failing on a cast.
        var m = s.Value as IReadOnlyDictionary<string, object?>;
        // Kinds that name no object, such as wait, key, turn and unpin, have no case and yield
        // nothing.
        switch (s.Kind)
        {
            case "tap":
                yield return s.Value is string t ? (t, null) : (null, "a tap names an object: \"- tap: Key\"");
                break;
            case "drag":
            case "swipe":
            case "ctrlDrag":
                if (m is null || m.GetValueOrDefault("from") is not string from) { yield return (null, $"a {s.Kind} needs \"from\""); break; }
                yield return (from, null);
                if (m.GetValueOrDefault("to") is string to) yield return (to, null);
                else if (!m.ContainsKey("by") && !m.ContainsKey("toPoint")) yield return (null, $"a {s.Kind} needs \"to\", \"by\" or \"toPoint\"");
                break;
            case "hold":
            case "twoFingerHold":
                if (m?.GetValueOrDefault("at") is not { } at) { yield return (null, $"a {s.Kind} needs \"at\""); break; }
                foreach (var p in PathsIn(at)) yield return (p, null);
                break;
            case "twoFingerTap":
                foreach (var p in PathsIn(s.Value)) yield return (p, null);
                break;
            case "pin":
                yield return s.Value is string pin ? (pin, null) : (null, "a pin names an object: \"- pin: Bubble\"");
                break;
            case "pinch":
                // "at" is optional here because the player centres a pinch without it on the
                // canvas origin.
                if (m?.GetValueOrDefault("at") is string pinchAt) yield return (pinchAt, null);
                break;
            case "wheel":
                yield return m?.GetValueOrDefault("at") is string wheelAt ? (wheelAt, null) : (null, "a wheel names where the mouse is: \"at\"");
                break;
            case "tapUntil":
                if (m?.GetValueOrDefault("tap") is not string until) { yield return (null, "a tapUntil needs \"tap\""); break; }
                yield return (until, null);
                if (m.GetValueOrDefault("shown") is string shown) yield return (shown, null);
                else if (m.GetValueOrDefault("hidden") is string hidden) yield return (hidden, null);
                else yield return (null, "a tapUntil needs \"shown\" or \"hidden\"");
                break;
            case "circle":
                if (m?.GetValueOrDefault("at") is string circleAt) yield return (circleAt, null);
                else yield return (null, "a circle needs \"at\"");
                break;
        }
    }

    private static IEnumerable<string> PathsIn(object? v) => v switch
    {
        string s => [s],
        IReadOnlyList<object?> list => list.OfType<string>(),
        _ => [],
    };

    /// <summary>How many objects the path can reach, counting every sibling that shares a name on the way.</summary>
    private static int Resolve(GameObject root, string path)
    {
        if (path.StartsWith(SolutionPlayer.Anywhere, StringComparison.Ordinal)) return Named(root, path[SolutionPlayer.Anywhere.Length..]);
        // Holds every object reached so far, not just the first match. With two children "Hole",
        // each holding one "Mole", "Hole/Mole" goes from 1 to 2 to 2 objects and is reported as
        // ambiguous.
        var at = new List<GameObject> { root };
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = new List<GameObject>();
            foreach (var g in at)
            {
                if (part == "..") { if (g.parent is { } p) next.Add(p); continue; }
                foreach (var c in g.children)
                    if (c.name == part) next.Add(c);
            }
            at = next;
            if (at.Count == 0) return 0;
        }
        return at.Count;
    }

    // "**/Name": every object of that name in the template.
    private static int Named(GameObject g, string name) =>
        g.children.Sum(c => (c.name == name ? 1 : 0) + Named(c, name));

    // Opens the level as a player would and looks where the named objects stand.
    private static IEnumerable<string> OffScreen(LevelCatalog catalog, string template, string file, List<(string Path, SolutionStep Step)> named)
    {
        var faults = new List<string>();
        // Must be in force before StartLevel, which itself writes a preference.
        using var _ = Prefs.Use(new MemoryPreferenceStore());
        var host = LevelSolver.StartLevel(catalog.Single(template));
        var level = LevelManager._Instance?.levelObj;
        if (level is null) return faults;
        var screen = host.World.Screen;
        // A path used by several steps is checked once, and its fault carries the line of the
        // first step that used it.
        foreach (var (path, step) in named.DistinctBy(n => n.Path))
        {
            if (SolutionPlayer.Find(level, path) is not { activeInHierarchy: true } g) continue; // shown later by the level itself
            var p = host.ScreenPointOf(g);
            // The edges count as on screen: at width 720, x = 720 passes and 721 does not. One
            // point is tested, without the step's offsets or drag distance.
            if (p.X < 0 || p.Y < 0 || p.X > screen.width || p.Y > screen.height)
                faults.Add($"{file}:{step.Line}: solution step ({step.Kind}): \"{path}\" stands off the screen");
        }
        return faults;
    }

    private static string Suggestion(string kind)
    {
        var best = SolutionPlayer.Kinds.OrderBy(k => Distance(k.ToLowerInvariant(), kind.ToLowerInvariant())).First();
        // Allows one edit per three letters typed, and at least one: "cirlce" (6 letters, limit 2)
        // is 2 edits from "circle" and gets the hint, while "tpa" (limit 1) is 2 from "tap" and
        // gets none.
        return Distance(best.ToLowerInvariant(), kind.ToLowerInvariant()) <= Math.Max(1, kind.Length / 3) ? $" (did you mean \"{best}\"?)" : "";
    }

    /// <summary>
    /// Levenshtein distance kept in a single row: after round i, d[j] is the cost of turning the
    /// first i letters of a into the first j of b. A swap of neighbours costs 2.
    /// </summary>
    private static int Distance(string a, string b)
    {
        var d = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++) d[j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            // Saves the diagonal value from the row above before it is overwritten.
            var prev = d[0];
            d[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var t = d[j];
                // At this point d[j] is still the row above and d[j - 1] is already this row, so
                // the inner loop must run left to right.
                d[j] = Math.Min(Math.Min(d[j] + 1, d[j - 1] + 1), prev + (a[i - 1] == b[j - 1] ? 0 : 1));
                prev = t;
            }
        }
        return d[b.Length];
    }
}
