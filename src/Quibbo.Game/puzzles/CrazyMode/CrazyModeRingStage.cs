using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Puzzles.CrazyMode;

/// <summary>
/// Collection with a ring: a tap on the result fills the ring around it over
/// <see cref="fillDuration"/> seconds, then the result flies to the frame in half a second
/// (and scales to <see cref="ScaleValue"/> on the way where the level asks for it).
/// A second tap during the fill starts a second fill; the gameplay screen takes only the first answer.
/// </summary>
public abstract class CrazyModeRingStage : CrazyModeStage
{
    public Image? fillCircle;
    public float fillDuration = 2f;
    public RectTransform? MainContent;
    public bool ForceTickPos;
    public bool ChangeScaleOnWin;
    public float ScaleValue = 1f;

    /// <summary>Tap on the result.</summary>
    public virtual void OnClick_RightImage() => StartCoroutine(FillRing());

    protected IEnumerator FillRing()
    {
        var elapsed = 0f;
        var start = fillCircle?.fillAmount ?? 0f;
        const float target = 1f;
        if (ForceTickPos && MainContent is not null) Result?.SetParent(MainContent);
        while (elapsed < fillDuration)
        {
            elapsed += World.Time.deltaTime;
            if (fillCircle is not null) fillCircle.fillAmount = start + Math.Clamp(elapsed / fillDuration, 0f, 1f) * (target - start);
            yield return null;
        }
        if (fillCircle is not null) fillCircle.fillAmount = 1f;
        WinAnimaiton();
    }

    /// <summary>The flight into the frame.</summary>
    public virtual void WinAnimaiton()
    {
        if (Result is not { } result) return;
        if (ChangeScaleOnWin) Animate.Scale(result, ScaleValue, 0.5f);
        Animate.AnchorPos(result, FramePoint, 0.5f).OnComplete(Arrive);
    }
}
