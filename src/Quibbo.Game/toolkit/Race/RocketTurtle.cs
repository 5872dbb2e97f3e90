/*
 * The start button sets the racers going once; StopAllObj leaves isStarted true, so that button
 * cannot restart them. Shell drags are judged separately, so the boost can be set before the
 * start.
 */
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.Race;

/// <summary>The rocket-turtle race: pull the shell off the turtle and the turtle (the second racer) gets its boost.</summary>
public sealed class RocketTurtle : BaseStage
{
    public RectTransform? newParent;
    public RectTransform? shell;
    public RectTransform? turtle;
    public float offset;
    public float boostSpeed;
    public List<raceObj> raceObj = new();
    public bool isStarted;

    public override void PrepareView() { }

    public void OnClick_GoAllObj()
    {
        if (isStarted) return;
        isStarted = true;
        foreach (var r in raceObj) r.Go();
    }

    public void StopAllObj()
    {
        foreach (var r in raceObj) r.Stop();
    }

    /// <summary>Drag of the shell.</summary>
    public void OnDragItem(PointerEventData e)
    {
        DragRule.FreeMove(e);
        if (shell is null || turtle is null) return;
        if (DragRule.Distance2D(shell.localPosition, turtle.localPosition) > offset) BoostTurtle();
    }

    private void BoostTurtle()
    {
        // Repeats on each drag event past offset; assigning the speed, not adding to it, keeps the
        // boost from stacking.
        if (raceObj.Count > 1) raceObj[1].speed = boostSpeed;
        // OnDragItem has already ruled out a null shell.
        if (newParent is not null && shell!.parent != newParent) shell.SetParent(newParent, worldPositionStays: true);
    }
}
