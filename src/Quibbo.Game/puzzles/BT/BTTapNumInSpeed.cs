using System.Globalization;
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.BT;

/// <summary>
/// Tap the numbers in order before the countdown ends. The countdown starts with the first tap.
/// The 8 and the 9 on show at first are decoys: once 7 is tapped they give way to the real ones.
/// A wrong number or the end of the time starts the level over at once.
/// </summary>
public sealed class BTTapNumInSpeed : BaseStage
{
    public GameObject[] numLis = [];
    public int InputCount;
    public Text? countdownText;
    public float timeRemaining = 3f;
    public GameObject? wrong8, wrong9, correct8, correct9;
    private bool _running, _started, _swapped, _over;

    public override void PrepareView() { }

    protected override void Start() => Show();

    public void StartTimer()
    {
        if (_started) return;
        _started = _running = true;
    }

    protected override void Update()
    {
        if (!_running) return;
        timeRemaining -= World.Time.deltaTime;
        if (timeRemaining > 0)
        {
            Show();
            return;
        }
        _running = false;
        _over = true;
        if (countdownText is not null) countdownText.text = "00:00";
        this.WrongAndRestart(Vector2.Zero, 0f);
    }

    private void Show()
    {
        if (countdownText is null) return;
        var whole = (int)Math.Round(Math.Max(0f, timeRemaining), MidpointRounding.ToEven);
        countdownText.text = TextFormat.Clock(whole);
    }

    public void OnTapNumber(GameObject obj)
    {
        if (_over || InputCount >= numLis.Length) return;
        if (obj.name != numLis[InputCount].name)
        {
            _over = true;
            _running = false;
            this.WrongAndRestart(GameHelper.ToCanvasPoint(GameHelper.CanvasToScreenPoint(obj.transform)), 0f);
            return;
        }
        obj.SetActive(false);
        InputCount++;
        if (InputCount > 6 && !_swapped)
        {
            _swapped = true;
            foreach (var decoy in new[] { wrong8, wrong9 })
            {
                if (decoy is null) continue;
                decoy.SetActive(false);
                foreach (var t in decoy.GetComponentsInChildren<Text>()) t.enabled = false;
            }
            correct8?.SetActive(true);
            correct9?.SetActive(true);
        }
        if (InputCount < numLis.Length) return;
        // Won: the clock stops where it is.
        _running = false;
        _over = true;
        AnswerRight(Vector2.Zero);
    }
}
