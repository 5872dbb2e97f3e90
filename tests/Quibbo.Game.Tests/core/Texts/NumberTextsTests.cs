using System.Text.RegularExpressions;
using Quibbo.Game.Core.Texts;
using Quibbo.Game.Tests.Core.Gameplay;

namespace Quibbo.Game.Tests.Core.Texts;

/// <summary>Texts with a number: one format per language, filled in one place, isolated in Arabic.</summary>
public class NumberTextsTests
{
    private static readonly ScreenTexts Table = ScreenTexts.Load(GameContent.File(ScreenTexts.FileName)!);

    private const string I = "\u2066", P = "\u2069";

    [Theory]
    [InlineData("Level {0}", false, new[] { 7 }, "Level 7")]
    [InlineData("第{0}关", false, new[] { 12 }, "第12关")]
    [InlineData("{0}. szint", false, new[] { 3 }, "3. szint")]
    [InlineData("+{0}", true, new[] { 1 }, I + "+1" + P)]
    [InlineData("المستوى {0}", true, new[] { 25 }, "المستوى " + I + "25" + P)]
    [InlineData("جارٍ التحميل {0}%", true, new[] { 40 }, "جارٍ التحميل " + I + "40%" + P)]
    [InlineData("{1} of {0}", false, new[] { 5, 2 }, "2 of 5")]
    [InlineData("{0} and {1}", false, new[] { 5 }, "5 and {1}")]   // a placeholder without a number stays visible
    public void Formats_are_filled_and_numbers_isolated_right_to_left(string format, bool rtl, int[] numbers, string expected) =>
        Assert.Equal(expected, TextFormat.Fill(format, rtl, numbers));

    [Theory]
    [InlineData("-5 and 1.5 and 10:30.", I + "-5" + P + " and " + I + "1.5" + P + " and " + I + "10:30" + P + ".")]
    [InlineData("a + b", "a + b")]
    [InlineData("x2y", "x" + I + "2" + P + "y")]
    public void Signs_separators_and_percent_ride_inside_the_isolate(string text, string expected) =>
        Assert.Equal(expected, TextFormat.IsolateNumbers(text));

    [Fact]
    public void Every_language_uses_the_same_placeholders_as_English()
    {
        var faults = new List<string>();
        foreach (var key in Table.Keys)
        {
            var texts = Table.For(key, Table.Languages);
            var english = TextFormat.Placeholders(texts[0]);
            for (var i = 1; i < texts.Length; i++)
                if (!TextFormat.Placeholders(texts[i]).SetEquals(english)) faults.Add($"{key}: {Table.Languages[i]}: \"{texts[i]}\"");
        }
        Assert.Empty(faults);
        Assert.Equal([0], TextFormat.Placeholders(Table.Get("level.caption")));
    }

    [Fact]
    public void The_daily_prefix_stays_first_and_is_isolated_only_right_to_left()
    {
        using var g = new GameplayRun().Start();
        Assert.Equal("DP Level 7", TextFormat.AfterFixedPrefix("DP", "Level 7"));
        Languages.Use(g, "Arabic");
        Assert.Equal(I + "DP" + P + " x", TextFormat.AfterFixedPrefix("DP", "x"));
        Assert.Equal(I + "+2" + P, TextFormat.Plus(2));
        Languages.Use(g, "Hungarian");
        Assert.Equal("3. tipp", TextFormat.Screen("hint.tip", 3));
    }

    // What puts a screen's text on a widget; its right side must hold no gluing of texts.
    private static readonly Regex TextWrite = new(
        @"(\.text\s*(\+=|=(?!=))|\binputText\s*=(?!=)|RightToLeftShaping\.Write\s*\()", RegexOptions.Compiled);
    private static readonly Regex Literal = new(@"@?\$?""(\\.|[^""\\])*""|'(\\.|[^'\\])'", RegexOptions.Compiled);

    /// <summary>The arguments of calls into <see cref="TextFormat"/> are numbers, and sums there are arithmetic.</summary>
    private static string WithoutFormatCalls(string code)
    {
        var at = code.IndexOf("TextFormat.", StringComparison.Ordinal);
        while (at >= 0)
        {
            var open = code.IndexOf('(', at);
            if (open < 0) break;
            int depth = 0, close = open;
            for (; close < code.Length; close++)
            {
                if (code[close] == '(') depth++;
                else if (code[close] == ')' && --depth == 0) break;
            }
            code = code[..(open + 1)] + code[Math.Min(close, code.Length)..];
            at = code.IndexOf("TextFormat.", open, StringComparison.Ordinal);
        }
        return code;
    }

    /// <summary>
    /// A text with a number built in code ("Level" + " " + n, "+" + n, $"{n} bulbs") reads as
    /// English in every language; such texts go through <see cref="TextFormat"/> with a format
    /// per language. This reads every write of a widget's text in the game's and the desktop's
    /// sources and names the ones that concatenate, interpolate or print a number themselves.
    /// </summary>
    [Fact]
    public void No_screen_text_is_glued_together_in_code()
    {
        var root = Directory.GetParent(RepoContent.Directory)!.FullName;
        var faults = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            // Build output, and the desktop's sensor demo (a developer's test scene, never a game screen).
            if (relative.Contains("/obj/") || relative.StartsWith("src/Quibbo.Desktop/Demo/", StringComparison.Ordinal)) continue;
            var source = File.ReadAllText(file);
            foreach (Match m in TextWrite.Matches(source))
            {
                var end = source.IndexOf(';', m.Index);
                if (end < 0) continue;
                var statement = source[m.Index..end];
                var rhs = statement[m.Length..];
                var bare = WithoutFormatCalls(Literal.Replace(rhs, "\"\""));
                var glued = m.Value.Contains("+=") || rhs.Contains("$\"") || rhs.Contains("$@\"")
                    || Regex.IsMatch(bare, @"(?<![+\-*/%=<>!&|^])\+(?![+=])") || bare.Contains("string.Concat")
                    || bare.Contains("string.Format") || Regex.IsMatch(bare, @"\.ToString\s*\(");
                if (!glued) continue;
                var line = source[..m.Index].Count(c => c == '\n') + 1;
                faults.Add($"{Path.GetRelativePath(root, file)}:{line}: {statement.Trim()}");
            }
        }
        Assert.True(faults.Count == 0, "texts glued in code:\n" + string.Join("\n", faults));
    }
}
