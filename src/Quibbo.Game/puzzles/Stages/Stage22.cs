using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Turn the phone upside down and the fish fall out, uncovering what lay under them. Tapping
/// it is right only after the turn; the decoys are always wrong. On the desktop the device panel's
/// "Upside down" (U) turns the phone.</summary>
public sealed class Stage22 : BaseStage
{
    /// <summary>Gravity along the screen's up axis, in g, from which the phone counts as upside down.</summary>
    public const float UpsideDownGravity = 0.9f;

    public bool _isRotate;
    public List<Image?> _fishList = new();
    public GameObject? _result;
    [SpriteKey] public string? _noFish;
    [SpriteKey] public string? _normal;

    public override void PrepareView() { }

    protected override void Start()
    {
        Show(_normal);
        _result?.SetActive(false);
    }

    protected override void Update()
    {
        if (_isRotate || World.Input.acceleration.Y < UpsideDownGravity) return;
        _isRotate = true;
        Show(_noFish);
        _result?.SetActive(true);
    }

    private void Show(string? sprite)
    {
        if (sprite is null) return;
        foreach (var fish in _fishList)
        {
            if (fish is null) continue;
            fish.sprite = sprite;
            fish.SetNativeSize();
        }
    }

    public void ShowCorrect(PointerEventData eventData)
    {
        if (_isRotate) AnswerRight(eventData);
        else AnswerWrong(eventData);
    }

    public void ShowWrong(PointerEventData eventData) => AnswerWrong(eventData);
}
