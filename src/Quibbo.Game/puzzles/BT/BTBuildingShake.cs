/*
 * Each frame feeds the acceleration to a shake filter until one step reports a shake; that sets
 * isShake and swaps the sprites, and the click handler reads isShake to choose between right and
 * wrong.
 */
using Quibbo.Engine.UI;
using Quibbo.Engine.Templates;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>Shake the phone (an earthquake), then tap the one building that stays whole. A tap before the shake is a cross.</summary>
public sealed class BTBuildingShake : BaseStage
{
    public Image[] falseBuildings = [];
    [SpriteKey] public string[] brokenBuildings = [];
    public RectTransform? rightBuilding;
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
            // Squared in place, so it must happen only once, under the Started check: 2 becomes 4,
            // and a second pass would make it 16.
            shakeDetectionThreshold *= shakeDetectionThreshold;
        }
        if (isShake || !_filter.Step(a, shakeDetectionThreshold)) return;
        isShake = true;
        // Buildings and broken sprites pair up by index; the shorter array ends the loop, and
        // buildings beyond it keep their sprite.
        for (var i = 0; i < falseBuildings.Length && i < brokenBuildings.Length; i++) falseBuildings[i].sprite = brokenBuildings[i];
    }

    public void OnClickRightBuilding()
    {
        if (isShake) AnswerRight(StageRestart.Local(rightBuilding));
        else AnswerWrong(StageRestart.Local(rightBuilding));
    }
}
