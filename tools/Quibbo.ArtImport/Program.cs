/*
 * Reads the command line, builds the art folder's path from the content folder and hands over to
 * ArtImporter, whose result becomes the exit code. Bad or missing arguments give 2 before any
 * import starts.
 */
namespace Quibbo.ArtImport;

public static class Program
{
    private const string Usage =
        "quibbo-art-import --package DIR [--content DIR]\n" +
        "  Copies the flat-style SVGs named in content/art/wanted.tsv out of the unpacked emoji\n" +
        "  package (the folder with package.json) and rewrites content/art/sprites.tsv.\n" +
        "  --content defaults to ./content.";

    public static int Main(string[] args)
    {
        string? package = null;
        var content = "content";
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    Console.WriteLine(Usage);
                    return 0;
                // With no value after it, the option fails this guard and falls to the default
                // case, which reports it as incomplete. The increment consumes the value so that
                // the loop does not read it as an option. A repeated option overrides the earlier
                // one.
                case "--package" when i + 1 < args.Length:
                    package = args[++i];
                    break;
                case "--content" when i + 1 < args.Length:
                    content = args[++i];
                    break;
                default:
                    Console.Error.WriteLine($"unknown or incomplete argument '{args[i]}'\n{Usage}");
                    return 2;
            }
        }
        if (package is null)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var artDir = Path.Combine(content, Quibbo.Engine.Assets.SpriteCatalog.ArtFolder);
        return new ArtImporter(artDir, package, Console.Out).Run();
    }
}
