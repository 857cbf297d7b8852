namespace RoboSteps.Game;

/// <summary>
/// The win panel of the grid levels. The grid scene has no level hub, so the stars come from the coins alone (3 when
/// every coin was taken, else 2); they are kept under the board's own id ("4-1" .. "4-5"), which opens the next
/// board's button, and the panel leads back to the grid map instead of moving on to a level of the theme.
/// </summary>
public sealed class GridWinPanel : WinPanelBase
{
    protected override string ThemeDigit => "4";
    protected override void BindHub() { }
    protected override bool HasHub => false;
    protected override bool RouteWasShown => false;
    protected override bool LevelNeedMatch => false;
    protected override bool LevelNeedMatchOnStart => false;

    protected override void AdvanceLevel(MgrData data) => data.NextScene = ButttonEvents.MapScene;

    public override void Start()
    {
        AudioForFour.StopRobotMoveSound();
        base.Start();
    }
}
