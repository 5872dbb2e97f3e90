using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.Tap;

/// <summary>The right answer's tick stands on a chosen picture, wherever the tap landed.</summary>
public sealed class Tick : BaseStage
{
    public RectTransform? forcetickObject;

    public override void PrepareView() { }

    /// <summary>Bound to the right answer's click.</summary>
    public void ForceTickPosition() => AnswerRight(StagePoints.Panel(forcetickObject));
}
