/*
 * Each drag event can lower the sun and then measures how far it is from sunPos. Once that is more
 * than offset, Nightfall darkens the scene, brings the moon in, swaps c1 for the werewolf and
 * reports the answer at his position. sunPos serves twice: as the mark the sun must leave and as
 * the place the moon moves to.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Detective;

/// <summary>The sun pulled down below the hills: night falls, the moon rises and the werewolf shows.</summary>
public sealed class WHOIS_6 : BaseStage
{
    public RectTransform? sun;
    public RectTransform? sunPos;
    public RectTransform? moon;
    public GameObject? dark;
    public GameObject? c1;
    public RectTransform? wareWolf;
    public float offset = 500f;
    public bool isCompleted;

    public override void PrepareView() { }

    /// <summary>The sun only goes down, and only with one finger.</summary>
    public void OnDragItemResult1(PointerEventData e)
    {
        if (isCompleted || e.pointerDrag is not { } dragged) return;
        // Upward movement is dropped, so the sun keeps the depth it has reached between drags.
        if (e.delta.Y < 0 && !DragRule.MultiTouch)
            dragged.transform.anchoredPosition += new Vector2(0, e.delta.Y * DragRule.Scale);
        if (sun is null || sunPos is null) return;
        if (DragRule.Distance2D(sun.localPosition, sunPos.localPosition) > offset)
        {
            // Set before the coroutine starts, so later drag events cannot begin a second
            // nightfall.
            isCompleted = true;
            StartCoroutine(Nightfall());
        }
    }

    private IEnumerator Nightfall()
    {
        dark?.SetActive(true);
        if (moon is not null && sunPos is not null)
            yield return Animate.AnchorPos(moon, sunPos.anchoredPosition, 0.5f).Wait();
        c1?.SetActive(false);
        if (wareWolf is null) yield break;
        wareWolf.gameObject.SetActive(true);
        // The moon changes parent only after its move, because anchored positions are relative to
        // the parent.
        if (moon is not null && dark is not null) moon.SetParent(dark.transform);
        yield return new WaitForSeconds(0.5f);
        var p = wareWolf.localPosition;
        AnswerRight(new Vector2(p.X, p.Y));
    }
}
