namespace Quibbo.Desktop.Cli;

/// <summary>An option a verb takes: its long name, an optional short alias, and whether a value follows.</summary>
public sealed record VerbOption(string Name, string? Alias, bool TakesValue, string Help, string? ValueName = null);
