/*
 * Keeps one done flag for each draggable object and lets the answer tap depend on all of them.
 * Awake pads objCheck with false to the number of objects; CheckDistance then sets a flag and
 * fills the glass of the same index. The lists are matched by index, so reordering one means
 * reordering the others.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.DragDrop;

/// <summary>Each object dragged far enough off its place fills its glass; once every glass has
/// been filled, the tap on the answer is right.</summary>
public sealed class DrgWtrFillSlct : BaseStage
{
    public List<Image?> water = new();
    public List<RectTransform?> dragObjs = new();
    public List<RectTransform?> startPos = new();
    public List<float> distanceOffset = new();
    public List<float> imageFill = new();
    public bool isCompleted;
    public List<bool> objCheck = new();
    public int rightIndex;

    public override void PrepareView() { }

    protected override void Awake()
    {
        while (objCheck.Count < dragObjs.Count) objCheck.Add(false);
    }

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);

    public void CheckDistance(int index)
    {
        // An object already marked stops here, so repeated checks during a drag do not restart the
        // filling.
        if (index < 0 || index >= dragObjs.Count || index >= objCheck.Count || objCheck[index]) return;
        var obj = dragObjs[index];
        var home = index < startPos.Count ? startPos[index] : null;
        if (obj is null || home is null) return;
        // A missing distanceOffset entry reads as 0, which any distance satisfies, so the first
        // check of that object fills its glass.
        if (DragRule.Distance2D(obj.localPosition, home.localPosition) < At(distanceOffset, index)) return;
        objCheck[index] = true;
        if (index < water.Count && water[index] is { } glass) Animate.Fill(glass, At(imageFill, index), 0.5f);
    }

    private static float At(List<float> list, int i) => i < list.Count ? list[i] : 0f;

    public void OnClickRightObj()
    {
        var at = rightIndex < water.Count ? StagePoints.Local(water[rightIndex]?.transform) : Vector2.Zero;
        // TrueForAll is true for an empty list, so the count test keeps a stage without objects
        // from being won by a tap.
        if (objCheck.Count > 0 && objCheck.TrueForAll(c => c)) AnswerRight(at);
        else AnswerWrong(at);
    }
}
