/*
 * Lays out the ad test panel and the button that toggles it. Build creates the canvas, adds a
 * TestingAds component, gives it the status and log labels, and turns every name in Operations
 * into a button bound to the method of that name. BuildOpener takes the component Build returned
 * and switches its game object on and off. Both the panel and the opener start inactive, so other
 * code has to activate the opener.
 */
using System.Numerics;
using Quibbo.Engine.Binding;
using Quibbo.Engine.UI;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Services.Ads;

/// <summary>
/// Builds the ad test panel on a canvas of its own (above the screens, below the ads it shows)
/// and the developer button that opens it. Its captions are the operations' own names: a
/// developer's tool, not part of the game's screens.
/// </summary>
public static class TestingAdsPanel
{
    public const int SortingOrder = 850;

    /// <summary>
    /// Each entry serves as object name, caption and binding target, so it must name a method of
    /// TestingAds that can be bound to a click. The order sets the place in the grid, read row by
    /// row.
    /// </summary>
    public static readonly string[] Operations =
    [
        nameof(TestingAds.ShowBanner), nameof(TestingAds.HideBanner), nameof(TestingAds.DestroyBanner),
        nameof(TestingAds.ShowAdaptiveBanner), nameof(TestingAds.HideAdaptiveBanner), nameof(TestingAds.DestroyAdaptiveBanner),
        nameof(TestingAds.ShowNativeBanner), nameof(TestingAds.HideNativeBanner), nameof(TestingAds.DestroyNativeBanner),
        nameof(TestingAds.RequestStaticAd), nameof(TestingAds.ShowStaticAd), nameof(TestingAds.RequestInterstitilAd),
        nameof(TestingAds.ShowInterstitilAd), nameof(TestingAds.RequestRewardedAd), nameof(TestingAds.ShowRewardedAd),
        nameof(TestingAds.RequestRewardedInterstitialAd), nameof(TestingAds.ShowRewardedInterstitialAd), nameof(TestingAds.ShowRateUs),
        nameof(TestingAds.CheckAndShowRewardedAd), nameof(TestingAds.CheckAndShowRewardedInterstitailAd), nameof(TestingAds.ToggleRemoveAds),
        nameof(TestingAds.SimulateReturn),
    ];

    /// <summary>The panel, hidden; returns its component.</summary>
    public static TestingAds Build()
    {
        var canvas = Canvas.Create("TestingAdsCanvas", SortingOrder);
        var panel = UiKit.Fill(canvas, "TestingAds");
        UiKit.Shape(panel, new Color(0.08f, 0.08f, 0.1f, 0.94f), ShapeKind.Rectangle);
        // Added before its labels exist; its null checks cover the time until they are assigned
        // below.
        var t = panel.AddComponent<TestingAds>();
        UiKit.Label(panel, "Title", "TestingAds", 70, UiPalette.Yellow, new Vector2(900, 100), new Vector2(0, -90), bold: true, anchor: UiKit.Top);
        t.statusText = UiKit.Label(panel, "Status", "", 34, UiPalette.White, new Vector2(1160, 60), new Vector2(0, -170), anchor: UiKit.Top);
        var close = UiKit.RoundButton(panel, "CloseBtn", 120, new Vector2(-90, -90), UiPalette.Coral, "symbols/cross", anchor: new Vector2(1, 1));
        close.onClick.AddBinding(EventBinding.Create(t, nameof(TestingAds.Close)));

        const int columns = 3;
        for (var i = 0; i < Operations.Length; i++)
        {
            var col = i % columns;
            var row = i / columns;
            // Column 1 is centred, and the steps of 400 and 128 leave gaps of 20 around buttons of
            // 380 by 108. Index 5 gives column 2, row 1, so (400, -418). Every three further
            // operations add a row that reaches 128 closer to the log.
            var pos = new Vector2((col - 1) * 400, -290 - row * 128);
            var b = UiKit.Button(panel, Operations[i], new Vector2(380, 108), pos, UiPalette.Blue, Operations[i], null, 30, anchor: UiKit.Top);
            b.onClick.AddBinding(EventBinding.Create(t, Operations[i]));
        }
        var log = UiKit.Label(panel, "Log", "", 26, UiPalette.Cream, new Vector2(1160, 760), new Vector2(0, 420), align: TextAnchor.UpperLeft, anchor: UiKit.Bottom);
        // Keeps the font size fixed instead of fitting it to the growing log.
        log.bestFit = false;
        t.logText = log;
        panel.SetActive(false);
        return t;
    }

    /// <summary>A small developer button that opens the panel (shown only with the developer switch on).</summary>
    public static GameObject BuildOpener(GameObject canvas, TestingAds panel)
    {
        var b = UiKit.Button(canvas, "TestingAdsBtn", new Vector2(220, 90), new Vector2(-140, 60), UiPalette.Purple, "Ads", null, 44, anchor: new Vector2(1, 0));
        // Reads the panel's own active flag at each click, so the same button opens and closes it.
        b.onClick.AddListener(() => panel.gameObject.SetActive(!panel.gameObject.activeSelf));
        b.gameObject.SetActive(false);
        return b.gameObject;
    }
}
