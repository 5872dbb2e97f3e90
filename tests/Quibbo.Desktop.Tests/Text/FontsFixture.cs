/*
 * Loads the font chain and one layout over it, which xUnit creates once for the collection and
 * hands to its test classes through their constructors.
 */
using Quibbo.Desktop.Typography;

namespace Quibbo.Desktop.Tests.Text;

/// <summary>The game's real fonts, loaded once for every text test.</summary>
public sealed class FontsFixture : IDisposable
{
    public FontsFixture()
    {
        FontsDirectory = FontChain.FindFontsDirectory() ?? throw new DirectoryNotFoundException("content/fonts");
        Chain = FontChain.Load(FontsDirectory);
        Layout = new TextLayout(Chain);
    }

    public string FontsDirectory { get; }
    public string ContentRoot => Path.GetDirectoryName(FontsDirectory)!;
    public FontChain Chain { get; }
    public TextLayout Layout { get; }

    /// <summary>
    /// Matches on the bare file name and throws unless exactly one font in the chain has it.
    /// </summary>
    public FontFace Font(string file) => Chain.Fonts.Single(f => Path.GetFileName(f.Path) == file);

    public void Dispose()
    {
        // The layout was built on the chain, so it goes first.
        Layout.Dispose();
        Chain.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class FontsCollection : ICollectionFixture<FontsFixture>
{
    public const string Name = "fonts";
}
