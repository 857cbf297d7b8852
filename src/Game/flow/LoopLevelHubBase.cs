namespace RoboSteps.Game;

/// <summary>
/// The level hub of the loop themes whose opening glides from the goal to the robot (third and fourth), on the
/// object named "SceneManage". Its opening shows the goal, then the camera glides to the robot, which makes its
/// entrance, and back; the program area opens with its sound and the palette blocks appear one by one, all on game
/// time. After every run it resets the level: it counts the retries, shows the route from the first retry on and
/// makes the level a matching level from the next one, finishes an opening that was cut short, and puts coins,
/// route, robot, camera and panel back to the start. There is no idle cycle of the rider in these themes: "3_idle"
/// is a plain looping animation.
/// A theme's hub names its record, scene-object and panel holder types, reaches its map, route, robot, panel and
/// coins through them, and gives the palette kind with the special sound and its pending guide step.
/// </summary>
public abstract class LoopLevelHubBase<TSelf, TRecord, TObjects, TOperating> : LevelHubBase
    where TSelf : LoopLevelHubBase<TSelf, TRecord, TObjects, TOperating>
    where TRecord : LevelRecordBase
    where TObjects : Behaviour
    where TOperating : Behaviour
{
    public TRecord? OrderData;
    public override LevelRecordBase? LevelRecord => OrderData;
    /// <summary>The runner's restarted idle cycle, kept here by the runner; the hub never reads it.</summary>
    [NonCloned] public Coroutine? c;
    public TObjects? sceneObjManage;
    public TOperating? operatingManage;
    public TSelf? sceneManage;
    [NonCloned] public Tween? cameraTween;

    /// <summary>The current level's hub, or null.</summary>
    public static TSelf? Find() => GameObject.Find(ObjectName)?.GetComponent<TSelf>();

    // ---- the theme's parts ----
    /// <summary>The palette block kind that plays the special sound when it appears.</summary>
    protected abstract string SpecialBlockKind { get; }
    /// <summary>The level's record shows the route from the start.</summary>
    protected abstract bool RouteShownAtStart { get; }
    /// <summary>The goal marker the opening starts over.</summary>
    protected abstract GameObject? Goal { get; }
    /// <summary>The robot the camera glides to.</summary>
    protected abstract Component? Robot { get; }
    /// <summary>The theme's operation area.</summary>
    protected abstract OperatingArea? PanelArea { get; }
    /// <summary>The theme's route preview.</summary>
    protected abstract RoutePreviewBase? RoutePreview { get; }
    /// <summary>The theme's pending guide step (the static <c>DoNext</c> of its button handler).</summary>
    protected abstract Action? PendingGuideStep { get; set; }
    /// <summary>The coins of the level back to the start.</summary>
    protected abstract void ResetCoins();
    /// <summary>The robot back to the start.</summary>
    protected abstract void ResetRobot();

    public override void Start()
    {
        // a guide step left from another level never runs in this one
        PendingGuideStep = null;
        PlayLevelOpening();
    }

    /// <summary>The opening has no tour of stops: the goal, the robot and back.</summary>
    protected override GameObject[] Stops => Array.Empty<GameObject>();
    public override void MoveToStop() { }

    // ---- the opening ----

    /// <summary>
    /// The camera starts over the goal and glides to the robot in 2 s; the robot makes its entrance at 1 s; at 2 s
    /// the camera glides back; at 3 s the program area opens with its sound; at 4 s the path button the level asks
    /// for shows and the palette blocks begin to appear.
    /// </summary>
    public virtual void PlayLevelOpening()
    {
        tourIndex = 0;
        sceneManage = (TSelf)this;
        cameraStart = transform.position;
        var goal = Goal;
        if (MainCamera)
        {
            MainCamera!.transform.position = cameraStart;
            if (goal) MainCamera.transform.position = CameraTarget(goal!);
            float z = goal ? (cameraStart.Z + goal!.transform.position.Z) / 2f : cameraStart.Z;
            var robot = Robot ? Robot!.transform.position : cameraStart;
            cameraTween = MainCamera.transform.TweenMove(new Vector3(robot.X, robot.Y, z), 2f);
        }
        After(1f, () =>
        {
            SetCharacter(false, "1_chuchang");
            After(2f, () => SetCharacter(true, "3_idle"));
        });
        After(2f, ReturnCamera);
        After(3f, OpenProgramArea);
        After(4f, () =>
        {
            ShowPathButton();
            RevealNextBlock();
        });
    }

    void SetCharacter(bool loop, string name)
    {
        var rider = Character;
        if (!rider) return;
        rider!.loop = loop;
        rider.AnimationName = name;
    }

    protected override void ReturnCamera()
    {
        if (MainCamera) cameraTween = MainCamera!.transform.TweenMove(transform.position, 2f);
    }

    protected void OpenProgramArea()
    {
        PlayAreaSound();
        var area = PanelArea?.OperatingAreaAnimation;
        if (area) area!.GetComponent<Animation>()?.Play();
    }

    /// <summary>The sound of the program area opening.</summary>
    protected virtual void PlayAreaSound() => AudioForAll.PlayQuizboardApp03();

    /// <summary>The path button the level's record asks for: the closing one when the route shows from the start.</summary>
    protected void ShowPathButton()
    {
        var panel = PanelArea;
        if (panel == null) return;
        bool shown = RouteShownAtStart;
        if (shown && panel.ClosePathButton) panel.ClosePathButton!.SetActive(true);
        if (!shown && panel.OpenPathButton) panel.OpenPathButton!.SetActive(true);
    }

    /// <summary>Shows the next palette block with its sound; after the last one the program area is open.</summary>
    public void RevealNextBlock()
    {
        if (RevealBlock(PanelArea, SpecialBlockKind)) { After(0.1f, RevealNextBlock); return; }
        areaOpened = true;
        OperatingAreaIsOpen = true;
        PanelArea?.SetupRunAreas();
    }

    // ---- the robot's look ----

    protected override void SetIdle(string name) => SetCharacter(true, name);

    // ---- the level reset ----

    /// <summary>
    /// After every run: the retry counts (route from the first retry, matching from the next), an opening cut
    /// short, then the strips, coins, route, robot, the camera and the panel back to the start.
    /// </summary>
    public override void ResetLevel()
    {
        var hub = sceneManage ? sceneManage! : this;
        CountRetry(hub, RoutePreview);
        if (!areaOpened) FinishOpening();

        var panel = PanelArea;
        panel?.SetupRunAreas();
        ResetCoins();
        RoutePreview?.ResetRouteSimulation();
        RoutePreview?.RefreshRoutePreview();
        ResetRobot();

        cameraTween?.Kill();
        cameraTween = null;
        StopAllCoroutines();
        if (MainCamera) MainCamera!.transform.position = cameraStart;

        panel?.ResetOperatingArea();
    }

    /// <summary>An opening cut short by a reset: every palette block shown, the program area at its end.</summary>
    void FinishOpening()
    {
        OpenWholeArea(PanelArea);
    }
}
