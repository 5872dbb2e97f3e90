/*
 * Follows the splash bar from its first frame to the menu, and checks that it runs once per
 * session. BuildMenu wires a LoadSceneManager to a slider, a fill image, a caption and a FakeMenu,
 * whose Calls list records in order what the loader asks of the menu. Whether the splash has been
 * shown is kept in the static isSplashLoaded, so the class resets it before and after each test.
 * Frames have a fixed length, which lets the tests name the exact reading at each step.
 */
using Quibbo.Engine.Hosting;
using Quibbo.Engine.Storage;
using Quibbo.Engine.UI;
using Quibbo.Game.Core.Startup;

namespace Quibbo.Game.Tests.Core.Startup;

public class SplashTests : IDisposable
{
    // 5/16 s: every bar reading is exact in binary, so the halves really are halves.
    private const double FrameSeconds = 0.3125;

    private readonly IDisposable _prefs = Prefs.Use(new MemoryPreferenceStore());

    public SplashTests() => LoadSceneManager.isSplashLoaded = false;

    public void Dispose()
    {
        LoadSceneManager.isSplashLoaded = false;
        _prefs.Dispose();
    }

    /// <summary>
    /// Both states of ActivateSplash are written as words, so one list shows the order of splash,
    /// menu and banner.
    /// </summary>
    private sealed class FakeMenu : Component, ISplashMenu
    {
        public readonly List<string> Calls = new();
        public void ActivateSplash(bool active) => Calls.Add(active ? "splash" : "menu");
        public void CallForBannerAd() => Calls.Add("banner");
    }

    private static void BuildMenu(World _)
    {
        var menu = new GameObject("Menu").AddComponent<FakeMenu>();
        var splash = new GameObject("Splash");
        var loader = splash.AddComponent<LoadSceneManager>();
        loader.mainmenu = menu;
        loader.LoadingSlider = new GameObject("Slider", splash).AddComponent<Slider>();
        loader.LoadingFill = new GameObject("Bar", splash).AddComponent<Image>();
        loader.LoadingTxt = new GameObject("Caption", splash).AddComponent<Text>();
    }

    private static HeadlessHost Host() => StartupScenes.Create(BuildMenu, frameSeconds: FrameSeconds);
    private static LoadSceneManager Loader(HeadlessHost h) => h.World.FindObjectOfType<LoadSceneManager>()!;
    private static FakeMenu Menu(HeadlessHost h) => h.World.FindObjectOfType<FakeMenu>()!;

    [Fact]
    public void The_bar_counts_up_over_five_seconds_rounding_halves_to_even_then_shows_the_menu()
    {
        var h = Host();
        var loader = Loader(h);
        var ended = 0;
        loader.SplashEnded += () => ended++;
        // No frame has run yet: the loader asks for the splash as the scene loads, so the menu
        // does not show first.
        Assert.Equal(["splash"], Menu(h).Calls);

        // Each frame shows the bar time reached before it: frame n shows (n - 1) × 5/16 s.
        (double barSeconds, string text, float fill)[] table =
        [
            (0, "LOADING 0%", 0f),
            (0.3125, "LOADING 6%", 0.0625f),   // 6.25
            (0.625, "LOADING 12%", 0.125f),    // 12.5 → 12
            (0.9375, "LOADING 19%", 0.1875f),  // 18.75
            (1.875, "LOADING 38%", 0.375f),    // 37.5 → 38
            (2.5, "LOADING 50%", 0.5f),
            (3.125, "LOADING 62%", 0.625f),    // 62.5 → 62
            (4.375, "LOADING 88%", 0.875f),    // 87.5 → 88
            (4.6875, "LOADING 94%", 0.9375f),  // 93.75
        ];
        var frame = 0;
        foreach (var (barSeconds, text, fill) in table)
        {
            // Turns a bar time into its frame number: 0.625 / 0.3125 = 2, plus 1 gives frame 3.
            // Only the difference from the last row is then stepped, so rows may skip frames but
            // must be in rising order.
            var target = (int)(barSeconds / FrameSeconds) + 1;
            h.Step(target - frame);
            frame = target;
            Assert.Equal(text, loader.LoadingTxt!.text);
            Assert.Equal(fill, loader.LoadingFill!.fillAmount, 5);
            // The slider runs backwards from 10 to 0 while the fill grows: a fill of 0.375 puts it
            // at 6.25.
            Assert.Equal(10f * (1f - fill), loader.LoadingSlider!.value, 4);
            Assert.Equal(["splash"], Menu(h).Calls);
        }

        // The last row was frame 16, at 4.6875 s; one more frame adds 0.3125 and reaches 5
        // exactly.
        h.Step(); // bar time 5 s: the end
        Assert.Equal("LOADING 100%", loader.LoadingTxt!.text);
        Assert.Equal(1f, loader.LoadingFill!.fillAmount);
        Assert.Equal(0f, loader.LoadingSlider!.value);
        Assert.Equal(["splash", "menu"], Menu(h).Calls); // the language panel of a fresh install asks for the banner later
        Assert.True(LoadSceneManager.isSplashLoaded);
        Assert.False(loader.enabled);
        Assert.Equal(10f, loader.LoadingSlider.maxValue);
        Assert.Equal(60, h.World.Time.targetFrameRate);

        // Two more seconds would expose a second end event or a repeated call to the menu.
        h.RunFor(2);
        Assert.Equal(1, ended);
        Assert.Equal(["splash", "menu"], Menu(h).Calls);
    }

    [Fact]
    public void Without_the_language_panel_pending_the_banner_is_asked_for_when_the_menu_appears()
    {
        // Set before the scene is built, so that the loader finds no language panel pending when
        // the bar ends.
        Constant_s.ShowLanguagePanelOnInstall = false;
        var h = Host();
        h.RunFor(6);
        Assert.Equal(["splash", "menu", "banner"], Menu(h).Calls);
    }

    [Fact]
    public void Returning_to_the_menu_shows_no_splash_and_runs_no_bar()
    {
        var h = Host();
        // Lets the five-second bar finish with a second to spare, which sets isSplashLoaded for
        // the return visit.
        h.RunFor(6);
        StartupScenes.Load(h, SceneLoading.GamePlayBuildIndex);
        StartupScenes.Load(h, SceneLoading.MainMenuBuildIndex);
        h.RunFor(6);

        var loader = Loader(h);
        // The second menu load builds a new FakeMenu, so an empty list means that the loader did
        // not call it at all, not even to show the menu.
        Assert.Empty(Menu(h).Calls);
        Assert.Equal("", loader.LoadingTxt!.text);
        Assert.False(loader.enabled);
    }
}
