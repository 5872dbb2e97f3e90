using System.Collections;
using System.Numerics;
using Quibbo.Engine.Routines;

namespace Quibbo.Game.Puzzles.Detective;

/// <summary>How a case ends once the player has named someone.</summary>
public static class DetectiveEndings
{
    /// <summary>Half a second, then the tick at the panel's centre.</summary>
    public static IEnumerator Right(BaseStage stage)
    {
        yield return new WaitForSeconds(0.5f);
        stage.AnswerRight(Vector2.Zero);
    }

    /// <summary>Half a second, the cross at the centre, and half a second later the case starts over.</summary>
    public static IEnumerator Wrong(BaseStage stage)
    {
        yield return new WaitForSeconds(0.5f);
        stage.AnswerWrong(Vector2.Zero);
        yield return new WaitForSeconds(0.5f);
        UIPanelManager._Insance?.OnClick_Replay();
    }
}
