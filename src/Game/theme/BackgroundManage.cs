namespace RoboSteps.Game;

/// <summary>Switches one of two shooting stars on every 4 s.</summary>
public sealed class BackgroundManage : Behaviour
{
    public List<GameObject> ShootingStars = new();
    public int starIndex;
}
