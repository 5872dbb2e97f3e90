using Quibbo.Engine.Animation;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Puzzles.CrazyMode;

/// <summary>
/// Collection with a blue fill: the first tap on the result fills the blue disc behind it in half
/// a second, then the result flies to the frame in another half second. Later taps do nothing.
/// </summary>
public abstract class CrazyModeBlueFillStage : CrazyModeStage
{
    public Image? blueFill;

    public void OnClick_RightImage()
    {
        if (isCompleted) return;
        isCompleted = true;
        if (blueFill is null) WinAnimaiton();
        else Animate.Fill(blueFill, 1f, 0.5f).OnComplete(WinAnimaiton);
    }

    /// <summary>The flight into the frame.</summary>
    public abstract void WinAnimaiton();
}
