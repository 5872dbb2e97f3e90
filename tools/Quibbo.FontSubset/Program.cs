using Quibbo.Desktop.Typography;

namespace Quibbo.FontSubset;

/// <summary>Rebuilds the CJK font subsets from the game's texts.</summary>
public static class Program
{
    // Face order inside the Noto Sans CJK collection: JP, KR, SC, TC, HK.
    const int JapaneseFace = 0;
    const int ChineseFace = 2;

    const string Usage = """
        Rebuilds content/fonts/NotoSansSC-Subset.otf and NotoSansJP-Subset.otf from the game's texts,
        and with --cjk-bold their bold cuts NotoSansSC-Bold-Subset.otf and NotoSansJP-Bold-Subset.otf.

        usage: Quibbo.FontSubset [--cjk PATH] [--cjk-jp PATH] [--cjk-bold PATH] [--content DIR]
          --cjk PATH       Noto Sans CJK Regular collection (NotoSansCJK-Regular.ttc), or an SC font file
          --cjk-jp PATH    a separate JP font file, when --cjk is not the collection
          --cjk-bold PATH  Noto Sans CJK Bold collection (NotoSansCJK-Bold.ttc)
          --content DIR    the content folder (default: ./content)
        """;

    public static int Main(string[] args)
    {
        string? cjk = null, cjkJp = null, cjkBold = null, content = "content";
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--cjk" when i + 1 < args.Length: cjk = args[++i]; break;
                case "--cjk-jp" when i + 1 < args.Length: cjkJp = args[++i]; break;
                case "--cjk-bold" when i + 1 < args.Length: cjkBold = args[++i]; break;
                case "--content" when i + 1 < args.Length: content = args[++i]; break;
                case "--help" or "-h": Console.WriteLine(Usage); return 0;
                default: Console.Error.WriteLine($"unknown argument: {args[i]}\n{Usage}"); return 2;
            }
        }
        if (cjk == null && cjkBold == null) { Console.Error.WriteLine($"give --cjk, --cjk-bold or both\n{Usage}"); return 2; }
        if (cjk != null && !File.Exists(cjk)) { Console.Error.WriteLine($"--cjk font not found: {cjk}"); return 2; }
        if (cjkBold != null && !File.Exists(cjkBold)) { Console.Error.WriteLine($"--cjk-bold font not found: {cjkBold}"); return 2; }
        if (!Directory.Exists(content)) { Console.Error.WriteLine($"content folder not found: {content}"); return 2; }

        var files = ContentCharacters.TextFiles(content);
        var all = ContentCharacters.Collect(content);
        var chars = all.Where(NeedsCjkFont).ToList();
        Console.WriteLine($"{files.Count} text files, {all.Count} distinct characters, {chars.Count} for the CJK fonts");
        var fonts = Path.Combine(content, "fonts");
        if (cjk != null)
        {
            bool collection = cjkJp == null && IsCollection(cjk);
            Write("SC", cjk, collection ? ChineseFace : 0, chars, Path.Combine(fonts, "NotoSansSC-Subset.otf"));
            Write("JP", cjkJp ?? cjk, collection ? JapaneseFace : 0, chars, Path.Combine(fonts, "NotoSansJP-Subset.otf"));
        }
        if (cjkBold != null)
        {
            // The bold cuts hold the same characters, so a bold caption never falls back to the regular weight.
            if (!IsCollection(cjkBold)) { Console.Error.WriteLine("--cjk-bold must be the CJK collection (.ttc): it holds the SC and JP faces"); return 2; }
            Write("SC bold", cjkBold, ChineseFace, chars, Path.Combine(fonts, "NotoSansSC-Bold-Subset.otf"));
            Write("JP bold", cjkBold, JapaneseFace, chars, Path.Combine(fonts, "NotoSansJP-Bold-Subset.otf"));
        }
        return 0;
    }

    /// <summary>
    /// Latin, Greek, Cyrillic and Arabic letters are drawn by the fonts before the CJK ones in
    /// the chain; only ASCII (digits and punctuation inside CJK runs) and everything from the
    /// general punctuation block up go into the subsets.
    /// </summary>
    static bool NeedsCjkFont(int cp) => cp < 0x80 || cp >= 0x2000 || cp is 0xB7 or 0xD7 or 0xF7 or 0xB0;

    static bool IsCollection(string path) => path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase);

    static void Write(string label, string source, int face, IEnumerable<int> chars, string output)
    {
        var (glyphs, bytes) = Subsetter.Write(source, face, chars, output);
        Console.WriteLine($"{label}: {glyphs} glyphs, {bytes / 1024.0:F1} KiB -> {output}");
    }
}
