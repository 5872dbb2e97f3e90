using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Templates;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Giggle;

/// <summary>
/// Hand him things: whatever he is given he holds happily and gives back with a cross. One level
/// is won with a fizzy bottle shaken first (it sprays all over him), the other by bringing the
/// bottle down on his head instead of into his hands. Anything let go elsewhere goes back.
/// </summary>
public sealed class GGHoldingObj : GigglePrank
{
    /// <summary>The shaking level (the bottle is <c>wrongs[0]</c>); else the smacking one (<c>wrongs[1]</c>).</summary>
    public bool isBottleShakingLevel = true;
    /// <summary>Him holding each object, by the object's index.</summary>
    public GameObject?[] Holdings = [];
    public GameObject? happyGalore;
    public RectTransform? holdingGalore;
    public GameObject? splashedGalore;
    public RectTransform? headPos;
    /// <summary>The bottle in mid-swing, shown for the smack.</summary>
    public RectTransform? strikingbottle;
    public float holdingOffset = 150f;
    public float smackingSpeed = 0.1f;
    public float bottleRotationAngle = 40f;
    public int swipecount;
    public bool bottleShaken;
    [SpriteKey] public string? shookBottle;
    /// <summary>The still bottle's own picture, where the level draws it over the bottle's image; gone once shaken.</summary>
    public GameObject? stillBottle;

    /// <summary>The bottle: it moves with the finger, and two sharp moves left or down shake it.</summary>
    public void OnDragItem(PointerEventData e)
    {
        DragRule.FreeMove(e);
        if (e.delta.X <= -10f) swipecount++;
        if (e.delta.Y <= -10f) swipecount++;
        if (swipecount <= 1 || bottleShaken) return;
        bottleShaken = true;
        stillBottle?.SetActive(false);
        if (wrongs.Length > 0 && wrongs[0]?.gameObject.GetComponent<Image>() is { } image)
        {
            image.sprite = shookBottle;
            // The shaken picture is shown whole, whatever part of the still one was cut away.
            image.type = ImageType.Simple;
        }
    }

    public override void OnFalseDragEnd(int index)
    {
        if (isCompleted || index < 0 || index >= wrongs.Length || wrongs[index] is not { } item) return;
        if (holdingGalore is not null && LevelDistance(item, holdingGalore) <= holdingOffset)
        {
            if (isBottleShakingLevel && index == 0 && bottleShaken)
            {
                isCompleted = true;
                StartCoroutine(Splash());
            }
            else StartCoroutine(FalseHolding(index, item));
            return;
        }
        if (!isBottleShakingLevel && index == 1 && headPos is not null && LevelDistance(item, headPos) <= holdingOffset)
        {
            isCompleted = true;
            StartCoroutine(Smack(item));
            return;
        }
        Animate.LocalMove(item, wrongPositions[index], 0.5f).OnComplete(() => AnswerWrong(Vector2.Zero));
    }

    /// <summary>The distance in the object's own parent, so it is the same in level units on any screen.</summary>
    private static float LevelDistance(RectTransform item, RectTransform target)
    {
        if (item.parent is not { } space) return DragRule.Distance2D(item.position, target.position);
        var a = space.InverseTransformPoint(new Vector2(item.position.X, item.position.Y));
        var b = space.InverseTransformPoint(new Vector2(target.position.X, target.position.Y));
        return Vector2.Distance(a, b);
    }

    private GameObject? Holding(int index) => index < Holdings.Length ? Holdings[index] : null;

    private IEnumerator Splash()
    {
        wrongs[0]!.gameObject.SetActive(false);
        happyGalore?.SetActive(false);
        holdingGalore?.gameObject.SetActive(true);
        Holding(0)?.SetActive(true);
        yield return new WaitForSeconds(0.3f);
        Holding(0)?.SetActive(false);
        holdingGalore?.gameObject.SetActive(false);
        splashedGalore?.SetActive(true);
        yield return new WaitForSeconds(0.8f);
        splashedGalore?.SetActive(false);
        sadGallore?.SetActive(true);
        yield return new WaitForSeconds(0.8f);
        AnswerRight(Vector2.Zero);
    }

    /// <summary>He takes it, holds it for half a second and gives it back: a cross.</summary>
    private IEnumerator FalseHolding(int index, RectTransform item)
    {
        item.gameObject.SetActive(false);
        happyGalore?.SetActive(false);
        holdingGalore?.gameObject.SetActive(true);
        Holding(index)?.SetActive(true);
        item.localPosition = wrongPositions[index];
        yield return new WaitForSeconds(0.5f);
        Holding(index)?.SetActive(false);
        item.gameObject.SetActive(true);
        // A prank that began meanwhile keeps his face; the hand-back shows no cross over it.
        if (isCompleted) yield break;
        happyGalore?.SetActive(true);
        holdingGalore?.gameObject.SetActive(false);
        AnswerWrong(Vector2.Zero);
    }

    private IEnumerator Smack(RectTransform bottle)
    {
        if (strikingbottle is not null) yield return Animate.Move(bottle, strikingbottle.position, 0.3f).Wait();
        bottle.gameObject.SetActive(false);
        if (strikingbottle is not null)
        {
            strikingbottle.gameObject.SetActive(true);
            yield return Animate.RotateZ(strikingbottle, bottleRotationAngle, smackingSpeed).SetLoops(6, LoopKind.Yoyo).Wait();
        }
        happyGalore?.SetActive(false);
        sadGallore?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        AnswerRight(Vector2.Zero);
    }
}
