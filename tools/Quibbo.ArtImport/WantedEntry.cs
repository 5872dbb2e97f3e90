namespace Quibbo.ArtImport;

/// <summary>One line of wanted.tsv: the key the game uses and the emoji's name in the package.</summary>
public sealed record WantedEntry(string Key, string EmojiName, int Line);
