using System.Collections;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Core.Startup;

/// <summary>
/// The splash loader of the main menu scene. On the first menu of a run it fills its bar over
/// <see cref="delay"/> seconds, then hides the splash and shows the menu. The bar is timed only:
/// it waits for nothing, the persistent managers spawn beside it. Later menu loads show no splash.
/// </summary>
public sealed class LoadSceneManager : Component
{
    /// <summary>The slider's maximum while the bar runs; the slider counts down from it to 0.</summary>
    public const float SliderMaximum = 10f;

    /// <summary>Set once per run, when the first splash has finished.</summary>
    public static bool isSplashLoaded;

    /// <summary>The main menu controller that swaps the splash for the menu.</summary>
    public ISplashMenu? mainmenu;

    /// <summary>A slider that goes from <see cref="SliderMaximum"/> down to 0 over the splash.</summary>
    public Slider? LoadingSlider;

    /// <summary>A filled image showing the loaded share, 0 at the start and 1 at the end.</summary>
    public Image? LoadingFill;

    public Text? LoadingTxt;

    /// <summary>Seconds the bar runs.</summary>
    public float delay = 5f;

    /// <summary>Raised once, after the menu has been shown, when the splash has finished.</summary>
    public event Action? SplashEnded;

    protected override void Awake()
    {
        if (!isSplashLoaded && MenuOrNull() is { } menu) menu.ActivateSplash(true);
        World.Time.targetFrameRate = 60;
    }

    protected override void Start()
    {
        if (isSplashLoaded)
        {
            enabled = false;
            return;
        }
        if (LoadingSlider is not null) LoadingSlider.maxValue = SliderMaximum;
        StartCoroutine(LoadingRoutine());
    }

    private IEnumerator LoadingRoutine()
    {
        var start = LoadingSlider?.maxValue ?? SliderMaximum;
        const float end = 0f;
        var elapsed = 0f;
        Show(start, start, "LOADING 0%");
        while (elapsed < delay)
        {
            var value = start + Math.Clamp(elapsed / delay, 0f, 1f) * (end - start);
            Show(value, start, LoadingCaption.Of(LoadingCaption.RoundHalfEven(100f - value / start * 100f)));
            elapsed += World.Time.deltaTime;
            yield return null;
        }
        Show(end, start, "LOADING 100%");
        LoadScene();
    }

    private void Show(float value, float start, string caption)
    {
        if (LoadingSlider is not null) LoadingSlider.value = value;
        if (LoadingFill is not null) LoadingFill.fillAmount = start == 0f ? 1f : 1f - value / start;
        if (LoadingTxt is not null) LoadingTxt.text = caption;
    }

    /// <summary>Ends the splash: the menu appears, and the banner is asked for unless the
    /// first-install language panel is about to open (it asks once it closes).</summary>
    public void LoadScene()
    {
        isSplashLoaded = true;
        var menu = MenuOrNull();
        menu?.ActivateSplash(false);
        if (!Constant_s.ShowLanguagePanelOnInstall && menu is not null) menu.CallForBannerAd();
        enabled = false;
        SplashEnded?.Invoke();
    }

    // A controller destroyed with its scene counts as missing.
    private ISplashMenu? MenuOrNull() => mainmenu is Component { IsDestroyed: true } ? null : mainmenu;
}
