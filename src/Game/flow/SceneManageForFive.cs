namespace RoboSteps.Game;

/// <summary>
/// The fifth theme's level hub, on the object named "SceneManage". Its opening starts over the rocket, visits each
/// helper robot in turn, glides to the robot, which makes its entrance, and back; the program area opens with its
/// sound and the palette blocks appear one by one (the condition block with the special sound), all on game time.
/// After every run it resets the level: the retry counts, an opening cut short finished, then robot, strips, coins,
/// route, camera and panel back to the start.
/// </summary>
public sealed class SceneManageForFive : LevelHubBase
{
    /// <summary>The palette block kind that plays the special sound when it appears.</summary>
    public const string SpecialKind = "Judge";
    public const float HelperVisitTime = 1.5f;

    public OrderDataForFive? OrderData;
    public override LevelRecordBase? LevelRecord => OrderData;
    public SceneObjManageForFive? sceneObjManage;
    public OperatingManageForFive? operatingManage;
    public SceneManageForFive? sceneManage;
    [NonCloned] public Tween? cameraTween;

    public GetTagsForFive? Map => sceneObjManage ? sceneObjManage!.GetTags : null;
    public PathManageForFive? Route => sceneObjManage ? sceneObjManage!.PathManage : null;
    public PlayerManageForFive? Runner => sceneObjManage ? sceneObjManage!.PlayerManage : null;
    public OperatingAreaManageForFive? Panel => operatingManage ? operatingManage!.OperatingAreaManage : null;
    public CoinManageForFive? Coins => operatingManage ? operatingManage!.coinManage as CoinManageForFive : null;
    protected override SkeletonAnimation? Character => Runner ? Runner!.character : null;

    public static SceneManageForFive? Find() => GameObject.Find(ObjectName)?.GetComponent<SceneManageForFive>();

    public override void Start()
    {
        if (MainCamera) MainCamera!.transform.position = transform.position;
        StartCoroutine(LevelOpening());
    }

    /// <summary>The tour's stops are the helper robots, visited by <see cref="LevelOpening"/>.</summary>
    protected override GameObject[] Stops => Array.Empty<GameObject>();
    public override void MoveToStop() { }

    // ---- the opening ----

    /// <summary>
    /// Over the rocket for 1 s, 1.5 s at each helper, the robot's entrance while the camera glides to it (2 s), the
    /// glide back, the program area 1 s later and the palette 1 s after that: with m helpers the first block shows
    /// at 5 + 1.5 m s.
    /// </summary>
    public IEnumerator LevelOpening()
    {
        tourIndex = 0;
        sceneManage = this;
        cameraStart = transform.position;
        var goal = Map?.EndObj3;
        var camera = MainCamera ? MainCamera!.transform : null;
        if (camera != null)
        {
            camera.position = cameraStart;
            if (goal) camera.position = CameraTarget(goal!);
        }
        yield return new WaitForSeconds(1f);
        foreach (var record in Map?.robotOandV.ToArray() ?? Array.Empty<ObjandVector3>())
        {
            if (camera != null && record.obj) cameraTween = camera.TweenMove(CameraTarget(record.obj!), HelperVisitTime);
            yield return new WaitForSeconds(HelperVisitTime);
        }
        PlayCharacterAnimation(Character, false, "1_chuchang");
        if (camera != null)
        {
            var runner = Runner;
            float x = runner ? runner!.transform.position.X : cameraStart.X;
            float y = runner && runner!.player ? runner.player!.transform.position.Y : cameraStart.Y;
            float z = goal ? (cameraStart.Z + goal!.transform.position.Z) / 2f : cameraStart.Z;
            cameraTween = camera.TweenMove(new Vector3(x, y, z), 2f);
        }
        yield return new WaitForSeconds(2f);
        PlayCharacterAnimation(Character, true, "3_idle");
        ReturnCamera();
        yield return new WaitForSeconds(1f);
        var area = Panel?.OperatingAreaAnimation;
        if (area) area!.GetComponent<Animation>()?.Play();
        AudioForAll.PlayQuizboardApp05();
        yield return new WaitForSeconds(1f);
        ShowPathButton();
        RevealNextBlock();
    }

    protected override void ReturnCamera()
    {
        if (MainCamera) cameraTween = MainCamera!.transform.TweenMove(transform.position, 2f);
    }

    void ShowPathButton()
    {
        var panel = Panel;
        if (panel == null) return;
        bool shown = OrderData && OrderData!.AppearPath;
        if (shown && panel.ClosePathButton) panel.ClosePathButton!.SetActive(true);
        if (!shown && panel.OpenPathButton) panel.OpenPathButton!.SetActive(true);
    }

    /// <summary>The next palette block, its sound first; after the last one the program area is open.</summary>
    public void RevealNextBlock()
    {
        var orders = Panel?.Orders;
        int count = orders ? orders!.transform.childCount : 0;
        if (revealIndex < count)
        {
            var block = orders!.transform.GetChild(revealIndex).gameObject;
            if (block.GetComponent<Attribute>()?.order == SpecialKind) AudioForAll.PlayIconLastApp();
            else AudioForAll.PlayIconApp();
            block.SetActive(true);
            block.GetComponent<Animation>()?.Play();
            revealIndex += 1;
        }
        if (revealIndex < count) { After(0.1f, RevealNextBlock); return; }
        areaOpened = true;
        OperatingAreaIsOpen = true;
        Panel?.SetupRunAreas();
    }

    protected override void SetIdle(string name)
    {
        var rider = Character;
        if (!rider) return;
        rider!.loop = true;
        rider.AnimationName = name;
    }

    // ---- the level reset ----

    /// <summary>After every run: the retry counts, an opening cut short, the robot, strips, coins, route, camera and panel.</summary>
    public override void ResetLevel()
    {
        var hub = sceneManage ? sceneManage! : this;
        CountRetry(hub, Route);
        if (!areaOpened) FinishOpening();

        var panel = Panel;
        Runner?.ResetRunner();
        panel?.SetupRunAreas();
        Coins?.ResetCoins();
        Route?.ResetRouteSimulation();
        Route?.RefreshRoutePreview();

        cameraTween?.Kill();
        cameraTween = null;
        StopAllCoroutines();
        if (MainCamera) MainCamera!.transform.position = cameraStart;

        panel?.ResetOperatingArea();
    }

    void FinishOpening()
    {
        var orders = Panel?.Orders;
        if (orders)
            foreach (Transform block in orders!.transform) block.gameObject.SetActive(true);
        PlayClipForward(Panel?.OperatingAreaAnimation, "OperationArea", 1000f);
        areaOpened = true;
        OperatingAreaIsOpen = true;
    }
}
