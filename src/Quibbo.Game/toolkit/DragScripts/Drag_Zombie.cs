/*
 * Pressing starts all the zombies and releasing stops them, while drag events move the man and
 * test whether he has reached the car. The zombies run their own physics steps and report a catch
 * by setting levelfailed here, which then refuses further drags and starts.
 */
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.DragScripts;

/// <summary>Drag the man to the car while the zombies (<see cref="ZombieChase"/>) come after him.
/// They only move while he does: let go and they stand still.</summary>
public sealed class Drag_Zombie : BaseStage
{
    public RectTransform? man;
    public RectTransform? car;
    public int offset;
    /// <summary>
    /// True while the zombies may be started; a press clears it and a release sets it again.
    /// </summary>
    public bool firstMove = true;
    public List<ZombieChase?> zombies = new();
    public bool levelfailed;
    public GameObject? running;

    public override void PrepareView() { }

    public void OnPointerDown_Go(PointerEventData e)
    {
        if (!firstMove || levelfailed) return;
        foreach (var z in zombies) z?.Go();
        firstMove = false;
    }

    public void OnPointerUp_Stop(PointerEventData e)
    {
        foreach (var z in zombies) z?.Stop();
        firstMove = true;
    }

    public void OnDragItem(PointerEventData e)
    {
        if (levelfailed || man is null) return;
        DragRule.FreeMove(man, e);
        running?.SetActive(true);
        if (car is not null && DragRule.Distance2D(man.localPosition, car.localPosition) < offset) DeclareResult();
    }

    public void OnDragEnd(PointerEventData e) => running?.SetActive(false);

    private void DeclareResult()
    {
        // Stopped before the answer because hiding the man does not stop the chase: a zombie still
        // going could reach his position and lose a won level.
        foreach (var z in zombies) z?.Stop();
        man?.gameObject.SetActive(false);
        AnswerRight(Vector2.Zero);
    }
}
