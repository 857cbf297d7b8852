namespace RoboSteps.Game;

/// <summary>
/// Links a third-theme level's operation area, coin manager and level hub; set with the scene. The shared loop
/// code knows the hub and the coin manager only through their base classes.
/// </summary>
public class OperatingManageForThree : Behaviour
{
    public OperatingAreaManageForThree? OperatingAreaManage;
    public CoinCounterBase? coinManage;
    public LevelHubBase? SceneManage;
}
