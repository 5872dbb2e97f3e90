/*
 * Pins the rules of Typesetting.For, which rewrites French punctuation and returns the English and
 * German samples as typed. ScreenTexts.Parse applies the same rules while reading a table, so Get
 * hands out French that is already set.
 */
using Quibbo.Game.Core.Texts;

namespace Quibbo.Game.Tests.Core.Texts;

public class TypesettingTests
{
    /// <summary>
    /// N, the narrow space, goes before ! and ? and inside the quotation marks; B, the full-width
    /// one, goes before a colon. A run such as ?! gets a single space in front.
    /// </summary>
    private const string N = "\u202F", B = "\u00A0";

    [Theory]
    [InlineData("Bon travail !", "Bon travail" + N + "!")]
    [InlineData("Oups!", "Oups" + N + "!")]                          // a missing space is added
    [InlineData("Quitter le jeu ?", "Quitter le jeu" + N + "?")]
    [InlineData("Lien copié : {0}", "Lien copié" + B + ": {0}")]
    [InlineData("Il est 10:30.", "Il est 10:30.")]                 // no space inside a time
    [InlineData("Vraiment ?!", "Vraiment" + N + "?!")]
    [InlineData("« Bonjour »", "«" + N + "Bonjour" + N + "»")]
    [InlineData("L'excellence n'est pas loin", "L’excellence n’est pas loin")]
    public void French_keeps_no_break_spaces_before_its_high_marks_and_one_apostrophe(string typed, string set) =>
        Assert.Equal(set, Typesetting.For("French", typed));

    [Fact]
    public void Other_languages_and_the_read_tables_keep_their_own_habits()
    {
        Assert.Equal("Great Job!", Typesetting.For("English (United States)", "Great Job!"));
        Assert.Equal("Oops !", Typesetting.For("German", "Oops !"));
        var table = ScreenTexts.Parse("key\tEnglish (United States)\tFrench\nk\tOK?\tD'accord ?\n", "t.tsv");
        Assert.Equal("D’accord" + N + "?", table.Get("k", "French"));
        Assert.Equal("OK?", table.Get("k"));
    }
}
