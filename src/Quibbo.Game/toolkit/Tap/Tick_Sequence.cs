using System.Numerics;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.Tap;

/// <summary>Tap the numbers in the target order, then the check button. Each tap labels its
/// number with the order of the tap; reset clears the labels.</summary>
public sealed class Tick_Sequence : BaseStage
{
    public List<Numbers?> Numbers = new();
    public int[] targetSequence = { 2, 36, 13, 25, 50, 19, 87 };
    public int inputIndex = 1;
    public int sequenceChecker;
    public bool firstInput = true;
    public bool LevelHasHTeaserDescription;
    public GameObject? description;
    public GameObject? teaserDescription;
    public LevelLanguageBase? LevelLanguageBase;

    public override void PrepareView() { }

    /// <summary>Bound with the number's place in <see cref="Numbers"/>.</summary>
    public void InputTap(int numberIndex)
    {
        if (inputIndex > Numbers.Count || numberIndex < 0 || numberIndex >= Numbers.Count) return;
        if (Numbers[numberIndex] is not { takeInput: true } n) return;
        n.ShowTapNumber(inputIndex);
        inputIndex++;
    }

    /// <summary>Bound with the value printed on the number.</summary>
    public void CheckInput(int value)
    {
        if (sequenceChecker < targetSequence.Length && value == targetSequence[sequenceChecker]) sequenceChecker++;
        if (!firstInput) return;
        ChangeTextOnTap(true);
        firstInput = false;
    }

    public void ChangeTextOnTap(bool active)
    {
        if (!LevelHasHTeaserDescription) return;
        teaserDescription?.SetActive(active);
        description?.SetActive(!active);
    }

    /// <summary>The check button: every tap matched and none extra.</summary>
    public void DeclareResult()
    {
        if (sequenceChecker == targetSequence.Length && inputIndex == sequenceChecker + 1) AnswerRight(Vector2.Zero);
        else this.WrongAndReplay(Vector2.Zero);
    }

    public void Reset()
    {
        inputIndex = 1;
        sequenceChecker = 0;
        HideAllNumber();
        if (!firstInput) LevelLanguageBase?.SetOriginalDescription();
        firstInput = true;
        ChangeTextOnTap(false);
    }

    public void HideAllNumber()
    {
        foreach (var n in Numbers) n?.HideNumber();
    }
}
