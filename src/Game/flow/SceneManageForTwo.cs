namespace RoboSteps.Game;

/// <summary>
/// The second theme's level hub, on the object named "SceneManage". It opens the level (a camera tour over the
/// broken helper robots ending on the robot, the robot's entrance, the program area and the palette blocks one by
/// one) and resets the level after every run: it counts the retries (the route from the first retry on, a matching
/// level from the next), finishes an opening that was cut short, and puts the panel, coins, route, robot and camera
/// back to the start. A pending guide step left from an earlier level is emptied when the level opens.
/// </summary>
public sealed class SceneManageForTwo : TourLevelHubBase
{
    /// <summary>The current level's record.</summary>
    public OrderDataForTwo? OrderData;
    public override LevelRecordBase? LevelRecord => OrderData;
    public SceneObjManageForTwo? sceneObjManage;
    public OperatingManageForTwo? operatingManage;
    public SceneManageForTwo? sceneManage;

    /// <summary>The palette block kind that comes in with its own sound.</summary>
    public const string SpecialKind = "weixiu";

    GetTagsForTwo? Map => sceneObjManage ? sceneObjManage!.GetTags : null;
    PathManageForTwo? Route => sceneObjManage ? sceneObjManage!.PathManage : null;
    PlayerManageForTwo? Runner => sceneObjManage ? sceneObjManage!.PlayerManage : null;
    OperatingAreaManageForTwo? Panel => operatingManage ? operatingManage!.OperatingAreaManage : null;
    protected override SkeletonAnimation? Character => Runner ? Runner!.character : null;
    protected override OperatingArea? PanelArea => Panel;
    protected override RoutePreviewBase? RoutePreview => Route;
    protected override string SpecialBlockKind => SpecialKind;
    protected override void PlayProgramAreaSound() => AudioForAll.PlayQuizboardApp02();
    protected override void TakeHub() => sceneManage = this;
    protected override void SettleStops() => SetUpHelpers();

    /// <summary>The current level's hub, or null.</summary>
    public static SceneManageForTwo? Find() => GameObject.Find(ObjectName)?.GetComponent<SceneManageForTwo>();

    public override void Start()
    {
        ButttonEventsForTwo.DoNext = null;
        SetUpHelpers();
        PlayLevelOpening();
    }

    protected override GameObject[] Stops => Map?.robotObjs ?? Array.Empty<GameObject>();

    /// <summary>Every helper robot on the tour idles, looping, at normal speed.</summary>
    void SetUpHelpers()
    {
        var map = Map;
        if (map == null) return;
        foreach (var stop in Stops)
        {
            if (!stop) continue;
            var helper = map.FindMarkerAt(stop.transform.localPosition, map.robotOandV).obj;
            var manage = helper ? helper!.GetComponent<robotManageForTwo>() : null;
            if (manage == null) continue;
            manage.SetRobotAnimation("idle", true);
            if (manage.Robot != null) manage.Robot.timeScale = 1f;
        }
    }

    // ---- the level reset ----

    public override void ResetLevel()
    {
        CountRetry(sceneManage ? sceneManage! : this, Route);
        if (!areaOpened) FinishOpening();
        var panel = Panel;
        panel?.SetupRunAreas();
        operatingManage?.coinManage?.ResetCoins();
        Route?.ResetRouteSimulation();
        Route?.RefreshRoutePreview();
        Runner?.ResetRunner();
        cameraTween?.Kill();
        cameraTween = null;
        StopAllCoroutines();
        if (MainCamera) MainCamera!.transform.position = cameraStart;
        panel?.ResetOperatingArea();
    }
}
