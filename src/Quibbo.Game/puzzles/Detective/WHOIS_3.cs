/*
 * A drag that brings the bottle within offset of a pouring place starts Pour, which takes over the
 * bottle, shows that girl's splash and puts the bottle back. Only the pour at index 2 can change a
 * picture and set allowResult. Declaring the right answer sets isCompleted, which stops further
 * drags.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Detective;

/// <summary>Water poured over each girl in turn: only the third one's face runs.</summary>
public sealed class WHOIS_3 : DetectiveAccusation
{
    public RectTransform? bottle;

    /// <summary>One pouring place above each girl.</summary>
    public RectTransform?[] splashPos = [];

    public GameObject?[] splash = [];
    public Image? girl3;
    [SpriteKey] public string? zombieGirl;
    public float offset = 150f;
    public bool disableDrag;
    public bool isCompleted;

    private Vector3 _bottleStart;

    /// <summary>
    /// Counted from zero, so this is the third girl; it has to agree with the index tested in Pour.
    /// </summary>
    protected override int RightIndex => 2;

    protected override void Awake()
    {
        if (bottle is not null) _bottleStart = bottle.localPosition;
    }

    public void OnDragItemResult1(PointerEventData e)
    {
        if (disableDrag || isCompleted || bottle is null) return;
        DragRule.FreeMove(e);
        for (var i = 0; i < splashPos.Length; i++)
        {
            if (splashPos[i] is not { } place) continue;
            // The first place in array order wins where two overlap, and the return keeps it to
            // one pour per event. A distance of exactly offset does not pour.
            if (DragRule.Distance2D(bottle.localPosition, place.localPosition) < offset)
            {
                StartCoroutine(Pour(i, place));
                return;
            }
        }
    }

    private IEnumerator Pour(int i, RectTransform place)
    {
        // Drags are held off until the bottle is back at its start, as they would pull against the
        // animations below.
        disableDrag = true;
        var b = bottle!;
        yield return Animate.Move(b, place.position, 0.2f).Wait();
        yield return Animate.RotateZ(b, -90f, 0.5f).Wait();
        var s = i < splash.Length ? splash[i] : null;
        s?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        s?.SetActive(false);
        if (i == 2)
        {
            if (girl3 is not null && zombieGirl is not null) girl3.sprite = zombieGirl;
            allowResult = true;
        }
        b.localPosition = _bottleStart;
        // Undoes the -90 degree turn, so the next pour starts from an upright bottle.
        b.localEulerAngles = Vector3.Zero;
        disableDrag = false;
    }

    protected override void Declare(bool right)
    {
        // A wrong declaration leaves the flag alone, so it does not block the bottle here.
        if (right) isCompleted = true;
        base.Declare(right);
    }
}
