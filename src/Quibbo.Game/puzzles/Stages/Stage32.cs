using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Instant noodles: drop the noodles into the cup and pour the water on them, then keep a
/// finger on the cup while they cook. Letting go after 3 s of holding wins; a shorter hold starts the
/// wait over. Dry noodles never cook, so the hold only counts once the water is in as well.</summary>
public sealed class Stage32 : BaseStage
{
    public const float NearDistance = 150f, CookSeconds = 3f;

    public RectTransform? _noodleObj;
    public RectTransform? _cupObj;
    /// <summary>The water before it is poured (the full kettle that is dragged).</summary>
    public RectTransform? _water1;
    /// <summary>What shows once it is poured.</summary>
    public GameObject? _water2;
    [SpriteKey] public string? _cupHasNoodle;
    [SpriteKey] public string? _cupHasBoth;
    /// <summary>Optional: a filled image that shows how long the cup has been held.</summary>
    public Image? _progress;
    public bool _hasWater;
    public bool _hasNoodle;
    public bool _startTimer;
    public float _timer;

    public override void PrepareView() { }

    protected override void Start()
    {
        _startTimer = false;
        _timer = 0f;
        ShowProgress();
    }

    protected override void Update()
    {
        if (_cupObj is null) return;
        if (!_hasNoodle && _noodleObj is { } noodles && noodles.gameObject.activeSelf
            && DragRule.Distance3D(noodles.localPosition, _cupObj.localPosition) < NearDistance)
        {
            _hasNoodle = true;
            noodles.gameObject.SetActive(false);
            SetCup(_cupHasNoodle);
        }
        if (!_hasWater && _water1 is { } water && water.gameObject.activeSelf
            && DragRule.Distance3D(water.localPosition, _cupObj.localPosition) < NearDistance)
        {
            _hasWater = true;
            water.gameObject.SetActive(false);
            _water2?.SetActive(true);
        }
        if (_hasNoodle && _hasWater) SetCup(_cupHasBoth);
        if (_startTimer) _timer += World.Time.deltaTime;
        ShowProgress();
    }

    private bool Ready => _hasNoodle && _hasWater;

    private void SetCup(string? sprite)
    {
        if (sprite is not null && _cupObj?.gameObject.GetComponent<Image>() is { } image) image.sprite = sprite;
    }

    private void ShowProgress()
    {
        if (_progress is null) return;
        _progress.gameObject.SetActive(_startTimer);
        _progress.fillAmount = Math.Clamp(_timer / CookSeconds, 0f, 1f);
    }

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);

    /// <summary>Finger down on the cup: the cooking time starts once the cup holds noodles and water.</summary>
    public void Press()
    {
        if (Ready) _startTimer = true;
    }

    /// <summary>Finger up: cooked after the full wait; in any case the time stops and starts over.</summary>
    public void UnPress()
    {
        if (_startTimer && _timer >= CookSeconds && Ready) AnswerRight(Vector2.Zero);
        _startTimer = false;
        _timer = 0f;
        ShowProgress();
    }
}
