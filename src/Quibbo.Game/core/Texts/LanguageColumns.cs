using Quibbo.Engine.Localization;

namespace Quibbo.Game.Core.Texts;

/// <summary>
/// The default language columns of the text components: the selectable languages first, in the
/// language panel's order, then columns for languages the player cannot choose yet.
/// </summary>
public static class LanguageColumns
{
    /// <summary>The selectable languages (the language panel's buttons).</summary>
    public static string[] Selectable() => [.. LocalizationSettings.Available];

    /// <summary>A level's columns (21).</summary>
    public static string[] Level() => [.. LocalizationSettings.Available, "Dutch (Netherlands)", "Norwegian", "Danish", "Korean", "Polish"];

    /// <summary>The columns of screen texts and a level's extra texts (19).</summary>
    public static string[] Widget() => [.. LocalizationSettings.Available, "Dutch", "Norwe", "Danish"];
}
