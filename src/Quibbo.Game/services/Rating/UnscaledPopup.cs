using System.Numerics;
using Quibbo.Engine.Animation;

namespace Quibbo.Game.Services.Rating;

/// <summary>Springs a dialog's card open on real time, for dialogs that pause the game behind them.</summary>
public sealed class UnscaledPopup : Component
{
    public RectTransform? card;

    protected override void Awake()
    {
        if (card is null) return;
        card.localScale = Vector3.Zero;
        Animate.Scale(card, Vector3.One, 0.5f).SetEase(Ease.OutBack).SetUnscaledTime();
    }
}
