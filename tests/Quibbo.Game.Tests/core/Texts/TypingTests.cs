/*
 * Runs TextTypingAnimation frame by frame and compares the texts it writes. Typist builds an
 * object that types its own localized text, and Record steps the host and notes each change with
 * its time. Typing begins on the first frame after activation, so the tests step once before they
 * record.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Texts;

namespace Quibbo.Game.Tests.Core.Texts;

public class TypingTests
{
    private static (TextTypingAnimation typing, Text text) Typist(GameplayRun g, params string[] columns)
    {
        var go = new GameObject("Typed", g.Host.Require("Canvas"));
        // Inactive until the texts and the delay are set, so the typing component does not start
        // on a half-built object.
        go.SetActive(false);
        var text = go.AddComponent<Text>();
        var loc = go.AddComponent<DynamicTextLocalization>();
        loc.textCounts = 1;
        loc.Texts = [new TranslationSet(columns)];
        var typing = go.AddComponent<TextTypingAnimation>();
        typing.animationDelay = 0.2f;
        go.SetActive(true);
        return (typing, text);
    }

    /// <summary>
    /// The first entry is the text before any step; after that only changes are noted, stamped with
    /// the end of their frame at 60 frames a second. Two changes within one frame would show as
    /// one.
    /// </summary>
    private static List<(double at, string text)> Record(GameplayRun g, Text text, double seconds)
    {
        var seen = new List<(double, string)> { (0, text.text) };
        for (var t = 0.0; t < seconds; t += 1.0 / 60)
        {
            g.Host.Step();
            if (seen[^1].Item2 != text.text) seen.Add((t + 1.0 / 60, text.text));
        }
        return seen;
    }

    [Fact]
    public void Five_characters_type_one_by_one_at_the_typing_speed_after_the_delay_and_again_from_the_start()
    {
        using var g = new GameplayRun().Start();
        var (typing, text) = Typist(g, "Hello");
        g.Host.Step(); // its first frame starts the typing
        // A single space stands in the widget until the first letter, so the text is not empty
        // during the delay.
        Assert.Equal(" ", text.text);
        var steps = Record(g, text, 1);
        Assert.Equal([" ", "H", "He", "Hel", "Hell", "Hello"], steps.Select(s => s.text));
        // The delay is 0.2 s, or 12 frames; the range leaves room for up to 14.
        Assert.InRange(steps[1].at, 0.19, 0.24);
        // The bounds admit gaps of three or four frames, 0.050 or 0.067 s.
        for (var i = 2; i < steps.Count; i++) Assert.InRange(steps[i].at - steps[i - 1].at, 0.045, 0.07);

        typing.PlayAnimation();
        Assert.Equal(" ", text.text);
        Assert.Equal([" ", "H", "He", "Hel", "Hell", "Hello"], Record(g, text, 1).Select(s => s.text));
    }

    [Fact]
    public void The_text_comes_from_the_widget_typed_into_even_on_another_object()
    {
        using var g = new GameplayRun().Start();
        var canvas = g.Host.Require("Canvas");
        var label = new GameObject("Label", canvas);
        var text = label.AddComponent<Text>();
        var loc = label.AddComponent<DynamicTextLocalization>();
        loc.textCounts = 1;
        loc.Texts = [new TranslationSet(["Hi"])];
        var typist = new GameObject("Typist", canvas);
        typist.SetActive(false);
        var typing = typist.AddComponent<TextTypingAnimation>();
        // The typing object has no localization of its own. The text to type must come from the
        // component beside this Text.
        typing.textComponent = text;
        typist.SetActive(true);
        g.Host.Step();

        Assert.Equal(" ", text.text);
        Assert.Equal("Hi", Record(g, text, 0.5)[^1].text);
    }

    [Fact]
    public void Arabic_types_in_logical_order_and_ends_on_the_whole_text()
    {
        using var g = new GameplayRun().Start();
        Languages.Use(g, "Arabic");
        // Arabic is the second column, so four letters are expected and "Hello" must not appear.
        var (_, text) = Typist(g, "Hello", "سلام");
        g.Host.Step();
        // Every step is a prefix of the logical text; the renderer joins the letters of each.
        Assert.Equal([" ", "س", "سل", "سلا", "سلام"], Record(g, text, 1).Select(s => s.text));
        Assert.Equal("سلام", text.GetComponent<RightToLeftShaping>()!.inputText);
    }
}
