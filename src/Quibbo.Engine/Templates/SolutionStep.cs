namespace Quibbo.Engine.Templates;

/// <summary>
/// One step of a template's solution, kept as written: <see cref="Kind"/> is the step's first key
/// (or the bare word of a step like "- shake"), <see cref="Value"/> that key's value, and
/// <see cref="Options"/> the other keys of the same step. Values are plain data: strings (scalars as
/// written, null for an empty one), lists (<c>IReadOnlyList&lt;object?&gt;</c>) and maps
/// (<c>IReadOnlyDictionary&lt;string, object?&gt;</c>).
/// </summary>
public sealed record SolutionStep(string Kind, object? Value, IReadOnlyDictionary<string, object?> Options, int Line);
