namespace RoboSteps.Game;

/// <summary>Stand-in until the editor side lands.</summary>
public class OperatingManageForFive : Behaviour
{
    public OperatingAreaManageForFive? OperatingAreaManage;
    public CoinCounterBase? coinManage;
    public LevelHubBase? SceneManage;
}
