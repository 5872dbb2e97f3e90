using System.Numerics;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Two things to try, each with its own outcome: the second outcome on its own wins. The first
/// one spoils the scene for good, so it is a cross, and once the player has seen what it did the
/// level starts over.</summary>
public sealed class Stage37 : BaseStage
{
    /// <summary>How long the spoiled scene stays before the level starts over.</summary>
    public const float RestartAfter = 1.2f;

    public GameObject? _result1;
    public GameObject? _result2;

    private bool _spoiled;

    public override void PrepareView() { }

    protected override void Update()
    {
        if (_result2 is { activeSelf: true } && _result1 is not { activeSelf: true }) AnswerRight(Vector2.Zero);
    }

    public void TapObject1()
    {
        if (_spoiled || _result2 is { activeSelf: true }) return;
        _spoiled = true;
        _result1?.SetActive(true);
        this.WrongAndRestart(Vector2.Zero, RestartAfter);
    }

    public void TapObject2()
    {
        if (_spoiled) return;
        _result2?.SetActive(true);
    }
}
