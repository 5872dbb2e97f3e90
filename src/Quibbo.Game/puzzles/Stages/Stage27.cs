using Quibbo.Engine.Input;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Entry;
using Quibbo.Game.Toolkit.Zoom;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Spread two fingers to enlarge the picture: from twice its size on, the small thing hidden in
/// it shows. Then type what was seen into the answer field and check. On the desktop Ctrl-drag or the
/// wheel over the picture pinch; the keyboard types.</summary>
public sealed class Stage27 : myInputField
{
    /// <summary>From this x scale on the hidden thing shows.</summary>
    public const float ShowAt = 2f;

    public float _zoomSpeed = 0.01f;
    public RectTransform? _zoomObject;
    public GameObject? _ant;
    public Text? _fieldHint;
    public Text? _okText;

    /// <summary>The text the player types into (the toolkit field's text).</summary>
    public Text? _inputField
    {
        get => _resultText;
        set => _resultText = value;
    }

    protected override void Update()
    {
        base.Update();
        if (GrowingPinch.Spread(World.Input) is { } spread) Pinch(spread);
        _fieldHint?.gameObject.SetActive(string.IsNullOrEmpty(_resultText?.text));
    }

    /// <summary>The wheel over the picture pinches.</summary>
    public void OnScrollZoom(PointerEventData e)
    {
        if (e.scrollDelta.Y != 0) Pinch(GrowingPinch.WheelSpread(e));
    }

    private void Pinch(float spread)
    {
        if (_zoomObject is null || GrowingPinch.Step(_zoomObject, spread, _zoomSpeed) is null) return;
        if (_zoomObject.localScale.X >= ShowAt) _ant?.SetActive(true);
    }

    public void CheckResult() => Check();
}
