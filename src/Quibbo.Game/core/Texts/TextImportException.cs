namespace Quibbo.Game.Core.Texts;

/// <summary>An import that cannot be done; the file is left as it was.</summary>
public sealed class TextImportException(string message) : Exception(message);
