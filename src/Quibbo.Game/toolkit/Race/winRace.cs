using System.Numerics;
using Quibbo.Engine.Physics;
using Quibbo.Game.Puzzles.BT;

namespace Quibbo.Game.Toolkit.Race;

/// <summary>
/// The finish line: the first racer to touch it stops the race and is judged. The racer with the
/// winning number is right; any other is wrong and the race starts again (0.5 s later on rocket and
/// battery levels, 2 s on touch-to-stop levels).
/// </summary>
public sealed class winRace : Component
{
    public Touch_Stop? touchStop;
    public bool isChecking = true;
    public bool isRocketLevel;
    public bool isCarBatteryLevel;
    public RocketTurtle? rocketTurtle;
    public BTBatteryCarRace? BTBatteryCarRace;
    public int winningID = 2;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isChecking || RacerId(other) is not { } id) return;
        isChecking = false;
        BaseStage? stage = isRocketLevel ? rocketTurtle : isCarBatteryLevel ? BTBatteryCarRace : touchStop;
        if (isRocketLevel) rocketTurtle?.StopAllObj();
        else if (isCarBatteryLevel) BTBatteryCarRace?.StopAllObj();
        else touchStop?.StopAllObj();
        if (stage is null) return;

        var p = other.transform.position;
        var at = GameHelper.ToCanvasPoint(World.Screen.WorldToScreen(new Vector2(p.X, p.Y)));
        var touchLevel = !isRocketLevel && !isCarBatteryLevel;
        if (id == winningID)
        {
            stage.AnswerRight(touchLevel && touchStop!.showInCenter ? Vector2.Zero : at);
            return;
        }
        stage.AnswerWrong(at);
        Invoke(nameof(ResetRace), touchLevel ? 2f : 0.5f);
    }

    /// <summary>The number of the racer that owns the collider; null for anything that is not a racer.</summary>
    private static int? RacerId(Collider2D other)
    {
        var go = other.attachedRigidbody?.gameObject ?? other.gameObject;
        if (go.GetComponent<raceObj>() is { } r) return r.id;
        if (other.gameObject.GetComponent<raceObj>() is { } r2) return r2.id;
        if (go.GetComponent<Car_Bridge>() is { } c) return c.id;
        return null;
    }

    public void ResetRace() => UIPanelManager._Insance?.OnClick_Replay();
}
