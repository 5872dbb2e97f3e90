namespace Quibbo.Game.Tests.Toolkit.Entry;

/// <summary>The answer-entry levels: wrong counts and codes, the keyboard, and the solutions at a slow and a fast frame rate.</summary>
public class EntryLevelTests
{
    public static TheoryData<string, int> Solutions() => StageOnScreen.AtTwoRates("entry");

    [Theory, MemberData(nameof(Solutions))]
    public void The_recorded_solution_wins_at_any_frame_rate(string template, int fps)
    {
        using var s = StageOnScreen.Template(template, fps);
        s.PlaySolution(template);
        Assert.True(s.Won(8));
    }

    public static TheoryData<string, string, int> WrongMoves() => new()
    {
        // Five with the toys; cleared again afterwards.
        { "EN_HowManyAnimals", "  - { tap: Counter/Plus, times: 5 }\n  - tap: Counter/Check\n  - tap: Counter/Clear\n", 1 },
        // Only the birds in sight.
        { "EN_HiddenBirds", "  - { tap: Counter/Plus, times: 2 }\n  - tap: Counter/Check\n  - tap: Counter/Clear\n", 1 },
        // A guessed code.
        { "EN_OpenTheLock", "  - tap: K1\n  - tap: K2\n  - tap: K3\n  - tap: K4\n  - tap: Ok\n", 1 },
        // The obvious code, before looking under the book; the entry starts over.
        { "EN_UnlockThePhone", "  - tap: Phone\n  - tap: Keypad/K1\n  - tap: Keypad/K2\n  - tap: Keypad/K3\n  - tap: Keypad/K4\n  - tap: Keypad/Ok\n", 1 },
        // Counting on by three; cleared again afterwards.
        { "EN_WhatComesNext", "  - tap: K1\n  - tap: K1\n  - tap: Ok\n  - tap: Clear\n", 1 },
        // Four legs for everyone but the snake.
        { "EN_LegsInAll", "  - { tap: Counter/Plus, times: 10 }\n  - tap: Counter/Check\n  - tap: Counter/Clear\n", 1 },
        // Only the eggs in sight.
        { "EN_EggsUnderTheHen", "  - { tap: Counter/Plus, times: 2 }\n  - tap: Counter/Check\n  - tap: Counter/Clear\n", 1 },
        // A spider taken for an insect.
        { "EN_SpiderAndBird", "  - tap: K6\n  - tap: K2\n  - tap: Ok\n  - tap: Clear\n", 1 },
        // A guess at the safe before looking behind the painting.
        { "EN_CountForTheSafe", "  - tap: Safe\n  - tap: Keypad/K1\n  - tap: Keypad/K2\n  - tap: Keypad/K3\n  - tap: Keypad/Ok\n", 1 },
        // Seventeen take away nine.
        { "EN_AllButNine", "  - tap: K8\n  - tap: Ok\n  - tap: Clear\n", 1 },
        // Three take away two, left on the table.
        { "EN_TakeAwayApples", "  - tap: K1\n  - tap: Ok\n  - tap: Clear\n", 1 },
        // Halving thirty: 25. Taken back with two backspaces.
        { "EN_HalfOfThirty", "  - tap: K2\n  - tap: K5\n  - tap: Ok\n  - tap: Clear\n  - tap: Clear\n", 1 },
    };

    [Theory, MemberData(nameof(WrongMoves))]
    public void A_tempting_wrong_move_does_not_win_and_the_level_is_still_solved(string template, string steps, int crosses) =>
        StageOnScreen.WrongThenSolved(template, steps, crosses);

    [Theory]
    [InlineData("EN_HowManyAnimals", "  - key: \"3\"\n  - key: Enter\n")]
    [InlineData("EN_OpenTheLock", "  - key: \"7\"\n  - key: \"3\"\n  - key: \"9\"\n  - key: \"1\"\n  - key: Enter\n")]
    [InlineData("EN_WhatComesNext", "  - key: \"1\"\n  - key: \"3\"\n  - key: Enter\n")]
    [InlineData("EN_HalfOfThirty", "  - key: \"7\"\n  - key: \"0\"\n  - key: Enter\n")]
    public void The_keyboard_types_the_answer_and_enter_checks(string template, string keys)
    {
        using var s = StageOnScreen.Template(template);
        s.Play(keys);
        Assert.True(s.Won());
    }
}
