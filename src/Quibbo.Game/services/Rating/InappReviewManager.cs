using System.Collections;
using Quibbo.Engine.Routines;

namespace Quibbo.Game.Services.Rating;

/// <summary>Asks the platform's review service for its sheet, on the ad controller's object.</summary>
public class InappReviewManager : Component
{
    public IInAppReview? review;

    /// <summary>The ad controller's review manager, added there when missing; null without an ad controller.</summary>
    public static InappReviewManager? OnAdController() =>
        AdController.instance is { } ads ? ads.GetComponent<InappReviewManager>() ?? ads.gameObject.AddComponent<InappReviewManager>() : null;

    public void showRateMenu() => StartCoroutine(requireRate());

    public IEnumerator requireRate()
    {
        yield return new WaitForSecondsRealtime(0.1f);
        var service = review ?? World.Services.Get<IInAppReview>() ?? DesktopReviewSheet.For(World);
        bool? granted = null;
        service.RequestReviewFlow(ok => granted = ok);
        yield return new WaitUntil(() => granted is not null);
        if (granted != true) yield break;
        var done = false;
        service.LaunchReviewFlow(() => done = true);
        yield return new WaitUntil(() => done);
    }
}
