using System.Globalization;
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BO;

/// <summary>
/// Shake the tree bare, count what was hiding in it and enter the number. Checking before the
/// shake, or with the wrong number, is a cross; the counter never goes below 0.
/// </summary>
public sealed class BOTreeShakeAV_OK : BaseStage
{
    public GameObject? leaves;
    public Text? resultTxt;
    public int currentResult;
    public int result;
    public float accelerometerUpdateInterval = 1f / 60f;
    public float lowPassKernelWidthInSeconds = 1f;
    public float shakeDetectionThreshold = 2f;
    public bool isShake;
    private ShakeFilter _filter;

    public override void PrepareView() { }

    protected override void Start()
    {
        currentResult = 0;
        Show();
    }

    protected override void Update()
    {
        var a = World.Input.acceleration;
        if (!_filter.Started)
        {
            _filter.Begin(a, accelerometerUpdateInterval, lowPassKernelWidthInSeconds);
            shakeDetectionThreshold *= shakeDetectionThreshold;
        }
        if (isShake || !_filter.Step(a, shakeDetectionThreshold)) return;
        isShake = true;
        leaves?.SetActive(false);
    }

    public void NextResult() { currentResult++; Show(); }

    public void PreviousResult() { if (currentResult > 0) currentResult--; Show(); }

    public void ClearResult() { currentResult = 0; Show(); }

    public void CheckResult()
    {
        if (isShake && currentResult == result) AnswerRight(Vector2.Zero);
        else AnswerWrong(Vector2.Zero);
    }

    private void Show()
    {
        if (resultTxt is not null) resultTxt.text = TextFormat.Count(currentResult);
    }
}
