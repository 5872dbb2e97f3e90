using System.Numerics;
using Quibbo.Engine.Input;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Pull the lamp's cord (a move of at least 20 pixels either way, nothing moves) and the light
/// comes on; with it on, the book wins. Choosing to sleep instead is wrong and puts the light out.</summary>
public sealed class Stage48 : BaseStage
{
    public const float PullDistance = 20f;

    public GameObject? _lamp;
    public GameObject? _content;
    public bool _touchLamp;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        if (MathF.Abs(e.delta.X) < PullDistance && MathF.Abs(e.delta.Y) < PullDistance) return;
        _lamp?.SetActive(true);
        _content?.SetActive(true);
        _touchLamp = true;
    }

    public void ClickBook(PointerEventData e)
    {
        if (_touchLamp) AnswerRight(GameHelper.ToCanvasPoint(e.position));
    }

    public void ChooseDream(PointerEventData e)
    {
        AnswerWrong(GameHelper.ToCanvasPoint(e.position));
        _touchLamp = false;
        _lamp?.SetActive(false);
        _content?.SetActive(false);
    }
}
