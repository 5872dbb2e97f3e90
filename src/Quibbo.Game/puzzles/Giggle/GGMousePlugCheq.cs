using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Puzzles.Physics;
using Quibbo.Game.Toolkit.Drag;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Giggle;

/// <summary>
/// He is glued to his laptop. A mouse is trapped under the upturned bin: turn the phone face down
/// and the bin tips over, then lead the mouse to the cable and it bites through. Tugging the plug
/// only makes the screen blink. Without a gyroscope the bin never tips.
/// </summary>
public sealed class GGMousePlugCheq : GigglePrank
{
    public GameObject? screenOff;
    public GameObject? plug;
    public GameObject? unplug;
    public GameObject? cutplug;
    public RectTransform? dustBin;
    public RectTransform? mouse;
    public RectTransform? SpwanPos;
    public RectTransform? EndPos;
    public bool allowSwipe = true;
    public bool isFlipped;
    public float swapValue = 20f;
    public int swipecount;
    public int reqSwaps = 3;
    public float dustbinRotationAngle = -100f;
    public float rotationSpeed = 0.5f;

    /// <summary>Whether the device has a gyroscope. The desktop's device panel always gives an attitude.</summary>
    public bool gyro = true;

    /// <summary>A half turn about z, applied before the attitude is read.</summary>
    public Quaternion rot = Quaternion.Identity;

    protected override void Start()
    {
        if (gyro) rot = new Quaternion(0, 0, 1, 0);
    }

    protected override void Update()
    {
        if (isCompleted || isFlipped || !gyro) return;
        var y = DeviceAngles.EulerDegrees(World.Input.gyroAttitude * rot).Y;
        if (y is < 170f or > 190f) return;
        isFlipped = true;
        StartCoroutine(TipTheBin());
    }

    private IEnumerator TipTheBin()
    {
        if (dustBin is not null) yield return Animate.RotateZ(dustBin, dustbinRotationAngle, rotationSpeed).SetEase(Ease.Linear).Wait();
        if (mouse is null) yield break;
        mouse.gameObject.SetActive(true);
        if (SpwanPos is not null) Animate.Move(mouse, SpwanPos.position, 0.5f);
    }

    /// <summary>Swipes on the plug: once there are enough, each one pulls it and the screen blinks.</summary>
    public void OnSwipeItem(PointerEventData e)
    {
        if (!GiggleSwipe.IsSwipe(e, swapValue)) return;
        swipecount++;
        if (swipecount >= reqSwaps && allowSwipe && !isCompleted) StartCoroutine(Flicker());
    }

    private IEnumerator Flicker()
    {
        allowSwipe = false;
        plug?.SetActive(false);
        unplug?.SetActive(true);
        yield return new WaitForSeconds(0.2f);
        screenOff?.SetActive(true);
        yield return new WaitForSeconds(0.3f);
        plug?.SetActive(true);
        unplug?.SetActive(false);
        yield return new WaitForSeconds(0.2f);
        screenOff?.SetActive(false);
        allowSwipe = true;
    }

    public void OnDragMouse(PointerEventData e)
    {
        if (isCompleted || mouse is null || EndPos is null) return;
        DragRule.FreeMove(mouse, e);
        if (DragRule.Distance2D(mouse.localPosition, EndPos.localPosition) > 100f) return;
        // Set at once, so the bite starts once however the drag goes on.
        isCompleted = true;
        StartCoroutine(Bite());
    }

    private IEnumerator Bite()
    {
        yield return Animate.Move(mouse!, EndPos!.position, 0.5f).Wait();
        plug?.SetActive(false);
        unplug?.SetActive(false);
        cutplug?.SetActive(true);
        yield return new WaitForSeconds(0.2f);
        screenOff?.SetActive(true);
        yield return new WaitForSeconds(0.2f);
        sadGallore?.SetActive(true);
        yield return new WaitForSeconds(0.3f);
        AnswerRight(Vector2.Zero);
    }
}
