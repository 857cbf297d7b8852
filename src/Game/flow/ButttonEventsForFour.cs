namespace RoboSteps.Game;

/// <summary>
/// The fourth theme's in-level buttons (start, restart, the win panel's continue controls, the route buttons and
/// the count button of every repeat block), dispatched on the name of the control's own object. A started run
/// plays the robot's engine loop, which a restart pauses after the "again" sound. In a forced match only the
/// count of the awaited repeat block (the answer strip's loop being filled) matches; the pending guide step runs
/// once and is emptied; with none pending the guided program is complete and dragging stops. The level's entry,
/// every Start and every restart empty <see cref="DoNext"/>, so a step left from another level never runs.
/// </summary>
public class ButttonEventsForFour : LoopLevelButtonsBase
{
    public const string LevelPrefix = "4-";

    /// <summary>The pending guide step of the fourth theme's forced matches.</summary>
    public static Action? DoNext;

    /// <summary>The level hub.</summary>
    public SceneManageForFour? sceneManage;
    public PathManageForFour? pathManage;

    protected override string Prefix => LevelPrefix;
    protected override Action? PendingGuideStep { get => DoNext; set => DoNext = value; }

    protected override void BindScene()
    {
        if (!sceneManage) sceneManage = SceneManageForFour.Find();
        if (sceneManage) pathManage = sceneManage!.Route;
    }

    SceneManageForFour? Bound
    {
        get { if (!sceneManage) BindScene(); return sceneManage; }
    }

    protected override LevelHubBase? Hub => Bound;
    protected override LoopOperatingArea? LoopPanel => Bound?.Panel;
    protected override RoutePreviewBase? RouteView => Bound?.Route;
    protected override RunnerBase? LevelRunner => Bound?.Runner;
    protected override void RunLevelProgram() => Bound?.Runner?.RunProgram();
    protected override List<GameObject> CancelWaitingFailRestarts() => FailForFour.CancelWaitingRestarts();
    protected override void PlayRobotMoveSound() => AudioForFour.PlayRobotMoveSound();
    protected override void StopThemeSounds() => AudioForFour.StopRobotMoveSound();

    /// <summary>The count button of this theme steps silently and leaves the route as it is (the preview runs every loop to its end anyway).</summary>
    protected override bool CountStepSounds => false;
    protected override bool CountStepRefreshesRoute => false;

    protected override bool CountMatches(int count)
    {
        var tool = Bound?.Panel?.areaManageTool;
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
