using System.Numerics;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Tap the burning thing five times: the smoke and the cigarette vanish and the level is won.</summary>
public sealed class Stage19 : BaseStage
{
    public const int TapsToWin = 5;

    public int _touchTotal;
    public GameObject? _smoke;
    public GameObject? _cirgaret;

    public override void PrepareView() { }

    public void Tap()
    {
        _touchTotal++;
        if (_touchTotal != TapsToWin) return;
        _smoke?.SetActive(false);
        _cirgaret?.SetActive(false);
        AnswerRight(Vector2.Zero);
    }
}
