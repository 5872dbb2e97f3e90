/*
 * Update runs the acceleration through a shake filter until a shake is found, then sets isShake
 * for good and changes the monkey's sprite; the tap handler only reads that flag.
 */
using Quibbo.Engine.UI;
using Quibbo.Engine.Templates;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>Shake the phone, then tap the monkey it makes sick. A tap before the shake is a cross.</summary>
public sealed class BTMonkeyShake : BaseStage
{
    public Image? rightMonkey;
    [SpriteKey] public string? sickMonkey;
    public float accelerometerUpdateInterval = 1f / 60f;
    public float lowPassKernelWidthInSeconds = 1f;
    public float shakeDetectionThreshold = 2f;
    public bool isShake;
    private ShakeFilter _filter;

    public override void PrepareView() { }

    protected override void Update()
    {
        var a = World.Input.acceleration;
        if (!_filter.Started)
        {
            _filter.Begin(a, accelerometerUpdateInterval, lowPassKernelWidthInSeconds);
            // The threshold is overwritten with its square, 2 becoming 4, so this belongs in the
            // block that runs once, before the first Step.
            shakeDetectionThreshold *= shakeDetectionThreshold;
        }
        // Once isShake is set the filter is no longer stepped, so the sprite is assigned a single
        // time.
        if (isShake || !_filter.Step(a, shakeDetectionThreshold)) return;
        isShake = true;
        if (rightMonkey is not null) rightMonkey.sprite = sickMonkey;
    }

    public void OnClickRight()
    {
        var at = StageRestart.Local(rightMonkey?.transform);
        if (isShake) AnswerRight(at);
        else AnswerWrong(at);
    }
}
