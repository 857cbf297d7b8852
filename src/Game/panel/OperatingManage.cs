namespace RoboSteps.Game;

/// <summary>Links a sixth-theme level's operation area, coin manager and level hub; set with the scene.</summary>
public class OperatingManage : Behaviour
{
    public OperatingAreaManage? OperatingAreaManage;
    public CoinManage? coinManage;
    public SceneManage? SceneManage;
}
