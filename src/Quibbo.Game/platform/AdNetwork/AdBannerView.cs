using System.Numerics;
using Quibbo.Engine.UI;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Platform.AdNetwork;

/// <summary>
/// A banner strip at the screen's edge or the medium rectangle, as an interface object. It shows
/// only while its unit is asked to be visible and holds an ad, takes the creative of each refresh,
/// and a click on it goes to the network. The medium rectangle covers its anchor object (the win
/// panel's ad area) while that is on screen, else it stands where its position says.
/// </summary>
public sealed class AdBannerView : Component
{
    private AdNetwork _network = null!;
    private AdUnit _unit = null!;
    private AdInfo? _shown;
    private GameObject? _content;

    internal static AdBannerView Create(GameObject canvas, AdNetwork network, AdUnit unit)
    {
        var go = new GameObject((unit.Format == AdFormat.MRec ? "MRec_" : "Banner_") + unit.Id, canvas);
        var view = go.AddComponent<AdBannerView>();
        view._network = network;
        view._unit = unit;
        var hit = go.AddComponent<Image>();
        hit.color = Color.clear;
        go.AddComponent<Button>().onClick.AddListener(() =>
        {
            if (view._shown is { } ad) network.Click(unit, ad);
        });
        return view;
    }

    internal void Follow(AdUnit unit)
    {
        var visible = unit.IsVisible;
        if (gameObject.activeSelf != visible) gameObject.SetActive(visible);
        if (!visible) return;
        Place(unit);
        if (!ReferenceEquals(_shown, unit.Ad) && unit.Promotion is { } promo)
        {
            _shown = unit.Ad;
            if (_content is not null) DestroyImmediateContent();
            _content = UiKit.Fill(gameObject, "Creative");
            var size = transform.sizeDelta;
            if (unit.Format == AdFormat.MRec) AdCreative.Card(_content, promo, size);
            else AdCreative.Strip(_content, promo, size);
        }
    }

    private void DestroyImmediateContent()
    {
        World.DestroyImmediate(_content!);
        _content = null;
    }

    private void Place(AdUnit unit)
    {
        var t = transform;
        var screenWidth = World.Screen.width * World.Screen.CanvasPerPixel;
        if (unit.Format == AdFormat.MRec)
        {
            var size = new Vector2(648, 540);
            var anchor = _network.Settings.NativeBannerAnchor;
            if (anchor.Length > 0 && World.Find(anchor) is { } area && area != gameObject)
            {
                // The area's world rectangle, in this canvas' units.
                Span<Vector2> c = stackalloc Vector2[4];
                area.transform.GetWorldCorners(c);
                var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])) * ScreenInfo.CanvasUnitsPerWorldUnit;
                var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])) * ScreenInfo.CanvasUnitsPerWorldUnit;
                // Sized from the area's own rectangle and scaled with it, so a pop-up animation of
                // the panel does not rebuild the creative every frame.
                var local = area.transform.rect;
                var h = Math.Max(1f, local.height - 24);
                size = new Vector2(Math.Min(h * 1.2f, local.width - 24), h);
                var scale = local.height > 0 ? (max.Y - min.Y) / local.height : 1f;
                SetAt(Center, (min + max) / 2, size);
                t.localScale = new Vector3(scale, scale, 1);
                return;
            }
            t.localScale = Vector3.One;
            SetAt(Center, PositionOffset(unit.Position, size.Y), size);
            return;
        }
        var height = unit.Format == AdFormat.AdaptiveBanner ? AdNetwork.AdaptiveBannerHeight : AdNetwork.BannerHeight;
        var width = unit.Width > 0 ? Math.Min(unit.Width * 3.55f, screenWidth) : Math.Min(1137f, screenWidth);
        if (unit.Format == AdFormat.AdaptiveBanner) width = screenWidth;
        SetAt(Center, PositionOffset(unit.Position, height), new Vector2(width, height));
        if (unit.Background) EnsureBackground(screenWidth, height);
    }

    private static readonly Vector2 Center = new(0.5f, 0.5f);

    private Vector2 PositionOffset(AdViewPosition p, float height) => p switch
    {
        AdViewPosition.BottomCenter => new Vector2(0, -Screen.CanvasHeight / 2 + height / 2),
        AdViewPosition.TopCenter => new Vector2(0, Screen.CanvasHeight / 2 - height / 2),
        _ => Vector2.Zero,
    };

    private static class Screen
    {
        public const float CanvasHeight = ScreenInfo.CanvasHeight;
    }

    private void SetAt(Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var t = transform;
        t.anchorMin = t.anchorMax = t.pivot = anchor;
        t.anchoredPosition = pos;
        if (t.sizeDelta != size)
        {
            t.sizeDelta = size;
            _shown = null;
        }
    }

    private void EnsureBackground(float width, float height)
    {
        if (gameObject.FindChild("Background") is not null) return;
        var bg = UiKit.Box(gameObject, "Background", new Vector2(width, height), Vector2.Zero);
        UiKit.Shape(bg, Color.black, ShapeKind.Rectangle, takesHits: false);
        bg.transform.SetAsFirstSibling();
    }
}
