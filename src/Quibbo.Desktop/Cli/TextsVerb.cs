namespace Quibbo.Desktop.Cli;

/// <summary>Maker's command for level texts: fills a text of a template from a tab-separated line.</summary>
public sealed class TextsVerb : IVerb
{
    public string Name => "texts";
    public string Summary => "import translations: quibbo texts import FILE.yaml [KEY] < line.tsv";
    public IReadOnlyList<VerbOption> Options { get; } = [];

    public int Run(CliArgs args) => Quibbo.Maker.Texts.TextsVerb.Run(args.Positional.ToArray(), Console.Out);
}
