using Quibbo.Engine.Templates;
using Quibbo.Engine.Physics;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Toolkit.Find;

/// <summary>On each figure of the cut level: the first piece that hits a figure decides. The thief is right;
/// anyone else is wrong and the level starts again a second later.</summary>
public sealed class DetectCollison : Component
{
    public CutSprite? cutSprite;
    public bool isThief;
    [SpriteKey] public string? theif2;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (cutSprite is null || cutSprite.IsChecked) return;
        // One judgement only: after the thief is caught no later hit may restart the level.
        cutSprite.IsChecked = true;
        var at = GameHelper.ToCanvasPoint(World.Screen.WorldToScreen(ToXY(collision.transform.position)));
        if (!isThief)
        {
            cutSprite.AnswerWrong(at);
            Invoke(nameof(Resetart), 1f);
            return;
        }
        if (GetComponent<Image>() is { } image) image.sprite = theif2;
        cutSprite.AnswerRight(at);
    }

    private static System.Numerics.Vector2 ToXY(System.Numerics.Vector3 p) => new(p.X, p.Y);

    public void Resetart() => UIPanelManager._Insance?.OnClick_Replay();
}
