namespace RoboSteps.Game;

/// <summary>A background the child drags sideways, never past its edges.</summary>
public sealed class BgMove : Behaviour
{
    public GameObject? CameraObj;
    public GameObject? BgObj;
    public Transform? Left, Right, above, bottom;
}
