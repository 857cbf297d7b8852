namespace RoboSteps.Game;

/// <summary>The second theme's runner.</summary>
public sealed class PlayerManageForTwo : RunnerBase
{
    [NonCloned] public OperatingAreaManageForTwo? operatingArea;
    [NonCloned] public SceneManageForTwo? sceneManage;
    public GetTagsForTwo? map;

    public void RunProgram() { }
    public void ResetRunner() { }
}
