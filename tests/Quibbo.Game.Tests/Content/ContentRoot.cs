/*
 * Climbs from the running test's base directory towards the drive root, returning the nearest
 * content folder, and throws when none is found.
 */
namespace Quibbo.Game.Tests.Content;

/// <summary>The repository's content folder, found from the test's own location.</summary>
internal static class ContentRoot
{
    public static string Find()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var c = Path.Combine(d.FullName, "content");
            // A content folder without levels inside is passed over and the climb goes on.
            if (Directory.Exists(Path.Combine(c, "levels"))) return c;
        }
        throw new DirectoryNotFoundException("content/levels not found above " + AppContext.BaseDirectory);
    }
}
