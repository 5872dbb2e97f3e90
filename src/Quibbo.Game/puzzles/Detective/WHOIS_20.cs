/*
 * Items, end places and reactions are matched by a shared index. OnDragSetIndex must run before an
 * item's drag events, because OnDragItem tests the item at currentIndex and not the object in the
 * event. An item close enough to its place glides there, and Placed then shows the reaction and
 * counts it until the count reaches the length of dragObject.
 */
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Detective;

/// <summary>Each thing brought to its own person shows that person's reaction; all of them placed wins.</summary>
public sealed class WHOIS_20 : BaseStage
{
    public RectTransform?[] dragObject = [];
    public RectTransform?[] dragEndPos = [];
    public GameObject?[] allergy = [];
    public RectTransform? bg;
    public float distanceOffset = 200f;
    public bool[] checkArray = [];
    public int currentIndex;
    public int correctCount;
    public bool isGameOver;

    public override void PrepareView() { }

    protected override void Awake() => checkArray = new bool[dragObject.Length];

    public void OnDragSetIndex(int index) => currentIndex = index;

    public void OnDragSetParent(GameObject obj)
    {
        if (isGameOver || obj is null || bg is null) return;
        obj.SetParent(bg.gameObject, true);
    }

    public void OnDragItem(PointerEventData e)
    {
        if (isGameOver) return;
        DragRule.FreeMove(e);
        // Copied to a local because the callback below runs half a second later, when currentIndex
        // may already stand for another item.
        var i = currentIndex;
        if (i < 0 || i >= dragObject.Length || i >= dragEndPos.Length || checkArray[i]) return;
        if (dragObject[i] is not { } item || dragEndPos[i] is not { } end) return;
        if (DragRule.Distance2D(item.localPosition, end.localPosition) > distanceOffset) return;
        // Marked before the glide starts, so further drag events on this item cannot count it
        // twice.
        checkArray[i] = true;
        Animate.Move(item, end.position, 0.5f).OnComplete(() => Placed(i));
    }

    private void Placed(int i)
    {
        if (i < allergy.Length) allergy[i]?.SetActive(true);
        DebugQZ.LogError("Correct Count: " + correctCount + " Index = " + i);
        correctCount++;
        if (correctCount < dragObject.Length) return;
        isGameOver = true;
        AnswerRight(System.Numerics.Vector2.Zero);
    }
}
