using System.Collections;
using System.Globalization;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Daily;

/// <summary>
/// Find the cat in the dark. The level brings its own header (hint with the bulb count, back,
/// settings, restart, skip) and lifts itself above the gameplay screen. Carrying the light onto
/// the cat turns the lights on.
/// </summary>
public sealed class DailyPuzzleDarkness : BaseStage
{
    public Image? darkness;
    public GameObject? BGLevelTxt;
    public Text? LevelText;
    public GameObject? HintsCountObj;
    public Text? hintBtntext;
    public Text? Description;
    public Color BackgroundColor = Color.white;
    public RectTransform? cat, result;
    public float offset;
    public bool isClear;

    /// <summary>The screen text the level's own caption shows (the header's "Level"), when the caption carries no translations of its own.</summary>
    public string captionKey = "level.caption";

    public override void PrepareView() { }

    protected override void OnEnable()
    {
        StartCoroutine(LiftAboveScreen());
        var lm = LevelManager._Instance;
        if (lm is not null)
        {
            lm.isLevelClear = true;
            OptionalCall.Invoke(lm.BulbTiltAnimation_, "StopAnimation");
        }
        ShowBulbs();
        var ui = UIPanelManager._Insance;
        var hide = ui?.hideLevelText == true;
        BGLevelTxt?.SetActive(!hide);
        LevelText?.gameObject.SetActive(!hide);
        if (LevelText is null) return;
        if (LevelText.GetComponent<DynamicTextLocalization>() is null && captionKey.Length > 0) ScreenText.Localize(LevelText, captionKey);
        TextFormat.Refill(LevelText, 0, ui?.playingLevelNumber ?? 0);
    }

    private IEnumerator LiftAboveScreen()
    {
        yield return new WaitForSeconds(0.1f);
        if (LevelManager._Instance is not { } lm) yield break;
        var t = transform;
        var size = t.rect.size;
        var scale = t.lossyScale;
        var at = t.position;
        var before = t.parent;
        lm.ForceLevelOverUI(true);
        if (t.parent is not { } above || above == before) yield break;
        // The parent above the screen fills the whole canvas unscaled, while the play area may be
        // fitted down on a narrow phone: the level keeps the size and place it had there.
        t.anchorMin = t.anchorMax = new Vector2(0.5f, 0.5f);
        t.sizeDelta = size;
        var ps = above.lossyScale;
        t.localScale = new Vector3(scale.X / ps.X, scale.Y / ps.Y, 1f);
        t.position = at;
    }

    private void ShowBulbs()
    {
        if (hintBtntext is not null) hintBtntext.text = TextFormat.Count(Constant_s.Bulbs);
    }

    public void OnClickHintBtn(bool active)
    {
        UIPanelManager._Insance?.OnClickTipBtn(active);
        ShowBulbs();
    }

    /// <summary>The hint panel spends bulbs while open: the label follows the balance every frame.</summary>
    protected override void Update() => ShowBulbs();

    public void OnCLickBack() => UIPanelManager._Insance?.OnClick_MainMenu();

    public void OnClickSetting() => UIPanelManager._Insance?.OnClick_Settings();

    public void OnClickRestart() => UIPanelManager._Insance?.OnClick_Replay();

    public void OnClickSkip() => Settings.instance?.Show_NoReward_Panel(true);

    public void OnDragItem(PointerEventData e)
    {
        if (isClear) return;
        DragRule.FreeMove(e);
        if (result is null || cat is null) return;
        if (DragRule.Distance2D(result.localPosition, cat.localPosition) > offset) return;
        isClear = true;
        HintsCountObj?.SetActive(false);
        darkness?.gameObject.SetActive(true);
        if (Description is not null) Animate.Color(Description, Color.black, 0.5f);
        if (darkness is not null) Animate.Color(darkness, BackgroundColor, 0.5f);
        StartCoroutine(Declare());
    }

    private IEnumerator Declare()
    {
        yield return new WaitForSeconds(0.5f);
        AnswerRight(Vector2.Zero);
    }
}
