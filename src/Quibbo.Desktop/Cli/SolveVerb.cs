/*
 * Replays the recorded solution of each named level, or of the whole library when no name is
 * given, printing a progress line per level and then a total. A level that reports failure does
 * not stop the run; it only turns the exit code to 1.
 */
using Quibbo.Maker.Solver;
using Quibbo.Desktop.Wiring;

namespace Quibbo.Desktop.Cli;

/// <summary>Plays recorded solutions headless, each from a fresh install, through the mouse's input path.</summary>
public sealed class SolveVerb : IVerb
{
    public string Name => "solve";
    public string Summary => "play recorded solutions headless: quibbo solve [NAME ...] (none: all)";
    public IReadOnlyList<VerbOption> Options { get; } = [];

    public int Run(CliArgs args)
    {
        var catalog = GameWiring.Levels;
        // Given names keep their order and repeats; the full list is sorted, so runs print alike.
        var names = args.Positional.Count > 0 ? args.Positional.ToList() : catalog.Library.Names.Order().ToList();
        var solved = 0;
        for (var i = 0; i < names.Count; i++)
        {
            var r = LevelSolver.Solve(catalog, names[i]);
            if (r.Solved) solved++;
            Console.WriteLine($"[{i + 1}/{names.Count}] {(r.Solved ? "ok  " : "FAIL")} {r.Template}{(r.Solved ? "" : ": " + r.Detail)}");
        }
        Console.WriteLine($"{solved}/{names.Count} solved");
        return solved == names.Count ? 0 : 1;
    }
}
