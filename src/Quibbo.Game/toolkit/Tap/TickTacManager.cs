/*
 * Lets the player drag a mark onto a cell and then judges a tap on a cell. OnDragItem moves the
 * mark and CheckDragging records the cell it reaches in rightPlace and currentIndex. OnClickObj
 * reads both and starts one of three coroutines: Winning, Failure for another cell, or Loosing
 * when no cell was reached yet. Each clears takeInput first, which shuts out further drags and
 * taps while it plays.
 */
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.Tap;

/// <summary>Drop the mark on a cell, then tap that same cell. A tap on another cell, or before the
/// mark is down, is wrong and the level starts over.</summary>
public sealed class TickTacManager : BaseStage
{
    public const float CellReach = 100f;

    public RectTransform? WrongFailureShowingPos;
    public RectTransform? DragableImage;
    public List<RectTransform?> dragEndPos = new();
    public List<GameObject?> wrongs = new();
    public List<GameObject?> rights = new();
    public RectTransform? MainContent;
    public bool rightPlace;
    public bool takeInput = true;
    public int currentIndex = -1;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        if (!takeInput || DragableImage is null) return;
        DragRule.FreeMove(DragableImage, e);
        // Keeps the mark's place on screen while changing its parent; the check that follows
        // compares local positions, which depend on the parent.
        if (MainContent is not null && DragableImage.parent != MainContent) DragableImage.SetParent(MainContent, true);
        CheckDragging();
    }

    /// <summary>
    /// Runs on each drag event, not on release, so the mark starts gliding to a cell as soon as it
    /// is near.
    /// </summary>
    private void CheckDragging()
    {
        if (DragableImage is null) return;
        for (var i = 0; i < dragEndPos.Count; i++)
        {
            if (dragEndPos[i] is not { } cell) continue;
            // A distance of exactly 100 still counts. The first cell in list order wins, not the
            // nearest: at distances 90 and 40, the one listed first is taken.
            if (DragRule.Distance2D(cell.localPosition, DragableImage.localPosition) > CellReach) continue;
            rightPlace = true;
            Animate.AnchorPos(DragableImage, StagePoints.Local(cell), 0.5f);
            currentIndex = i;
            return;
        }
    }

    public void OnClickObj(int index)
    {
        if (!takeInput) return;
        if (!rightPlace) StartCoroutine(Loosing(index));
        else if (index == currentIndex) StartCoroutine(Winning(index));
        else StartCoroutine(Failure(index));
    }

    /// <summary>
    /// Ignores an index outside the list, so a cell may lack a picture.
    /// </summary>
    private void Show(List<GameObject?> list, int i) { if (i >= 0 && i < list.Count) list[i]?.SetActive(true); }

    private IEnumerator Winning(int index)
    {
        takeInput = false;
        Show(rights, index);
        yield return new WaitForSeconds(0.5f);
        AnswerRight(StagePoints.Local(WrongFailureShowingPos));
    }

    private IEnumerator Failure(int index)
    {
        takeInput = false;
        Show(rights, index);
        AnswerWrong(StagePoints.Local(WrongFailureShowingPos));
        yield return new WaitForSeconds(0.5f);
        UIPanelManager._Insance?.OnClick_Replay();
    }

    /// <summary>
    /// The tapped cell's rights picture shows alone for 0.3 s, then the wrongs picture and the
    /// cross join it; the replay follows 0.5 s later, 0.8 s in all.
    /// </summary>
    private IEnumerator Loosing(int index)
    {
        takeInput = false;
        Show(rights, index);
        yield return new WaitForSeconds(0.3f);
        Show(wrongs, index);
        AnswerWrong(StagePoints.Local(WrongFailureShowingPos));
        yield return new WaitForSeconds(0.5f);
        UIPanelManager._Insance?.OnClick_Replay();
    }
}
