namespace RoboSteps.Game;

/// <summary>Starts the downloads of the promotion: a plain GET whose result arrives in the returned request.</summary>
public interface IPromotionFetcher
{
    /// <summary>Starts downloading a document (a text of at most <paramref name="maxBytes"/>).</summary>
    PromotionRequest GetText(string url, long maxBytes);

    /// <summary>Starts downloading a picture (bytes of at most <paramref name="maxBytes"/>).</summary>
    PromotionRequest GetBytes(string url, long maxBytes, bool highPriority);
}
