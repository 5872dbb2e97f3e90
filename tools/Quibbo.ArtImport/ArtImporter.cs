/*
 * Imports sprites in two phases that share the list of planned entries. The first reads the wanted
 * list, finds each source SVG and works out its size, gathering problems without touching the
 * disk. The second runs when there are none: it copies changed files, removes stale ones and
 * writes the catalog last. The exit code is 0 for success, 1 for bad entries and 2 for a missing
 * list or package folder.
 */
using System.Globalization;
using System.Text;
using Quibbo.Engine.Assets;

namespace Quibbo.ArtImport;

/// <summary>
/// Copies the wanted flat-style SVGs out of the unpacked emoji package into content/art/svg
/// and rewrites sprites.tsv from scratch, so the catalog always says exactly what is shipped.
/// </summary>
public sealed class ArtImporter(string artDir, string packageDir, TextWriter output)
{
    /// <summary>Largest side of a sprite in canvas units when the scene gives no size.</summary>
    public const float NativeLongSide = 256f;

    /// <summary>Folder of the copied SVGs, relative to the art folder.</summary>
    public const string SvgFolder = "svg";

    /// <summary>Where the flat-style SVGs sit inside the package.</summary>
    public const string FlatStyleFolder = "icons/flat";

    /// <summary>Runs the import; returns the process exit code.</summary>
    public int Run()
    {
        var problems = new List<string>();
        var wantedPath = Path.Combine(artDir, "wanted.tsv");
        if (!File.Exists(wantedPath))
        {
            output.WriteLine($"error: {wantedPath} not found");
            return 2;
        }
        var flatDir = Path.Combine(packageDir, FlatStyleFolder);
        if (!Directory.Exists(flatDir))
        {
            output.WriteLine($"error: {flatDir} not found; pass the folder that holds package.json of the unpacked emoji package");
            return 2;
        }

        // Parsing adds to the same problem list, so one run reports bad lines and missing emojis
        // together.
        var wanted = WantedList.Parse(wantedPath, problems);
        var planned = new List<(WantedEntry Entry, string Source, string Relative, float W, float H)>();
        foreach (var entry in wanted)
        {
            var source = Path.Combine(flatDir, entry.EmojiName + ".svg");
            if (!File.Exists(source))
            {
                problems.Add($"{wantedPath}:{entry.Line}: no flat emoji named '{entry.EmojiName}' in the package");
                continue;
            }
            var size = SvgSize.Read(File.ReadAllText(source));
            if (size is null)
            {
                problems.Add($"{wantedPath}:{entry.Line}: '{entry.EmojiName}.svg' has no viewBox or size");
                continue;
            }
            // Scales the longer side to 256 and keeps the proportions: a 32 by 24 drawing gets
            // scale 8 and becomes 256 by 192. SvgSize returns sizes above zero, so the division
            // holds.
            var scale = NativeLongSide / Math.Max(size.Value.Width, size.Value.Height);
            var relative = $"{SvgFolder}/{entry.Key}.svg";
            planned.Add((entry, source, relative, MathF.Round(size.Value.Width * scale), MathF.Round(size.Value.Height * scale)));
        }

        // Write nothing unless every line is good: a half-imported catalog is worse than none.
        if (problems.Count > 0)
        {
            foreach (var p in problems) output.WriteLine($"error: {p}");
            output.WriteLine($"{problems.Count} problem(s); nothing was changed");
            return 1;
        }

        var svgRoot = Path.Combine(artDir, SvgFolder);
        var keep = new HashSet<string>(StringComparer.Ordinal);
        var copied = 0;
        foreach (var p in planned)
        {
            // Full paths are stored because RemoveStale compares full paths; a relative one would
            // never match, and the file just copied would be deleted.
            var target = Path.GetFullPath(Path.Combine(artDir, p.Relative));
            keep.Add(target);
            // A key may contain '/', so its SVG can need subfolders of its own.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            var bytes = File.ReadAllBytes(p.Source);
            // An identical file is left unwritten and uncounted. Its path is already in the keep
            // set, so it is not taken for stale.
            if (File.Exists(target) && File.ReadAllBytes(target).AsSpan().SequenceEqual(bytes)) continue;
            File.WriteAllBytes(target, bytes);
            copied++;
        }
        var removed = RemoveStale(svgRoot, keep);
        WriteCatalog(planned.Select(p => (p.Entry.Key, p.Relative, p.W, p.H)));
        output.WriteLine($"{planned.Count} sprite(s) in the catalog; {copied} SVG(s) copied or updated, {removed} stale one(s) removed");
        return 0;
    }

    /// <summary>
    /// Deletes SVGs whose full path is not in the keep set, then folders left empty, and returns
    /// the number of files deleted. An empty wanted list gives an empty set, which clears out every
    /// SVG.
    /// </summary>
    private static int RemoveStale(string svgRoot, HashSet<string> keep)
    {
        if (!Directory.Exists(svgRoot)) return 0;
        var removed = 0;
        foreach (var file in Directory.EnumerateFiles(svgRoot, "*.svg", SearchOption.AllDirectories))
        {
            if (keep.Contains(Path.GetFullPath(file))) continue;
            File.Delete(file);
            removed++;
        }
        // Longest paths first puts a folder before its parent, so a parent emptied by deleting its
        // children is removed in the same pass.
        foreach (var dir in Directory.EnumerateDirectories(svgRoot, "*", SearchOption.AllDirectories).OrderByDescending(d => d.Length))
            if (!Directory.EnumerateFileSystemEntries(dir).Any()) Directory.Delete(dir);
        return removed;
    }

    private void WriteCatalog(IEnumerable<(string Key, string Relative, float W, float H)> rows)
    {
        var sb = new StringBuilder();
        sb.Append("# Written by the art import tool from wanted.tsv; edit wanted.tsv, not this file.\n");
        sb.Append("# key\tsvg path\tnative width\tnative height (canvas units)\n");
        // Ordinal order by key keeps the output the same when lines in wanted.tsv merely change
        // places, and the invariant culture keeps number formatting independent of the machine.
        foreach (var r in rows.OrderBy(r => r.Key, StringComparer.Ordinal))
            sb.Append(CultureInfo.InvariantCulture, $"{r.Key}\t{r.Relative}\t{r.W}\t{r.H}\n");
        var path = Path.Combine(artDir, SpriteCatalog.FileName);
        // Writes beside the target and then moves over it, so a write that fails midway leaves the
        // previous catalog in place.
        var temp = path + ".tmp";
        File.WriteAllText(temp, sb.ToString(), new UTF8Encoding(false));
        File.Move(temp, path, overwrite: true);
    }
}
