using System.Globalization;
using System.Numerics;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Engine.Assets;

/// <summary>
/// The pictures the game ships, read from <c>art/sprites.tsv</c> in the content folder.
/// Each line is key, SVG path relative to the art folder, native width and native height in
/// canvas units, separated by tabs; '#' starts a comment line. A bad line is reported with
/// file and line number and skipped, so one slip in the list never costs the other pictures.
/// </summary>
public sealed class SpriteCatalog
{
    /// <summary>Folder of the art below the content folder.</summary>
    public const string ArtFolder = "art";

    /// <summary>File name of the catalog inside the art folder.</summary>
    public const string FileName = "sprites.tsv";

    private readonly Dictionary<string, SpriteInfo> _sprites;

    private SpriteCatalog(Dictionary<string, SpriteInfo> sprites, string artDir)
    {
        _sprites = sprites;
        ArtDirectory = artDir;
    }

    /// <summary>An empty catalog, for tests and for a game started without content.</summary>
    public static SpriteCatalog Empty { get; } = new(new Dictionary<string, SpriteInfo>(StringComparer.Ordinal), "");

    /// <summary>Full path of the art folder the entries resolve against.</summary>
    public string ArtDirectory { get; }

    /// <summary>Every key in the catalog.</summary>
    public IReadOnlyCollection<string> Keys => _sprites.Keys;

    /// <summary>Every entry in the catalog.</summary>
    public IReadOnlyCollection<SpriteInfo> Entries => _sprites.Values;

    /// <summary>Whether the catalog has a picture under <paramref name="key"/>.</summary>
    public bool Contains(string key) => _sprites.ContainsKey(key);

    /// <summary>The entry for <paramref name="key"/>, or null when there is none.</summary>
    public SpriteInfo? Find(string key) => _sprites.GetValueOrDefault(key);

    /// <summary>
    /// Reads <c>art/sprites.tsv</c> below <paramref name="contentDir"/>. A missing or unreadable
    /// file gives an empty catalog and an error line; it never throws.
    /// </summary>
    public static SpriteCatalog Load(string contentDir)
    {
        var artDir = Path.GetFullPath(Path.Combine(contentDir, ArtFolder));
        var file = Path.Combine(artDir, FileName);
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"{file}: sprite catalog could not be read ({e.Message}); no pictures loaded");
            return new SpriteCatalog(new Dictionary<string, SpriteInfo>(StringComparer.Ordinal), artDir);
        }
        return Parse(text, file, artDir);
    }

    /// <summary>
    /// Reads catalog text. <paramref name="sourceName"/> names the file in log lines;
    /// paths resolve against <paramref name="artDir"/>.
    /// </summary>
    public static SpriteCatalog Parse(string text, string sourceName, string artDir)
    {
        artDir = Path.GetFullPath(artDir);
        var sprites = new Dictionary<string, SpriteInfo>(StringComparer.Ordinal);
        using var reader = new StringReader(text);
        var lineNumber = 0;
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            if (line.Length == 0 || line.TrimStart().StartsWith('#') || line.Trim().Length == 0) continue;
            var problem = TryParseLine(line, artDir, out var info);
            if (problem is null && sprites.ContainsKey(info!.Key))
                problem = $"key '{info.Key}' is listed twice; the first line wins";
            if (problem is not null)
            {
                EngineLog.Warning($"{sourceName}:{lineNumber}: {problem}");
                continue;
            }
            sprites.Add(info!.Key, info);
        }
        return new SpriteCatalog(sprites, artDir);
    }

    private static string? TryParseLine(string line, string artDir, out SpriteInfo? info)
    {
        info = null;
        var cells = line.TrimEnd('\r').Split('\t');
        if (cells.Length != 4)
            return $"expected 4 tab-separated columns (key, path, width, height), found {cells.Length}";
        var key = cells[0];
        if (!SpriteKey.IsValid(key))
            return $"'{key}' is not a sprite key (lower-case letters, digits, '_' and '/')";
        var relative = cells[1].Replace('\\', '/');
        if (!IsSafeRelativePath(relative))
            return $"path '{cells[1]}' of '{key}' must be a relative path inside the art folder";
        if (!TryParseSize(cells[2], out var width) || !TryParseSize(cells[3], out var height))
            return $"size '{cells[2]}' x '{cells[3]}' of '{key}' is not two positive numbers";
        var full = Path.GetFullPath(Path.Combine(artDir, relative));
        info = new SpriteInfo(key, relative, full, new Vector2(width, height));
        return null;
    }

    // The catalog is content, and content may come from a mod or a bad merge: never let it
    // point the game at files outside its own art folder.
    private static bool IsSafeRelativePath(string path)
    {
        if (path.Length == 0 || path.StartsWith('/') || Path.IsPathRooted(path) || path.Contains(':')) return false;
        foreach (var part in path.Split('/'))
            if (part is "" or "." or "..") return false;
        return path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);
    }

    private static bool TryParseSize(string cell, out float value) =>
        float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value) && value > 0;
}
