namespace RoboSteps.Game;

/// <summary>A cloud drifting right at a new random speed each pass.</summary>
public sealed class CloudController1 : Behaviour
{
    public Transform? StartPoint, EndPoint;
    public float Speed = 1f;
}
