namespace Quibbo.Desktop.Cli;

/// <summary>A command of the quibbo executable.</summary>
public interface IVerb
{
    string Name { get; }

    /// <summary>One line for the list of verbs.</summary>
    string Summary { get; }

    IReadOnlyList<VerbOption> Options { get; }

    /// <summary>Runs with parsed arguments; returns the process exit code.</summary>
    int Run(CliArgs args);
}
