/*
 * Turns the list into entries that ArtImporter can use as paths, checking each line on its own.
 * Bad lines are left out and described in the caller's problem list, so the caller must look there
 * before trusting the result to be complete.
 */
using Quibbo.Engine.Assets;

namespace Quibbo.ArtImport;

/// <summary>Reads wanted.tsv: key TAB emoji name, '#' comments, blank lines ignored.</summary>
public static class WantedList
{
    public static List<WantedEntry> Parse(string path, List<string> problems)
    {
        var entries = new List<WantedEntry>();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var lineNumber = 0;
        foreach (var raw in File.ReadLines(path))
        {
            // Counts skipped lines too, so messages and the stored line number match what an
            // editor shows.
            lineNumber++;
            var line = raw.TrimEnd('\r');
            if (line.Trim().Length == 0 || line.TrimStart().StartsWith('#')) continue;
            // A trailing tab makes a third, empty cell and is reported as a problem.
            var cells = line.Split('\t');
            if (cells.Length != 2)
            {
                problems.Add($"{path}:{lineNumber}: expected key<TAB>emoji name, found {cells.Length} column(s)");
                continue;
            }
            var (key, name) = (cells[0].Trim(), cells[1].Trim());
            // The duplicate check comes last because Add also claims the key. A line with a bad
            // name does not claim its key, so a later good line can still use it.
            if (!SpriteKey.IsValid(key))
                problems.Add($"{path}:{lineNumber}: '{key}' is not a sprite key (lower-case letters, digits, '_' and '/')");
            else if (!IsPlainName(name))
                problems.Add($"{path}:{lineNumber}: '{name}' is not an emoji file name (letters, digits and '-')");
            else if (!keys.Add(key))
                problems.Add($"{path}:{lineNumber}: key '{key}' is listed twice");
            else
                entries.Add(new WantedEntry(key, name, lineNumber));
        }
        return entries;
    }

    // The name becomes part of a path into the package; keep it to one plain file name.
    private static bool IsPlainName(string name) =>
        name.Length > 0 && name.All(c => c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '-');
}
