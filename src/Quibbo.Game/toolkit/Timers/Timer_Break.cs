using Quibbo.Engine.Templates;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Toolkit.Timers;

/// <summary>Break the clock before it runs out: three taps crack it and stop the countdown for good;
/// reaching zero shows "00:00" and the cross and the level starts again.</summary>
public sealed class Timer_Break : BaseStage
{
    public const int TapsToBreak = 3;

    public bool isStarted;
    public bool clockActive = true;
    public float timeRemaining = 3f;
    public Text? countdownText;
    public int clicks;
    public GameObject? crack1;
    public GameObject? crack2;
    public Image? Clock;
    [SpriteKey] public string? clockState2;

    /// <summary>When set, the countdown starts as soon as the level shows.</summary>
    public bool startOnShow;

    /// <summary>When set, a broken clock is the right answer (after 0.5 s); else the template's other controls decide.</summary>
    public bool rightWhenBroken;

    public override void PrepareView() { }

    protected override void Start()
    {
        if (startOnShow) StartTimer();
    }

    public void StartTimer()
    {
        if (clockActive) isStarted = true;
    }

    protected override void Update()
    {
        if (!isStarted) return;
        if (timeRemaining <= 0)
        {
            if (countdownText is not null) countdownText.text = "00:00";
            AnswerWrong(Vector2.Zero);
            isStarted = false;
            UIPanelManager._Insance?.OnClick_Replay();
            return;
        }
        timeRemaining -= World.Time.deltaTime;
        if (countdownText is not null)
            countdownText.text = TextFormat.Clock((int)Math.Round(timeRemaining, MidpointRounding.ToEven));
    }

    public void OnClickTimerClock()
    {
        clicks++;
        switch (clicks)
        {
            case 1: crack1?.SetActive(true); break;
            case 2: crack2?.SetActive(true); break;
            case TapsToBreak:
                crack1?.SetActive(false);
                crack2?.SetActive(false);
                countdownText?.gameObject.SetActive(false);
                if (Clock is not null) Clock.sprite = clockState2;
                isStarted = false;
                clockActive = false;
                if (rightWhenBroken) this.DeclareRightSoon();
                break;
        }
    }
}
