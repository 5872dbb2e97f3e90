using System.Globalization;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Game.Platform;

namespace Quibbo.Game.Core.LevelFlow;

/// <summary>
/// What every level script reports to the gameplay screen. The first right answer locks the level
/// and starts the win flow; after it every report is ignored. Wrong answers cost nothing.
/// Points are in the local space of the gameplay panel, (0, 0) at its centre.
/// </summary>
public abstract class BaseStage : Component
{
    /// <summary>For subclasses that gate dragging.</summary>
    public bool _canDrag;

    /// <summary>The stage's visual root, shown by <see cref="StartStage"/>.</summary>
    public GameObject? m_view;

    /// <summary>For subclasses that play a pass animation.</summary>
    public bool IsShowPassAnimation;

    public bool IsGameOver { get; set; }

    /// <summary>Builds or resets the stage's view.</summary>
    public abstract void PrepareView();

    public virtual void StartStage()
    {
        IsGameOver = false;
        m_view?.SetActive(true);
    }

    public virtual void EndStage()
    {
        IsGameOver = true;
        StopAllCoroutines();
    }

    public virtual void ResumeStage() { }

    public virtual void ShowExplain() { }

    public void ContinueStage()
    {
        PrepareView();
        StartStage();
        m_view?.SetActive(true);
        IsGameOver = false;
    }

    public void OnPointerDownStageItem(PointerEventData eventData) { }

    // ----- Answer reports -----

    private static bool LevelIsClear => LevelManager._Instance is not { } lm || lm.isLevelClear;

    /// <summary>The first call locks the level and shows the tick at <paramref name="imgPos"/>.</summary>
    public void AnswerRight(Vector2 imgPos)
    {
        if (LevelIsClear) return;
        LevelManager._Instance!.isLevelClear = true;
        UIPanelManager._Insance?.ShowRight(imgPos);
    }

    /// <summary>Shows a cross at <paramref name="imgPos"/> while the level is not clear.</summary>
    public void AnswerWrong(Vector2 imgPos)
    {
        if (LevelIsClear) return;
        UIPanelManager._Insance?.ShowWrong(imgPos);
    }

    /// <summary>For event bindings: the tick goes where the dragged (or pressed) object stands.</summary>
    public void AnswerRight(PointerEventData data) => AnswerRight(PointOf(data));

    public void AnswerWrong(PointerEventData data) => AnswerWrong(PointOf(data));

    /// <summary>For click bindings: the tick goes where the pointer is.</summary>
    public void AnswerRightClick(PointerEventData data) => AnswerRight(GameHelper.ToCanvasPoint(data.position));

    public void AnswerWrongClick(PointerEventData data) => AnswerWrong(GameHelper.ToCanvasPoint(data.position));

    /// <summary>Locks the level without a mark or a win flow, for levels that finish another way.</summary>
    public void AnswerRight()
    {
        if (LevelIsClear) return;
        LevelManager._Instance!.isLevelClear = true;
    }

    private static Vector2 PointOf(PointerEventData data)
    {
        var target = data.pointerDrag ?? data.pointerPress;
        if (target is null) return GameHelper.ToCanvasPoint(data.position);
        var p = target.transform.localPosition;
        return new Vector2(p.X, p.Y);
    }

    // ----- Helpers for stages -----

    /// <summary>Sets the screen's background to the stage colour.</summary>
    public void SetBackgroundColor()
    {
        if (Color.TryParseHex("#" + "FFFAF3", out var c) && World.Services.Get<CameraBackground>() is { } bg)
            bg.backgroundColor = c;
    }

    /// <summary>The number in the object's name: characters 5 to 7 ("Stage007" is 7).</summary>
    public int StageNum
    {
        get
        {
            var n = gameObject.name;
            if (n.Length < 8 || !int.TryParse(n.AsSpan(5, 3), NumberStyles.None, CultureInfo.InvariantCulture, out var num))
                throw new InvalidOperationException($"Stage name \"{n}\" ({gameObject.Path}) has no three-digit number at position 5");
            return num;
        }
    }
}
