namespace Quibbo.Game.Core.Texts;

/// <summary>One text in every language: entry i is the text for column i of the owner's language list.</summary>
public sealed class TranslationSet
{
    public List<string> translations = new();

    public TranslationSet() { }

    public TranslationSet(IEnumerable<string> texts) => translations = [.. texts];
}
