namespace RoboSteps.Game;

/// <summary>A cloud drifting right that wraps around in a band.</summary>
public sealed class CloudMove : Behaviour
{
    public int _MoveWidth = 4096;
    public float _MinSpeed = 0.01f, _MaxSpeed = 0.05f;
    public float moveSpeed;
}
