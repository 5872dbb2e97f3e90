/*
 * Checks three meals in a fixed order after each drag move. A meal needs its food within offset,
 * an eater still in its recorded place and, after the first, the meal before it. It hides the food
 * and sets the flag that the next meal reads; the last one sets isCompleted, which stops the
 * dragging, and declares the right answer. Start records the places from objects, and both lists
 * are read by index, so changing their order changes who counts as the eater.
 */
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Toolkit.DragScripts;

/// <summary>The food chain leaf, hopper, mouse, cat: bring each food to its eater, who stays where it
/// is. Each meal shows its proof; the cat's meal wins. Let go and every picture goes home.</summary>
public sealed class Drag_FoodChain : BaseStage
{
    public RectTransform? cat;
    public RectTransform? mouse;
    public RectTransform? catMouth;
    public RectTransform? hopper;
    public RectTransform? leaf;
    public float offset;
    public bool isCompleted;
    public bool eatLeaf;
    public bool eatHopper;
    /// <summary>Leaf, hopper, mouse, cat, in this order.</summary>
    public List<RectTransform?> objects = new();
    public List<Vector3> startPositions = new();
    public List<GameObject?> ShowProof = new();
    public List<SimplePopupAnimation?> JellyPopupVanishAnimation = new();

    public override void PrepareView() { }

    protected override void Start() => startPositions = StartPositions.Record(objects);

    /// <summary>
    /// An index without an entry or picture gives false, so a meal that depends on it cannot
    /// happen.
    /// </summary>
    private bool Stayed(int index) =>
        index < objects.Count && index < startPositions.Count && objects[index] is { } o
        && !DragRule.HasMoved(o.localPosition, startPositions[index]);

    private bool Near(RectTransform? a, RectTransform? b) =>
        a is not null && b is not null && DragRule.Distance2D(a.localPosition, b.localPosition) <= offset;

    private void Proof(int i)
    {
        if (i < ShowProof.Count) ShowProof[i]?.SetActive(true);
        if (i < JellyPopupVanishAnimation.Count) JellyPopupVanishAnimation[i]?.PlayAmination();
    }

    public void OnDragItem(PointerEventData e)
    {
        if (isCompleted) return;
        DragRule.FreeMove(e);
        // Index 1 is the hopper: carrying the leaf to it works, but carrying the hopper to the
        // leaf moves the eater and fails.
        if (Near(hopper, leaf) && Stayed(1))
        {
            // The hidden leaf keeps its position, so the condition can hold again on later moves;
            // the flag stops the proof from replaying.
            if (!eatLeaf) Proof(0);
            eatLeaf = true;
            leaf!.gameObject.SetActive(false);
        }
        if (Near(mouse, hopper) && eatLeaf && Stayed(2))
        {
            if (!eatHopper) Proof(1);
            eatHopper = true;
            hopper!.gameObject.SetActive(false);
        }
        // Nearness is measured from the mouth, while the stay-at-home test looks at entry 3, the
        // cat itself.
        if (Near(catMouth, mouse) && eatHopper && Stayed(3))
        {
            if (!isCompleted) Proof(2);
            mouse!.gameObject.SetActive(false);
            isCompleted = true;
            this.DeclareRightSoon();
        }
    }

    public void OnDragEnd(PointerEventData e)
    {
        // Eaten food is inactive and is passed over, so only the pictures still showing go home.
        for (var i = 0; i < objects.Count && i < startPositions.Count; i++)
            if (objects[i] is { } o && o.gameObject.activeSelf) o.localPosition = startPositions[i];
    }

    public void DeclareResult()
    {
        isCompleted = true;
        this.DeclareRightSoon();
    }
}
