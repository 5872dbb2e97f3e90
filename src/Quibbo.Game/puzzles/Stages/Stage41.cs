using System.Numerics;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Switch the lamp on: it lights at once and the level is won a second later.</summary>
public sealed class Stage41 : BaseStage
{
    public const float WinDelay = 1f;

    public Image? _lamp;
    [SpriteKey] public string? _on;
    [SpriteKey] public string? _off;

    private bool _switched;

    public override void PrepareView() { }

    public void ClickOn()
    {
        if (_switched) return;
        _switched = true;
        if (_lamp is not null && _on is not null) _lamp.sprite = _on;
        StartCoroutine(StageRoutines.After(WinDelay, () => AnswerRight(Vector2.Zero)));
    }
}
