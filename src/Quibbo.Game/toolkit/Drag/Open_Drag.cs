/*
 * A tap swaps the picture and sets tickHappenend; from then on, bringing the two result objects
 * close together starts WinCondition, which restores the picture, hides the dragged object and
 * reports the right answer.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Toolkit.Drag;

/// <summary>Tap first, then drag: the drag only counts once the tap has changed the picture.</summary>
public sealed class Open_Drag : BaseStage
{
    public RectTransform? resultObj1;
    public RectTransform? resultObj2;
    public GameObject? dragObject;
    public Image? TickObject;
    public string? state2Sprite;
    public string? holdSprite;
    public bool tickHappenend;
    public float near_distance = 1f;
    public bool isCompleted;

    public override void PrepareView() { }

    public void OnTick()
    {
        if (tickHappenend || TickObject is null) return;
        // Kept so that WinCondition can put the first picture back.
        holdSprite = TickObject.sprite;
        TickObject.sprite = state2Sprite;
        tickHappenend = true;
    }

    /// <summary>
    /// False until the tap has happened, however close the objects are. The distance is taken
    /// between world positions and must be strictly less than near_distance.
    /// </summary>
    private bool Near() =>
        resultObj1 is not null && resultObj2 is not null && tickHappenend
        && DragRule.Distance2D(resultObj1.position, resultObj2.position) < near_distance;

    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted) return;
        DragRule.FreeMove(e);
        if (!Near()) return;
        // Set before the routine starts, so the drag events that follow return early.
        isCompleted = true;
        StartCoroutine(WinCondition());
    }

    public void OnEndDragResult(PointerEventData e)
    {
        if (Near()) StartCoroutine(WinCondition());
    }

    private IEnumerator WinCondition()
    {
        if (TickObject is not null) TickObject.sprite = holdSprite;
        dragObject?.SetActive(false);
        yield return new WaitForSeconds(0.1f);
        AnswerRight(Vector2.Zero);
    }
}
