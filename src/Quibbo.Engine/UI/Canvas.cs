using System.Numerics;

namespace Quibbo.Engine.UI;

/// <summary>
/// The root of a screen's interface. It sizes itself to the phone screen in canvas units and
/// scales itself so its children's world positions are in world units (227.2 canvas units each).
/// </summary>
public sealed class Canvas : Component, ISortingRoot
{
    public int sortingOrder;

    public int SortingOrder => sortingOrder;

    protected override void Awake() => Fit();

    protected internal override void LateUpdate() => Fit();

    /// <summary>Matches the canvas to the current screen.</summary>
    public void Fit()
    {
        var screen = World.Screen;
        var t = transform;
        t.anchorMin = t.anchorMax = t.pivot = new Vector2(0.5f, 0.5f);
        t.sizeDelta = new Vector2(screen.width * screen.CanvasPerPixel, ScreenInfo.CanvasHeight);
        t.anchoredPosition = Vector2.Zero;
        var s = 1f / ScreenInfo.CanvasUnitsPerWorldUnit;
        t.localScale = new Vector3(s, s, 1);
    }

    /// <summary>Makes a canvas root in the current world's active scene.</summary>
    public static GameObject Create(string name = "Canvas", int order = 0)
    {
        var go = new GameObject(name);
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = order;
        if (!go.activeInHierarchy) c.FitDetached(go);
        return go;
    }

    private void FitDetached(GameObject go)
    {
        var t = go.transform;
        t.sizeDelta = new Vector2(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight);
        var s = 1f / ScreenInfo.CanvasUnitsPerWorldUnit;
        t.localScale = new Vector3(s, s, 1);
    }
}
