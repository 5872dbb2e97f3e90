namespace Quibbo.Game.Core.Startup;

/// <summary>
/// Where the game's content folder is: set by the host, else the "content" folder beside the
/// program or above it (a build inside the repository), else above the working folder.
/// </summary>
public static class GameContent
{
    private static string? _root;
    private static bool _searched;

    /// <summary>The content folder, or null when none is found.</summary>
    public static string? Root
    {
        get
        {
            if (_root is null && !_searched)
            {
                _searched = true;
                _root = Find();
            }
            return _root;
        }
        set
        {
            _root = value is null ? null : Path.GetFullPath(value);
            _searched = true;
        }
    }

    /// <summary>A file under the content folder, or null when there is none.</summary>
    public static string? File(string relative)
    {
        if (Root is not { } root) return null;
        var path = Path.Combine(root, relative);
        return System.IO.File.Exists(path) ? path : null;
    }

    private static string? Find()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(Path.Combine(candidate, "texts"))) return candidate;
            }
        return null;
    }
}
