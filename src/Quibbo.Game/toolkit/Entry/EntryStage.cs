namespace Quibbo.Game.Toolkit.Entry;

/// <summary>
/// An answer entry that the keyboard types into as well as its on-screen keys: each frame the keys
/// pressed go to the member's typing operations, and Enter checks. Entries that take letters
/// claim the letter keys from the window's own shortcuts while they are on screen.
/// </summary>
public abstract class EntryStage : BaseStage
{
    /// <summary>Letters typed: the window's letter shortcuts wait while this entry shows.</summary>
    protected virtual bool TakesLetters => false;

    public override void PrepareView() { }

    protected override void OnEnable()
    {
        if (TakesLetters) World.Input.textEntryWantsLetters = true;
    }

    protected override void OnDisable()
    {
        if (TakesLetters) World.Input.textEntryWantsLetters = false;
    }

    protected override void Update()
    {
        var input = World.Input;
        // Index loops, not the key enumerators: this runs every frame and must make no garbage.
        for (var d = 0; d < EntryKeys.DigitCount; d++)
            if (EntryKeys.DigitDown(input, d)) TypeDigit(d);
        if (TakesLetters)
            for (var i = 0; i < EntryKeys.LetterCount; i++)
                if (EntryKeys.LetterDown(input, i) is { } l) TypeLetter(l);
        if (EntryKeys.Pressed(input, EntryKeys.Backspace)) TypeBackspace();
        if (EntryKeys.Pressed(input, EntryKeys.Plus)) TypePlus();
        if (EntryKeys.Pressed(input, EntryKeys.Minus)) TypeMinus();
        if (EntryKeys.Pressed(input, EntryKeys.Enter)) TypeEnter();
    }

    protected abstract void TypeDigit(int digit);
    protected virtual void TypeLetter(string letter) { }
    protected abstract void TypeBackspace();
    protected virtual void TypePlus() { }
    protected virtual void TypeMinus() { }
    protected abstract void TypeEnter();
}
