using Quibbo.Engine.Templates;
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// Fight the ghosts with the magician's cards: each tap on the magician deals the next card, and
/// each card sends away the ghost of its colour when carried to it. The second ghost's eye is the
/// wrong colour for any card until it is rubbed green.
/// </summary>
public sealed class BTDefeatGhosts : BaseStage
{
    public RectTransform[] cards = [];
    public RectTransform[] ghosts = [];
    public int revealCardIndex;
    public Image? redEye;
    [SpriteKey] public string? green;
    public bool eyeColorMatch;
    public float distanceOffset = 150f;
    public int capturedGhost;
    private bool[] _gone = [];

    public override void PrepareView() { }

    protected override void Start() => _gone = new bool[ghosts.Length];

    public void OnClickMagician()
    {
        if (revealCardIndex >= cards.Length) return;
        cards[revealCardIndex].gameObject.SetActive(true);
        revealCardIndex++;
    }

    public void OnSwipeObject(PointerEventData e)
    {
        if (e.delta.X < 5f) return;
        if (redEye is not null && green is not null) redEye.sprite = green;
        eyeColorMatch = true;
    }

    public void OnDragCard(PointerEventData e) => DragRule.FreeMove(e);

    public void CheckCardDrag(int index)
    {
        if (index < 0 || index >= cards.Length || index >= ghosts.Length || _gone[index]) return;
        if (!cards[index].gameObject.activeSelf) return;
        if (DragRule.Distance2D(cards[index].localPosition, ghosts[index].localPosition) > distanceOffset) return;
        if (index == 1 && !eyeColorMatch) return;
        _gone[index] = true;
        cards[index].gameObject.SetActive(false);
        StartCoroutine(Vanish(ghosts[index]));
    }

    private IEnumerator Vanish(RectTransform ghost)
    {
        yield return Animate.Scale(ghost, 0f, 0.5f).Wait();
        ghost.gameObject.SetActive(false);
        capturedGhost++;
        if (capturedGhost < ghosts.Length) yield break;
        yield return new WaitForSeconds(0.5f);
        AnswerRight(System.Numerics.Vector2.Zero);
    }
}
