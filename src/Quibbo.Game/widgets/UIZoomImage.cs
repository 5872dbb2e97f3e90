/*
 * Zooms a set of picture layers together under a two-finger pinch. Awake records each layer's
 * starting scale, position and scroll view; a press on a layer, or a call to SetIndexOnInput, then
 * selects one and sets the flag that Update checks. While two touches are down, Update runs the
 * pinch step, which detaches the scroll contents and either enlarges the layers or starts the snap
 * back. Once the touch count is no longer two, the contents are handed back.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Input;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Widgets;

/// <summary>
/// Pinch-zoom for a level picture made of layers, each inside a scroll view. Pressing picks the
/// layer under the finger; while held, the other layers follow it. Two fingers spreading zoom
/// every layer about their midpoint; pinching in by more than <see cref="panOutTreshHold"/>
/// snaps all layers back to where they began.
/// </summary>
public class UIZoomImage : Component, IPointerDownHandler, IPointerExitHandler
{
    public GameObject?[] zoomingObjects = [];
    public float minZoom = 1f;
    public float maxZoom = 10f;
    public float currentZoom = 1f;
    public float zoomSpeed = 0.1f;
    public float panOutTreshHold = 1.5f;
    public float zoomInSmoothFactor = 20f;
    public float zoomInPositionSmoothFactor = 20f;

    /// <summary>Seconds of the snap back (a snap, so well under a second).</summary>
    public float zoomOutSmoothFactor = 0.3f;

    public float moveAroundFactor = 20f;

    public int zoomObjectsCount;
    /// <summary>
    /// The mark a pinch in is measured from: it rises with the zoom and is set to the current zoom
    /// when the contents are handed back.
    /// </summary>
    public float prevZoom;
    public int CurrentIndex;
    public bool allowZoom;
    public bool isZoomingOut;
    public bool zoomingIn;

    /// <summary>
    /// These arrays share their indexes with zoomingObjects and are filled once, so that array must
    /// not grow after Awake.
    /// </summary>
    private Vector3[] _scales = [];
    private Vector3[] _positions = [];
    private ScrollView?[] _scrolls = [];

    protected override void Awake()
    {
        zoomObjectsCount = zoomingObjects.Length;
        _scales = zoomingObjects.Select(o => o?.transform.localScale ?? Vector3.One).ToArray();
        _positions = zoomingObjects.Select(o => o?.transform.position ?? Vector3.Zero).ToArray();
        _scrolls = zoomingObjects.Select(o => o?.transform.parent?.gameObject.GetComponentInParent<ScrollView>()).ToArray();
        prevZoom = currentZoom;
    }

    public void OnPointerDown(PointerEventData e)
    {
        var hit = e.pointerCurrentRaycast;
        var index = Array.FindIndex(zoomingObjects, o => o is not null && hit is not null && (o == hit || o.name == hit.name));
        if (index < 0)
        {
            allowZoom = false;
            return;
        }
        CurrentIndex = index;
        allowZoom = true;
    }

    public void SetIndexOnInput(int value)
    {
        // With no layers the upper bound is held at 0, since Clamp throws when the maximum is
        // below the minimum.
        CurrentIndex = Math.Clamp(value, 0, Math.Max(0, zoomingObjects.Length - 1));
        allowZoom = true;
    }

    public void OnPointerExit(PointerEventData e) => allowZoom = false;

    protected override void Update()
    {
        var input = World.Input;
        var dt = World.Time.deltaTime;
        if (input.GetMouseButton(0) && Selected is { } selected)
        {
            var k = Math.Clamp(moveAroundFactor * dt, 0f, 1f);
            foreach (var o in zoomingObjects)
                if (o is not null && o != selected)
                    o.transform.localPosition = Vector3.Lerp(o.transform.localPosition, selected.transform.localPosition, k);
        }
        if (!allowZoom) return;
        if (input.touchCount == 2) Pinch(input.GetTouch(0), input.GetTouch(1), dt);
        else if (zoomingIn) GiveBack();
    }

    private GameObject? Selected => CurrentIndex >= 0 && CurrentIndex < zoomingObjects.Length ? zoomingObjects[CurrentIndex] : null;

    private void Pinch(Touch a, Touch b, float dt)
    {
        if (!zoomingIn)
        {
            foreach (var s in _scrolls)
                if (s is not null) s.content = null;
            zoomingIn = true;
        }
        var now = Vector2.Distance(a.position, b.position);
        // Last frame's finger distance, rebuilt from the deltas; spreading from 200 to 205 at
        // speed 0.1 adds 0.5 zoom.
        var before = Vector2.Distance(a.position - a.deltaPosition, b.position - b.deltaPosition);
        currentZoom = Math.Clamp(currentZoom + (now - before) * zoomSpeed, minZoom, maxZoom);
        var mid2 = World.Screen.ScreenToWorld((a.position + b.position) / 2f);
        var mid = new Vector3(mid2, 0);

        // Equality counts, so the layers keep easing in while the fingers rest. With a mark of 4
        // and a threshold of 1.5, a zoom of 3 changes nothing and 2.4 snaps back.
        if (currentZoom >= prevZoom && !isZoomingOut)
        {
            var kp = Math.Clamp(zoomInPositionSmoothFactor * dt, 0f, 1f);
            var ks = Math.Clamp(zoomInSmoothFactor * dt, 0f, 1f);
            for (var i = 0; i < zoomingObjects.Length; i++)
            {
                if (zoomingObjects[i] is not { } o) continue;
                var t = o.transform;
                var sx = Math.Abs(t.localScale.X) < 1e-6f ? 1f : t.localScale.X;
                // Scales the layer's offset from the midpoint by the same ratio as its size, so
                // the point between the fingers stays put: at scale 1 and zoom 2, an offset of 100
                // becomes 200.
                var target = mid + currentZoom * (t.position - mid) / sx;
                // The midpoint has Z 0, so without this the zoom would scale the layer's depth
                // too.
                target.Z = _positions[i].Z;
                t.position = Vector3.Lerp(t.position, target, kp);
                t.localScale = Vector3.Lerp(t.localScale, new Vector3(currentZoom, currentZoom, 1), ks);
            }
            prevZoom = currentZoom;
        }
        else if (currentZoom < prevZoom - panOutTreshHold && !isZoomingOut) ZoomOut();
    }

    private void ZoomOut()
    {
        isZoomingOut = true;
        // Shared by all the callbacks: the last layer to arrive resets the zoom and lets pinches
        // act again.
        var left = 0;
        for (var i = 0; i < zoomingObjects.Length; i++)
        {
            if (zoomingObjects[i] is not { } o) continue;
            left++;
            Animate.Kill(o.transform);
            Animate.Scale(o.transform, new Vector3(minZoom * _scales[i].X, minZoom * _scales[i].Y, _scales[i].Z), zoomOutSmoothFactor);
            Animate.Move(o.transform, _positions[i], zoomOutSmoothFactor).OnComplete(() =>
            {
                if (--left > 0) return;
                currentZoom = prevZoom = minZoom;
                isZoomingOut = false;
            });
        }
        // With no layers no callback would run, so the state is reset here.
        if (left == 0)
        {
            currentZoom = prevZoom = minZoom;
            isZoomingOut = false;
        }
    }

    private void GiveBack()
    {
        for (var i = 0; i < zoomingObjects.Length; i++)
            if (_scrolls[i] is { } s && zoomingObjects[i] is { } o) s.content = o.transform;
        zoomingIn = false;
        prevZoom = currentZoom;
    }
}
