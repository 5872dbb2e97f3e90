/*
 * Tests a single drop on release, using the pointer's screen position and not the place of the
 * dragged picture. A hit turns isSunDragEnable off, so both handlers ignore later events, and then
 * shows the glow, the button and the melted pictures. A miss animates the picture back to the
 * point recorded in Start, which must therefore run before the first release.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.DragDrop;

/// <summary>Drag the sun into the sky: the ice creams melt and the answer button appears. Let go
/// anywhere else and the sun glides home.</summary>
public sealed class DragDrop_ChangeSelect : BaseStage
{
    public GameObject? RightAnwser_Btn;
    public List<IceCreams> iceCreams = new();
    public RectTransform? resultObj1;
    public RectTransform? resultObj2;
    public Vector3 sunStartPosition;
    public GameObject? glowSprite;
    public bool isSunDragEnable = true;

    public override void PrepareView() { }

    protected override void Start()
    {
        if (resultObj2 is not null) sunStartPosition = new Vector3(resultObj2.anchoredPosition, 0);
    }

    public void OnDragResult(PointerEventData e)
    {
        if (!isSunDragEnable) return;
        DragRule.FreeMove(e);
    }

    public void OnEndDragResult(PointerEventData e)
    {
        if (resultObj1 is null || resultObj2 is null || !isSunDragEnable) return;
        if (!DragRule.ContainsScreenPoint(resultObj1, e.position))
        {
            Animate.AnchorPos(resultObj2, new Vector2(sunStartPosition.X, sunStartPosition.Y), 0.5f);
            return;
        }
        if (glowSprite is not null)
        {
            // A local position is copied, so the glow lands on the sun when both have the same
            // parent space.
            glowSprite.transform.localPosition = resultObj2.localPosition;
            glowSprite.SetActive(true);
        }
        isSunDragEnable = false;
        // The ice creams melt only when the reveal call returns true; empty slots in the list are
        // skipped.
        if (CoverReveal.Show(RightAnwser_Btn))
            foreach (var ice in iceCreams) ice?.MeltIceCream();
    }
}
