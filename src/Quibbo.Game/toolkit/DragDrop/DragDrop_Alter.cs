/*
 * Moves the dragged picture freely and judges it only when the drag ends: if the two objects are
 * near enough, one is hidden and the other shown in its place.
 */
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.DragDrop;

/// <summary>Let something go near a picture and the picture changes. It reports no answer itself.</summary>
public sealed class DragDrop_Alter : BaseStage
{
    public GameObject? beforeAlter;
    public GameObject? AfterAlter;
    public RectTransform? drop_GO;
    public float minDistance = 2f;

    public override void PrepareView() { }

    public void OnDragResult(PointerEventData e) => DragRule.FreeMove(e);

    public void OnEndDragResult(PointerEventData e)
    {
        if (beforeAlter is null || drop_GO is null) return;
        // World positions are compared, and a gap equal to minDistance still counts: at 2, a gap
        // of 2 swaps the pictures and 2.1 does not.
        if (DragRule.Distance2D(beforeAlter.transform.position, drop_GO.position) > minDistance) return;
        if (beforeAlter.activeSelf) beforeAlter.SetActive(false);
        if (AfterAlter is not null && !AfterAlter.activeSelf) AfterAlter.SetActive(true);
    }
}
