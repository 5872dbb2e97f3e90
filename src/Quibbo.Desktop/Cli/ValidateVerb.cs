/*
 * Gathers the catalogue's faults and those SolutionCheck finds into one list, prints the
 * catalogue's summary ahead of them, and returns 0 for an empty list and 1 otherwise.
 */
using Quibbo.Maker.Solver;
using Quibbo.Desktop.Wiring;

namespace Quibbo.Desktop.Cli;

/// <summary>Loads every level template and the orderings and reports every fault with its file.</summary>
public sealed class ValidateVerb : IVerb
{
    public string Name => "validate";
    public string Summary => "check every level template and the orderings";
    public IReadOnlyList<VerbOption> Options { get; } = [];

    public int Run(CliArgs args)
    {
        var catalog = GameWiring.Levels;
        var faults = catalog.Faults();
        faults.AddRange(SolutionCheck.Faults(catalog));
        foreach (var line in catalog.Summary()) Console.WriteLine(line);
        foreach (var f in faults) Console.WriteLine(f);
        var valid = catalog.Library.Results.Count(r => r.Ok);
        // The fault list alone decides the exit code: with every template valid, a single fault
        // from SolutionCheck still returns 1.
        if (faults.Count > 0)
        {
            Console.WriteLine($"{faults.Count} faults; {valid} of {catalog.Library.Results.Count} templates valid");
            return 1;
        }
        Console.WriteLine($"{valid} templates valid");
        return 0;
    }
}
