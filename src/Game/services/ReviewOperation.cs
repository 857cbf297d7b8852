namespace RoboSteps.Game;

/// <summary>One step of the store's in-app review (requesting the flow, launching it): done, an error code (0: none) and what it hands on.</summary>
public sealed class ReviewOperation
{
    public bool isDone;
    public int error;
    public object? result;

    public static ReviewOperation Done(int error, object? result = null) => new() { isDone = true, error = error, result = result };
}
