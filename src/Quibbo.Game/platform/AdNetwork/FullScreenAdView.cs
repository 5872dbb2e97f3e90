using System.Globalization;
using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>
/// A full-screen ad over every screen: an interstitial that can be closed after a short delay,
/// a rewarded video with its countdown (the reward only when it runs to the end; closing earlier
/// forfeits it), or an app-open ad with its way back to the game. It blocks the screen below and
/// runs on unscaled time, so a paused game does not stop it.
/// </summary>
public sealed class FullScreenAdView : Component
{
    private AdNetwork _network = null!;
    private AdUnit _unit = null!;
    private AdInfo _ad = null!;
    private Action<bool> _closed = null!;
    private float _elapsed;
    private float _closeDelay;
    private float _videoSeconds;
    private bool _done;

    private GameObject? _closeButton;
    private Text? _closeCountdown;
    private Text? _rewardLine;
    private Image? _progress;
    private GameObject? _continue;

    public AdFormat Format => _unit.Format;

    /// <summary>True once the close button is offered.</summary>
    public bool CanClose => _elapsed >= _closeDelay;

    /// <summary>True once a rewarded video has run to its end.</summary>
    public bool Watched => _videoSeconds > 0 && _elapsed >= _videoSeconds;

    public float Elapsed => _elapsed;

    internal static FullScreenAdView Create(GameObject canvas, AdNetwork network, AdUnit unit, AdInfo ad, AdPromotion promo, Action<bool> closed)
    {
        var root = UiKit.Fill(canvas, "FullScreenAd");
        var view = root.AddComponent<FullScreenAdView>();
        view._network = network;
        view._unit = unit;
        view._ad = ad;
        view._closed = closed;
        var s = network.Settings;
        var rewarded = unit.Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;
        view._videoSeconds = rewarded ? s.RewardedSeconds : 0;
        // A rewarded video may be left at any time (without its reward); the others wait a moment.
        view._closeDelay = rewarded ? 0 : unit.Format == AdFormat.AppOpen ? s.AppOpenCloseDelay : s.InterstitialCloseDelay;
        view.Build(promo, rewarded);
        view.Refresh();
        return view;
    }

    private void Build(AdPromotion promo, bool rewarded)
    {
        var root = gameObject;
        UiKit.Shape(root, new Color(0.1f, 0.07f, 0.12f, 0.97f), ShapeKind.Rectangle);

        var width = Math.Min(1160f, World.Screen.width * World.Screen.CanvasPerPixel - 120);
        var size = new Vector2(width, 1500);
        var card = UiKit.Box(root, "Card", size, new Vector2(0, -20));
        var creative = UiKit.Fill(card, "Creative");
        AdCreative.Card(creative, promo, size);
        var cta = UiKit.Button(card, "Action", new Vector2(600, 170), new Vector2(0, -size.Y * 0.39f), AdCreative.Accent(promo), "", null, 80);
        AdCreative.Localized(cta.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "menu.play");
        cta.onClick.AddListener(() => _network.Click(_unit, _ad));

        var close = UiKit.RoundButton(root, "CloseBtn", 140, new Vector2(-110, -130), UiPalette.Ink, "symbols/cross", anchor: new Vector2(1, 1));
        close.onClick.AddListener(Close);
        _closeButton = close.gameObject;
        _closeCountdown = UiKit.Badge(root, "CloseIn", 120, Vector2.Zero, UiPalette.Ink, "");
        var ct = _closeCountdown.gameObject.parent!.transform;
        ct.anchorMin = ct.anchorMax = new Vector2(1, 1);
        ct.anchoredPosition = new Vector2(-110, -130);

        if (rewarded)
        {
            var bar = UiKit.Box(root, "Progress", new Vector2(-360, 28), new Vector2(-60, -130), anchor: new Vector2(0.5f, 1));
            bar.transform.anchorMin = new Vector2(0, 1);
            bar.transform.anchorMax = new Vector2(1, 1);
            UiKit.Shape(bar, UiPalette.White.WithAlpha(0.25f), radius: 14, takesHits: false);
            var fill = UiKit.Fill(bar, "Fill");
            _progress = UiKit.Shape(fill, UiPalette.Yellow, ShapeKind.Rectangle, takesHits: false);
            _progress.type = ImageType.Filled;
            _progress.fillMethod = FillMethod.Horizontal;
            _rewardLine = UiKit.Label(root, "RewardLine", "", 56, UiPalette.White, new Vector2(900, 80), new Vector2(-60, -200), bold: true, anchor: new Vector2(0.5f, 1));
        }
        if (_unit.Format == AdFormat.AppOpen)
        {
            var go = UiKit.Button(root, "ContinueBtn", new Vector2(720, 150), new Vector2(0, 150), UiPalette.Green, "", null, 64, anchor: new Vector2(0.5f, 0));
            AdCreative.Localized(go.gameObject.FindChild("Caption")!.GetComponent<Text>()!, "ad.continue");
            go.onClick.AddListener(Close);
            _continue = go.gameObject;
        }
    }

    protected override void Update()
    {
        if (_done) return;
        _elapsed += World.Time.unscaledDeltaTime;
        Refresh();
    }

    private void Refresh()
    {
        _closeButton?.SetActive(CanClose);
        _continue?.SetActive(CanClose);
        if (_closeCountdown is not null)
        {
            var badge = _closeCountdown.gameObject.parent!;
            badge.SetActive(!CanClose);
            if (!CanClose) _closeCountdown.text = Seconds(_closeDelay - _elapsed);
        }
        if (_videoSeconds <= 0) return;
        _progress!.fillAmount = Math.Clamp(_elapsed / _videoSeconds, 0, 1);
        var line = Watched ? ScreenText.Get("ad.rewardEarned") : ScreenText.Get("ad.rewardIn").Replace("{0}", Seconds(_videoSeconds - _elapsed));
        if (_rewardLine!.text != line) RightToLeftShaping.Write(_rewardLine, line);
    }

    private static string Seconds(float left) => Math.Max(1, (int)Math.Ceiling(left)).ToString(CultureInfo.InvariantCulture);

    /// <summary>Closes the ad, when it may be closed; a rewarded video reports whether it ran to the end.</summary>
    public void Close()
    {
        if (_done || !CanClose) return;
        _done = true;
        Destroy(gameObject);
        _closed(Watched);
    }
}
