namespace RoboSteps.Game;

/// <summary>Links a fifth-theme level's operation area, coin manager and level hub; set with the scene.</summary>
public class OperatingManageForFive : Behaviour
{
    public OperatingAreaManageForFive? OperatingAreaManage;
    public CoinCounterBase? coinManage;
    public LevelHubBase? SceneManage;
}
