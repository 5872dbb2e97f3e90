using System.Collections;
using System.Numerics;
using Quibbo.Engine.Routines;

namespace Quibbo.Game.Toolkit.Shared;

/// <summary>Short sequences that many stage scripts end with.</summary>
public static class StageRoutines
{
    /// <summary>Waits, then reports the right answer at the panel's centre. The caller sets its
    /// completion flag before starting this, so no drag gets in between.</summary>
    public static IEnumerator DeclareRightAfter(BaseStage stage, float seconds = 0.5f)
    {
        yield return new WaitForSeconds(seconds);
        stage.AnswerRight(Vector2.Zero);
    }

    /// <summary>Starts <see cref="DeclareRightAfter"/> on the stage: "declare right after 0.5 s".</summary>
    public static void DeclareRightSoon(this BaseStage stage, float seconds = 0.5f) =>
        stage.StartCoroutine(DeclareRightAfter(stage, seconds));

    /// <summary>Waits, then does <paramref name="then"/>.</summary>
    public static IEnumerator After(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }

    /// <summary>"Wrong, then the level starts over": a cross now, the replay of the gameplay screen next.</summary>
    public static void WrongAndReplay(this BaseStage stage, Vector2 at)
    {
        stage.AnswerWrong(at);
        UIPanelManager._Insance?.OnClick_Replay();
    }
}
