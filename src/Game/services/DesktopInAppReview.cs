namespace RoboSteps.Game;

/// <summary>
/// The desktop has no store with an in-app review: every request answers at once with the error code
/// <see cref="NotAvailable"/>, so the review sequence logs it and ends.
/// </summary>
public sealed class DesktopInAppReview : IInAppReview
{
    public const int NotAvailable = -1;

    /// <summary>Makes the store's review manager (tests put in one that succeeds).</summary>
    public static Func<IInAppReview> Create = () => new DesktopInAppReview();

    public static void Reset() => Create = () => new DesktopInAppReview();

    public ReviewOperation RequestReviewFlow() => ReviewOperation.Done(NotAvailable);

    public ReviewOperation LaunchReviewFlow(object? flow) => ReviewOperation.Done(NotAvailable);
}
