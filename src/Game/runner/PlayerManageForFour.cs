namespace RoboSteps.Game;

/// <summary>
/// The fourth theme's runner, on the robot object, in the mine: a grid without gravity. "up", "down", "left" and
/// "right" move the robot one cell without turning it; a move into a box or a stone is a crash (the robot stays)
/// that arms the sub-routine strip, which then runs at the next loop step in place of that step and starts the
/// main program again from its first block; "zuan" drills the stone on the cell to the right, which shakes, breaks
/// and frees its cell; "RePlay" runs its body round after round. The goal is the treasure box: the robot never
/// enters its cell, and a move that ends on the cell left of it opens the box and wins. Every block but a repeat
/// block plays the step sound as the pointer reaches it. The run fails when the robot leaves the area, when the
/// program runs out, at the sixth crash into one cell, when four loop rounds in a row end on one spot, and when
/// the run takes more than <see cref="MaxSteps"/> steps (a program that bumps to and fro between two obstacles
/// would never end otherwise). The crash and same-spot memories survive a reset of the level.
/// </summary>
public sealed class PlayerManageForFour : RunnerBase, IHubLinked<SceneManageForFour>, IPanelLinked<OperatingAreaManageForFour>
{
    /// <summary>The block kinds this runner carries out.</summary>
    public static readonly IReadOnlyList<string> Kinds = new[] { "up", "down", "left", "right", "RePlay", "zuan" };

    /// <summary>Further crashes into the repeated crash cell that end the run (the sixth crash in all).</summary>
    public const int CrashLimit = 4;
    /// <summary>Loop rounds in a row ending on one spot that end the run (the fourth).</summary>
    public const int SameSpotLimit = 3;
    /// <summary>Steps (blocks carried out, crashes and refused moves included) one run may take.</summary>
    public const int MaxSteps = 120;
    /// <summary>When, after the crash, the crash icon and its sound come.</summary>
    public const float CrashIconDelay = 1.2f;

    public const string CrashLimitMessage = "多次撞同一个障碍，失败";
    public const string SameSpotMessage = "多次重复在同一个地点，失败";
    public const string NothingAheadMessage = "前方为空";
    public const string OutOfAreaMessage = "出界，结束";
    public const string UnfinishedMessage = "移动结束，未到达指定地点";
    public const string StepLimitMessage = "步数超过上限，失败";

    /// <summary>The goal box, with its <see cref="EndBoxManage"/>.</summary>
    public GameObject? EndBox;
    /// <summary>The drilling dust.</summary>
    public ParticleSystem? stoneSystem;
    /// <summary>Shown when a crash calls the sub-routine strip; the runner never hides it.</summary>
    public GameObject? FunIcon;
    /// <summary>Box cells (working copy of the map's).</summary>
    public List<Vector3> BoxPosition = new();
    /// <summary>Stone cells not drilled yet in this run.</summary>
    public List<Vector3> BreakStonePosition = new();
    /// <summary>Cells outside the play area.</summary>
    public List<Vector3> ends = new();

    [NonCloned] public OperatingAreaManageForFour? operatingArea;
    SceneManageForFour? IHubLinked<SceneManageForFour>.LinkedHub { set => sceneManage = value; }
    OperatingAreaManageForFour? IPanelLinked<OperatingAreaManageForFour>.LinkedPanel { set => operatingArea = value; }
    [NonCloned] public SceneManageForFour? sceneManage;
    /// <summary>The marker map; taken from the level hub, or as wired when there is no hub.</summary>
    public GetTagsForFour? map;
    public int funCounter = -1;
    public Vector3 lastCrashCell;
    public Vector3 loopSpot;
    public int sameSpotCount;
    public Vector3 repeatCrashCell;
    public int crashCount;
    public bool inFunStrip;
    /// <summary>Steps taken in this run.</summary>
    public int stepCount;

    readonly HashSet<string> warnedKinds = new();

    // ---- creation ----

    public PlayerManageForFour() => stepTime = 1.7f;

    /// <summary>Takes the level hub of the object named "SceneManage", its panel and its marker map.</summary>
    public override void BindScene()
    {
        var hub = GameObject.Find(LevelHubBase.ObjectName)?.GetComponent<SceneManageForFour>();
        if (hub == null) return;
        sceneManage = hub;
        operatingArea = hub.Panel ?? operatingArea;
        map = hub.sceneObjManage?.GetTags ?? map;
    }

    public override void PlaceAtStart()
    {
        if (map != null) transform.localPosition = map.playPosition;
    }

    /// <summary>The working copies of the level's box, stone and out-of-area cells.</summary>
    public override void CopyLevelCells()
    {
        if (map == null) return;
        CopyCells(BoxPosition, map.Box);
        CopyCells(BreakStonePosition, map.BreakStone);
        CopyCells(ends, map.ends);
    }

    // ---- a run ----

    /// <summary>Starts a run (the "Start" button): dragging closes at once and twice more, the program is read, the first block runs.</summary>
    public override void RunProgram()
    {
        CloseColliderAction?.Invoke();
        Later(() => CloseColliderAction?.Invoke(), 0.1f);
        Later(() => CloseColliderAction?.Invoke(), 0.2f);
        programCounter = -1;
        funCounter = -1;
        stepCount = 0;
        CollectProgramBlocks();
        ExecuteNextOrder();
    }

    public override void CollectProgramBlocks() => AppendBlocks(operatingArea?.MainRunArea, operatingArea?.FunRunArea);

    /// <summary>The next block of the main strip, or the end of the program.</summary>
    public override void ExecuteNextOrder()
    {
        CloseColliderAction?.Invoke();
        programCounter++;
        if (programCounter >= mainAreaTransform.Count || isend)
        {
            PlayRobotAnimation(true, "1_idle");
            Later(FailUnfinished, 0.5f);
            return;
        }
        var block = mainAreaTransform[programCounter];
        string kind = KindOf(block);
        if (!Known(kind)) return;
        if (kind != "RePlay") PointAt(block);
        ExecuteOrder(kind, block.gameObject);
    }

    /// <summary>The step sound and the pointer on the block for the step time.</summary>
    void PointAt(Transform? block)
    {
        AudioForAll.PlayRestIndicator();
        if (block != null) operatingArea?.PointAtOrder(block, stepTime);
    }

    /// <summary>A kind this runner does not know takes no time: the program goes on at the next frame.</summary>
    bool Known(string kind)
    {
        if (Kinds.Contains(kind)) return true;
        if (warnedKinds.Add(kind)) Debug.LogWarning($"The fourth theme's robot skips the block \"{kind}\"");
        Later(ContinueProgram, 0f);
        return false;
    }

    /// <summary>Runs one block; for an entry of a loop body the block is the repeat block.</summary>
    public void ExecuteOrder(string? kind, GameObject? block)
    {
        if (string.IsNullOrEmpty(kind) || isend) return;
        var p = transform.localPosition;
        switch (kind)
        {
            case "up": StartCoroutine(MoveToCell(p + new Vector3(0, stepLength, 0))); break;
            case "down": StartCoroutine(MoveToCell(p - new Vector3(0, stepLength, 0))); break;
            case "left": StartCoroutine(MoveToCell(p - new Vector3(stepLength, 0, 0))); break;
            case "right": StartCoroutine(MoveToCell(p + new Vector3(stepLength, 0, 0))); break;
            case "RePlay":
                if (block == null) { Later(ContinueProgram, 0f); break; }
                loopSpot = transform.position;
                StartLoop(block);
                break;
            case "zuan": StartCoroutine(DrillSequence()); break;
            default: Later(ContinueProgram, 0f); break;
        }
    }

    /// <summary>
    /// The last call of every step: whatever the finished step left pending is dropped (tweens and the pointer run
    /// on), then the next main block, the armed sub-routine strip, or the next entry of the running loop.
    /// </summary>
    public override void ContinueProgram()
    {
        StopAllCoroutines();
        if (moveTween != null && moveTween.IsPlaying && !isend) moveTween.Complete();
        if (isend) { PlayRobotAnimation(true, "1_idle"); return; }
        if (++stepCount > MaxSteps)
        {
            EndWithLimit(StepLimitMessage);
            return;
        }
        if (inMainStrip) ExecuteNextOrder();
        else if (inFunStrip) ExecuteNextFunOrder();
        else ExecuteLoopStep(currentLoop);
    }

    protected override void ContinueMainStrip() => ExecuteNextOrder();

    /// <summary>One entry of a loop body, carried out for its repeat block, then its step sound and the pointer.</summary>
    protected override void ExecuteLoopEntry(string kind, GameObject loop, Transform? entry)
    {
        if (kind == "RePlay") { Later(ContinueProgram, 0f); return; }
        if (!Known(kind)) return;
        ExecuteOrder(kind, loop);
        PointAt(entry);
    }

    /// <summary>
    /// The end of a loop round: a round that ends on the spot where the loop started, or where the round before
    /// it ended, counts; the fourth such round in a row ends the run. A round on a new spot starts the count again.
    /// </summary>
    protected override bool OnLoopRoundEnd(GameObject loop)
    {
        var here = transform.position;
        if (SameCell(loopSpot, here))
        {
            sameSpotCount += 1;
            if (sameSpotCount > SameSpotLimit)
            {
                EndWithLimit(SameSpotMessage);
                return false;
            }
        }
        else
        {
            loopSpot = here;
            sameSpotCount = 0;
        }
        return true;
    }

    /// <summary>The armed sub-routine strip, block after block; after its last the main program starts again.</summary>
    public void ExecuteNextFunOrder()
    {
        funCounter++;
        if (funCounter >= funAreaTransform.Count || isend)
        {
            programCounter = -1;
            inFunStrip = false;
            funCounter = -1;
            inMainStrip = true;
            ContinueProgram();
            return;
        }
        var block = funAreaTransform[funCounter];
        string kind = KindOf(block);
        if (!Known(kind)) return;
        // a repeat block in the sub-routine strip runs its body like one in the main strip
        ExecuteOrder(kind, block.gameObject);
        if (kind != "RePlay") PointAt(block);
    }

    // ---- moves ----

    /// <summary>One move: onto a free cell (and the win beside the box), out of the area, a crash, or a refusal at the box.</summary>
    public IEnumerator MoveToCell(Vector3 target)
    {
        if (isend) yield break;
        var position = transform.localPosition;
        var goal = map?.EndPosition ?? new Vector3(float.NaN, float.NaN, 0);
        bool atGoal = SameCell(target, goal);
        bool outside = ContainsCell(target, ends);
        bool blocked = ContainsCell(target, BreakStonePosition) || ContainsCell(target, BoxPosition);
        if (!atGoal && !outside && !blocked)
        {
            PlayRobotAnimation(true, "2_zoulu");
            PlayCharacterAnimation(character, true, "2_kaiche");
            moveTween = transform.TweenLocalMove(target, stepTime);
            AdvanceRouteDisplay();
            yield return new WaitForSeconds(stepTime);
            transform.localPosition = target;
            if (SameCell(target + new Vector3(stepLength, 0, 0), goal)) ReachGoal();
            else ContinueProgram();
            yield break;
        }
        if (outside && !atGoal)
        {
            PlayCharacterAnimation(character, true, "8_shibai");
            Later(ShowFailPanel, stepTime / 3f);
            AdvanceRouteDisplay();
            ShowOutIcons(position - target);
            moveTween = transform.TweenLocalMove(target, stepTime);
            Debug.Log(OutOfAreaMessage);
            isend = true;
        }
        else if (blocked && !atGoal) Crash(target);
        // after a refusal at the box, a crash or a move out of the area the next step comes a step time later
        yield return new WaitForSeconds(stepTime);
        ContinueProgram();
    }

    /// <summary>A move ended beside the box: the box opens, and the win follows.</summary>
    void ReachGoal()
    {
        PlayRobotAnimation(true, "1_idle");
        PlayCharacterAnimation(character, true, "3_idle");
        EndBox?.GetComponent<EndBoxManage>()?.OpenEndBox();
        isend = true;
        Later(ShowWin, 2f);
    }

    /// <summary>A crash: the robot stays, the crash memory counts, and below the limit the sub-routine strip is armed.</summary>
    void Crash(Vector3 target)
    {
        Later(ShowCrashIcon, CrashIconDelay);
        if (!SameCell(target, lastCrashCell)) lastCrashCell = target;
        else if (!SameCell(target, repeatCrashCell))
        {
            repeatCrashCell = target;
            crashCount = 0;
        }
        else crashCount += 1;

        if (crashCount < CrashLimit)
        {
            Show(FunIcon);
            PlayRobotAnimation(false, "8_zhuangji");
            PlayCharacterAnimation(character, false, "9_xuanyun");
            Later(RecoverFromCrash, AnimationDuration("8_zhuangji"));
            inFunStrip = true;
            return;
        }
        isend = true;
        Debug.Log(CrashLimitMessage);
        PlayCharacterAnimation(character, true, "8_shibai");
        Later(ShowFailPanel, 1.5f);
        Show(FailUnFinishedIcon);
    }

    public void ShowCrashIcon()
    {
        AudioForAll.PlayAMath();
        Show(CrashIcon);
    }

    public void RecoverFromCrash()
    {
        PlayRobotAnimation(true, "1_idle");
        PlayCharacterAnimation(character, true, "2_kaiche");
    }

    // ---- drill ----

    /// <summary>"zuan": the stone on the cell to the right shakes, breaks and frees its cell (4.7 s); with none there, 1.7 s of dust.</summary>
    public IEnumerator DrillSequence()
    {
        var ahead = transform.localPosition + new Vector3(stepLength, 0, 0);
        PlayRobotAnimation(false, "7_zhixingdongzuo");
        if (stoneSystem != null)
        {
            stoneSystem.gameObject.SetActive(true);
            stoneSystem.Play();
        }
        PlayCharacterAnimation(character, false, "5_kaixin");
        Later(() => PlayCharacterAnimation(character, true, "3_idle"), 2f);

        // no stone cell ahead means no stone: never the record of a stone that happens to stand at the origin
        var stone = ContainsCell(ahead, BreakStonePosition) ? FindMarkerObject(FindCell(ahead, BreakStonePosition), map?.breakstones) : null;
        if (stone == null)
        {
            Debug.Log(NothingAheadMessage);
            yield return new WaitForSeconds(stepTime);
            ContinueProgram();
            yield break;
        }
        AudioForFour.PlayStoneBroke();
        var tones = stone.GetComponent<BreakTones>();
        if (tones != null) tones.doShake = true;
        yield return new WaitForSeconds(1f);
        if (tones != null)
        {
            tones.doShake = false;
            tones.BreakStones();
        }
        var cell = FindCell(ahead, BreakStonePosition);
        BreakStonePosition.RemoveAll(c => SameCell(c, cell));
        yield return new WaitForSeconds(1f);
        PlayRobotAnimation(true, "1_idle");
        stone.SetActive(false);
        yield return new WaitForSeconds(stepTime);
        ContinueProgram();
    }

    // ---- the end of a run ----

    /// <summary>2 s after the goal: the coin flag, the rider's joy, and 3.33 s later the win panel.</summary>
    public void ShowWin()
    {
        int total = map?.CoinsObjRoot != null ? map.CoinsObjRoot.transform.childCount : 0;
        int collected = sceneManage?.Coins?.CollectCoinNumber ?? 0;
        bool all = total == collected;
        App.GetData().eatAllcoins = all;
        Debug.Log(all ? "全部吃完" : "没有全部吃完");
        PlayCharacterAnimation(character, true, "7_shengli");
        Later(ShowWinPanel, 3.33f);
    }

    public void ShowWinPanel()
    {
        Show(WinPanel);
        Hide(FailurePanel);
    }

    public override void FailUnfinished()
    {
        if (isend) return;
        Debug.Log(UnfinishedMessage);
        AudioForFour.StopRobotMoveSound();
        base.FailUnfinished();
    }

    /// <summary>A limit ends the run: the rider is sad, the unfinished icon shows and 1.5 s later the fail panel.</summary>
    void EndWithLimit(string message)
    {
        Debug.Log(message);
        isend = true;
        PlayCharacterAnimation(character, true, "8_shibai");
        Show(FailUnFinishedIcon);
        Later(ShowFailPanel, 1.5f);
    }

    // ---- reset ----

    /// <summary>
    /// Stops everything of the last run and puts robot, box, stones and coins back. The crash cells and the
    /// same-spot count are kept: they carry over to the next run of the level.
    /// </summary>
    public void ResetRunner()
    {
        StopAllCoroutines();
        ResetLoopState();
        crashCount = 0;
        isend = false;
        inFunStrip = false;
        programCounter = -1;
        funCounter = -1;
        stepCount = 0;
        if (map?.Player != null) transform.position = map.Player.transform.position;
        if (player != null) player.AnimationName = "1_idle";
        PlayCharacterAnimation(character, true, "3_idle");
        mainAreaTransform.Clear();
        funAreaTransform.Clear();
        EndBox?.GetComponent<EndBoxManage>()?.ResetEndBox();
        if (map != null)
            foreach (var record in map.breakstones)
            {
                if (record.obj == null) continue;
                record.obj.SetActive(true);
                record.obj.GetComponent<BreakTones>()?.ResetStones();
            }
        bool left = sceneManage?.OrderData?.istoleft ?? false;
        transform.localEulerAngles = new Vector3(0, left ? 180 : 0, 0);
        if (moveTween != null) { moveTween.Kill(); moveTween = null; }
        map?.ResetScene();
        CopyLevelCells();
    }

    // ---- helpers ----

    /// <summary>Two positions on one cell: x and y each less than 0.1 apart (z ignored).</summary>
    public static bool SameCell(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < 0.1f && MathF.Abs(a.Y - b.Y) < 0.1f;

    /// <summary>The object of the last record on the cell, or null.</summary>
    public static GameObject? FindMarkerObject(Vector3 cell, List<ObjandVector3>? records)
    {
        GameObject? found = null;
        if (records == null) return null;
        foreach (var r in records) if (SameCell(cell, r.vector3)) found = r.obj;
        return found;
    }

    /// <summary>The robot skeleton's animation length by name (the last animation's when none has the name).</summary>
    public float AnimationDuration(string name)
    {
        var data = player?.skeletonData;
        if (data == null || data.Animations.Count == 0) return 1f;
        return (data.FindAnimation(name) ?? data.Animations[^1]).Duration;
    }

    void AdvanceRouteDisplay() => sceneManage?.sceneObjManage?.PathManage?.AdvanceRouteDisplay();
}
