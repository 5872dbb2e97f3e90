/*
 * Update polls the device orientation and, the first time it matches, starts a coroutine that
 * opens the door, slides the cat in, shuts the door and answers right.
 */
using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>Turn the phone to landscape left and the cat slides down into the open fridge.</summary>
public sealed class BTFreezingCAt : BaseStage
{
    public GameObject? CloseDoor, OpenDoor;
    public RectTransform? cat, catEndPos;
    public bool isCompleted;

    public override void PrepareView() { }

    protected override void Update()
    {
        if (isCompleted || World.Input.deviceOrientation != DeviceOrientation.LandscapeLeft) return;
        // Set before the coroutine starts, because the phone stays turned for many frames and each
        // would start another slide.
        isCompleted = true;
        StartCoroutine(SlideIn());
    }

    private IEnumerator SlideIn()
    {
        CloseDoor?.SetActive(false);
        OpenDoor?.SetActive(true);
        if (cat is not null && catEndPos is not null) Animate.LocalMove(cat, catEndPos.localPosition, 0.5f);
        // Matches the slide's 0.5 seconds; a shorter wait would shut the door and hide the cat in
        // mid-move.
        yield return new WaitForSeconds(0.5f);
        OpenDoor?.SetActive(false);
        CloseDoor?.SetActive(true);
        cat?.gameObject.SetActive(false);
        AnswerRight(Vector2.Zero);
    }
}
