namespace RoboSteps.Game;

/// <summary>
/// The sixth theme's level hub, on the object named "SceneManage". It opens the level (a camera tour over the
/// trapped robots ending at the robot, the robot's entrance, the program area, the path button and the palette
/// blocks one by one) and resets the level after every run: it counts the retries, shows the route from the first
/// retry on and makes the level a matching level from the next one, finishes an opening that was cut short, and
/// puts coins, route, robot, camera and panel back to the start.
/// </summary>
public sealed class SceneManage : LevelHubBase
{
    /// <summary>The current level's record.</summary>
    public OrderData? OrderData;
    public override LevelRecordBase? LevelRecord => OrderData;
    /// <summary>How long after the hub starts the opening begins.</summary>
    public const float OpeningDelay = 0.001f;

    public SceneObjManage? sceneObjManage;
    public OperatingManage? operatingManage;
    public SceneManage? sceneManage;
    [NonCloned] public Tween? cameraTween;

    GetTags? Map => sceneObjManage ? sceneObjManage!.GetTags : null;
    PathManage? Route => sceneObjManage ? sceneObjManage!.PathManage : null;
    PlayerManage? Runner => sceneObjManage ? sceneObjManage!.PlayerManage : null;
    OperatingAreaManage? Panel => operatingManage ? operatingManage!.OperatingAreaManage : null;
    protected override SkeletonAnimation? Character => Runner ? Runner!.character : null;

    /// <summary>The current level's hub, or null.</summary>
    public static SceneManage? Find() => GameObject.Find(ObjectName)?.GetComponent<SceneManage>();

    public override void Start() => After(OpeningDelay, PlayLevelOpening);

    /// <summary>The tour: the marker map's trapped-robot markers, the robot's start marker last.</summary>
    protected override GameObject[] Stops => Map?.robotObjs ?? Array.Empty<GameObject>();

    // ---- the opening ----

    public void PlayLevelOpening()
    {
        tourIndex = 0;
        sceneManage = this;
        if (MainCamera) cameraStart = MainCamera!.transform.position;
        var orders = Panel?.Orders;
        if (orders)
            foreach (Transform block in orders!.transform) block.gameObject.SetActive(false);
        var stops = Stops;
        if (stops.Length > 0 && MainCamera) MainCamera!.transform.position = CameraTarget(stops[0]);
        After(0.5f, FirstMove);
    }

    /// <summary>One camera move of the tour, on unscaled time; at the robot's start marker the robot makes its entrance.</summary>
    public override void MoveToStop()
    {
        var stops = Stops;
        if (tourIndex < 0 || tourIndex >= stops.Length) { ReturnCamera(); return; }
        var stop = stops[tourIndex];
        if (MainCamera) cameraTween = MainCamera!.transform.TweenMove(CameraTarget(stop), 2f).SetUpdate(true);
        if (stop && stop.name == "000") After(2f, PlayEntrance);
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
        AudioForAll.PlayQuizboardApp06();
        After(1f, () =>
        {
            ShowPathButton();
            RevealNextBlock();
        });
    }

    /// <summary>The path button the level's record asks for: the closing one when the route shows from the start.</summary>
    void ShowPathButton()
    {
        var panel = Panel;
        if (panel == null) return;
        bool shown = OrderData && OrderData!.appearPath;
        if (shown && panel.ClosePathButton) panel.ClosePathButton!.SetActive(true);
        if (!shown && panel.OpenPathButton) panel.OpenPathButton!.SetActive(true);
    }

    /// <summary>Shows the next palette block with its sound; after the last one opens the program area.</summary>
    public void RevealNextBlock()
    {
        var orders = Panel?.Orders;
        int count = orders ? orders!.transform.childCount : 0;
        if (revealIndex < count)
        {
            var block = orders!.transform.GetChild(revealIndex).gameObject;
            block.SetActive(true);
            block.GetComponent<Animation>()?.Play();
            AudioForAll.PlayIconApp();
            revealIndex += 1;
        }
        if (revealIndex < count) { After(0.1f, RevealNextBlock); return; }
        areaOpened = true;
        OperatingAreaIsOpen = true;
        if (OrderData && OrderData!.NeedMatch) Panel?.HintFirstOrder();
        EnablePathButtons();
        Panel?.SetupRunAreas();
    }

    void EnablePathButtons()
    {
        var panel = Panel;
        SetButtonEnabled(panel?.OpenPathButton, true);
        SetButtonEnabled(panel?.ClosePathButton, true);
    }

    static void SetButtonEnabled(GameObject? go, bool on)
    {
        var button = go ? go!.GetComponent<UIButton>() : null;
        if (button != null) button.isEnabled = on;
    }

    // ---- the robot's idle look ----

    protected override void SetIdle(string name) => CharacterSpineController.SetAnimation(Character, true, name);

    // ---- the level reset ----

    /// <summary>
    /// After every run: the retry counts (route from the first retry, matching from the next), then coins, route,
    /// robot, an opening cut short, the camera and the panel back to the start.
    /// </summary>
    public override void ResetLevel()
    {
        CountRetry(sceneManage ? sceneManage! : this, Route);

        (operatingManage ? operatingManage!.coinManage as CoinManage : null)?.ResetCoins();
        Route?.ResetRouteSimulation();
        Route?.RefreshRoutePreview();
        Runner?.ResetRunner();
        if (!areaOpened) FinishOpening();

        cameraTween?.Kill();
        cameraTween = null;
        StopAllCoroutines();
        if (MainCamera) MainCamera!.transform.position = cameraStart;

        Panel?.ResetOperatingArea();
    }

    /// <summary>An opening cut short by a reset: every palette block shown, the program area at its end, the path buttons on.</summary>
    void FinishOpening()
    {
        var orders = Panel?.Orders;
        if (orders)
            foreach (Transform block in orders!.transform) block.gameObject.SetActive(true);
        PlayClipForward(Panel?.OperatingAreaAnimation, "OperationArea", 1000f);
        areaOpened = true;
        OperatingAreaIsOpen = true;
        EnablePathButtons();
    }
}
