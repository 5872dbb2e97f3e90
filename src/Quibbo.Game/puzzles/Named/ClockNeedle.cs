using System.Numerics;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Puzzles.Named;

/// <summary>
/// Time goes by at the player's hand: the slider turns the clock's needle (its value is the
/// needle's angle), and once it reaches the end the waiting is over: the slider locks, the
/// pictures change to their after-the-wait look and the level is won.
/// </summary>
public sealed class ClockNeedle : BaseStage
{
    public Image? girl_img, pan_img;
    [SpriteKey] public string girl_sprite = "";
    [SpriteKey] public string pan_sprite = "";
    public RectTransform? needlePos;
    public Slider? slider;
    private bool _done;

    public override void PrepareView() { }

    protected override void Start()
    {
        base.Start();
        if (slider is not null) slider.onValueChanged += OnSliderMoved;
    }

    protected override void OnDestroy()
    {
        if (slider is not null) slider.onValueChanged -= OnSliderMoved;
        base.OnDestroy();
    }

    private void OnSliderMoved(float _) => SetNeedlePos();

    public void SetNeedlePos()
    {
        if (slider is null || _done) return;
        if (needlePos is not null) needlePos.localRotationZ = slider.value;
        if (slider.value != slider.maxValue) return;
        _done = true;
        slider.interactable = false;
        if (girl_img is not null && girl_sprite.Length > 0) girl_img.sprite = girl_sprite;
        if (pan_img is not null && pan_sprite.Length > 0) pan_img.sprite = pan_sprite;
        AnswerRight(Vector2.Zero);
    }
}
