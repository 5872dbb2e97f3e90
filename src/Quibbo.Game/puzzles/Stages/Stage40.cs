using System.Numerics;
using Quibbo.Engine.Input;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;
using Quibbo.Game.Toolkit.Drag;

namespace Quibbo.Game.Puzzles.Stages;

/// <summary>Three lights, but never more than two lit at once: light all that are left by taking the
/// third one (which can be dragged) off the screen while the other two shine. Let go of the third
/// one off the screen too early, and it comes back to its place, so it can still be switched off.</summary>
public sealed class Stage40 : BaseStage
{
    public const int Lights = 3, MostLit = 2;
    /// <summary>Pixels beyond an edge of the screen that count as gone.</summary>
    public const float OffScreenMargin = 20f;

    public bool[] _state = new bool[Lights];
    public List<Image?> _lightImage = new();
    [SpriteKey] public string? _lightOn;
    [SpriteKey] public string? _lightOff;
    /// <summary>Tints of a lit and of an unlit light, for art that has one picture for both.</summary>
    public Color _onColor = Color.white;
    public Color _offColor = Color.white;
    /// <summary>Light 2, the one that can be dragged away.</summary>
    public RectTransform? mainObject;

    private Vector2 _home;

    public override void PrepareView() { }

    protected override void Start()
    {
        _state = new bool[Lights];
        if (mainObject is not null) _home = mainObject.anchoredPosition;
        for (var i = 0; i < Lights; i++) Show(i);
    }

    private bool BothLit => _state[0] && _state[1];

    private int LitCount => _state.Count(s => s);

    public void Toggle(int index)
    {
        if (index < 0 || index >= Lights) return;
        if (_state[index]) _state[index] = false;
        else if (LitCount < MostLit) _state[index] = true;
        Show(index);
        if (BothLit && mainObject is { gameObject.activeSelf: false }) AnswerRight(Vector2.Zero);
    }

    private void Show(int index)
    {
        if (index >= _lightImage.Count || _lightImage[index] is not { } image) return;
        var sprite = _state[index] ? _lightOn : _lightOff;
        if (sprite is not null) image.sprite = sprite;
        image.color = _state[index] ? _onColor : _offColor;
    }

    protected override void Update() => TakeAway();

    /// <summary>Light 2 gone off the screen while the other two shine: it is taken away, and that wins.</summary>
    private bool TakeAway()
    {
        if (mainObject is null || !mainObject.gameObject.activeSelf || !BothLit || !IsOffScreen(mainObject)) return false;
        AnswerRight(Vector2.Zero);
        mainObject.gameObject.SetActive(false);
        return true;
    }

    /// <summary>More than <see cref="OffScreenMargin"/> pixels beyond any edge of the screen.</summary>
    public static bool IsOffScreen(RectTransform element)
    {
        var p = GameHelper.CanvasToScreenPoint(element);
        var screen = (element.gameObject.World ?? World.Current)!.Screen;
        return p.X > screen.width + OffScreenMargin || p.X < -OffScreenMargin
            || p.Y < -OffScreenMargin || p.Y > screen.height + OffScreenMargin;
    }

    public void OnDragItem(PointerEventData e) => DragRule.FreeMove(e);

    /// <summary>End of the drag: a light let go off the screen before it could win comes back.</summary>
    public void OnDragEnd()
    {
        if (TakeAway() || mainObject is null || !mainObject.gameObject.activeSelf || !IsOffScreen(mainObject)) return;
        mainObject.anchoredPosition = _home;
    }
}
