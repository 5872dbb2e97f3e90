/*
 * Leads the player through three steps: a swipe shows OpenBag, a tap on smallMobile runs Enlarge,
 * which swaps it for bigMobile, and a drag of bigMobile near BigMobileEndPos runs Place, which
 * declares the win. Nearness is tested during the drag, so the phone need not be let go.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Detective;

/// <summary>The bag swiped open shows a small phone; tapped, it comes up big; carried to its place, it proves the case.</summary>
public sealed class WHOIS_18 : BaseStage
{
    public GameObject? OpenBag;
    public RectTransform? smallMobile;
    public RectTransform? bigMobile;
    public RectTransform? BigMobileEndPos;
    public float mobileRotationAngle;
    public float distanceOffset = 200f;

    /// <summary>Pixels a swipe must cover in one event.</summary>
    public float swipeValue = 20f;

    public bool isGameOver;

    public override void PrepareView() { }

    public void OnSwipeObject(PointerEventData e)
    {
        // One axis must reach swipeValue by itself: at 20, a delta of (25, 0) opens the bag, but
        // (15, 15) does not.
        if (e.delta.X >= swipeValue || e.delta.Y >= swipeValue) OpenBag?.SetActive(true);
    }

    public void OnClickSmallMobile()
    {
        // The animation check keeps a second tap from starting Enlarge again while the phone is on
        // its way; afterwards the small phone is inactive.
        if (smallMobile is null || bigMobile is null || !smallMobile.gameObject.activeSelf || Animate.IsAnimating(smallMobile)) return;
        StartCoroutine(Enlarge());
    }

    private IEnumerator Enlarge()
    {
        Animate.RotateZ(smallMobile!, mobileRotationAngle, 0.5f);
        // The turn and the move both last half a second, so waiting for the move covers both
        // before the swap.
        yield return Animate.Move(smallMobile!, bigMobile!.position, 0.5f).Wait();
        smallMobile!.gameObject.SetActive(false);
        bigMobile.gameObject.SetActive(true);
    }

    public void OnDragItem(PointerEventData e)
    {
        if (isGameOver) return;
        DragRule.FreeMove(e);
        // Drags before Enlarge has shown the big phone cannot win, even if it already lies near
        // its place.
        if (bigMobile is null || BigMobileEndPos is null || !bigMobile.gameObject.activeInHierarchy) return;
        if (DragRule.Distance2D(bigMobile.localPosition, BigMobileEndPos.localPosition) > distanceOffset) return;
        // Set at once, so later drag events neither start Place again nor pull the phone against
        // its tween.
        isGameOver = true;
        StartCoroutine(Place());
    }

    private IEnumerator Place()
    {
        yield return Animate.Move(bigMobile!, BigMobileEndPos!.position, 0.3f).Wait();
        BigMobileEndPos.gameObject.SetActive(true);
        // Not waited for: the phone is still scaling to full size when the answer is declared.
        Animate.Scale(bigMobile!, Vector3.One, 0.5f);
        var p = BigMobileEndPos.localPosition;
        AnswerRight(new Vector2(p.X, p.Y));
    }
}
