using Quibbo.Engine.Input;

namespace Quibbo.Game.Toolkit.Tap;

/// <summary>Tap the eggs: the first one only breaks on its third tap, and that wins. Every other
/// tap is wrong; a second tap on another egg cracks it.</summary>
public sealed class TouchsBrokes : BaseStage
{
    public List<Egg?> _eggList = new();

    public override void PrepareView() { }

    public void HitEgg(PointerEventData eventData)
    {
        var target = eventData.pointerPress ?? eventData.pointerDrag;
        var egg = target?.GetComponent<Egg>();
        if (egg is null) return;
        egg._click++;
        var isFirst = _eggList.Count > 0 && _eggList[0] == egg;
        if (isFirst && egg._click >= 3)
        {
            AnswerRight(eventData);
            egg.Show(egg.brokenSpr1);
            return;
        }
        if (!isFirst && egg._click > 1) egg.Show(egg.brokenSpr2);
        AnswerWrong(eventData);
    }
}
