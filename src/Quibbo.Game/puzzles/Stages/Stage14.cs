using System.Collections;
using System.Numerics;
using Quibbo.Engine.Routines;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Do nothing and wait: after 10 s a counter appears, from 14 s the level is won. A press in
/// the first 10 s shows the other picture and the cross, and the wait starts over.</summary>
public sealed class Stage14 : BaseStage
{
    public const float CounterFrom = 10f, WinAt = 14f, RecoverAfter = 2f;

    public float _timer;
    public Image? earth;
    [SpriteKey] public string? _bomb;
    [SpriteKey] public string? _earth;
    public Text? _timerText;

    public override void PrepareView() { }

    protected override void Start()
    {
        _timer = 0;
        _timerText?.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        _timer += World.Time.deltaTime;
        if (_timer > CounterFrom && _timerText is not null)
        {
            _timerText.gameObject.SetActive(true);
            _timerText.text = TextFormat.Count((int)MathF.Floor(_timer - CounterFrom));
        }
        if (_timer < WinAt) return;
        _timerText?.gameObject.SetActive(false);
        AnswerRight(Vector2.Zero);
    }

    public void Press()
    {
        if (_timer > CounterFrom) return;
        _timer = 0;
        if (earth is not null && _bomb is not null) earth.sprite = _bomb;
        AnswerWrong(Vector2.Zero);
        StartCoroutine(Recover());
    }

    private IEnumerator Recover()
    {
        yield return new WaitForSeconds(RecoverAfter);
        if (earth is not null && _earth is not null) earth.sprite = _earth;
    }
}
