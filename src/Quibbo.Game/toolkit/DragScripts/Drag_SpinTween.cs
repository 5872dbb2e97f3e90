/*
 * At each drag end all six items are tested against the box, whichever one was dragged. An item in
 * range glides, shrinks and spins at once, and when its shrinking ends it is counted and hidden.
 * The sixth count wins, so an item left unassigned makes the win unreachable.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.DragScripts;

/// <summary>Put everything into the box, the question's heading word too: each one spins away
/// into it. Six in all win.</summary>
public sealed class Drag_SpinTween : BaseStage
{
    public RectTransform? Box;
    public RectTransform? wrong1, wrong2, wrong3, wrong4, wrong5;
    public RectTransform? dragText;
    /// <summary>
    /// Each flag is true while its item is still outside the box.
    /// </summary>
    public bool check1 = true, check2 = true, check3 = true, check4 = true, check5 = true, check6 = true;
    public bool iheadingMoved;
    public int offset;
    public int itemsCount;
    public RectTransform? MainContent;

    public override void PrepareView() { }

    /// <summary>The heading word leaves the question panel the first time it is picked up.</summary>
    public void HeadingMoved(PointerEventData e)
    {
        if (iheadingMoved || dragText is null) return;
        iheadingMoved = true;
        if (MainContent is not null) dragText.SetParent(MainContent, true);
    }

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);

    public void OnDragEnd(PointerEventData e)
    {
        Check(wrong1, ref check1, first: true);
        Check(wrong2, ref check2);
        Check(wrong3, ref check3);
        Check(wrong4, ref check4);
        Check(wrong5, ref check5);
        Check(dragText, ref check6);
    }

    private void Check(RectTransform? item, ref bool check, bool first = false)
    {
        if (!check || item is null || Box is null) return;
        // Item and box may have different parents, as the heading word can after HeadingMoved. The
        // box is then taken to world space and into the item's parent space, so that both points
        // can be compared.
        var boxAt = Box.parent is { } bp && item.parent is { } ip && bp != ip
            ? ip.InverseTransformPoint(bp.TransformPoint(StagePoints.Local(Box)))
            : StagePoints.Local(Box);
        if (Vector2.Distance(StagePoints.Local(item), boxAt) > offset) return;
        // Cleared before the animations start, or another drag end within the half second would
        // count the item twice.
        check = false;
        // The bracket is the item's gap between local and anchored position. With local x 100,
        // anchored x 30 and the box at 250, the target is 250 - 70 = 180, the same move of 150.
        Animate.AnchorPos(item, boxAt - (new Vector2(item.localPosition.X, item.localPosition.Y) - item.anchoredPosition), 0.5f);
        var shrink = Animate.Scale(item, 0f, 0.5f);
        if (!first) shrink.SetEase(Ease.Linear);
        Animate.RotateZ(item, -640f, 0.5f, RotateMode.Fast);
        shrink.OnComplete(() =>
        {
            itemsCount++;
            item.gameObject.SetActive(false);
            CheckResult();
        });
    }

    public void CheckResult()
    {
        if (itemsCount > 5) AnswerRight(Vector2.Zero);
    }
}
