namespace Quibbo.Game.Services.Rating;

/// <summary>The platform's in-app review: ask for a review flow, then launch it; either step may be refused.</summary>
public interface IInAppReview
{
    /// <summary>Asks for a flow; <paramref name="answer"/> gets whether one may be shown.</summary>
    void RequestReviewFlow(Action<bool> answer);

    /// <summary>Shows the flow; <paramref name="finished"/> runs when the player is done with it.</summary>
    void LaunchReviewFlow(Action finished);
}
