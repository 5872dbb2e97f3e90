using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Tap;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>
/// Tap the eggs: only the first one is the right one, and its shell is hard: it breaks on the fifth
/// tap, and that wins. Every other tap is wrong and shows the tapped egg's cracked picture, the
/// first four on the right egg included.
/// </summary>
public sealed class Stage17 : BaseStage
{
    public const int TapsToBreak = 5;

    public List<Egg?> _eggList = new();

    public override void PrepareView() { }

    public void HitEgg(PointerEventData eventData)
    {
        var target = eventData.pointerPress ?? eventData.pointerDrag;
        var egg = target?.GetComponent<Egg>();
        if (egg is null) return;
        egg._click++;
        if (_eggList.Count > 0 && _eggList[0] == egg && egg._click >= TapsToBreak)
        {
            AnswerRight(eventData);
            egg.Show(egg.brokenSpr1);
            return;
        }
        egg.Show(egg.brokenSpr2);
        AnswerWrong(eventData);
    }
}
