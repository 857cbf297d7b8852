namespace RoboSteps.Game;

/// <summary>The sixth theme's win panel (see <see cref="WinPanelBase"/>); it reads the route flag and the level record of <see cref="SceneManage"/>.</summary>
public sealed class winPanelForSix : WinPanelBase
{
    public SceneManage? sceneManage;

    protected override string ThemeDigit => "6";
    protected override void BindHub() => sceneManage = SceneManage.Find();
    protected override bool HasHub => sceneManage;
    protected override bool RouteWasShown => sceneManage && sceneManage!._dorute;
    protected override bool LevelNeedMatch => sceneManage && sceneManage!.OrderData && sceneManage.OrderData!.NeedMatch;
    protected override bool LevelNeedMatchOnStart => sceneManage && sceneManage!.OrderData && sceneManage.OrderData!.NeedMatchOnStart;
}
