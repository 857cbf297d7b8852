namespace RoboSteps.Game;

/// <summary>The robot selection: shows only the robot group of the chosen theme.</summary>
public sealed class RobotSelect : Behaviour
{
    public List<GameObject> roobots = new();
    public bool load = true;

    public override void Awake()
    {
        if (!load) return;
        string theme = App.GetData().ThemeSelectSceneName;
        foreach (var group in roobots) group?.SetActive(group.name == theme);
    }
}
