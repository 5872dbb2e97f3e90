namespace Quibbo.Desktop.Cli;

/// <summary>A command line that cannot be run as given; the message says why.</summary>
public sealed class CliException(string message) : Exception(message);
