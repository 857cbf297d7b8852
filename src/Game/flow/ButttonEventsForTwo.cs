namespace RoboSteps.Game;

/// <summary>
/// The second theme's in-level buttons (start, restart, the win panel's continue controls, the route buttons and
/// the count button of every repeat block), dispatched on the name of the control's own object. In a forced match
/// a count matches as soon as any repeat record of the expected program has it; the pending guide step then runs
/// and stays set, so a later matching count runs it again.
/// </summary>
public sealed class ButttonEventsForTwo : LoopLevelButtonsBase
{
    public const string LevelPrefix = "2-";

    /// <summary>The pending guide step of the second theme's forced matches.</summary>
    public static Action? DoNext;

    public SceneManageForTwo? sceneManage;
    public PathManageForTwo? pathManage;

    protected override string Prefix => LevelPrefix;
    protected override Action? PendingGuideStep { get => DoNext; set => DoNext = value; }

    protected override void BindScene()
    {
        if (!sceneManage) sceneManage = SceneManageForTwo.Find();
        pathManage = sceneManage?.sceneObjManage?.PathManage;
    }

    SceneManageForTwo? Bound
    {
        get { if (!sceneManage) BindScene(); return sceneManage; }
    }

    protected override LevelHubBase? Hub => Bound;
    protected override LoopOperatingArea? LoopPanel => Bound?.operatingManage?.OperatingAreaManage;
    protected override RoutePreviewBase? RouteView => Bound?.sceneObjManage?.PathManage;
    protected override RunnerBase? LevelRunner => Bound?.sceneObjManage?.PlayerManage;
    protected override void RunLevelProgram() => Bound?.sceneObjManage?.PlayerManage?.RunProgram();
    protected override List<GameObject> CancelWaitingFailRestarts() => FailForTwo.CancelWaitingRestarts();
    protected override void PlayRobotMoveSound() => AudioForTwo.PlayRobotMoveSound();
    protected override void StopThemeSounds() => AudioForTwo.StopRobotMoveSound();

    protected override bool CountMatches(int count) =>
        Bound?.OrderData?.MainOrderAnswers.Any(o => o.ordername______ == LoopStrip.RepeatKind && o.repeatTimes == count) ?? false;

    protected override void OnCountMatched(Attribute loop)
    {
        if (DoNext != null) DoNext();
        else CompleteGuidedProgram();
    }
}
