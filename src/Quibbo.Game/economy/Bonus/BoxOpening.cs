using System.Numerics;
using Quibbo.Engine.Animation;

namespace Quibbo.Game.Economy.Bonus;

/// <summary>The opening of a box: the opened box springs up when shown, and at the end of the spring tells its <see cref="BonusPackets"/>.</summary>
public class BoxOpening : Component
{
    protected override void OnEnable()
    {
        transform.localScale = new Vector3(0.3f, 0.3f, 1);
        Animate.Scale(transform, Vector3.One, 0.6f).SetEase(Ease.OutBack).OnComplete(() => GetComponent<BonusPackets>()?.ShowClaimPanel());
    }
}
