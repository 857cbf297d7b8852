namespace RoboSteps.Game;

/// <summary>
/// The fourth theme's win panel (see <see cref="WinPanelBase"/>); it first pauses the robot's engine loop, then
/// scores with the route flag and the level record of <see cref="SceneManageForFour"/>.
/// </summary>
public sealed class winPanelForFour : WinPanelBase
{
    public SceneManageForFour? sceneManage;

    protected override string ThemeDigit => "4";
    protected override void BindHub() => sceneManage = SceneManageForFour.Find();
    protected override bool HasHub => sceneManage;
    protected override bool RouteWasShown => sceneManage && sceneManage!._dorute;
    protected override bool LevelNeedMatch => sceneManage && sceneManage!.OrderData && sceneManage.OrderData!.NeedMatch;
    protected override bool LevelNeedMatchOnStart => sceneManage && sceneManage!.OrderData && sceneManage.OrderData!.NeedMatchOnStart;

    public override void Start()
    {
        AudioForFour.StopRobotMoveSound();
        base.Start();
    }
}
