using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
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
    private float _turn1, _turn2;

    public override void PrepareView() { }

    protected override void Start()
    {
        _turn1 = Dice1?.transform.localEulerAngles.Z ?? 0;
        _turn2 = Dice2?.transform.localEulerAngles.Z ?? 0;
    }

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
        // Each stroke turns the dice a tenth of the way round, so the hand is seen to work them.
        Turn(Dice1, _turn1);
        Turn(Dice2, _turn2);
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

    private void Turn(Image? die, float from)
    {
        if (die is null) return;
        var t = die.transform;
        Animate.Kill(t);
        Animate.RotateZ(t, from + 360f * swipecount / StrokesToSix, 0.12f);
    }

    private IEnumerator Tick()
    {
        yield return new WaitForSeconds(1f);
        AnswerRight(Vector2.Zero);
    }
}
