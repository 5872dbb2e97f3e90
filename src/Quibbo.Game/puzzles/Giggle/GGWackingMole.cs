using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Giggle;

/// <summary>
/// He pops his head out of one hole after another. Pull him out and bring him to the hammer and he
/// slips away down another hole, unless a second finger holds a hole he is not in: then the
/// hammer comes down on him. Let go anywhere else, he pops up again in any hole.
/// </summary>
public sealed class GGWackingMole : BaseStage
{
    public RectTransform?[] holePos = [];
    /// <summary>One container per hole, the head's parent while it is in that hole.</summary>
    public RectTransform?[] moleParent = [];
    /// <summary>Where the hammer goes to strike, by the head's current hole.</summary>
    public RectTransform?[] hammerSmackPos = [];
    public RectTransform? mole;
    public Image? galoreImage;
    public RectTransform? hammer;
    public RectTransform? hammerPos;
    public RectTransform? sadGalore;
    /// <summary>The head's parent while it is carried.</summary>
    public RectTransform? MainContent;
    public int currentIndex;
    public int holeIndex;
    public bool firstPlay = true;
    public bool positionChangeAllowed = true;
    public bool holeOnHold;
    public float offset = 150f;
    public float smackingSpeed = 0.15f;
    /// <summary>The hammer's swing.</summary>
    public float bottleRotationAngle = 40f;
    public bool isCompleted;

    /// <summary>Head y in its hole's container when up, and when down in the hole.</summary>
    public const float UpY = 296f, DownY = 0.2f;

    // Held by the finger: set when a drag picks the head up, cleared when he slips away or is let go.
    private bool _carried;

    public override void PrepareView() { }

    protected override void Start() => ChangeMolePosition();

    /// <summary>He pops up: the first time in any hole, after that in a hole other than his own.</summary>
    public void ChangeMolePosition()
    {
        if (isCompleted || !positionChangeAllowed || mole is null || HoleCount == 0) return;
        if (!firstPlay)
        {
            StartCoroutine(Escape());
            return;
        }
        firstPlay = false;
        var hole = World.Random.Range(0, HoleCount);
        PlaceIn(hole);
        Animate.LocalMoveY(mole, UpY, 0.3f);
        if (galoreImage is not null) Animate.Fill(galoreImage, 1f, 0.3f);
        currentIndex = hole;
    }

    private int HoleCount => Math.Min(holePos.Length, moleParent.Length);

    private void PlaceIn(int hole)
    {
        if (moleParent[hole] is { } container) mole!.SetParent(container);
        if (holePos[hole] is { } place) mole!.position = place.position;
    }

    private IEnumerator Escape()
    {
        positionChangeAllowed = false;
        if (galoreImage is not null) Animate.Fill(galoreImage, 0f, 0.3f);
        yield return Animate.LocalMoveY(mole!, DownY, 0.3f).Wait();
        var hole = currentIndex;
        if (HoleCount > 1)
            while (hole == currentIndex) hole = World.Random.Range(0, HoleCount);
        PlaceIn(hole);
        if (galoreImage is not null) Animate.Fill(galoreImage, 1f, 0.2f);
        yield return Animate.LocalMoveY(mole!, UpY, 0.3f).Wait();
        positionChangeAllowed = true;
        currentIndex = hole;
    }

    public void OnHoleHold(int ind)
    {
        holeIndex = ind;
        holeOnHold = true;
    }

    public void OnHoldNotHold() => holeOnHold = false;

    /// <summary>Picks the head up out of its hole. A head on its way down another hole cannot be caught.</summary>
    public void OnMoleDragging(PointerEventData e)
    {
        if (isCompleted || !positionChangeAllowed || mole is null) return;
        Animate.Kill(mole.gameObject, complete: true);
        if (MainContent is not null) mole.SetParent(MainContent);
        _carried = true;
    }

    /// <summary>The head follows the finger even with a second finger down (that one holds a hole).</summary>
    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted || !_carried || mole is null) return;
        mole.anchoredPosition += DragRule.LocalDelta(mole, e.delta);
        if (!AtHammer()) return;
        if (holeOnHold && holeIndex != currentIndex)
        {
            isCompleted = true;
            _carried = false;
            StartCoroutine(Smack());
            return;
        }
        // Every other hole is open: he slips out of the fingers and down one of them.
        _carried = false;
        ChangeMolePosition();
    }

    /// <summary>Let go away from the hammer, he pops up again in any hole, maybe his own.</summary>
    public void OnMoleDraggingEnd(PointerEventData e)
    {
        if (!_carried) return;
        _carried = false;
        if (isCompleted) return;
        firstPlay = true;
        ChangeMolePosition();
    }

    /// <summary>Is the head within reach of the hammer? Measured in the carried head's space, so in level units.</summary>
    private bool AtHammer()
    {
        if (hammerPos is null || mole is null) return false;
        var space = mole.parent;
        if (space is null) return DragRule.Distance2D(mole.position, hammerPos.position) <= offset;
        var a = space.InverseTransformPoint(new Vector2(mole.position.X, mole.position.Y));
        var b = space.InverseTransformPoint(new Vector2(hammerPos.position.X, hammerPos.position.Y));
        return Vector2.Distance(a, b) <= offset;
    }

    private IEnumerator Smack()
    {
        if (hammer is not null)
        {
            var at = currentIndex < hammerSmackPos.Length ? hammerSmackPos[currentIndex] : null;
            if (at is not null) yield return Animate.Move(hammer, at.position, 0.5f).Wait();
            yield return Animate.RotateZ(hammer, bottleRotationAngle, smackingSpeed).SetLoops(6, LoopKind.Yoyo).Wait();
        }
        var place = mole!.position;
        mole.gameObject.SetActive(false);
        if (sadGalore is not null)
        {
            if (currentIndex < moleParent.Length && moleParent[currentIndex] is { } container) sadGalore.SetParent(container);
            sadGalore.position = place;
            sadGalore.gameObject.SetActive(true);
        }
        yield return new WaitForSeconds(0.5f);
        AnswerRight(Vector2.Zero);
    }
}
