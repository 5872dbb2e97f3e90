using Quibbo.Engine.Input;

namespace Quibbo.Game.Toolkit.Drag;

/// <summary>Two pieces dragged together merge into a third. It reports no answer itself.</summary>
public sealed class DragMergNumber : BaseStage
{
    public List<GameObject> numList = new();
    public float distanceOffset;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);

    /// <summary>Bound with a fixed index to the drag of piece <paramref name="index"/>.</summary>
    public void CheckStatusOnDrag(int index)
    {
        if (index < 0 || index + 2 >= numList.Count) return;
        var a = numList[index];
        var b = numList[index + 1];
        if (DragRule.Distance2D(a.transform.localPosition, b.transform.localPosition) > distanceOffset) return;
        a.SetActive(false);
        b.SetActive(false);
        numList[index + 2].SetActive(true);
    }
}
