using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// Stretch the neck: the head is dragged on its body and the neck fills in behind it, the more
/// the closer the head comes to where it wants to be. Close enough, the neck is whole and the level is won.
/// </summary>
public sealed class BTHeadStretch : BaseStage
{
    public Rigidbody2D? head;
    public RectTransform? headStartPos, headEndPos;
    public Image? neck;
    public float dragSpeed = 0.005f;
    public float offset = 60f;
    public bool isCompleted;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        if (isCompleted || head is null || headStartPos is null || headEndPos is null) return;
        if (!DragRule.PhysicsMove(head, e, dragSpeed)) return;
        // The body moves at the next step: measure where it is going.
        var headLocal = BodyPlace.Local(head);
        var d = DragRule.Distance2D(headLocal, headEndPos.localPosition);
        var full = DragRule.Distance2D(headStartPos.localPosition, headEndPos.localPosition);
        if (neck is not null) neck.fillAmount = full > 0 ? 1f - d / full : 1f;
        if (d > offset) return;
        isCompleted = true;
        if (neck is not null) neck.fillAmount = 1f;
        this.DeclareRightSoon(0.2f);
    }
}
