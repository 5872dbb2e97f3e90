using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>
/// The main picture swallows every listed picture brought within 200 units and grows by 15 % each
/// time; let go with exactly three swallowed and the level is won where the dragged picture stands.
/// A fourth one swallowed can never be given back, so it is a wrong answer and the level starts
/// over instead of leaving the player stuck.
/// </summary>
public sealed class Stage8 : BaseStage
{
    public const float SwallowDistance = 200f, Growth = 1.15f;
    public const int RightSize = 3;
    /// <summary>Seconds between the cross of a fourth swallow and the restart.</summary>
    public const float RestartWait = 0.8f;

    public RectTransform? mainObject;
    public List<RectTransform> objectList = new();
    public int currentSize;

    private bool _overfed;

    public override void PrepareView() { }

    protected override void Start() => currentSize = 0;

    protected override void Update()
    {
        if (mainObject is null || _overfed) return;
        for (var i = objectList.Count - 1; i >= 0; i--)
        {
            var o = objectList[i];
            if (DragRule.Distance3D(o.localPosition, mainObject.localPosition) >= SwallowDistance) continue;
            Destroy(o.gameObject);
            objectList.RemoveAt(i);
            mainObject.localScale *= Growth;
            currentSize++;
            if (currentSize <= RightSize) continue;
            _overfed = true;
            this.WrongAndRestart(StageRestart.Local(mainObject), RestartWait);
            return;
        }
    }

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);

    /// <summary>End of a drag.</summary>
    public void CheckResult(PointerEventData eventData)
    {
        if (currentSize == RightSize) AnswerRight(eventData);
    }
}
