/*
 * One tap swaps the girl's picture, sends the pillow out and sets allowResult, which also makes
 * later taps do nothing.
 */
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Templates;
using Quibbo.Engine.UI;

namespace Quibbo.Game.Puzzles.Detective;

/// <summary>A tap on the belly: the pillow pops out from under the dress.</summary>
public sealed class WHOIS_2 : DetectiveAccusation
{
    public Image? girl2;
    [SpriteKey] public string? normalGirl;
    public RectTransform? pillow;
    public RectTransform? pillowEndPos;

    protected override int RightIndex => 1;

    public void OnClickBelly()
    {
        if (allowResult) return;
        allowResult = true;
        if (girl2 is not null && normalGirl is not null) girl2.sprite = normalGirl;
        if (pillow is null) return;
        // Scaled to zero before it is activated, so the pillow grows from nothing instead of
        // showing at full size first.
        pillow.localScale = new Vector3(0, 0, 1);
        pillow.gameObject.SetActive(true);
        Animate.Scale(pillow, Vector3.One, 0.5f).SetEase(Ease.OutBack);
        // Starts together with the scaling and outlasts it by 0.3 seconds.
        if (pillowEndPos is not null) Animate.Move(pillow, pillowEndPos.position, 0.8f).SetEase(Ease.OutQuint, 0.1f);
    }
}
