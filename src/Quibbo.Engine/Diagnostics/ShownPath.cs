namespace Quibbo.Engine.Diagnostics;

/// <summary>How a file is named in a fault message: relative to the working folder when inside it, else in full, with forward slashes.</summary>
public static class ShownPath
{
    public static string Of(string path, string? workingFolder = null)
    {
        var full = Path.GetFullPath(path);
        var cwd = Path.GetFullPath(workingFolder ?? Directory.GetCurrentDirectory());
        var rel = Path.GetRelativePath(cwd, full);
        var inside = rel != ".." && !rel.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                     && !rel.StartsWith("../", StringComparison.Ordinal) && !Path.IsPathRooted(rel);
        return (inside ? rel : full).Replace('\\', '/');
    }
}
