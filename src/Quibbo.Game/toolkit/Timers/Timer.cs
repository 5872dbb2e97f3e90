using Quibbo.Engine.Templates;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Toolkit.Timers;

/// <summary>Do nothing and wait: after 5 s a counter appears, at 8 s the level is won. A press before
/// then shows the bomb and the cross, and the wait starts over.</summary>
public sealed class Timer : BaseStage
{
    public const float CounterFrom = 5f, WinAt = 8f, PressWindow = 10f;

    public float _timer;
    public Image? earth;
    [SpriteKey] public string? _bomb;
    [SpriteKey] public string? _earth;
    public Text? _timerText;
    public bool isCompleted;

    public override void PrepareView() { }

    protected override void Start()
    {
        _timer = 0;
        _timerText?.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        _timer += World.Time.deltaTime;
        if (isCompleted) return;
        if (_timer > CounterFrom && _timerText is not null)
        {
            _timerText.gameObject.SetActive(true);
            _timerText.text = TextFormat.Count((int)MathF.Floor(_timer - CounterFrom));
        }
        if (_timer < WinAt) return;
        _timerText?.gameObject.SetActive(false);
        isCompleted = true;
        AnswerRight(Vector2.Zero);
    }

    /// <summary>A tap on the earth.</summary>
    public void Press()
    {
        if (isCompleted || _timer > PressWindow) return;
        _timer = 0;
        if (earth is not null) earth.sprite = _bomb;
        AnswerWrong(Vector2.Zero);
        StartCoroutine(Recover());
    }

    private IEnumerator Recover()
    {
        yield return new WaitForSeconds(2f);
        if (earth is not null) earth.sprite = _earth;
        _timerText?.gameObject.SetActive(false);
    }
}
