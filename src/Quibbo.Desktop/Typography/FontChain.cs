using System.Text;
using Quibbo.Engine.Diagnostics;

namespace Quibbo.Desktop.Typography;

/// <summary>
/// The game's fonts in fallback order: Noto Sans, Noto Sans Arabic, then the SC and JP subsets
/// (regular, and bold for bold text).
/// Each character is drawn by the first font of the chain that has it; Japanese text asks for
/// the JP subset before SC so shared ideographs take their Japanese forms.
/// </summary>
public sealed class FontChain : IDisposable
{
    public const string RegularFile = "NotoSans-Regular.ttf";
    public const string BoldFile = "NotoSans-Bold.ttf";
    public const string ArabicFile = "NotoSansArabic-Regular.ttf";
    public const string ArabicBoldFile = "NotoSansArabic-Bold.ttf";
    public const string ChineseFile = "NotoSansSC-Subset.otf";
    public const string JapaneseFile = "NotoSansJP-Subset.otf";
    public const string ChineseBoldFile = "NotoSansSC-Bold-Subset.otf";
    public const string JapaneseBoldFile = "NotoSansJP-Bold-Subset.otf";

    readonly List<FontFace> _fonts = new();
    readonly FontFace?[] _regular;
    readonly FontFace?[] _bold;
    readonly FontFace?[] _regularJapanese;
    readonly FontFace?[] _boldJapanese;

    FontChain(string directory)
    {
        Directory = directory;
        var regular = Add(RegularFile, required: true)!;
        var bold = Add(BoldFile) ?? regular;
        var arabic = Add(ArabicFile);
        var arabicBold = Add(ArabicBoldFile) ?? arabic;
        var sc = Add(ChineseFile);
        var jp = Add(JapaneseFile);
        // Bold Chinese and Japanese have cuts of their own, so buttons and titles weigh the same in every language.
        var scBold = Add(ChineseBoldFile) ?? sc;
        var jpBold = Add(JapaneseBoldFile) ?? jp;
        _regular = new[] { regular, arabic, sc, jp };
        _bold = new[] { bold, arabicBold, scBold, jpBold, sc, jp };
        _regularJapanese = new[] { regular, arabic, jp, sc };
        _boldJapanese = new[] { bold, arabicBold, jpBold, scBold, jp, sc };
    }

    /// <summary>Loads the chain from a folder holding the font files named by the constants above.</summary>
    public static FontChain Load(string directory) => new(directory);

    /// <summary>Loads the chain from the game's content/fonts folder (see <see cref="FindFontsDirectory"/>).</summary>
    public static FontChain LoadDefault() =>
        Load(FindFontsDirectory() ?? throw new DirectoryNotFoundException("content/fonts not found"));

    /// <summary>
    /// The content/fonts folder beside the executable, or the nearest one above it (running
    /// from a build folder inside the repository).
    /// </summary>
    public static string? FindFontsDirectory(string? from = null)
    {
        for (var dir = new DirectoryInfo(from ?? AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "content", "fonts");
            if (File.Exists(System.IO.Path.Combine(candidate, RegularFile))) return candidate;
        }
        return null;
    }

    public string Directory { get; }

    /// <summary>Every loaded font; a font's <see cref="FontFace.Id"/> is its index here.</summary>
    public IReadOnlyList<FontFace> Fonts => _fonts;

    public FontFace Primary => _fonts[0];

    public FontFace Get(int fontId) => _fonts[fontId];

    /// <summary>True when some font of the chain has a glyph for the codepoint.</summary>
    public bool HasGlyph(int codepoint, bool bold = false)
    {
        foreach (var f in Chain(bold, false))
            if (f != null && f.HasGlyph(codepoint)) return true;
        return false;
    }

    /// <summary>The distinct characters of the text that no font of the chain can draw, in order of first appearance; controls and invisible marks are not counted.</summary>
    public string MissingCharacters(string text, bool bold = false)
    {
        var seen = new HashSet<int>();
        var missing = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (UnicodeInfo.IsInvisible(cp) || !seen.Add(cp)) continue;
            if (!HasGlyph(cp, bold)) missing.Append(rune.ToString());
        }
        return missing.ToString();
    }

    /// <summary>
    /// The font for one character. Marks, joiners and punctuation stay in the font of the
    /// character before them when it has them, so runs are not split needlessly.
    /// </summary>
    internal FontFace Choose(int codepoint, FontFace? previous, bool bold, bool japanese)
    {
        if (previous != null && (UnicodeInfo.IsMark(codepoint) || UnicodeInfo.IsFormat(codepoint)
            || UnicodeInfo.ScriptOf(codepoint) == TextScript.Common) && previous.HasGlyph(codepoint))
            return previous;
        if (previous != null && UnicodeInfo.IsInvisible(codepoint)) return previous;
        foreach (var f in Chain(bold, japanese))
            if (f != null && f.HasGlyph(codepoint)) return f;
        return previous ?? (bold ? _bold[0]! : _regular[0]!);
    }

    FontFace?[] Chain(bool bold, bool japanese) =>
        (bold, japanese) switch
        {
            (false, false) => _regular,
            (true, false) => _bold,
            (false, true) => _regularJapanese,
            _ => _boldJapanese,
        };

    FontFace? Add(string file, bool required = false)
    {
        var path = System.IO.Path.Combine(Directory, file);
        if (!File.Exists(path))
        {
            if (required) throw new FileNotFoundException("font missing", path);
            EngineLog.Once("font-missing:" + file, LogLevel.Warning, $"Font file missing, text falls back: {path}");
            return null;
        }
        var face = FontFace.Load(_fonts.Count, System.IO.Path.GetFileNameWithoutExtension(file), path);
        _fonts.Add(face);
        return face;
    }

    public void Dispose()
    {
        foreach (var f in _fonts) f.Dispose();
        _fonts.Clear();
    }
}
