/*
 * Update polls the device orientation each frame until it reads PortraitUpsideDown, then starts
 * the DryUp coroutine, which empties both tear images, swaps the crying face for the happy one and
 * reports the answer.
 */
using Quibbo.Engine.UI;
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>Turn the phone upside down and the tears run back into the baby's eyes.</summary>
public sealed class BTRotateUpsideDown : BaseStage
{
    public Image? Drop1, Drop2;
    public GameObject? CryingBaby;
    public RectTransform? Happybaby;
    public float fillTime = 3f;
    public bool isComplete;

    public override void PrepareView() { }

    protected override void Update()
    {
        if (isComplete || World.Input.deviceOrientation != DeviceOrientation.PortraitUpsideDown) return;
        // Set before the coroutine starts: Update runs every frame and would start DryUp again for
        // as long as the phone stays upside down.
        isComplete = true;
        StartCoroutine(DryUp());
    }

    private IEnumerator DryUp()
    {
        if (Drop1 is not null) Animate.Fill(Drop1, 0f, fillTime).SetEase(Ease.Linear);
        if (Drop2 is not null) Animate.Fill(Drop2, 0f, fillTime).SetEase(Ease.Linear);
        yield return new WaitForSeconds(fillTime);
        CryingBaby?.SetActive(false);
        Happybaby?.gameObject.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        AnswerRight(StageRestart.Local(Happybaby));
    }
}
