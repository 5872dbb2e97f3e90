/*
 * Runs a catching game on two linked loops of tweens and taps. Start hands this stage to each
 * ghost's GhostCollisionDetection and sets the ghost wandering; OnClickMagician swaps which of
 * ghosts and bowls can be seen. When a ghost meets a bowl, its detector calls Caught, which fills
 * the bowl, raises ghostCaptureCount and starts WinTest. Ghosts keep moving while unseen, but
 * showGosts must be true for a catch.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Daily;

/// <summary>
/// Ghosts wander unseen. The magician's tap shows them (and hides the bowls), and shows the bowls
/// again; a bowl dragged onto a ghost while the ghosts show catches it. Every ghost caught wins.
/// </summary>
public sealed class DPGhost : BaseStage
{
    public RectTransform? PointA, PointB, PointC, PointD;
    public RectTransform[] ghosts = [];
    public RectTransform[] bowls = [];
    public Image[] capTuredGhost = [];
    public Image? Bg;
    public float GhostWaitTime = 0.3f;
    public float minMoveSpeed = 1f;
    public bool showGosts;
    public bool showBowls = true;
    public float FadeTime = 1f;
    public int ghostCaptureCount;

    public override void PrepareView() { }

    protected override void Start()
    {
        World.Time.targetFrameRate = 120;
        foreach (var g in ghosts)
        {
            if (g.gameObject.GetComponent<GhostCollisionDetection>() is { } d) d.dPGhost = this;
            Wander(g);
        }
    }

    private void Wander(RectTransform ghost)
    {
        // An inactive ghost ends its own loop here.
        if (PointA is null || PointB is null || PointC is null || !ghost.gameObject.activeSelf) return;
        var r = World.Random;
        // A and B bound X, C and B bound Y, and A alone gives Z.
        var to = new Vector3(r.Range(PointA.position.X, PointB.position.X), r.Range(PointC.position.Y, PointB.position.Y), PointA.position.Z);
        // minMoveSpeed is the shortest trip time in seconds, not a speed. At 1, a trip of 3 units
        // takes 3 seconds and one of 0.4 units still takes 1.
        var seconds = Math.Max(minMoveSpeed, Vector3.Distance(ghost.position, to));
        // The value tween changes nothing: it only holds the ghost still for GhostWaitTime before
        // Wander picks the next point.
        Animate.Move(ghost, to, seconds).SetEase(Ease.InOutSine).OnComplete(() =>
            Animate.Value(0, 1, GhostWaitTime, _ => { }, ghost.gameObject).OnComplete(() => Wander(ghost)));
    }

    public void OnClickMagician()
    {
        var wereHidden = !showGosts;
        showGosts = !showGosts;
        showBowls = !showBowls;
        // wereHidden keeps the state from before the flip. On the first tap with the default
        // flags, ghosts fade to 1 and bowls to 0.
        var ghostAlpha = wereHidden ? 1f : 0f;
        if (Bg is not null) Animate.Fade(Bg, ghostAlpha, FadeTime);
        foreach (var g in ghosts)
            if (g.gameObject.GetComponent<Image>() is { } img) Animate.Fade(img, ghostAlpha, FadeTime);
        var bowlAlpha = showBowls ? 1f : 0f;
        foreach (var b in bowls)
            if (b.gameObject.GetComponent<Image>() is { } img) Animate.Fade(img, bowlAlpha, FadeTime);
        foreach (var c in capTuredGhost) Animate.Fade(c, bowlAlpha, FadeTime);
    }

    public void OnDragResult(PointerEventData e) => DragRule.FreeMove(e);

    /// <summary>A ghost touched a bowl: the bowl keeps it, if the ghosts show and the bowl is empty.</summary>
    public void Caught(RectTransform ghost, RectTransform bowl)
    {
        // A bowl's first child is its caught picture: inactive means the bowl is empty, active
        // means it is taken.
        if (!showGosts || bowl.childCount == 0 || bowl.GetChild(0).gameObject.activeSelf) return;
        // Kill comes before Scale so that it ends the wandering and not the shrinking.
        Animate.Kill(ghost.gameObject);
        Animate.Scale(ghost, 0f, 0.5f).OnComplete(() => ghost.gameObject.SetActive(false));
        bowl.GetChild(0).gameObject.SetActive(true);
        ghostCaptureCount++;
        StartCoroutine(WinTest());
    }

    private IEnumerator WinTest()
    {
        yield return null;
        // Each catch starts its own test, and those before the last ghost stop here.
        if (ghostCaptureCount < ghosts.Length) yield break;
        if (Bg is not null) Animate.Fade(Bg, 0f, FadeTime);
        // While ghosts show, the bowls are faded out, so they are brought back with their catches
        // before the win is declared.
        if (showGosts)
        {
            foreach (var g in ghosts)
                if (g.gameObject.GetComponent<Image>() is { } img) Animate.Fade(img, 0f, 0.25f);
            foreach (var b in bowls)
                if (b.gameObject.GetComponent<Image>() is { } img) Animate.Fade(img, 1f, 0.25f);
            foreach (var c in capTuredGhost) Animate.Fade(c, 1f, 0.25f);
        }
        yield return new WaitForSeconds(0.25f);
        AnswerRight(Vector2.Zero);
    }
}
