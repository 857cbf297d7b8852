namespace RoboSteps.Game;

/// <summary>The holder of a second-theme level's coins; it names the level hub through which each coin finds the coin manager.</summary>
public sealed class CoinParentForTwo : Behaviour
{
    public SceneManageForTwo? SceneManage;
}
