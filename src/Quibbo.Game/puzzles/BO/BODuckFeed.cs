/*
 * Moves through a chain of steps held together by flags. Update waits for one shake, which sets
 * allowBoneMove; OnDragBone then carries the bone until it is near boneEndPos and starts DogEats,
 * which sets getFeed; OnDragFeed needs that flag and, near feed2, starts FeedDuck, which declares
 * the answer. OnPointerDown and Bark are a side branch that changes the dog's picture but not the
 * progress.
 */
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BO;

/// <summary>
/// Shake the bone down, feed the dog, then feed the duck. A shake drops the bone from the tree;
/// the bone brought to the dog keeps it busy, and only then can the feed be carried to the duck.
/// Touching the feed while the dog guards it makes the dog bark.
/// </summary>
public sealed class BODuckFeed : BaseStage
{
    public Rigidbody2D? boneBody;
    public RectTransform? bone, boneEndPos, feed, feed2;
    public Image? seed;
    public GameObject? dogIdle, dogAngry, dogEating, duck, bigFeed;
    public RectTransform? duck2;
    public RectTransform? mainContent;
    public float accelerometerUpdateInterval = 1f / 60f;
    public float lowPassKernelWidthInSeconds = 1f;
    public float shakeDetectionThreshold = 5f;
    public bool isShake, allowBoneMove, getFeed, showingAngry;
    private ShakeFilter _filter;
    /// <summary>
    /// Both are set before their coroutine starts, so drag events that arrive during its
    /// half-second move can't start it a second time.
    /// </summary>
    private bool _boneGiven, _fed;

    public override void PrepareView() { }

    protected override void Update()
    {
        var a = World.Input.acceleration;
        if (!_filter.Started) _filter.Begin(a, accelerometerUpdateInterval, lowPassKernelWidthInSeconds);
        // isShake is tested first, so after the first shake the filter is no longer stepped and
        // the drop happens once.
        if (isShake || !_filter.Step(a, shakeDetectionThreshold)) return;
        isShake = allowBoneMove = true;
        if (boneBody is not null) boneBody.simulated = true;
        if (bone is not null && mainContent is not null) bone.SetParent(mainContent, worldPositionStays: true);
    }

    public void OnDragBone(PointerEventData e)
    {
        if (!allowBoneMove || _boneGiven || boneBody is null || bone is null) return;
        // Cleared on each drag event, otherwise the falling bone would keep its speed and pull
        // away from the finger.
        boneBody.gravityScale = 0f;
        boneBody.velocity = System.Numerics.Vector2.Zero;
        boneBody.MovePosition(boneBody.position + e.delta * 0.005f * DragRule.Scale);
        if (boneEndPos is null || DragRule.Distance2D(BodyPlace.Local(boneBody), boneEndPos.localPosition) > 200f) return;
        _boneGiven = true;
        StartCoroutine(DogEats());
    }

    private IEnumerator DogEats()
    {
        // Physics goes off first so that it doesn't compete with the move. getFeed comes last, so
        // the feed stays locked until the bone has arrived.
        boneBody!.simulated = false;
        yield return Animate.LocalMove(bone!, boneEndPos!.localPosition, 0.5f).Wait();
        dogIdle?.SetActive(false);
        dogAngry?.SetActive(false);
        dogEating?.SetActive(true);
        getFeed = true;
    }

    public void OnPointerDown()
    {
        if (getFeed || showingAngry) return;
        StartCoroutine(Bark());
    }

    private IEnumerator Bark()
    {
        showingAngry = true;
        dogIdle?.SetActive(false);
        dogEating?.SetActive(false);
        dogAngry?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        dogAngry?.SetActive(false);
        // The dog may get its bone during the bark. If the bone is dropped at 0 s and the bark
        // starts at 0.3 s, DogEats shows the eating dog at 0.5 s; at 0.8 s getFeed is true, so the
        // idle dog stays hidden.
        if (!getFeed) dogIdle?.SetActive(true);
        showingAngry = false;
    }

    public void OnDragFeed(PointerEventData e)
    {
        if (!getFeed || _fed || feed is null) return;
        if (bigFeed is { activeSelf: false }) bigFeed.SetActive(true);
        DragRule.FreeMove(e);
        if (feed2 is null || DragRule.Distance2D(feed.localPosition, feed2.localPosition) > 200f) return;
        _fed = true;
        StartCoroutine(FeedDuck());
    }

    private IEnumerator FeedDuck()
    {
        yield return Animate.LocalMove(feed!, feed2!.localPosition, 0.5f).Wait();
        feed!.gameObject.SetActive(false);
        feed2.gameObject.SetActive(true);
        if (seed is not null) yield return Animate.Fill(seed, 1f, 1f).Wait();
        duck?.SetActive(false);
        duck2?.gameObject.SetActive(true);
        AnswerRight(StageRestart.Local(duck2));
    }
}
