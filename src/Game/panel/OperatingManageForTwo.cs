namespace RoboSteps.Game;

/// <summary>Links a second-theme level's operation area, coin manager and level hub; set with the scene.</summary>
public class OperatingManageForTwo : Behaviour
{
    public OperatingAreaManageForTwo? OperatingAreaManage;
    public CoinManageForTwo? coinManage;
    public SceneManageForTwo? SceneManage;
}
