namespace RoboSteps.Game;

/// <summary>A cloud drifting left from a start point to an end point, again and again.</summary>
public sealed class CloudController : Behaviour
{
    public Transform? StartPoint, EndPoint;
    public float Speed = 1f;
}
