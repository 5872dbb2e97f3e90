using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.Gather;

/// <summary>The main picture swallows every picture dragged close to it and grows by 15 % each time.
/// Exactly three swallowed, at the end of a drag, show the answer object.</summary>
public sealed class Merge : BaseStage
{
    public const float SwallowDistance = 200f, Growth = 1.15f;
    public const int RightSize = 3;

    public RectTransform? mainObject;
    public GameObject? right;
    public List<RectTransform> objectList = new();
    public int currentSize;

    public override void PrepareView() { }

    protected override void Start() => currentSize = 0;

    protected override void Update()
    {
        if (mainObject is null) return;
        for (var i = objectList.Count - 1; i >= 0; i--)
        {
            var o = objectList[i];
            if (DragRule.Distance3D(o.localPosition, mainObject.localPosition) >= SwallowDistance) continue;
            Destroy(o.gameObject);
            objectList.RemoveAt(i);
            mainObject.localScale *= Growth;
            currentSize++;
        }
    }

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);

    /// <summary>End of a drag.</summary>
    public void CheckResult()
    {
        if (currentSize == RightSize) right?.SetActive(true);
    }
}
