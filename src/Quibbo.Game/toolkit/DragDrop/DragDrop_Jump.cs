/*
 * Carries a level through feeding, clearing the way and jumping. A mushroom dropped within offset
 * of the first cat swaps that cat for the second, and a quick enough swipe moves the small cat
 * aside once. PlayJump pushes the cat at activeCat and closes allowJump, which CatFellOff opens
 * again along with a wrong answer.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.DragDrop;

/// <summary>Feed the mushroom to the big cat, move the small cat aside, then make the cat jump
/// onto the hill. Each cat (<see cref="Cats"/>) reports where it lands.</summary>
public sealed class DragDrop_Jump : BaseStage
{
    public List<Cats> cats = new();
    public RectTransform? smallCat;
    public RectTransform? CatEndPos;
    public GameObject? mashroom;
    public float offset;
    public int activeCat;
    public bool allowJump = true;
    public Vector3 mashroomStart;
    public bool SwipeDone;

    public override void PrepareView() { }

    protected override void Start() { if (mashroom is not null) mashroomStart = mashroom.transform.localPosition; }

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);

    public void OnDragEnd(PointerEventData e)
    {
        if (mashroom is null || cats.Count == 0) return;
        if (DragRule.Distance2D(cats[0].transform.localPosition, mashroom.transform.localPosition) < offset) SwitchCats();
        else StartPositions.PutBack(mashroom.transform, mashroomStart);
    }

    private void SwitchCats()
    {
        // With fewer than two cats there is nothing to swap to, and the mushroom stays where it
        // was dropped.
        if (cats.Count < 2 || mashroom is null) return;
        cats[0].gameObject.SetActive(false);
        cats[1].gameObject.SetActive(true);
        mashroom.SetActive(false);
        // The cap keeps the index inside the list for PlayJump: with two cats it goes from 0 to 1
        // and then stays at 1.
        activeCat = Math.Min(activeCat + 1, cats.Count - 1);
    }

    public void OnDragCat(PointerEventData e)
    {
        if (SwipeDone || smallCat is null || CatEndPos is null) return;
        // One event must move at least 5 on either axis to count as a swipe: (4, 4) is ignored,
        // (5, 0) is enough.
        if (MathF.Abs(e.delta.X) < 5 && MathF.Abs(e.delta.Y) < 5) return;
        // Set before the animation starts, because further events of the same swipe would start it
        // again.
        SwipeDone = true;
        Animate.AnchorPos(smallCat, StagePoints.Local(CatEndPos), 0.5f);
        if (cats.Count > 0) cats[0].jumpDistance = 6;
    }

    public void PlayJump()
    {
        if (!allowJump || activeCat < 0 || activeCat >= cats.Count) return;
        // A second tap in mid-air does nothing, since the jump stays closed until the cat is
        // reported fallen.
        allowJump = false;
        var cat = cats[activeCat];
        if (cat.GetComponent<Rigidbody2D>() is not { } body) return;
        // An impulse changes the speed at once and is divided by the body's mass, so a heavier cat
        // needs larger numbers for the same arc.
        body.AddForce(Vector2.UnitY * cat.jumpHeight, ForceMode2D.Impulse);
        body.AddForce(Vector2.UnitX * cat.jumpDistance, ForceMode2D.Impulse);
    }

    /// <summary>A cat fell off: it is back at its start and may jump again.</summary>
    public void CatFellOff()
    {
        AnswerWrong(Vector2.Zero);
        allowJump = true;
    }
}
