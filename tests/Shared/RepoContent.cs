/*
 * Walks up from the test's output folder to the first folder holding Quibbo.sln and returns its
 * content subfolder, without checking that this exists; reaching the drive's root throws.
 */
namespace Quibbo.Tests.Shared;

/// <summary>Finds the repository's content folder from the test's output folder.</summary>
internal static class RepoContent
{
    public static string Directory
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Quibbo.sln"))) dir = dir.Parent;
            if (dir is null) throw new InvalidOperationException("Quibbo.sln not found above " + AppContext.BaseDirectory);
            return Path.Combine(dir.FullName, "content");
        }
    }
}
