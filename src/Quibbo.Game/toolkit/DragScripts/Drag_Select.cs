/*
 * The pot follows the drag until Update, polling each frame, finds it closer than offset to its
 * destination and sets isPotPlaced. From then on OnDragItem refuses to move it. The stove button
 * only shows the fire, and no method here gives an answer.
 */
using Quibbo.Engine.Input;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.DragScripts;

/// <summary>Put the pot on the stove; the stove button lights the fire. The level's other controls
/// decide the answer.</summary>
public sealed class Drag_Select : BaseStage
{
    public Image? Pot;
    [SpriteKey] public string? pot2;
    public bool isPotPlaced;
    public RectTransform? potDestination;
    public GameObject? mouse;
    public GameObject? Fire;
    public float offset;
    public bool isCompleted;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        if (isPotPlaced || Pot is null) return;
        DragRule.FreeMove(Pot.transform, e);
    }

    protected override void Update()
    {
        if (isCompleted || isPotPlaced || Pot is null || potDestination is null) return;
        // Only the flag changes: the pot is not snapped, so it rests where it was when the test
        // passed.
        if (DragRule.Distance3D(Pot.transform.localPosition, potDestination.localPosition) < offset) isPotPlaced = true;
    }

    public void CookMouse() => Fire?.SetActive(true);

    public void SwitchCats() { }
}
