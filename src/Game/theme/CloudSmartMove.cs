namespace RoboSteps.Game;

/// <summary>A cloud that stays around the camera, re-placed at the far edge when it leaves the view.</summary>
public sealed class CloudSmartMove : Behaviour
{
    public float _MoveWidth = 80f;
    public float _MinSpeed = 0.1f, _MaxSpeed = 0.5f;
    public float moveSpeed, yOffset;
    public bool hidden;
}
