using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>
/// Drag the sun off the screen and night falls: the sky goes dark, the moon rises and the owl
/// wakes. The sun counts as gone once its centre is more than 20 screen pixels past any edge.
/// Without the owl (<see cref="isOwlLevel"/> off) the level is simply won a moment later.
/// </summary>
public sealed class Stage9 : BaseStage
{
    /// <summary>How far past an edge, in screen pixels, the sun's centre must be.</summary>
    public const float OffScreenMargin = 20f;
    public const float FadeSeconds = 0.5f;
    public const float MoonRiseSeconds = 0.5f;
    public const float OwlWinDelay = 1.5f;
    public const float PlainWinDelay = 0.3f;
    public const string FlashColour = "FFFAF3";

    public RectTransform? mainObject;
    public GameObject? darkness;
    public GameObject? moon;
    public RectTransform? moonPos;
    public Image? owl;
    public Text? Description;
    public bool _isClear;
    [SpriteKey] public string? wakeupOwl;
    public bool isOwlLevel = true;

    public override void PrepareView() { }

    public void OnDragItem(PointerEventData e)
    {
        DragRule.FreeMove(e);
        if (mainObject is null || _isClear || !IsOffScreen(GameHelper.CanvasToScreenPoint(mainObject))) return;
        _isClear = true;
        StartCoroutine(ShowClear());
    }

    /// <summary>True when a screen point lies more than the margin beyond any edge of the screen.</summary>
    public bool IsOffScreen(Vector2 p)
    {
        var screen = World.Screen;
        return p.X > screen.width + OffScreenMargin || p.X < -OffScreenMargin
            || p.Y < -OffScreenMargin || p.Y > screen.height + OffScreenMargin;
    }

    private IEnumerator ShowClear()
    {
        if (!isOwlLevel)
        {
            yield return new WaitForSeconds(PlainWinDelay);
            AnswerRight(Vector2.Zero);
            yield break;
        }
        var shade = darkness?.GetComponent<Image>();
        darkness?.SetActive(true);
        if (shade is not null && Color.TryParseHex("#" + FlashColour, out var flash)) shade.color = flash;
        var target = moonPos is null ? (Vector3?)null : new Vector3(moonPos.position.X, moonPos.position.Y, 1f);
        if (Description is not null) Animate.Color(Description, Color.white, FadeSeconds);
        if (shade is not null) Animate.Color(shade, Color.black, FadeSeconds).OnComplete(() => Nightfall(target));
        else Nightfall(target);
        yield return new WaitForSeconds(OwlWinDelay);
        AnswerRight(Vector2.Zero);
    }

    /// <summary>Once it is dark: the moon comes out and rises to its place, and the owl opens its eyes.</summary>
    private void Nightfall(Vector3? target)
    {
        moon?.SetActive(true);
        if (owl is not null && wakeupOwl is not null) owl.sprite = wakeupOwl;
        if (moon?.transform is { } m && target is { } t) Animate.Move(m, t, MoonRiseSeconds);
    }
}
