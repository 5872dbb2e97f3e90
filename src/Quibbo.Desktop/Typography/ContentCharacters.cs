using System.Text;

namespace Quibbo.Desktop.Typography;

/// <summary>
/// The characters of every text the game ships: all text files under content/ (art and fonts
/// excepted, their files are not game text) plus the fonts' extra list and language samples.
/// The font subset tool keeps exactly these, and the coverage test checks them.
/// </summary>
public static class ContentCharacters
{
    public const string ExtraCharsFile = "extra-chars.txt";
    public const string SamplesFile = "samples.tsv";

    static readonly string[] Extensions = { ".yaml", ".yml", ".json", ".txt", ".tsv" };
    // Notifications are drawn by the system, not by the game's fonts.
    static readonly string[] SkippedFolders = { "fonts", "art", "notifications" };

    /// <summary>Every file that counts, as full paths in a stable order.</summary>
    public static List<string> TextFiles(string contentRoot)
    {
        var root = Path.GetFullPath(contentRoot);
        var files = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            if (!Extensions.Contains(Path.GetExtension(file).ToLowerInvariant())) continue;
            var top = Path.GetRelativePath(root, file).Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar)[0];
            if (SkippedFolders.Contains(top.ToLowerInvariant())) continue;
            files.Add(file);
        }
        foreach (var name in new[] { ExtraCharsFile, SamplesFile })
        {
            var path = Path.Combine(root, "fonts", name);
            if (File.Exists(path)) files.Add(path);
        }
        files.Sort(StringComparer.Ordinal);
        return files;
    }

    /// <summary>The distinct visible codepoints of those files, ascending.</summary>
    public static SortedSet<int> Collect(string contentRoot)
    {
        var set = new SortedSet<int>();
        foreach (var file in TextFiles(contentRoot))
            foreach (var rune in File.ReadAllText(file, Encoding.UTF8).EnumerateRunes())
                if (!Rune.IsControl(rune) && rune.Value != 0xFEFF) set.Add(rune.Value);
        return set;
    }
}
