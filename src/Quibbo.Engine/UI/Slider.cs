using System.Numerics;
using Quibbo.Engine.Input;

namespace Quibbo.Engine.UI;

/// <summary>A value between a minimum and a maximum, shown by a fill and a handle along x.
/// A finger on the slider sets the value where it is (when interactable).</summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float _value;

    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public bool interactable = true;
    /// <summary>Fill from the right edge (a right-to-left screen): the value grows leftwards.</summary>
    public bool fromRight;
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public event Action<float>? onValueChanged;

    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float normalizedValue
    {
        get => Math.Abs(maxValue - minValue) < 1e-6f ? 0f : (_value - minValue) / (maxValue - minValue);
        set => this.value = minValue + (maxValue - minValue) * value;
    }

    /// <summary>Sets the value without telling listeners (restoring a saved state).</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private void Set(float v, bool notify)
    {
        var lo = Math.Min(minValue, maxValue);
        var hi = Math.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        var changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged?.Invoke(v);
    }

    protected override void OnEnable() => UpdateVisuals();

    public void UpdateVisuals()
    {
        var n = Math.Clamp(normalizedValue, 0f, 1f);
        if (fillRect is not null)
        {
            fillRect.anchorMin = new Vector2(fromRight ? 1 - n : 0, fillRect.anchorMin.Y);
            fillRect.anchorMax = new Vector2(fromRight ? 1 : n, fillRect.anchorMax.Y);
        }
        if (handleRect is not null)
        {
            var at = fromRight ? 1 - n : n;
            handleRect.anchorMin = new Vector2(at, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(at, handleRect.anchorMax.Y);
        }
    }

    public void OnPointerDown(PointerEventData e) => SetFromPointer(e);
    public void OnDrag(PointerEventData e) => SetFromPointer(e);

    private void SetFromPointer(PointerEventData e)
    {
        if (!interactable) return;
        var local = transform.InverseTransformPoint(World.Screen.ScreenToWorld(e.position));
        var r = transform.rect;
        if (r.width <= 0) return;
        var share = Math.Clamp((local.X - r.x) / r.width, 0f, 1f);
        normalizedValue = fromRight ? 1f - share : share;
    }
}
