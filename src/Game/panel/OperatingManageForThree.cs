namespace RoboSteps.Game;

/// <summary>Links a third-theme level's operation area, coin manager and level hub; set with the scene.</summary>
public class OperatingManageForThree : Behaviour
{
    public OperatingAreaManageForThree? OperatingAreaManage;
    public CoinManageForThree? coinManage;
    public SceneManageForThree? SceneManage;
}
