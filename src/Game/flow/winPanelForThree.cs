namespace RoboSteps.Game;

/// <summary>
/// The third theme's win panel (see <see cref="WinPanelBase"/>); it first pauses the robot's engine loop, then
/// scores with the route flag and the level record of <see cref="SceneManageForThree"/>.
/// </summary>
public sealed class winPanelForThree : WinPanelBase
{
    public SceneManageForThree? sceneManage;

    protected override string ThemeDigit => "3";
    protected override void BindHub() => sceneManage = SceneManageForThree.Find();
    protected override bool HasHub => sceneManage;
    protected override bool RouteWasShown => sceneManage && sceneManage!._dorute;
    protected override bool LevelNeedMatch => sceneManage && sceneManage!.OrderData && sceneManage.OrderData!.NeedMatch;
    protected override bool LevelNeedMatchOnStart => sceneManage && sceneManage!.OrderData && sceneManage.OrderData!.NeedMatchOnStart;

    public override void Start()
    {
        AudioForThree.StopRobotMoveSound();
        base.Start();
    }
}
