using System.Collections;
using System.Globalization;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Routines;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Economy.Ranks;

/// <summary>
/// The player's rank and the bar toward the next: the current rank's icon and title, a bar that
/// fills one step a frame up to the points ÷ 2, and the percentage. When the points have
/// reached 200 the fill takes them off, records the rank and turns the icon over to the next
/// rank with the rank-up sound. This is the only place where a rank is reached, so points above
/// 200 wait until a widget like this one is shown.
/// </summary>
public class Experience : Component
{
    public Image? CurrIcons;
    public Text? CurrText;
    public Slider? ExpSlider;
    public Text? ExpTxt;
    public RankingData rankingData = RankingData.Default;

    /// <summary>Points per rank.</summary>
    public int maxFillamount = RankingData.PointsPerRank;

    private Routine? _fill;

    /// <summary>Ranks reached while this widget filled (for the rank-up moment and its tests).</summary>
    public int RankUps { get; private set; }

    protected override void OnEnable() => Reset_Experience();

    /// <summary>Shows the stored progress again and animates the bar toward it (after the experience reward too).</summary>
    public void Reset_Experience()
    {
        SetExp_Level();
        SetExp_Icon();
    }

    public void SetExp_Level()
    {
        StopCoroutine(_fill);
        _fill = StartCoroutine(Fill());
        WritePercent();
    }

    public void SetExp_Icon()
    {
        var count = rankingData.Count;
        if (count == 0) return;
        var r = Math.Clamp(Constant_s.ExperienceIcon, 0, count - 1);
        if (CurrIcons is not null) CurrIcons.sprite = rankingData.ExpIcons[r];
        if (CurrText is null) return;
        if (CurrText.GetComponent<DynamicTextLocalization>() is { textCounts: > 0 } loc) loc.UpdateLanguageText(r);
        else CurrText.text = rankingData.Title(r);
    }

    private void WritePercent()
    {
        if (ExpTxt is not null) ExpTxt.text = TextFormat.Screen("number.percent", RankProgress.Percent(Constant_s.ExperienceLevel));
    }

    private IEnumerator Fill()
    {
        if (ExpSlider is not null) ExpSlider.value = 0;
        var p = Constant_s.ExperienceLevel;
        var bar = 0f;
        var full = RankProgress.Percent(maxFillamount);
        while (bar <= RankProgress.Percent(p))
        {
            bar += 1;
            if (ExpSlider is not null) ExpSlider.value = Math.Min(bar, ExpSlider.maxValue);
            // The bar fills up before the rank turns over.
            if (bar >= full && RankProgress.TryFinishRank(maxFillamount))
            {
                // The new rank is stored at once: a panel closed while the icon turns must not lose it.
                Constant_s.ExperienceIcon += 1;
                RankUps++;
                p = Constant_s.ExperienceLevel;
                bar = 0;
                if (ExpSlider is not null) ExpSlider.value = 0;
                TurnIcon();
            }
            yield return new WaitForSeconds(World.Time.deltaTime);
        }
    }

    // The icon shrinks away and comes back as the next rank's, with the rank-up sound.
    private void TurnIcon()
    {
        void Show()
        {
            WritePercent();
            SetExp_Icon();
            AudioSources.instance?.Play_IQUpdateSound();
        }
        if (CurrIcons is null)
        {
            Show();
            return;
        }
        var t = CurrIcons.transform;
        Animate.Kill(t);
        Animate.Scale(t, Vector3.Zero, 0.5f).OnComplete(() =>
        {
            Show();
            Animate.Scale(t, Vector3.One, 0.5f).SetEase(Ease.OutBack);
        });
    }
}
