namespace RoboSteps.Game;

/// <summary>The second theme's win panel (see <see cref="WinPanelBase"/>); it reads the route flag and the level record of <see cref="SceneManageForTwo"/>.</summary>
public sealed class winPanelForTwo : WinPanelBase
{
    public SceneManageForTwo? sceneManage;

    protected override string ThemeDigit => "2";
    protected override void BindHub() => sceneManage = SceneManageForTwo.Find();
    protected override bool HasHub => sceneManage;
    protected override bool RouteWasShown => sceneManage && sceneManage!._dorute;
    protected override bool LevelNeedMatch => sceneManage && sceneManage!.OrderData && sceneManage.OrderData!.NeedMatch;
    protected override bool LevelNeedMatchOnStart => sceneManage && sceneManage!.OrderData && sceneManage.OrderData!.NeedMatchOnStart;
}
