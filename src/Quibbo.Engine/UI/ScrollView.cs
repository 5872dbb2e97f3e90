using System.Numerics;
using Quibbo.Engine.Input;

namespace Quibbo.Engine.UI;

/// <summary>
/// Scrolls a content rectangle inside a viewport by dragging and by the mouse wheel, with inertia,
/// clamped so the content never leaves the viewport. The viewport should carry a <see cref="Mask"/>.
/// Content is expected unscaled and unrotated, anchored where its layout wants (a vertical list
/// anchors to the top).
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal;
    public bool vertical = true;
    public bool inertia = true;

    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float scrollSensitivity = 120f;

    public Vector2 velocity;
    public event Action<Vector2>? onValueChanged;

    private bool _dragging;

    public bool IsDragging => _dragging;

    private RectTransform View => viewport ?? transform;

    /// <summary>How far the content can move on each axis, from its top-left resting place.</summary>
    private (Vector2 min, Vector2 max) Bounds()
    {
        var view = View.rect;
        var c = content!;
        var lp = c.localPosition;
        var cr = c.rect;
        // Content rectangle in viewport space (content is a child of the viewport).
        var cMin = new Vector2(lp.X + cr.x, lp.Y + cr.y);
        var cMax = cMin + cr.size;
        var ap = c.anchoredPosition;
        // Offsets of anchoredPosition that would put each edge of content at the view's edge.
        var minX = ap.X + (view.xMax - cMax.X);
        var maxX = ap.X + (view.xMin - cMin.X);
        if (minX > maxX) minX = maxX = ap.X + (view.xMin - cMin.X);
        var minY = ap.Y + (view.yMax - cMax.Y);
        var maxY = ap.Y + (view.yMin - cMin.Y);
        // Shorter than the view: keep the top edge at the top.
        if (minY > maxY) maxY = minY;
        return (new Vector2(Math.Min(minX, maxX), Math.Min(minY, maxY)), new Vector2(Math.Max(minX, maxX), Math.Max(minY, maxY)));
    }

    private void MoveBy(Vector2 canvasDelta)
    {
        if (content is null) return;
        if (!horizontal) canvasDelta.X = 0;
        if (!vertical) canvasDelta.Y = 0;
        if (canvasDelta == Vector2.Zero) return;
        var (min, max) = Bounds();
        var p = content.anchoredPosition + canvasDelta;
        p = Vector2.Clamp(p, min, max);
        if (p == content.anchoredPosition) { velocity = Vector2.Zero; return; }
        content.anchoredPosition = p;
        onValueChanged?.Invoke(normalizedPosition);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        _dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        var d = e.delta * World.Screen.CanvasPerPixel;
        MoveBy(d);
        var dt = Math.Max(World.Time.unscaledDeltaTime, 1e-4f);
        velocity = Vector2.Lerp(velocity, d / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        velocity = Vector2.Zero;
        // Wheel away from the player moves the view up the list, so the content moves down.
        var d = new Vector2(-e.scrollDelta.X, -e.scrollDelta.Y) * scrollSensitivity;
        if (!vertical && horizontal) d = new Vector2(d.Y, 0);
        MoveBy(d);
    }

    protected internal override void LateUpdate()
    {
        if (_dragging || !inertia || velocity == Vector2.Zero || content is null) return;
        var dt = World.Time.unscaledDeltaTime;
        velocity *= MathF.Pow(decelerationRate, dt);
        if (velocity.LengthSquared() < 1f) { velocity = Vector2.Zero; return; }
        MoveBy(velocity * dt);
    }

    /// <summary>0 at the left or bottom end, 1 at the right or top end, on each axis.</summary>
    public Vector2 normalizedPosition
    {
        get
        {
            if (content is null) return Vector2.Zero;
            var (min, max) = Bounds();
            var p = content.anchoredPosition;
            var x = max.X - min.X < 1e-3f ? 0 : (p.X - min.X) / (max.X - min.X);
            // Moving content up (larger y) shows what is further down: 1 is the top.
            var y = max.Y - min.Y < 1e-3f ? 1 : 1 - (p.Y - min.Y) / (max.Y - min.Y);
            return new Vector2(1 - x, y);
        }
    }

    public float verticalNormalizedPosition
    {
        get => normalizedPosition.Y;
        set
        {
            if (content is null) return;
            var (min, max) = Bounds();
            var y = min.Y + (1 - Math.Clamp(value, 0, 1)) * (max.Y - min.Y);
            content.anchoredPosition = content.anchoredPosition with { Y = y };
            velocity = Vector2.Zero;
            onValueChanged?.Invoke(normalizedPosition);
        }
    }

    public void StopMovement() => velocity = Vector2.Zero;
}
