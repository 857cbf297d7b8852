namespace RoboSteps.Game;

/// <summary>
/// The third theme's in-level buttons (start, restart, the win panel's continue controls, the route buttons and
/// the count button of every repeat block), dispatched on the name of the control's own object. In a forced match
/// only the count of the awaited repeat block (the answer strip's loop being filled) matches; the pending guide
/// step runs once and is emptied; with none pending the guided program is complete and dragging stops.
/// </summary>
public class ButttonEventsForThree : LoopLevelButtonsBase
{
    public const string LevelPrefix = "3-";

    /// <summary>The pending guide step of the third theme's forced matches.</summary>
    public static Action? DoNext;

    /// <summary>The level hub (of the third theme's class).</summary>
    public LevelHubBase? sceneManage;
    public RoutePreviewBase? pathManage;

    protected override string Prefix => LevelPrefix;
    protected override Action? PendingGuideStep { get => DoNext; set => DoNext = value; }

    protected override void BindScene()
    {
        if (!sceneManage) sceneManage = GameObject.Find(LevelHubBase.ObjectName)?.GetComponent<LevelHubBase>();
        pathManage = HubRecord.Get(HubRecord.Get(sceneManage, "sceneObjManage"), "PathManage") as RoutePreviewBase;
    }

    LevelHubBase? Bound
    {
        get { if (!sceneManage) BindScene(); return sceneManage; }
    }

    object? Objects => HubRecord.Get(Bound, "sceneObjManage");
    protected override LevelHubBase? Hub => Bound;
    protected override LoopOperatingArea? LoopPanel =>
        (HubRecord.Get(Bound, "operatingManage") as OperatingManageForThree)?.OperatingAreaManage;
    protected override RoutePreviewBase? RouteView => HubRecord.Get(Objects, "PathManage") as RoutePreviewBase;
    protected override RunnerBase? LevelRunner => HubRecord.Get(Objects, "PlayerManage") as RunnerBase;
    protected override void RunLevelProgram() => HubRecord.Call(LevelRunner ? LevelRunner!.gameObject : null, "RunProgram");
    protected override List<GameObject> CancelWaitingFailRestarts() => new();
    protected override void PlayRobotMoveSound() { }
    protected override void StopThemeSounds() { }

    protected override bool CountMatches(int count)
    {
        var tool = (LoopPanel as OperatingAreaManageForThree)?.areaManageToolForThree;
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
