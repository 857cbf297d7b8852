namespace RoboSteps.Game;

/// <summary>The store's in-app review prompt: request a review flow, then launch it with what the request handed back.</summary>
public interface IInAppReview
{
    ReviewOperation RequestReviewFlow();
    ReviewOperation LaunchReviewFlow(object? flow);
}
