using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Entry;

namespace Quibbo.Game.Tests.Toolkit.Entry;

/// <summary>Counters, codes and typed answers, by on-screen keys and by the keyboard.</summary>
public class EntryComponentTests
{
    /// <summary>A level with the stage, a text showing the entry and one button per key.</summary>
    private static string Keys(string stage, string component, params (string name, string call, string? arg)[] keys)
    {
        var lines = new List<string>
        {
            "template: T", "root:", "  name: Level", "  rect: { stretch: true }", "  components:",
            "    - LevelLanguageBase", "    - " + component, "  children:",
            "    - name: Shown", "      rect: { pos: [0, 500], size: [600, 200] }", "      text: start",
        };
        for (var i = 0; i < keys.Length; i++)
        {
            var (name, call, arg) = keys[i];
            lines.Add($"    - name: {name}");
            lines.Add($"      rect: {{ pos: [{-450 + i % 4 * 300}, {-300 - i / 4 * 250}], size: [200, 200] }}");
            lines.Add("      image: {}");
            // Digits go to number handlers as numbers; texts are quoted.
            var a = arg is null ? "" : int.TryParse(arg, out _) ? $", arg: {arg}" : $", arg: \"{arg}\"";
            lines.Add($"      button: {{ onClick: [ {{ call: \"/Level:{stage}.{call}\"{a} }} ] }}");
        }
        return string.Join("\n", lines) + "\n";
    }

    private static string ShownText(StageOnScreen s) => s.Find("Shown").GetComponent<Text>()!.text;

    [Fact]
    public void The_counter_stays_at_zero_below_and_freezes_once_right()
    {
        using var s = new StageOnScreen(Keys("AV_OK", "AV_OK: { _resultTxt: Shown:Text, _result: 2, rightObj: Shown }",
            ("Plus", "NextResult", null), ("Minus", "PreviousResult", null), ("Clear", "ClearResult", null), ("Ok", "CheckResult", null)));
        Assert.Equal("0", ShownText(s));
        s.Play("  - tap: Minus\n");
        Assert.Equal("0", ShownText(s));
        s.Play("  - tap: Plus\n  - tap: Ok\n");
        Assert.Equal(1, s.Crosses);
        s.Play("  - tap: Plus\n  - tap: Ok\n");
        Assert.True(s.Clear);
        s.Play("  - tap: Plus\n  - tap: Clear\n  - tap: Minus\n");
        Assert.Equal("2", ShownText(s));
    }

    [Fact]
    public void Keyboard_digits_type_a_count_plus_and_minus_step_it_and_enter_checks()
    {
        using var s = new StageOnScreen(Keys("Drag_AV_OK", "Drag_AV_OK: { _resultTxt: Shown:Text, _result: 12 }", ("Ok", "CheckResult", null)));
        s.Play("  - key: \"1\"\n  - key: \"2\"\n");
        Assert.Equal("12", ShownText(s));
        s.Play("  - key: Minus\n  - key: Enter\n");
        Assert.Equal(1, s.Crosses);
        // A digit long after the last one starts a new number.
        s.Play("  - wait: 1.5\n  - key: \"5\"\n");
        Assert.Equal("5", ShownText(s));
        s.Play("  - key: Backspace\n  - key: \"1\"\n  - key: \"2\"\n  - key: Enter\n");
        Assert.True(s.Won());
    }

    private static readonly (string, string, string?)[] Digits =
        Enumerable.Range(0, 10).Select(d => ($"K{d}", "Input", (string?)d.ToString())).Append(("Clear", "Clear", null)).Append(("Ok", "Check", null)).ToArray();

    [Fact]
    public void A_code_after_a_clear_drops_the_zero_and_stops_at_thirteen_digits()
    {
        using var s = new StageOnScreen(Keys("DragDrop_Input_Ok", "DragDrop_Input_Ok: { endResult: \"12\", inputText: Shown:Text }",
            Digits.Select(d => (d.Item1, d.Item2, d.Item3 is null ? null : d.Item3)).ToArray()));
        var code = s.Get<DragDrop_Input_Ok>();
        s.Play("  - tap: Clear\n");
        Assert.Equal("", code._result);   // nothing to clear yet
        s.Play("  - tap: K5\n  - tap: Clear\n");
        Assert.Equal("0", ShownText(s));
        s.Play("  - tap: K1\n  - tap: K2\n");
        Assert.Equal("12", ShownText(s));
        for (var i = 0; i < 12; i++) s.Play("  - tap: K7\n");
        Assert.Equal(13, code._result.Length);
        s.Play("  - tap: Ok\n");
        Assert.Equal(1, s.Crosses);
        s.Play("  - tap: Clear\n  - key: \"1\"\n  - key: \"2\"\n  - key: Enter\n");
        Assert.True(s.Won());
    }

    [Fact]
    public void A_wrong_code_starts_the_entry_over_and_a_seventh_digit_is_ignored()
    {
        using var s = new StageOnScreen(Keys("Find_Enabled_Input", "Find_Enabled_Input: { trueResult: \"4\", inputField: Shown:Text, card: Shown }",
            Digits.Select(d => (d.Item1, d.Item2, d.Item3)).Append(("Card", "ShowCard", null)).ToArray()));
        for (var i = 0; i < 7; i++) s.Play("  - key: \"3\"\n");
        Assert.Equal("333333", ShownText(s));
        s.Play("  - tap: Ok\n");
        Assert.Equal("0", ShownText(s));
        Assert.Equal(1, s.Crosses);
        s.Play("  - tap: K4\n  - tap: Ok\n");
        Assert.True(s.Won());
    }

    [Fact]
    public void Text_keys_replace_the_starting_text_and_then_join_in_order()
    {
        using var s = new StageOnScreen(Keys("KeyPadInput", "KeyPadInput: { InputText: Shown:Text, correctAnswer: CAB, outputPosition: Shown }",
            ("A", "AddText", "A"), ("B", "AddText", "B"), ("C", "AddText", "C"), ("Del", "ClearText", null), ("Ok", "DeclareResult", null)));
        s.Play("  - tap: C\n");
        Assert.Equal("C", ShownText(s));
        s.Play("  - tap: A\n  - tap: B\n");
        Assert.Equal("CAB", ShownText(s));
        // The keyboard's letters type too, and take the letter keys from the window meanwhile.
        Assert.True(s.Host.Input.textEntryWantsLetters);
        s.Play("  - key: A\n  - tap: Ok\n");
        Assert.Equal(1, s.Crosses);
        s.Play("  - tap: Del\n  - key: C\n  - key: A\n  - key: B\n  - key: Enter\n");
        Assert.True(s.Won());
        Assert.True(s.Host.RunUntil(() => !s.Host.Input.textEntryWantsLetters, 5));
    }

    [Fact]
    public void The_typed_field_compares_exactly_and_backspace_takes_one_back()
    {
        using var s = new StageOnScreen(Keys("myInputField", "myInputField: { _result: \"7\", _resultText: Shown:Text }", ("Ok", "Check", null)));
        s.Find("Shown").GetComponent<Text>()!.text = "";
        s.Play("  - key: \"7\"\n  - key: \"7\"\n  - key: Enter\n");
        Assert.Equal(1, s.Crosses);
        s.Play("  - key: Backspace\n  - tap: Ok\n");
        Assert.True(s.Won());
    }
}
