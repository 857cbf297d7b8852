namespace RoboSteps.Game;

/// <summary>Keeps a rolling ball coming back every 15 s.</summary>
public sealed class BackGroundManage : Behaviour
{
    public GameObject? TreeBall;
    public GameObject? ballClone;
}
