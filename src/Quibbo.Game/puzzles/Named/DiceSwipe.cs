using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Puzzles.Named;

/// <summary>
/// Two sixes without rolling: the dice are turned over by hand. Nothing moves under the finger;
/// a first stroke to the right gets hold of the dice, and after that every hard stroke to the left
/// turns them a little further; on the tenth both show six.
/// </summary>
public sealed class DiceSwipe : BaseStage
{
    public const int StrokesToSix = 10;

    public bool isfirst = true;
    /// <summary>Pixels of one drag event that make a stroke.</summary>
    public int swapValue = 20;
    public int swipecount;
    public Image? Dice1, Dice2;
    [SpriteKey] public string? sixDice;
    /// <summary>Faces drawn over the dice as pictures of their own: hidden once the dice show six.</summary>
    public GameObject?[] rolledFaces = [];
    /// <summary>The six faces drawn the same way: shown once the dice show six.</summary>
    public GameObject?[] sixFaces = [];

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        if (swipecount >= StrokesToSix) return;
        if (isfirst)
        {
            if (e.delta.X >= swapValue) isfirst = false;
            return;
        }
        if (e.delta.X > -swapValue) return;
        swipecount++;
        if (swipecount == StrokesToSix) ShowSixes();
    }

    private void ShowSixes()
    {
        if (sixDice is not null)
        {
            if (Dice1 is not null) Dice1.sprite = sixDice;
            if (Dice2 is not null) Dice2.sprite = sixDice;
        }
        foreach (var f in rolledFaces) f?.SetActive(false);
        foreach (var f in sixFaces) f?.SetActive(true);
        StartCoroutine(Tick());
    }

    private IEnumerator Tick()
    {
        yield return new WaitForSeconds(1f);
        AnswerRight(Vector2.Zero);
    }
}
