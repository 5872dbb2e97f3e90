using System.Collections;
using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Routines;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.CrazyMode;

/// <summary>
/// A locked phone. Tapping it types passcode dots, and one tap past the last dot is the wrong
/// answer and starts the level over. Sliding the hand along its track to the end unlocks it.
/// The hand only goes forwards along the track and never leaves the box its ends span.
/// </summary>
public sealed class CrazyModeHandSlide : CrazyModeRingStage
{
    public RectTransform? result;
    public RectTransform? HandStartPos;
    public RectTransform? HandEndPos;
    public RectTransform? DragHand;
    public float dragSpeed = 1f;
    public float diagonalDragMultiplier = 1.5f;
    public float smoothness = 5f;
    public float offset = 100f;
    public Vector2 targetPosition;
    public Image? lockimg;
    [SpriteKey] public string? lockedSprite;
    [SpriteKey] public string? unlockSprite;
    public bool isPhoneLock = true;
    public GameObject?[] stars = [];
    public int starcount;
    public GameObject? mobile;

    private bool _unlocking;

    protected override RectTransform? Result => result;

    public void OnDragResult(PointerEventData e)
    {
        if (isCompleted || _unlocking || DragHand is null || HandStartPos is null || HandEndPos is null) return;
        var d = e.delta * dragSpeed;
        var track = HandEndPos.anchoredPosition - HandStartPos.anchoredPosition;
        var t = track.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(track);
        var u = d.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(d);
        var at = DragHand.anchoredPosition;
        Vector2 target;
        if (Vector2.Dot(t, u) < 0) target = at;
        else
        {
            var boost = (MathF.Abs(d.X) + MathF.Abs(d.Y)) * diagonalDragMultiplier;
            var along = Vector2.Dot(d, t);
            target = at + DragRule.LocalDelta(DragHand, d) + boost * along * t;
        }
        var a = HandStartPos.anchoredPosition;
        var b = HandEndPos.anchoredPosition;
        target = new Vector2(Math.Clamp(target.X, MathF.Min(a.X, b.X), MathF.Max(a.X, b.X)),
                             Math.Clamp(target.Y, MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y)));
        targetPosition = target;
        DragHand.anchoredPosition = Vector2.Lerp(at, target, Math.Clamp(World.Time.deltaTime * smoothness, 0f, 1f));
        if (Apart(DragHand, HandEndPos) > offset) return;
        _unlocking = true;
        if (DragHand.gameObject.GetComponent<Image>() is { } hand) hand.raycastTarget = false;
        StartCoroutine(Unlock());
        for (var i = 0; i < starcount && i < stars.Length; i++) stars[i]?.SetActive(false);
    }

    private IEnumerator Unlock()
    {
        yield return new WaitForSeconds(0.2f);
        if (lockimg is not null) lockimg.sprite = unlockSprite;
        yield return new WaitForSeconds(1f);
        Show(mobile, false);
        foreach (var s in stars) s?.SetActive(false);
        Show(result);
        isPhoneLock = false;
    }

    /// <summary>A tap on the locked phone types a dot; one more than there are dots is wrong and starts over.
    /// Once the phone is open, a tap on the result collects it.</summary>
    public override void OnClick_RightImage()
    {
        if (!isPhoneLock)
        {
            base.OnClick_RightImage();
            return;
        }
        if (starcount < stars.Length)
        {
            stars[starcount]?.SetActive(true);
            starcount++;
            return;
        }
        AnswerWrong(Vector2.Zero);
        UIPanelManager._Insance?.OnClick_Replay();
    }
}
