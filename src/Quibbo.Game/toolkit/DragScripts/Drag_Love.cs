/*
 * Judges the ring while it is being dragged and never lets the chocolate decide anything. Once the
 * ring is within offset of boomDestination, iscompleted stops further dragging and Loving plays
 * the ending: the boom, the new sprites, the glide to the hand, the hearts and the right answer.
 * Start records both home positions for the two end handlers, which return the chocolate after
 * each drag and the ring only when it is outside the zone.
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

namespace Quibbo.Game.Toolkit.DragScripts;

/// <summary>Give the ring, not the chocolate: the ring lands on her hand and hearts fly. The
/// chocolate always goes back (no cross: it is a nice thought, just not the answer).</summary>
public sealed class Drag_Love : BaseStage
{
    public Image? boy;
    public Image? girl;
    public GameObject? boom;
    public GameObject? hearts;
    public RectTransform? boomDestination;
    public RectTransform? ring;
    public RectTransform? chocolate;
    public RectTransform? ringDestinaion;
    [SpriteKey] public string? boyState2;
    [SpriteKey] public string? girlState2;
    public int offset;
    public bool iscompleted;
    public Vector2 ringPos;
    public Vector2 chocolatePos;

    public override void PrepareView() { }

    protected override void Start()
    {
        ringPos = StagePoints.Local(ring);
        chocolatePos = StagePoints.Local(chocolate);
    }

    /// <summary>
    /// The zone lies around boomDestination; ringDestinaion is only where the ring glides
    /// afterwards. A gap equal to offset is outside.
    /// </summary>
    private bool RingThere() =>
        ring is not null && boomDestination is not null && DragRule.Distance2D(ring.localPosition, boomDestination.localPosition) < offset;

    public void OnDragItem1(PointerEventData e)
    {
        if (iscompleted || ring is null) return;
        DragRule.FreeMove(ring, e);
        if (!RingThere()) return;
        // Set here, before the coroutine, because the next drag event would otherwise start the
        // ending again.
        iscompleted = true;
        StartCoroutine(Loving());
    }

    public void OnDragEnd1(PointerEventData e)
    {
        // Just X and Y were recorded, so the present Z is carried over and the ring's depth does
        // not change.
        if (ring is not null && !RingThere()) ring.localPosition = new Vector3(ringPos, ring.localPosition.Z);
    }

    public void OnDragItemfalse(PointerEventData e)
    {
        if (iscompleted || chocolate is null) return;
        DragRule.FreeMove(chocolate, e);
    }

    public void OnDragEndfalse(PointerEventData e)
    {
        // There is no test of iscompleted here, so a chocolate still held when the ring wins goes
        // home as well.
        if (chocolate is not null) chocolate.localPosition = new Vector3(chocolatePos, chocolate.localPosition.Z);
    }

    private void Sprites()
    {
        // A state left null keeps the present sprite, so a level may change only one of the two.
        if (boy is not null && boyState2 is not null) boy.sprite = boyState2;
        if (girl is not null && girlState2 is not null) girl.sprite = girlState2;
    }

    private IEnumerator Loving()
    {
        boom?.SetActive(true);
        Sprites();
        if (ring is not null && ringDestinaion is not null) Animate.AnchorPos(ring, StagePoints.Local(ringDestinaion), 1f);
        // The wait equals the length of the glide, so the hearts appear as the ring arrives; the
        // answer follows 1 + 0.5 = 1.5 seconds after the start.
        yield return new WaitForSeconds(1f);
        Sprites();
        hearts?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        iscompleted = true;
        AnswerRight(Vector2.Zero);
    }
}
