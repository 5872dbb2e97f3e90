using System.Globalization;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Toolkit.Shared;

/// <summary>
/// A clock in the picture that counts down ("00:45" … "00:00") while the level is unsolved. At
/// zero the time is up: a cross at the clock, and a moment later the level starts over. It stops
/// where it is once the level is won.
/// </summary>
public sealed class CountdownClock : Component
{
    public float seconds = 45f;
    public Text? digits;

    /// <summary>Seconds between the cross and the level starting over.</summary>
    public float restartAfter = 1.2f;

    [NotCloned] private float _left = -1f;
    [NotCloned] private bool _up;

    public float SecondsLeft => _left < 0 ? seconds : _left;

    protected override void Start()
    {
        _left = seconds;
        Show();
    }

    protected override void Update()
    {
        if (_up || LevelManager._Instance is { isLevelClear: true }) return;
        _left = MathF.Max(0f, _left - World.Time.deltaTime);
        Show();
        if (_left > 0f) return;
        _up = true;
        var stage = GetComponentInParent<BaseStage>();
        stage?.AnswerWrong(GameHelper.ToCanvasPoint(GameHelper.CanvasToScreenPoint(transform)));
        Invoke(nameof(StartOver), restartAfter);
    }

    public void StartOver()
    {
        if (LevelManager._Instance is { isLevelClear: true }) return;
        UIPanelManager._Insance?.OnClick_Replay();
    }

    private void Show()
    {
        if (digits is null) return;
        var whole = (int)MathF.Ceiling(_left);
        digits.text = TextFormat.Clock(whole);
    }
}
