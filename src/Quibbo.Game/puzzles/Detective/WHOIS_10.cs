/*
 * A tap on the pocket shows the keys, sends them to keyEndPos and sets allowResult, which the
 * inherited OnClickCircle needs before it judges a pick.
 */
using Quibbo.Engine.Animation;
using Quibbo.Game.Widgets;

namespace Quibbo.Game.Puzzles.Detective;

/// <summary>The keys jump out of the guilty one's pocket.</summary>
public sealed class WHOIS_10 : DetectiveAccusation
{
    public SimplePopupAnimation? keys;
    public RectTransform? keyEndPos;

    /// <summary>
    /// The third ring in circles, counted from zero.
    /// </summary>
    protected override int RightIndex => 2;

    public void OnClickPocket()
    {
        if (keys is null) return;
        keys.gameObject.SetActive(true);
        keys.PlayAmination();
        if (keyEndPos is not null) Animate.Move(keys.transform, keyEndPos.position, 0.3f);
        allowResult = true;
    }
}
