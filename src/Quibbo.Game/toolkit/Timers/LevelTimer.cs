using System.Globalization;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Toolkit.Timers;

/// <summary>Keep the panda bouncing for 15 s: the counter runs down from 15 and the level is won at 0.
/// A fall (see <see cref="PandaBounce"/>) or a press before 10 s sets the clock back to the start.</summary>
public sealed class LevelTimer : BaseStage
{
    public const float Duration = 15f, PressWindow = 10f;

    public float _timer;
    public int showtime;
    public GameObject? panda;
    public RectTransform? tramp;
    public Text? _timerText;
    public bool isCompleted;

    public override void PrepareView() { }

    protected override void Start() => _timer = 0;

    protected override void Update()
    {
        _timer += World.Time.deltaTime;
        if (isCompleted) return;
        if (_timerText is not null)
            _timerText.text = TextFormat.Count(showtime - (int)MathF.Floor(_timer - Duration));
        if (_timer < Duration) return;
        if (_timerText is { gameObject.activeInHierarchy: true }) AnswerRight(Vector2.Zero);
        panda?.SetActive(false);
        isCompleted = true;
    }

    public void Press()
    {
        if (isCompleted || _timer > PressWindow) return;
        _timer = 0;
        AnswerWrong(Vector2.Zero);
    }

    /// <summary>Drag of the trampoline: sideways only, on the trampoline's own line.</summary>
    public void OnDragResult(PointerEventData e)
    {
        if (DragRule.MultiTouch || tramp is null) return;
        var moved = e.pointerDrag?.transform ?? tramp;
        moved.anchoredPosition = new Vector2(moved.anchoredPosition.X + e.delta.X * DragRule.Scale, tramp.anchoredPosition.Y);
    }
}
