namespace RoboSteps.Game;

/// <summary>Links a first-theme level's operation area, coin manager and level hub; set with the scene.</summary>
public class OperatingManageForOne : Behaviour
{
    public OperatingAreaManageForOne? OperatingAreaManage;
    public CoinManageForOne? coinManage;
    public SceneManageForOne? SceneManage;
}
