/*
 * Shows the mark for an answer at the tapped point and buzzes if vibration is on. A wrong answer
 * only plays its cross, while a right one locks the header buttons and, once the tick has grown,
 * goes through AfterTick to the daily reward or the win panel.
 */
using System.Numerics;
using Quibbo.Engine.Animation;

namespace Quibbo.Game.Core.Gameplay;

// The answer marks: a cross that pops and shrinks away, a tick that grows and starts the win flow.
public partial class UIPanelManager
{
    /// <summary>Seconds of one light haptic impact.</summary>
    private const float LightImpactSeconds = 0.04f;

    public void ShowWrong(Vector2 point)
    {
        if (_resultFalse is not null && _PanelParent is not null)
        {
            var cross = PlaceMark(_resultFalse, _PanelParent, point);
            var t = cross.transform;
            Animate.ScaleX(t, 1.25f, 0.35f).SetEase(Ease.InQuad)
                .OnComplete(() => Animate.ScaleX(t, 0f, 0.35f).SetEase(Ease.InQuad));
            Animate.ScaleY(t, 1.25f, 0.35f).SetEase(Ease.InQuad).OnComplete(() =>
            {
                Animate.ScaleY(t, 0f, 0.35f).SetEase(Ease.InQuad);
                // Runs 0.35 s in, so the cross goes at about 1.1 s, well after the shrink ends at
                // 0.7 s and no tween still needs it.
                Destroy(cross, 0.75f);
            });
        }
        Play_Negative_Vibrations();
    }

    public void ShowRight(Vector2 point)
    {
        // Blocks Replay, Settings and the other header buttons during the win flow; OnClick_Next
        // turns them on again.
        isheaderBtnsActive = false;
        AudioSources.instance?.Play_TickSound();
        var parent = LevelManager.swtichTickParent ? SpecialParent : _PanelParent;
        if (_resultTrue is not null && parent is not null)
        {
            var tick = PlaceMark(_resultTrue, parent, point);
            // Only the X tween carries the callback, so the win flow starts once.
            Animate.ScaleX(tick.transform, 1.25f, 0.5f).SetEase(Ease.InQuad).OnComplete(() => AfterTick(tick));
            Animate.ScaleY(tick.transform, 1.25f, 0.5f).SetEase(Ease.InQuad);
        }
        else AfterTick(null);
        Play_Positive_Vibrations();
    }

    private void AfterTick(GameObject? tick)
    {
        if (IsDaily && Constant_s.DailyPuzzleLevelHasReward)
        {
            // Returns without starting the win panel, because FinishDailyClaim starts it after the
            // claim.
            ShowDailyPuzzleRewardPanel(true);
            return;
        }
        StartCoroutine(ShowWinPanelIE());
        if (tick is not null) Destroy(tick, 0.5f);
    }

    private static GameObject PlaceMark(GameObject template, RectTransform parent, Vector2 point)
    {
        var mark = Instantiate(template, parent.gameObject);
        mark.transform.localPosition = new Vector3(point.X, point.Y, 0);
        // Zero width and height let the callers' tweens grow the mark from nothing.
        mark.transform.localScale = new Vector3(0, 0, 1);
        return mark;
    }

    public void Play_Positive_Vibrations()
    {
        if (Constant_s.IsVibration) _hapticVib?.Buzz(LightImpactSeconds);
    }

    public void Play_Negative_Vibrations()
    {
        if (Constant_s.IsVibration) _hapticVib?.Buzz(LightImpactSeconds);
    }
}
