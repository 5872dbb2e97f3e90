namespace Quibbo.Engine.Templates;

/// <summary>One thing wrong in a data file: where it is (file, line, object path) and what it is.</summary>
public sealed record TemplateFault(string File, int Line, string ObjectPath, string Message)
{
    /// <summary>"file:line: Object/Path: message", the object path left out when the fault is outside the tree.</summary>
    public override string ToString() =>
        ObjectPath.Length == 0 ? $"{File}:{Line}: {Message}" : $"{File}:{Line}: {ObjectPath}: {Message}";
}
