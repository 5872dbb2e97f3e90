/*
 * Runs a chain of drag and swipe steps, each unlocked by a flag that the step before it sets.
 * OnDragItem moves the glass and, near the first spot, starts Fill; its callback sets glassFilled,
 * which lets the second spot start Pour, and waterPoured then lets the curtain swipes through.
 * When both curtains have emptied, ShowRight swaps the flower for the open one. A tap on the
 * result, handled by the base class, leads to WinAnimaiton, which flies it to the frame.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.CrazyMode;

/// <summary>
/// Fill the glass at the tap, pour it on the flower, then swipe both curtains open: the sun makes
/// the flower bloom. A curtain swipe before the watering does nothing.
/// </summary>
public sealed class CrazyModeBlossomFlower : CrazyModeBlueFillStage
{
    public RectTransform? glass;
    public RectTransform? glassPos1;
    public RectTransform? glassPos2;
    public Image? glassfill;
    public float glassRotation = 60f;
    public GameObject? splash;
    public GameObject? flower;
    public RectTransform? openFlower;
    public Image? curtainleft;
    public Image? curtainRight;
    public bool glassFilled;
    public bool waterPoured;
    public bool curtain1Open;
    public bool curtain2Open;
    public bool moveglass = true;
    public Vector3 glassStartPos;
    public float swapValue = 20f;

    private bool _left, _right;

    protected override RectTransform? Result => openFlower;

    protected override void Start()
    {
        if (glass is not null) glassStartPos = glass.localPosition;
    }

    public void OnDragItem(PointerEventData e)
    {
        if ((glassFilled && waterPoured) || !moveglass || glass is null) return;
        DragRule.FreeMove(glass, e);
        if (!glassFilled && Apart(glass, glassPos1) <= 100)
        {
            // Locks dragging until the coroutine's callback turns it on again, so more drag events
            // near the spot cannot start a second fill.
            moveglass = false;
            StartCoroutine(Fill());
        }
        else if (glassFilled && !waterPoured && Apart(glass, glassPos2) <= 100)
        {
            moveglass = false;
            StartCoroutine(Pour());
        }
    }

    private IEnumerator Fill() =>
        WateringGlass.Fill(glass!, glassPos1!.position, local: false, glassfill, () => { moveglass = true; glassFilled = true; });

    private IEnumerator Pour() =>
        WateringGlass.Pour(glass!, glassPos2!.position, local: false, glassRotation, splash, glassfill, glassStartPos,
            () => { moveglass = true; waterPoured = true; });

    public void OnSwipeLeftCurtain(PointerEventData e) => Swipe(e, curtainleft, ref _left, () => curtain1Open = true);

    public void OnSwipeRighttCurtain(PointerEventData e) => Swipe(e, curtainRight, ref _right, () => curtain2Open = true);

    private void Swipe(PointerEventData e, Image? curtain, ref bool opening, Action opened)
    {
        if (!waterPoured || opening || curtain is null || !Swiped(e, swapValue)) return;
        // Set when the swipe is accepted, not when the curtain is open, so another swipe within
        // the half second starts no second animation.
        opening = true;
        Animate.Fill(curtain, 0f, 0.5f).OnComplete(() =>
        {
            opened();
            // Each curtain makes this check when its own fill ends, so the one that finishes last
            // shows the flower, in either order.
            if (curtain1Open && curtain2Open) ShowRight();
        });
    }

    /// <summary>Both curtains open: the sun reaches the flower and it blooms.</summary>
    public void ShowRight()
    {
        flower?.SetActive(false);
        openFlower?.gameObject.SetActive(true);
    }

    public override void WinAnimaiton()
    {
        if (openFlower is null || imageRef is null) return;
        Animate.Move(openFlower, imageRef.position, 0.5f).OnComplete(Arrive);
    }
}
