namespace RoboSteps.Game;

/// <summary>Links a fourth-theme level's operation area, coin manager and level hub; set with the scene.</summary>
public class OperatingManageForFour : Behaviour
{
    public OperatingAreaManageForFour? OperatingAreaManage;
    public CoinManageForFour? coinManage;
    public SceneManageForFour? SceneManage;
}
