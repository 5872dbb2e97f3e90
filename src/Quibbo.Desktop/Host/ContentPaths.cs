namespace Quibbo.Desktop.Host;

/// <summary>Finds the game's content folder: QUIBBO_CONTENT, or a "content" folder beside the
/// program or above it (a build output inside the repository), or above the working folder.</summary>
public static class ContentPaths
{
    public static string? Root { get; } = Find();

    private static string? Find()
    {
        var env = Environment.GetEnvironmentVariable("QUIBBO_CONTENT");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return Path.GetFullPath(env);
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(candidate)) return candidate;
            }
        }
        return null;
    }

    /// <summary>A file under the content folder, or null when there is no such file.</summary>
    public static string? File(string relative)
    {
        if (Root is null) return null;
        var path = Path.Combine(Root, relative);
        return System.IO.File.Exists(path) ? path : null;
    }
}
