namespace RoboSteps.Game;

/// <summary>A runner-side object that the level scene links to its level hub.</summary>
public interface IHubLinked<in THub> where THub : class
{
    THub? LinkedHub { set; }
}
