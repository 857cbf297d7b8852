namespace RoboSteps.Game;

/// <summary>The first theme's win panel (see <see cref="WinPanelBase"/>); it reads the route flag and the level record of <see cref="SceneManageForOne"/>.</summary>
public sealed class winPanel : WinPanelBase
{
    public SceneManageForOne? sceneManage;

    protected override string ThemeDigit => "1";
    protected override void BindHub() => sceneManage = SceneManageForOne.Find();
    protected override bool HasHub => sceneManage;
    protected override bool RouteWasShown => sceneManage && sceneManage!._dorute;
    protected override bool LevelNeedMatch => sceneManage && sceneManage!.OrderData && sceneManage.OrderData!.NeedMatch;
    protected override bool LevelNeedMatchOnStart => sceneManage && sceneManage!.OrderData && sceneManage.OrderData!.NeedMatchOnStart;
}
