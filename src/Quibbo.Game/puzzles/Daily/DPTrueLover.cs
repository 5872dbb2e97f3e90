/*
 * Counts items dropped into the bin. OnDragEnd compares the item with dustBin in local positions:
 * within offset it shrinks into the bin and its tween's end updates the hearts and itemsCount,
 * otherwise it returns to its place in positions. The win comes when itemsCount reaches the number
 * of items.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Daily;

/// <summary>Throw every item into the bin; each one thrown takes a heart away. What stays is the true love.</summary>
public sealed class DPTrueLover : BaseStage
{
    public RectTransform[] items = [];
    public Vector3[] positions = [];
    public GameObject[] hearts = [];
    public RectTransform? dustBin;
    public int offset;
    public int itemsCount;

    public override void PrepareView() { }

    protected override void Awake()
    {
        if (positions.Length != items.Length) positions = items.Select(i => i.localPosition).ToArray();
    }

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);

    public void OnDragEnd(int index)
    {
        if (index < 0 || index >= items.Length || dustBin is null) return;
        var item = items[index];
        // An item already thrown is inactive and must not be counted again.
        if (!item.gameObject.activeSelf) return;
        if (DragRule.Distance2D(item.localPosition, dustBin.localPosition) <= offset)
        {
            Animate.LocalMove(item, dustBin.localPosition, 0.5f);
            Animate.Scale(item, 0f, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
            {
                // Hearts go in array order, whichever item was thrown: itemsCount is read before
                // it is raised, so the first throw hides hearts[0].
                if (itemsCount < hearts.Length) hearts[itemsCount].SetActive(false);
                itemsCount++;
                item.gameObject.SetActive(false);
                if (itemsCount >= items.Length) AnswerRight(Vector2.Zero);
            });
        }
        else if (index < positions.Length && DragRule.Distance2D(item.localPosition, positions[index]) >= offset / 5)
        {
            // offset / 5 is an integer division, so an offset of 104 gives 20, and an item dropped
            // 19 from its start stays there.
            Animate.LocalMove(item, positions[index], 0.5f);
        }
    }
}
