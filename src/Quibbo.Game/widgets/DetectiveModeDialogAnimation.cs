using System.Collections;
using System.Numerics;
using Quibbo.Engine.Animation;
using Quibbo.Engine.Routines;

namespace Quibbo.Game.Widgets;

/// <summary>
/// The speech bubble of a case: it starts empty and closed, springs open after a pause and then
/// types its line. It runs by itself when the level appears.
/// </summary>
public class DetectiveModeDialogAnimation : Component
{
    public float animationDelay = 0.3f;
    public float SetScale = 1f;

    /// <summary>The line typed once the bubble is open.</summary>
    public TextTypingAnimation? DialogText;

    protected override void Start()
    {
        DialogText?.ClearText();
        StartCoroutine(Open());
    }

    private IEnumerator Open()
    {
        transform.localScale = new Vector3(0, 0, 1);
        yield return new WaitForSeconds(animationDelay);
        Animate.Scale(transform, new Vector3(SetScale, SetScale, 1), 0.5f).SetEase(Ease.OutBack)
            .OnComplete(() => DialogText?.PlayAnimation());
    }

    public void StopAnimation()
    {
        Animate.Kill(gameObject);
        StopAllCoroutines();
        transform.localScale = Vector3.One;
    }
}
