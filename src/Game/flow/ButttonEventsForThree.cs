namespace RoboSteps.Game;

/// <summary>
/// The third theme's in-level buttons (start, restart, the win panel's continue controls, the route buttons and
/// the count button of every repeat block), dispatched on the name of the control's own object. A started run
/// plays the robot's engine loop, which a restart pauses after the "again" sound. In a forced match only the
/// count of the awaited repeat block (the answer strip's loop being filled) matches; the pending guide step runs
/// once and is emptied; with none pending the guided program is complete and dragging stops. The level's entry,
/// every Start and every restart empty <see cref="DoNext"/>, so a step left from another level never runs.
/// </summary>
public class ButttonEventsForThree : LoopLevelButtonsBase
{
    public const string LevelPrefix = "3-";

    /// <summary>The pending guide step of the third theme's forced matches.</summary>
    public static Action? DoNext;

    /// <summary>The level hub.</summary>
    public SceneManageForThree? sceneManage;
    public PathManageForThree? pathManage;

    protected override string Prefix => LevelPrefix;
    protected override Action? PendingGuideStep { get => DoNext; set => DoNext = value; }

    protected override void BindScene()
    {
        if (!sceneManage) sceneManage = SceneManageForThree.Find();
        if (sceneManage) pathManage = sceneManage!.Route;
    }

    SceneManageForThree? Bound
    {
        get { if (!sceneManage) BindScene(); return sceneManage; }
    }

    protected override LevelHubBase? Hub => Bound;
    protected override LoopOperatingArea? LoopPanel => Bound?.Panel;
    protected override RoutePreviewBase? RouteView => Bound?.Route;
    protected override RunnerBase? LevelRunner => Bound?.Runner;
    protected override void RunLevelProgram() => Bound?.Runner?.RunProgram();
    protected override List<GameObject> CancelWaitingFailRestarts() => FailForThree.CancelWaitingRestarts();
    protected override void PlayRobotMoveSound() => AudioForThree.PlayRobotMoveSound();
    protected override void StopThemeSounds() => AudioForThree.StopRobotMoveSound();

    protected override bool CountMatches(int count)
    {
        var tool = Bound?.Panel?.areaManageToolForThree;
        if (tool == null) return false;
        int i = tool.repeat_index_1;
        if (i < 0 || i >= tool.RepeatOrdersObj.Count) return false;
        return tool.RepeatOrdersObj[i].GetComponent<Attribute>()?.repeatTimes == count;
    }

    protected override void OnCountMatched(Attribute loop)
    {
        if (DoNext != null)
        {
            var step = DoNext;
            DoNext = null;
            step();
            return;
        }
        CompleteGuidedProgram();
        LevelRunner?.CloseColliderAction?.Invoke();
    }
}
