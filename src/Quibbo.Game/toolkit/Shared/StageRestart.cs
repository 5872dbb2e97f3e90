using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;

namespace Quibbo.Game.Toolkit.Shared;

/// <summary>The losing move of many levels: a cross, then the level starts over.</summary>
public static class StageRestart
{
    /// <summary>Shows the cross at <paramref name="point"/> and reloads the level <paramref name="wait"/> seconds later
    /// (at once for 0). Nothing happens once the level is won.</summary>
    public static void WrongAndRestart(this BaseStage stage, Vector2 point, float wait = 0.5f)
    {
        if (LevelManager._Instance is { isLevelClear: true }) return;
        stage.AnswerWrong(point);
        if (wait <= 0) UIPanelManager._Insance?.OnClick_Replay();
        else stage.StartCoroutine(RestartAfter(wait));
    }

    private static IEnumerator RestartAfter(float wait)
    {
        yield return new WaitForSeconds(wait);
        if (LevelManager._Instance is { isLevelClear: true }) yield break;
        UIPanelManager._Insance?.OnClick_Replay();
    }

    /// <summary>A drag event that counts as a swipe: a rightward or upward move of at least <paramref name="value"/> pixels.</summary>
    public static bool IsSwipe(PointerEventData e, float value) => e.delta.X >= value || e.delta.Y >= value;

    /// <summary>The local position of an element as a panel point.</summary>
    public static Vector2 Local(RectTransform? t) => t is null ? Vector2.Zero : new Vector2(t.localPosition.X, t.localPosition.Y);
}
