using Quibbo.Engine.UI;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Economy.Ranks;

/// <summary>
/// A rank of the list as a button: tapping a rank other than the current one makes a glow pulse
/// behind its icon. One rank glows at a time: a tap moves the glow, so a player who taps up and
/// down the ladder leaves one pulse playing, not one per rank tapped.
/// </summary>
public class RankButton : Component
{
    public PoppingAnimation? rankIconAnimator;
    public GameObject?[] animationObj = [];
    public Image? greenBox;

    public bool IsAnimating => rankIconAnimator is { enabled: true };

    public void OnClickRankBtn()
    {
        if (greenBox is { gameObject.activeSelf: true } || rankIconAnimator is null) return;
        if (gameObject.parent is { } list)
            foreach (var other in list.children)
                if (other != gameObject && other.GetComponent<RankButton>() is { IsAnimating: true } lit) lit.StopAnimation();
        rankIconAnimator.enabled = true;
        rankIconAnimator.PlayAnimation();
    }

    protected override void OnDisable() => StopAnimation();

    /// <summary>Back to rest: the glow the animation grows is gone again and the animation is off.</summary>
    public void StopAnimation()
    {
        if (rankIconAnimator is null) return;
        rankIconAnimator.StopAnimation();
        foreach (var o in animationObj)
            if (o is { IsDestroyed: false }) o.transform.localScale = System.Numerics.Vector3.Zero;
        rankIconAnimator.enabled = false;
    }
}
