namespace RoboSteps.Game;

/// <summary>
/// The sixth theme's runner, on the robot object. The levels are a grid without gravity: "up", "down", "left" and
/// "right" move the robot one cell, "zhua" frees the trapped robot in the cell to the right, and "fun" runs the
/// sub-routine strip from its first block. A walk onto a coin's cell collects the coin half-way through the move;
/// the runner counts its coins itself. The level is won as soon as no trapped robot is left; it is lost when the
/// robot leaves the play area or the program runs out first. Every main block gets exactly one step time: the step
/// machine schedules the next block itself (a "fun" block gets one step time more for every sub-routine block).
/// </summary>
public sealed class PlayerManage : RunnerBase
{
    /// <summary>The block kinds this runner carries out.</summary>
    public static readonly IReadOnlyList<string> Kinds = new[] { "up", "down", "left", "right", "zhua", "fun" };

    /// <summary>The theme's step time: every block of the main strip takes exactly this long.</summary>
    public const float StepSeconds = 1.8f;

    /// <summary>Shown when the main strip reaches a "fun" block.</summary>
    public GameObject? FunIcon;
    /// <summary>Cells of the robots still trapped in this run (working copy of the map's <c>robot</c>).</summary>
    public List<Vector3> robot = new();
    /// <summary>Obstacle cells.</summary>
    public List<Vector3> crashpoint = new();
    /// <summary>Out-of-area cells.</summary>
    public List<Vector3> ends = new();

    [NonCloned] public OperatingAreaManage? operatingArea;
    [NonCloned] public SceneManage? sceneManage;
    /// <summary>The marker map; taken from the level hub, or as wired when there is no hub.</summary>
    public GetTags? map;
    /// <summary>The next sub-routine block to run.</summary>
    public int subroutineIndex;
    /// <summary>Coins collected in this run.</summary>
    public int collectedCoins;

    public PlayerManage() => stepTime = StepSeconds;

    // ---- creation ----

    /// <summary>Takes the level hub of the object named "SceneManage", its programming panel and its marker map.</summary>
    public override void BindScene()
    {
        var hub = SceneManage.Find();
        if (hub == null) return;
        sceneManage = hub;
        operatingArea = hub.operatingManage ? hub.operatingManage!.OperatingAreaManage ?? operatingArea : operatingArea;
        map = hub.sceneObjManage ? hub.sceneObjManage!.GetTags ?? map : map;
    }

    /// <summary>The robot stands on the start marker.</summary>
    public override void PlaceAtStart()
    {
        if (map != null) transform.localPosition = map.playPosition;
    }

    /// <summary>The working copies of the level's cell lists.</summary>
    public override void CopyLevelCells()
    {
        if (map == null) return;
        CopyCells(robot, map.robot);
        CopyCells(crashpoint, map.crashpoint);
        CopyCells(ends, map.ends);
    }

    // ---- a run ----

    /// <summary>Appends the blocks of the main and the sub-routine strips, in child order.</summary>
    public override void CollectProgramBlocks() => AppendBlocks(operatingArea?.MainRunArea, operatingArea?.FunRunArea);

    /// <summary>
    /// Runs the next main block and schedules the one after it a step time later; a "fun" block first shows its
    /// icon for one step time, then calls the sub-routine. When the program has run out, the unfinished end follows.
    /// </summary>
    public override void ExecuteNextOrder()
    {
        if (isend) return;
        programCounter++;
        if (programCounter >= mainAreaTransform.Count || isend)
        {
            Later(FailUnfinished, 0.5f);
            return;
        }
        var block = mainAreaTransform[programCounter];
        string kind = KindOf(block);
        if (kind != "fun")
        {
            ExecuteOrder(kind);
            PointAt(block);
            Later(ExecuteNextOrder, stepTime);
            return;
        }
        Show(FunIcon);
        AudioForAll.PlayBMath();
        PointAt(block);
        int at = programCounter;
        Later(() => ExecuteOrder(KindOf(mainAreaTransform[at])), stepTime);
    }

    /// <summary>Runs one block; when it leaves no trapped robot, the run is finished and the win follows a step time later.</summary>
    public void ExecuteOrder(string kind)
    {
        PlayRobotAnimation(player, true, "1_idle");
        PlayCharacterAnimation(character, true, "2_kaiche");
        if (isend) return;
        FinishMove();
        var here = transform.localPosition;
        switch (kind)
        {
            case "up": MoveToCell(here + new Vector3(0, stepLength, 0)); break;
            case "down": MoveToCell(here - new Vector3(0, stepLength, 0)); break;
            case "left": MoveToCell(here - new Vector3(stepLength, 0, 0)); break;
            case "right": MoveToCell(here + new Vector3(stepLength, 0, 0)); break;
            case "zhua": Grab(); break;
            case "fun": CallSubroutine(); break;
            default:
                // A block this theme does not carry out takes its step time and does nothing.
                Debug.LogWarning($"The sixth theme's robot does not know the block \"{kind}\"; it waits one step");
                break;
        }
        if (robot.Count == 0 && !isend)
        {
            isend = true;
            Later(BeginWin, stepTime);
        }
    }

    void PointAt(Transform block)
    {
        if (operatingArea != null && block) operatingArea.PointAtOrder(block, stepTime);
    }

    // ---- moves ----

    /// <summary>
    /// One move: into an obstacle it is a crash (the robot stays and the program goes on); onto an out-of-area cell
    /// the robot walks off and the run is lost; otherwise it walks, collecting the coin of the cell half-way.
    /// </summary>
    public void MoveToCell(Vector3 target)
    {
        if (isend) return;
        if (ContainsCell(target, crashpoint))
        {
            Show(CrashIcon);
            AudioForSix.PlayHitS();
            PlayRobotAnimation(player, false, "8_zhuangji");
            PlayCharacterAnimation(character, true, "9_xuanyun");
            return;
        }
        if (ContainsCell(target, ends))
        {
            PlayCharacterAnimation(character, true, "8_shibai");
            Later(ShowFailPanel, stepTime / 3f);
            AdvanceRouteDisplay();
            ShowOutIcons(target - transform.localPosition);
            moveTween = transform.TweenLocalMove(target, stepTime);
            isend = true;
            return;
        }
        PlayRobotAnimation(player, true, "2_zoulu");
        PlayCharacterAnimation(character, true, "2_kaiche");
        AudioForSix.PlayMoveCraft();
        moveTween = transform.TweenLocalMove(target, stepTime).SetEase(Ease.Linear);
        AdvanceRouteDisplay();
        if (map != null && map.HasMarkerAt(target, map.coinesOandV)) Later(() => CollectCoin(target), stepTime * 0.5f);
    }

    /// <summary>Half-way onto a coin's cell: the coin sound, the coin flies to the counter and is hidden, and counts for this run.</summary>
    public void CollectCoin(Vector3 cell)
    {
        if (map == null) return;
        var record = map.FindMarkerAt(cell, map.coinesOandV);
        if (record.obj == null) return;
        AudioForAll.PlayCoinGet();
        var counter = sceneManage && sceneManage!.operatingManage ? sceneManage.operatingManage!.coinManage as CoinManage : null;
        counter?.FlyCoinToCounter(record.obj);
        record.obj.SetActive(false);
        collectedCoins += 1;
        map.coinesOandV.Remove(record);
    }

    // ---- the grab ----

    /// <summary>"zhua": always at the cell to the right; a trapped robot there is freed.</summary>
    void Grab()
    {
        var target = transform.localPosition + new Vector3(stepLength, 0, 0);
        if (ContainsCell(target, robot)) robot.Remove(FindCell(target, robot));
        PlayRobotAnimation(player, false, "7_zhixingdongzuo");
        AudioForSix.PlayWorkCraft();
        if (map == null || !map.HasMarkerAt(target, map.robotOandV)) return;
        PlayCharacterAnimation(character, false, "5_kaixin");
        Later(() => FreeRobot(target), 1f);
        Later(() => PlayCharacterAnimation(character, true, "3_idle"), 2f);
    }

    /// <summary>The trapped robot's bubble vanishes, its switch goes, its sparkle plays; it blinks, then cheers and flies off.</summary>
    public void FreeRobot(Vector3 cell)
    {
        if (map == null) return;
        var helperObject = map.FindMarkerAt(cell, map.robotOandV).obj;
        var helper = helperObject != null ? helperObject.GetComponent<robotManage>() : null;
        if (helper == null) return;
        if (helper.BubbleskeletonAnimation)
        {
            helper.BubbleskeletonAnimation!.loop = false;
            helper.BubbleskeletonAnimation.AnimationName = "xiaoshi";
        }
        if (helper.Switch) helper.Switch!.SetActive(false);
        helper.Particle?.Play();
        AudioForSix.PlayAnmRob();
        var sound = helperObject!.GetComponent<AudioSource>();
        if (sound != null) sound.mute = true;
        Later(() =>
        {
            if (helper.RobotskeletonAnimation) helper.RobotskeletonAnimation!.AnimationName = "idle_zhayan";
            Later(() =>
            {
                helper.CheerThenFlyAway();
                PlayCharacterAnimation(character, true, "2_kaiche");
                PlayRobotAnimation(player, true, "1_idle");
            }, 0.8f);
        }, 0.2f);
    }

    // ---- the sub-routine ----

    /// <summary>
    /// "fun" in the main strip: every sub-routine block is scheduled now, one step time apart (the first at once),
    /// and the main strip goes on after the last one has had its step time.
    /// </summary>
    void CallSubroutine()
    {
        subroutineIndex = 0;
        int n = funAreaTransform.Count;
        for (int i = 0; i < n; i++)
        {
            if (i == 0) SubroutineStep();
            else Later(SubroutineStep, i * stepTime);
        }
        Later(ExecuteNextOrder, n * stepTime);
    }

    /// <summary>Runs the next sub-routine block. A "fun" block there never calls the sub-routine again: it only takes its step.</summary>
    public void SubroutineStep()
    {
        if (isend) return;
        if (subroutineIndex < 0 || subroutineIndex >= funAreaTransform.Count) return;
        var block = funAreaTransform[subroutineIndex];
        subroutineIndex += 1;
        PointAt(block);
        string kind = KindOf(block);
        if (kind == "fun")
        {
            Debug.LogWarning("The sub-routine calls itself; the \"fun\" block there does nothing");
            return;
        }
        ExecuteOrder(kind);
    }

    // ---- the end of a run ----

    /// <summary>Every trapped robot is free: the rider cheers, the all-coins flag is stored and the win panel shows 3.5 s later.</summary>
    public void BeginWin()
    {
        isend = true;
        PlayCharacterAnimation(character, true, "7_shengli");
        Hide(FailurePanel);
        int total = map?.CoinsRoot != null ? map.CoinsRoot.transform.childCount : 0;
        App.GetData().eatAllcoins = total == collectedCoins;
        Later(() => Show(WinPanel), 3.5f);
    }

    // ---- reset ----

    /// <summary>Stops everything of the last run and puts the robot back on the level's start, the trapped robots in their bubbles.</summary>
    public void ResetRunner()
    {
        subroutineIndex = 0;
        isend = false;
        programCounter = -1;
        collectedCoins = 0;
        if (map?.Player != null) transform.position = map.Player.transform.position;
        PlayCharacterAnimation(character, true, "3_idle");
        mainAreaTransform.Clear();
        funAreaTransform.Clear();
        if (moveTween != null) { moveTween.Kill(); moveTween = null; }
        map?.ResetScene();
        StopAllCoroutines();
        CopyLevelCells();
    }

    // ---- helpers ----

    /// <summary>Sets the skeleton's time scale to 1, its loop flag, then its animation name.</summary>
    public void PlayRobotAnimation(SkeletonAnimation? skeleton, bool loop, string name)
    {
        if (skeleton == null) return;
        skeleton.timeScale = 1f;
        skeleton.loop = loop;
        skeleton.AnimationName = name;
    }

    /// <summary>Hands the walked segment of the drawn route back (through the level hub's holder).</summary>
    void AdvanceRouteDisplay()
    {
        var route = sceneManage && sceneManage!.sceneObjManage ? sceneManage.sceneObjManage!.PathManage : null;
        route?.AdvanceRouteDisplay();
    }
}
