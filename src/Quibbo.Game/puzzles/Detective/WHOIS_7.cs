/*
 * Both drag handlers move their object and then call Test, which holds the two steps of the
 * puzzle. Taking the stone farther than offset from stonePos activates the frog, and bringing the
 * active frog within offset of grilFace starts Kiss. Each step has its own flag, which stops it
 * from repeating and ends the drag that belongs to it. Kiss swaps the frog and c1 for the couple
 * and reports the answer.
 */
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Detective;

/// <summary>The stone moved away shows a frog; brought to the princess's face, the frog is the prince.</summary>
public sealed class WHOIS_7 : BaseStage
{
    public RectTransform? stone;
    public RectTransform? stonePos;
    public RectTransform? frog;
    public Rigidbody2D? frogBody;
    public RectTransform? grilFace;
    public GameObject? c1;
    public GameObject? couple;
    public float offset = 200f;
    public bool isCompleted1;
    public bool isCompleted2;

    public override void PrepareView() { }

    /// <summary>Drag on the stone.</summary>
    public void OnDragItemResult1(PointerEventData e)
    {
        if (isCompleted1) return;
        DragRule.FreeMove(e);
        Test();
    }

    /// <summary>Drag on the frog.</summary>
    public void OnDragItemResult2(PointerEventData e)
    {
        // Takes the frog out of the physics simulation, so that gravity and collisions do not pull
        // against the finger.
        if (frogBody is not null) frogBody.simulated = false;
        if (isCompleted2) return;
        DragRule.FreeMove(e);
        Test();
    }

    private void Test()
    {
        // The same offset is used in opposite directions: at 200 the stone must be more than 200
        // away from its mark, the frog less than 200 from the face.
        if (!isCompleted1 && stone is not null && stonePos is not null
            && DragRule.Distance2D(stone.localPosition, stonePos.localPosition) > offset)
        {
            isCompleted1 = true;
            frog?.gameObject.SetActive(true);
        }
        // Test also runs on stone drags, so the active check keeps a still hidden frog that lies
        // near the face from winning.
        if (!isCompleted2 && frog is not null && grilFace is not null && frog.gameObject.activeSelf
            && DragRule.Distance2D(frog.localPosition, grilFace.localPosition) < offset)
        {
            isCompleted2 = true;
            StartCoroutine(Kiss());
        }
    }

    private IEnumerator Kiss()
    {
        yield return Animate.Move(frog!, grilFace!.position, 0.2f).Wait();
        yield return new WaitForSeconds(0.25f);
        frog!.gameObject.SetActive(false);
        c1?.SetActive(false);
        couple?.SetActive(true);
        yield return new WaitForSeconds(0.8f);
        AnswerRight(System.Numerics.Vector2.Zero);
    }
}
