namespace RoboSteps.Game;

/// <summary>
/// The second theme's level hub, on the object named "SceneManage". It opens the level (a camera tour over the
/// broken helper robots ending on the robot, the robot's entrance, the program area and the palette blocks one by
/// one) and resets the level after every run: it counts the retries (the route from the first retry on, a matching
/// level from the next), finishes an opening that was cut short, and puts the panel, coins, route, robot and camera
/// back to the start. A pending guide step left from an earlier level is emptied when the level opens.
/// </summary>
public sealed class SceneManageForTwo : LevelHubBase
{
    /// <summary>The current level's record.</summary>
    public OrderDataForTwo? OrderData;
    public override LevelRecordBase? LevelRecord => OrderData;
    public SceneObjManageForTwo? sceneObjManage;
    public OperatingManageForTwo? operatingManage;
    public SceneManageForTwo? sceneManage;
    public Tween? cameraTween;

    /// <summary>The palette block kind that comes in with its own sound.</summary>
    public const string SpecialKind = "weixiu";

    GetTagsForTwo? Map => sceneObjManage ? sceneObjManage!.GetTags : null;
    PathManageForTwo? Route => sceneObjManage ? sceneObjManage!.PathManage : null;
    PlayerManageForTwo? Runner => sceneObjManage ? sceneObjManage!.PlayerManage : null;
    OperatingAreaManageForTwo? Panel => operatingManage ? operatingManage!.OperatingAreaManage : null;
    protected override SkeletonAnimation? Character => Runner ? Runner!.character : null;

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

    // ---- the opening ----

    public void PlayLevelOpening()
    {
        tourIndex = 0;
        sceneManage = this;
        cameraStart = transform.position;
        if (MainCamera) MainCamera!.transform.position = cameraStart;
        var stops = Stops;
        if (stops.Length > 0 && MainCamera) MainCamera!.transform.position = CameraTarget(stops[0]);
        After(1.5f, FirstMove);
    }

    public override void MoveToStop()
    {
        var stops = Stops;
        if (tourIndex < 0 || tourIndex >= stops.Length) { ReturnCamera(); return; }
        var stop = stops[tourIndex];
        if (MainCamera) cameraTween = MainCamera!.transform.TweenMove(CameraTarget(stop), 2f).SetUpdate(true);
        if (stop && stop.name == "000") After(1f, PlayEntrance);
        After(2.5f, NextStop);
    }

    protected override void ReturnCamera()
    {
        if (MainCamera) cameraTween = MainCamera!.transform.TweenMove(cameraStart, 2f);
        After(0f, OpenProgramArea);
    }

    void OpenProgramArea()
    {
        var area = Panel?.OperatingAreaAnimation;
        if (area) area!.GetComponent<Animation>()?.Play();
        AudioForAll.PlayQuizboardApp02();
        After(1f, RevealNextBlock);
    }

    /// <summary>Shows the next palette block with its sound; after the last one the strips are laid out.</summary>
    public void RevealNextBlock()
    {
        var orders = Panel?.Orders;
        int count = orders ? orders!.transform.childCount : 0;
        if (revealIndex < count)
        {
            var block = orders!.transform.GetChild(revealIndex).gameObject;
            block.SetActive(true);
            block.GetComponent<Animation>()?.Play();
            if (block.GetComponent<Attribute>()?.order == SpecialKind) AudioForAll.PlayIconLastApp();
            else AudioForAll.PlayIconApp();
            revealIndex += 1;
        }
        if (revealIndex < count) { After(0.1f, RevealNextBlock); return; }
        areaOpened = true;
        OperatingAreaIsOpen = true;
        if (OrderData && OrderData!.NeedMatch) Panel?.HintFirstOrder();
        Route?.ResetRouteSimulation();
        Route?.RefreshRoutePreview();
        Panel?.SetupRunAreas();
    }

    protected override void SetIdle(string name)
    {
        var c = Character;
        if (c) CharacterSpineController.SetAnimation(c, true, name);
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

    /// <summary>An opening cut short by a reset: helpers idle, every palette block shown, the program area at its end.</summary>
    void FinishOpening()
    {
        SetUpHelpers();
        var orders = Panel?.Orders;
        if (orders)
            foreach (Transform block in orders!.transform) block.gameObject.SetActive(true);
        PlayClipForward(Panel?.OperatingAreaAnimation, "OperationArea", 1000f);
        areaOpened = true;
        OperatingAreaIsOpen = true;
    }
}
