using Quibbo.Engine.Physics;

namespace Quibbo.Game.Toolkit.Find;

/// <summary>The cut-a-picture level: a cut lets a piece fall; the figures it lands on judge it
/// (<see cref="DetectCollison"/>). One judgement per try.</summary>
public sealed class CutSprite : BaseStage
{
    public bool IsChecked;

    public override void PrepareView() { }

    /// <summary>Cuts a piece loose: its body starts to fall. The rope it hung by, if given, goes.</summary>
    public void CutLoose(Rigidbody2D piece)
    {
        if (IsChecked || piece.simulated && piece.bodyType == RigidbodyType2D.Dynamic) return;
        piece.bodyType = RigidbodyType2D.Dynamic;
        piece.simulated = true;
    }

    /// <summary>Hides a cut rope.</summary>
    public void HideRope(GameObject rope) => rope.SetActive(false);
}
