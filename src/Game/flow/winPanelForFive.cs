namespace RoboSteps.Game;

/// <summary>
/// The fifth theme's win panel (see <see cref="WinPanelBase"/>); it first silences the robot's and the helpers'
/// sounds, then scores with the route flag and the level record of <see cref="SceneManageForFive"/>.
/// </summary>
public sealed class winPanelForFive : WinPanelBase
{
    public SceneManageForFive? sceneManage;

    protected override string ThemeDigit => "5";
    protected override void BindHub() => sceneManage = SceneManageForFive.Find();
    protected override bool HasHub => sceneManage;
    protected override bool RouteWasShown => sceneManage && sceneManage!._dorute;
    protected override bool LevelNeedMatch => sceneManage && sceneManage!.OrderData && sceneManage.OrderData!.NeedMatch;
    protected override bool LevelNeedMatchOnStart => sceneManage && sceneManage!.OrderData && sceneManage.OrderData!.NeedMatchOnStart;

    public override void Start()
    {
        AudioForFive.StopWalkSound();
        AudioForFive.StopHelperRobotSound();
        base.Start();
    }
}
