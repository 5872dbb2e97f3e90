/*
 * Checks which man is dropped at the telephone. OnDragEnd starts Change for the man at rightIndex
 * if he is within minDistance, and that coroutine hides him, brings in superHero and declares the
 * win. Every other drop, the right man's too when he is too far away, tweens back to the place
 * Awake recorded.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Detective;

/// <summary>Only the right man, brought to the changing place, comes out as the hero; anyone else walks back.</summary>
public sealed class WHOIS_17 : BaseStage
{
    public RectTransform?[] men = [];
    public int rightIndex;
    public RectTransform? telephone;
    public RectTransform? superHero;
    public RectTransform? superHeroEndPos;
    public float minDistance = 1f;
    public bool isGameOver;

    private Vector3[] _starts = [];

    public override void PrepareView() { }

    /// <summary>
    /// An empty slot gets a zero entry, so _starts keeps the same indexes as men.
    /// </summary>
    protected override void Awake() =>
        _starts = men.Select(m => m?.localPosition ?? Vector3.Zero).ToArray();

    public void OnDragItem(PointerEventData e)
    {
        if (isGameOver) return;
        DragRule.FreeMove(e);
    }

    public void OnDragEnd(int index)
    {
        if (isGameOver || index < 0 || index >= men.Length || men[index] is not { } man) return;
        if (index == rightIndex && telephone is not null
            && DragRule.Distance2D(man.localPosition, telephone.localPosition) <= minDistance)
        {
            // Blocks drags and drops while Change runs, so it starts only once.
            isGameOver = true;
            StartCoroutine(Change(man));
        }
        else Animate.LocalMove(man, _starts[index], 0.5f);
    }

    private IEnumerator Change(RectTransform man)
    {
        // OnDragEnd has already checked that telephone is set.
        Animate.LocalMove(man, telephone!.localPosition, 0.5f);
        // The walk takes half of this second; the man then stands at the telephone for the rest
        // before he vanishes.
        yield return new WaitForSeconds(1f);
        man.gameObject.SetActive(false);
        if (superHero is null) yield break;
        superHero.gameObject.SetActive(true);
        if (superHeroEndPos is not null) yield return Animate.Move(superHero, superHeroEndPos.position, 0.5f).Wait();
        superHero.SetParent(telephone);
        // Read after SetParent, so the answer gets the hero's position relative to the telephone.
        var p = superHero.localPosition;
        AnswerRight(new Vector2(p.X, p.Y));
    }
}
