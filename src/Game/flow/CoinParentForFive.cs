namespace RoboSteps.Game;

/// <summary>The holder of a fifth-theme level's coins (their parent object); it names the level hub through which each coin finds the coin manager.</summary>
public sealed class CoinParentForFive : Behaviour
{
    public SceneManageForFive? SceneManage;
}
