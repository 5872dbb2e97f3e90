/*
 * Tapping the purse moves purse1 onto purse2 and swaps the two; tapping the picture shows pic2 and
 * sets allowResult.
 */
using System.Collections;
using Quibbo.Engine.Animation;
using Quibbo.Game.Toolkit.Shared;

namespace Quibbo.Game.Puzzles.Detective;

/// <summary>The lost purse opens, and the picture inside shows whose it is.</summary>
public sealed class WHOIS_9 : DetectiveAccusation
{
    public RectTransform? purse1;
    public RectTransform? purse2;
    public GameObject? pic2;

    protected override int RightIndex => 1;

    public void OnClickPurse()
    {
        // Open hides purse1 at its end, so its active state also tells whether the purse is still
        // closed.
        if (purse1 is null || purse2 is null || !purse1.gameObject.activeSelf) return;
        StartCoroutine(Open());
    }

    private IEnumerator Open()
    {
        yield return Animate.Move(purse1!, purse2!.position, 0.3f).Wait();
        purse2.gameObject.SetActive(true);
        purse1!.gameObject.SetActive(false);
    }

    public void OnClickPic()
    {
        pic2?.SetActive(true);
        allowResult = true;
    }
}
