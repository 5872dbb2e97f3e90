using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Physics;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BO;

/// <summary>
/// Put out the fire, pull the lamp, and Santa comes down the chimney. The extinguisher carried
/// to the fire puts it out; only then does the lamp come down when pulled, and once it is far
/// enough down, Santa climbs down into the room.
/// </summary>
public sealed class BOSantaReveal : BaseStage
{
    public Image? fire;
    public RectTransform? extinguisher;
    public Rigidbody2D? light;
    public RectTransform? lightPos;
    public RectTransform? santa, santaPos1, santaPos2;
    public float offsetFire = 120f, offsetLight = 40f;
    public bool isFireOut, isLightPulled;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        if (isFireOut) return;
        DragRule.FreeMove(e);
        if (fire is null || extinguisher is null) return;
        if (DragRule.Distance2D(fire.transform.localPosition, extinguisher.localPosition) > offsetFire) return;
        isFireOut = true;
        StartCoroutine(PutOut());
    }

    private IEnumerator PutOut()
    {
        yield return Animate.Fill(fire!, 0f, 0.5f).Wait();
        extinguisher?.gameObject.SetActive(false);
    }

    public void OnDragItemSlide(PointerEventData e)
    {
        if (!isFireOut || isLightPulled || light is null) return;
        var dy = e.delta.Y * 0.005f;
        if (dy >= 0 || DragRule.MultiTouch) return;
        light.MovePosition(light.position + new Vector2(0, dy * DragRule.Scale));
        if (lightPos is null || DragRule.Distance2D(BodyPlace.Local(light), lightPos.localPosition) > offsetLight) return;
        isLightPulled = true;
        StartCoroutine(SantaComes());
    }

    private IEnumerator SantaComes()
    {
        if (santa is null) yield break;
        if (santaPos1 is not null) yield return Animate.LocalMove(santa, santaPos1.localPosition, 0.8f).Wait();
        if (santaPos2 is not null)
        {
            Animate.Scale(santa, 1f, 0.8f);
            yield return Animate.LocalMove(santa, santaPos2.localPosition, 0.8f).Wait();
        }
        AnswerRight(StageRestart.Local(santa));
    }
}
