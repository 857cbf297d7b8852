namespace RoboSteps.Game;

/// <summary>
/// The fifth theme's runner, on the robot object. The robot only drives to the right: the main strip holds
/// "right" and "RePlay", and from the first "RePlay" on every main step is one more drive right. Helper robots
/// stand in the way, asleep, with a low battery or broken down; a drive into one bumps it, backs off and runs the
/// sub-routine strip against it: condition blocks ("Judge") test the helper and carry out their inner block when
/// the test holds, and the actions "chongdian" (charge) and "weixiu" (repair) service a helper in the matching
/// state. A serviced helper wakes and walks to the rocket; once none is left, the last one's launch reports the
/// level complete and the win panel follows 3 s later. The run fails on the fourth bump into the same helper, at
/// the edge of the area, when the main program runs out without repeating, or at a box with no helper on it.
/// Every step is a timed sequence or delayed call on the runner and ends with <see cref="ContinueProgram"/>.
/// </summary>
public sealed class PlayerManageForFive : RunnerBase, IHubLinked<SceneManageForFive>, IPanelLinked<OperatingAreaManageForFive>
{
    public static readonly IReadOnlyList<string> Kinds = new[] { "right", "RePlay", "Judge", "chongdian", "weixiu" };
    public const string ConditionKind = "Judge", ChargeKind = "chongdian", RepairKind = "weixiu";
    public const int DropDepth = 9, LiftDepth = 9;
    public const float DropSecondsPerCell = 0.6f, LiftTime = 3f;
    /// <summary>Bumps into one helper that the run allows; the next one fails the run.</summary>
    public const int BumpLimit = 3;

    public GameObject? FunIcon;
    public List<Vector3> robot = new();
    public List<Vector3> BoxPosition = new();
    public List<Vector3> OnLand = new();
    public List<Vector3> ends = new();
    public List<Vector3> againstGray = new();
    public AnimationCurve curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public AnimationCurve curveDrop = AnimationCurve.EaseInOut(0, 0, 1, 1);

    public int funCounter = -1;
    [NonCloned] public OperatingAreaManageForFive? operatingArea;
    SceneManageForFive? IHubLinked<SceneManageForFive>.LinkedHub { set => sceneManage = value; }
    OperatingAreaManageForFive? IPanelLinked<OperatingAreaManageForFive>.LinkedPanel { set => operatingArea = value; }
    [NonCloned] public SceneManageForFive? sceneManage;
    public GetTagsForFive? map;
    /// <summary>The cell of the helper bumped last; a reset keeps it.</summary>
    public Vector3 lastBumpCell;
    public int bumpCount;
    [NonCloned] public Tween? arcTween;
    public float walkDelay;
    public bool repeatMode;
    public bool helperMode;
    [NonCloned] public GameObject? lastServicedRobot;
    /// <summary>Block kinds already reported as unknown (one log line each).</summary>
    [NonCloned] readonly HashSet<string> unknownReported = new();

    public PlayerManageForFive() => stepTime = 1.5f;

    // ---- creation ----

    protected override void SetWalkPace() => walkDelay = stepTime * 5f / 10f;

    public override void BindScene()
    {
        var hub = SceneManageForFive.Find();
        if (hub == null) return;
        sceneManage = hub;
        operatingArea = hub.Panel ?? operatingArea;
        map = hub.Map ?? map;
    }

    public override void PlaceAtStart()
    {
        if (map != null) transform.localPosition = map.playPosition;
    }

    public override void CopyLevelCells()
    {
        if (map == null) return;
        CopyCells(robot, map.robot);
        CopyCells(BoxPosition, map.Box);
        CopyCells(OnLand, map.OnLand);
        CopyCells(ends, map.ends);
        CopyCells(againstGray, map.againstGray);
    }

    // ---- a run ----

    public override void CollectProgramBlocks() => AppendBlocks(operatingArea?.MainRunArea, operatingArea?.FunRunArea);

    public override void ExecuteNextOrder()
    {
        programCounter += 1;
        if (programCounter >= mainAreaTransform.Count || isend)
        {
            PlayRobotAnimation(true, "1_idle");
            PlayCharacterAnimation(character, true, "3_idle");
            Later(FailUnfinished, 0.5f);
            return;
        }
        var block = mainAreaTransform[programCounter];
        ExecuteOrder(KindOf(block), block ? block.gameObject : null);
    }

    public void ExecuteOrder(string kind, GameObject? block)
    {
        if (string.IsNullOrEmpty(kind) || isend) return;
        switch (kind)
        {
            case "right": StartCoroutine(DriveSequence(transform.localPosition + new Vector3(stepLength, 0, 0))); break;
            case ChargeKind:
            case RepairKind: StartCoroutine(ServiceSequence(kind, block ? block!.transform : null)); break;
            case ConditionKind: StartCoroutine(ConditionSequence(block)); break;
            case "RePlay":
                repeatMode = true;
                ContinueProgram();
                break;
            default:
                // A block this runner does not know takes no time: the run goes on with the next block.
                if (unknownReported.Add(kind)) Debug.LogWarning($"The fifth theme's robot does not know the block \"{kind}\"; it goes on");
                Later(ContinueProgram, 0f);
                break;
        }
    }

    /// <summary>The last call of every step: the next sub-routine block, the next repeat step or the next main block.</summary>
    public override void ContinueProgram()
    {
        if (isend) return;
        if (helperMode) ExecuteNextFunOrder();
        else if (repeatMode) RepeatMainProgram();
        else ExecuteNextOrder();
    }

    /// <summary>From the first "RePlay" on, every main step drives right and points at the main strip's first block.</summary>
    public void RepeatMainProgram()
    {
        StopAllCoroutines();
        programCounter = 0;
        if (isend) return;
        ExecuteOrder("right", mainAreaTransform.Count > 0 && mainAreaTransform[0] ? mainAreaTransform[0].gameObject : null);
    }

    public void ExecuteNextFunOrder()
    {
        StopAllCoroutines();
        funCounter += 1;
        if (funCounter < funAreaTransform.Count && !isend)
        {
            var block = funAreaTransform[funCounter];
            string kind = KindOf(block);
            if (kind == "") Later(ContinueProgram, 0f);
            else ExecuteOrder(kind, block ? block.gameObject : null);
            return;
        }
        if (robot.Count > 0)
        {
            funCounter = -1;
            PlayRobotAnimation(true, "1_idle");
            PlayCharacterAnimation(character, true, "2_kaiche");
            Later(() =>
            {
                helperMode = false;
                ContinueProgram();
            }, 0.5f);
            return;
        }
        Debug.Log("结束");
        StoreCoinFlag(true);
        MarkLast(lastServicedRobot);
    }

    // ---- the helper ahead ----

    /// <summary>The helper robot on the cell right of the robot, or null.</summary>
    public roboteManage? HelperAhead()
    {
        if (map == null) return null;
        var record = map.FindMarkerAt(transform.localPosition + new Vector3(stepLength, 0, 0), map.robotOandV);
        return record.obj ? record.obj!.GetComponent<roboteManage>() : null;
    }

    static void Turn(roboteManage? helper, float degrees)
    {
        if (helper) helper!.transform.localEulerAngles = new Vector3(0, degrees, 0);
    }

    /// <summary>Marks the helper as the last one: its boarding launches the rocket.</summary>
    static void MarkLast(GameObject? helper)
    {
        var h = helper ? helper!.GetComponent<roboteManage>() : null;
        if (h) h!.isend = true;
    }

    /// <summary>
    /// Takes the helper's cell off the list; when it was the last, the helper is marked at once, before it can
    /// reach the rocket, so that its launch always reports the win.
    /// </summary>
    void TakeOffList(roboteManage helper)
    {
        var cell = FindCell(helper.transform.localPosition, robot);
        if (ContainsCell(helper.transform.localPosition, robot)) robot.Remove(cell);
        else
        {
            var ahead = transform.localPosition + new Vector3(stepLength, 0, 0);
            if (ContainsCell(ahead, robot)) robot.Remove(FindCell(ahead, robot));
        }
        if (robot.Count == 0) helper.isend = true;
    }

    void Serviced(roboteManage helper)
    {
        helper.WakeRobot();
        lastServicedRobot = helper.gameObject;
        TakeOffList(helper);
    }

    /// <summary>A helper that was not serviced goes back to its condition's look and turns back.</summary>
    static void ReturnToRest(roboteManage? helper)
    {
        if (!helper || helper!.had_end) return;
        helper.SetRobotAnimation(true, helper.state == roboteManage.LowPower ? "chengshui" : "idle");
        helper.TurnRobot();
    }

    void StoreCoinFlag(bool log)
    {
        var data = App.GetData();
        int total = map?.CoinsObjRoot != null ? map.CoinsObjRoot.transform.childCount : 0;
        int taken = sceneManage?.Coins?.CollectCoinNumber ?? 0;
        data.eatAllcoins = total == taken;
        if (log) Debug.Log(data.eatAllcoins ? "全部吃完" : "没有全部吃完");
    }

    /// <summary>The pointer target of a main step: the block's body strip under a locked main strip, else the block.</summary>
    Transform? MainPointTarget(bool bodyOnlyWhenLocked)
    {
        if (programCounter < 0 || programCounter >= mainAreaTransform.Count) return null;
        var block = mainAreaTransform[programCounter];
        if (!block) return null;
        var body = block.gameObject.GetComponent<Attribute>()?.runArea;
        bool useBody = body != null && (!bodyOnlyWhenLocked || (sceneManage?.OrderData?.LockMain ?? false));
        return useBody ? body!.transform : block;
    }

    void Point(Transform? target, float seconds)
    {
        if (target != null && target) operatingArea?.PointAtOrder(target, seconds);
    }

    // ---- drive right ----

    public IEnumerator DriveSequence(Vector3 target)
    {
        if (isend) yield break;
        var here = transform.localPosition;
        if (ContainsCell(target, robot))
        {
            var helper = HelperAhead();
            Turn(helper, 0f);
            Point(MainPointTarget(true), stepTime);
            if (!SameSpot(target, lastBumpCell))
            {
                bumpCount = 0;
                lastBumpCell = target;
            }
            else bumpCount += 1;
            if (bumpCount >= BumpLimit)
            {
                Debug.Log("碰撞次数过多");
                PlayRobotAnimation(true, "1_idle");
                PlayCharacterAnimation(character, true, "3_idle");
                Hide(WinPanel);
                Show(FailurePanel);
                isend = true;
                yield break;
            }
            var back = here;
            moveTween = transform.TweenLocalMove(back + new Vector3(stepLength / 3f, 0, 0), stepTime / 3f).SetEase(Ease.Linear);
            PlayCharacterAnimation(character, true, "2_kaiche");
            PlayRobotAnimation(true, "2_zoulu2");
            yield return new WaitForSeconds(stepTime / 3f);
            PlayRobotAnimation(false, "8_zhuangji");
            if (helper) PlaySkeletonAnimationOnce(helper!.robot, false, "beiji");
            AudioForFive.PlayRobAwake();
            PlayCharacterAnimation(character, false, "6_beiji");
            float d = AnimationDuration("8_zhuangji");
            yield return new WaitForSeconds(d * 0.5f);
            moveTween = transform.TweenLocalMove(back, d * 0.5f).SetEase(Ease.Linear);
            yield return new WaitForSeconds(d * 0.5f);
            // back exactly on its cell: the next drive is counted from there
            moveTween.Kill();
            transform.localPosition = back;
            PlayRobotAnimation(true, "1_idle");
            PlayCharacterAnimation(character, true, "2_kaiche");
            Turn(helper, 180f);
            AudioForFive.PlayRobTurn();
            funCounter = -1;
            helperMode = true;
            AudioForAll.PlayAMath();
            Show(FunIcon);
            ContinueProgram();
            yield break;
        }
        if (ContainsCell(target, BoxPosition))
        {
            // Every later step would meet the same box: the run ends here as unfinished.
            Debug.Log("前方有箱子，结束");
            Point(MainPointTarget(true), stepTime);
            PlayRobotAnimation(false, "8_zhuangji");
            PlayCharacterAnimation(character, true, "3_idle");
            yield return new WaitForSeconds(0.5f);
            FailUnfinished();
            isend = true;
            yield break;
        }
        if (ContainsCell(target, againstGray))
        {
            AdvanceRouteDisplay();
            Point(MainPointTarget(true), stepTime);
            StartCoroutine(LiftSequence(target));
            yield break;
        }
        PlayRobotAnimation(true, ContainsCell(here, againstGray) ? "4_tiao_pingyi" : "2_zoulu2");
        Point(MainPointTarget(false), stepTime);
        moveTween = transform.TweenLocalMove(target, stepTime).SetEase(Ease.Linear);
        AdvanceRouteDisplay();
        yield return new WaitForSeconds(walkDelay);
        StartCoroutine(FallSequence(target));
    }

    /// <summary>The bump memory's test: all three coordinates within 0.00001 (not the cell test).</summary>
    static bool SameSpot(Vector3 a, Vector3 b) =>
        MathF.Abs(a.X - b.X) < 0.00001f && MathF.Abs(a.Y - b.Y) < 0.00001f && MathF.Abs(a.Z - b.Z) < 0.00001f;

    void AdvanceRouteDisplay() => sceneManage?.Route?.AdvanceRouteDisplay();

    /// <summary>The ground test half-way into a walk, and the drop when there is no ground.</summary>
    public IEnumerator FallSequence(Vector3 target)
    {
        if (ContainsCell(target, OnLand))
        {
            if (ContainsCell(target, ends))
            {
                yield return new WaitForSeconds(0.1f);
                LeaveArea(target - transform.localPosition, "8_shibai");
                yield break;
            }
            yield return new WaitForSeconds(stepTime - walkDelay);
            FinishMove();
            transform.localPosition = target;
            ContinueProgram();
            yield break;
        }
        moveTween?.Pause();
        int n = 0;
        var landing = target - new Vector3(0, DropDepth * stepLength, 0);
        for (int i = 1; i <= DropDepth; i++)
        {
            var below = target - new Vector3(0, i * stepLength, 0);
            if (ContainsCell(below, OnLand)) { landing = below; n = i; break; }
        }
        AudioForFive.PlayRobotJumpLand();
        PlayRobotAnimation(true, "5_tiao_xialuo");
        PlayCharacterAnimation(character, false, "10_jingkong");
        float h = n / 2 + (n <= 2 ? 0.5f : 1f);
        if (n == 0) transform.localPosition = landing;
        else arcTween = DropArc(landing, h, n * DropSecondsPerCell, curveDrop);
        AdvanceRouteDisplay();
        if (n > 0) yield return new WaitForSeconds(n * DropSecondsPerCell - 0.2f);
        PlayRobotAnimation(false, "6_tiao_xialuo");
        PlayCharacterAnimation(character, false, "11_huachong");
        yield return new WaitForSeconds(1.3f);
        if (arcTween != null && arcTween.IsActive) arcTween.Complete();
        transform.localPosition = landing;
        if (ContainsCell(transform.localPosition, ends))
        {
            yield return new WaitForSeconds(0.1f);
            LeaveArea(transform.localPosition - target, "3_idle");
            yield break;
        }
        ContinueProgram();
    }

    /// <summary>The end of a run out of the play area, with the icons of the direction.</summary>
    public void LeaveArea(Vector3 d, string riderAnimation)
    {
        ShowOutIcons(d);
        Debug.Log("出界，结束");
        PlayRobotAnimation(true, "1_idle");
        PlayCharacterAnimation(character, true, riderAnimation);
        Hide(WinPanel);
        Show(FailurePanel);
        isend = true;
    }

    /// <summary>A quarter of the way into the anti-gravity cell, then up its column (or settling into it), floating.</summary>
    public IEnumerator LiftSequence(Vector3 target)
    {
        PlayRobotAnimation(true, "2_zoulu2");
        PlayCharacterAnimation(character, true, "2_kaiche");
        var here = transform.localPosition;
        moveTween = transform.TweenLocalMove(here + (target - here) / 4f, stepTime * 0.25f).SetEase(Ease.Linear);
        yield return new WaitForSeconds(stepTime * 0.25f);
        AudioForTwo.PlayGForceWorkAttack();
        AdvanceRouteDisplay();
        int k = 0;
        for (int i = 1; i <= LiftDepth; i++)
        {
            if (!ContainsCell(target + new Vector3(0, i * stepLength, 0), againstGray)) { k = i - 1; break; }
        }
        var rest = target;
        if (k >= 1)
        {
            rest = target + new Vector3(0, k * stepLength, 0);
            // the lift curves in like a drop, its path sagging below the straight line
            arcTween = DropArc(rest, -2f, LiftTime, curve);
            PlayRobotAnimation(true, "4_tiao_chixu");
            yield return new WaitForSeconds(2f);
        }
        else
        {
            moveTween = transform.TweenLocalMove(target, 0.8f).SetEase(Ease.OutQuad);
            yield return new WaitForSeconds(0.8f);
        }
        PlayRobotAnimation(true, "4_tiao_fukong");
        yield return new WaitForSeconds(1f);
        if (arcTween != null && arcTween.IsActive) arcTween.Complete();
        transform.localPosition = rest;
        ContinueProgram();
    }

    // ---- action blocks ----

    /// <summary>The rider cheers, and 2 s later is idle again.</summary>
    void Cheer()
    {
        PlayCharacterAnimation(character, false, "5_kaixin");
        Later(() => PlayCharacterAnimation(character, true, "3_idle"), 2f);
    }

    public IEnumerator ServiceSequence(string kind, Transform? block)
    {
        string action = kind == ChargeKind ? "7_chongdian" : "7_dianhan";
        float d = AnimationDuration(action);
        PlayRobotAnimation(true, "1_idle");
        PlayCharacterAnimation(character, true, "2_kaiche");
        var helper = HelperAhead();
        if (helper == null)
        {
            Cheer();
            Point(block, stepTime);
            PlayRobotAnimation(false, action);
            if (kind == ChargeKind) PlayRobotAnimationLater(true, "1_idle", d);
            yield return new WaitForSeconds(d + 0.5f);
            EndServiceStep(null);
            yield break;
        }
        Turn(helper, 180f);
        if (helper.state == roboteManage.Sleep && !helper.had_end)
        {
            TakeOffList(helper);
            helper.WakeRobot();
            yield return new WaitForSeconds(1f);
        }
        if (kind == ChargeKind)
        {
            Point(block, stepTime);
            PlayRobotAnimation(false, action);
            PlayRobotAnimationLater(true, "1_idle", d);
            Cheer();
            if (helper.state == roboteManage.LowPower && !helper.had_end)
            {
                yield return new WaitForSeconds(d * 0.5f);
                helper.SetRobotAnimation(false, "chongdian");
                AudioForFive.PlayRobLink();
                yield return new WaitForSeconds(MathF.Max(0f, d * 0.5f - 1f));
                AudioForFive.PlayRobFixed();
                Serviced(helper);
                yield return new WaitForSeconds(1.5f);
            }
            else
            {
                yield return new WaitForSeconds(d);
                ReturnToRest(helper);
                yield return new WaitForSeconds(0.5f);
            }
            EndServiceStep(helper);
            yield break;
        }
        Cheer();
        Point(block, stepTime);
        PlayRobotAnimation(false, action);
        yield return new WaitForSeconds(d * 0.5f);
        if (helper.fire != null) helper.fire.Play();
        yield return new WaitForSeconds(d * 0.5f);
        AudioForFive.PlayRobFixed();
        PlayRobotAnimation(true, "1_idle");
        if (helper.state == roboteManage.Broken && !helper.had_end) Serviced(helper);
        else ReturnToRest(helper);
        yield return new WaitForSeconds(0.5f);
        EndServiceStep(helper);
    }

    void EndServiceStep(roboteManage? helper)
    {
        if (robot.Count == 0)
        {
            if (helper) helper!.isend = true;
            isend = true;
        }
        ContinueProgram();
    }

    // ---- condition blocks ----

    public IEnumerator ConditionSequence(GameObject? block)
    {
        PlayRobotAnimation(true, "1_idle");
        PlayCharacterAnimation(character, true, "2_kaiche");
        var helper = HelperAhead();
        var judge = block ? block!.GetComponent<JudgeOrder>() : null;
        if (helper == null || judge == null)
        {
            if (judge == null && block) Debug.LogWarning($"The condition block {block!.name} has no condition; it is passed over");
            Later(ContinueProgram, 0f);
            yield break;
        }
        if (helper.state == roboteManage.Sleep)
        {
            bool wasOnList = ContainsCell(helper.transform.localPosition, robot);
            if (wasOnList) TakeOffList(helper);
            yield return new WaitForSeconds(stepTime);
            helper.WakeRobot();
            PointAtJudge(judge);
            yield return new WaitForSeconds(0.5f);
            judge.ShowJudgeResult(false);
            AudioForAll.PlayPulpFalse();
            yield return new WaitForSeconds(1f);
            judge.HideJudgeResult();
            yield return new WaitForSeconds(0.2f);
            if (robot.Count == 0 && wasOnList)
            {
                Debug.Log("结束");
                helper.isend = true;
                isend = true;
                yield break;
            }
            ContinueProgram();
            yield break;
        }
        StartCoroutine(ConditionCheckSequence(judge.islow_electricity, block!.transform));
    }

    void PointAtJudge(JudgeOrder judge)
    {
        var tag = judge.PointTag ? judge.PointTag!.transform : judge.transform;
        operatingArea?.PointAtOrderFromLeft(tag, 1f);
    }

    public IEnumerator ConditionCheckSequence(bool lowPower, Transform block)
    {
        var judge = block ? block.GetComponent<JudgeOrder>() : null;
        var helper = HelperAhead();
        if (judge == null || helper == null)
        {
            Later(ContinueProgram, 0f);
            yield break;
        }
        var inner = judge.Order;
        string kind = KindOf(inner ? inner!.transform : null);
        Turn(helper, 180f);
        PointAtJudge(judge);
        yield return new WaitForSeconds(1f);
        bool waiting = !helper.had_end;
        bool match = waiting && (lowPower ? helper.state == roboteManage.LowPower : helper.state == roboteManage.Broken);
        if (!match)
        {
            if (lowPower) AudioForAll.PlayPulpFalse();
            judge.ShowJudgeResult(false);
            yield return new WaitForSeconds(1f);
            judge.HideJudgeResult();
            ReturnToRest(helper);
            ContinueProgram();
            yield break;
        }
        AudioForAll.PlayPulpTrue();
        Cheer();
        judge.ShowJudgeResult(true);
        if (inner == null || !inner)
        {
            // Nothing to carry out: the "yes" shows, and the run goes on with the next block.
            yield return new WaitForSeconds(1f);
            judge.HideJudgeResult();
            ReturnToRest(helper);
            ContinueProgram();
            yield break;
        }
        Point(inner!.transform, stepTime);
        float d = PlayServiceAnimation(kind, helper.gameObject);
        bool serviced;
        if (lowPower)
        {
            yield return new WaitForSeconds(d * 0.5f);
            if (kind == ChargeKind)
            {
                AudioForFive.PlayRobLink();
                helper.SetRobotAnimation(false, "chongdian");
            }
            float d2 = kind == RepairKind ? PlayServiceAnimation(kind, helper.gameObject) : d;
            yield return new WaitForSeconds(d2 * 0.5f);
            AudioForFive.PlayRobFixed();
            judge.HideJudgeResult();
            serviced = kind == ChargeKind;
        }
        else
        {
            yield return new WaitForSeconds(d);
            judge.HideJudgeResult();
            serviced = kind == RepairKind;
            if (serviced) AudioForFive.PlayRobFixed();
            else AudioForAll.PlayPulpFalse();
        }
        if (!serviced)
        {
            ReturnToRest(helper);
            ContinueProgram();
            yield break;
        }
        Serviced(helper);
        PlayRobotAnimation(true, "1_idle");
        ContinueProgram();
    }

    // ---- animations ----

    /// <summary>The robot's action animation of the kind (its length), with the helper's sparks half-way through a weld.</summary>
    public float PlayServiceAnimation(string kind, GameObject? helper)
    {
        switch (kind)
        {
            case ChargeKind:
                PlayRobotAnimation(false, "7_chongdian");
                return AnimationDuration("7_chongdian");
            case RepairKind:
                PlayRobotAnimation(false, "7_dianhan");
                float d = AnimationDuration("7_dianhan");
                var fire = helper ? helper!.GetComponent<roboteManage>()?.fire : null;
                if (fire != null) Later(() => { if (fire) fire.Play(); }, d * 0.5f);
                return d;
            default: return 0f;
        }
    }

    /// <summary>The length of the robot's animation of the name; the last one's when none has it.</summary>
    public float AnimationDuration(string name)
    {
        var animations = player?.skeletonData?.Animations;
        if (animations == null || animations.Count == 0) return 0f;
        foreach (var a in animations) if (a.Name == name) return a.Duration;
        return animations[^1].Duration;
    }

    public void PlaySkeletonAnimationOnce(SkeletonAnimation? s, bool loop, string name)
    {
        if (s == null) return;
        s.loop = loop;
        s.AnimationName = name;
    }

    public void PlayRobotAnimationLater(bool loop, string name, float seconds) => Later(() => PlayRobotAnimation(loop, name), seconds);

    // ---- the end of a run ----

    /// <summary>The departing last helper's rocket has lifted off: the coin flag, and the win panel 3 s later.</summary>
    public void ReportLevelComplete()
    {
        StoreCoinFlag(false);
        winPanelAt = Time.time + WinPanelDelay;
    }

    /// <summary>How long after the launch the win panel shows.</summary>
    public const float WinPanelDelay = 3f;
    /// <summary>
    /// When the win panel is due (−1: not due). Kept apart from the step routines: the launch may come while the
    /// sub-routine strip still runs, and every next block stops the runner's routines.
    /// </summary>
    [NonCloned] public float winPanelAt = -1f;

    public override void Update()
    {
        if (winPanelAt < 0f || Time.time < winPanelAt) return;
        winPanelAt = -1f;
        ShowWinPanel();
    }

    public void ShowWinPanel()
    {
        Show(WinPanel);
        Hide(FailurePanel);
    }

    public override void FailUnfinished()
    {
        if (isend) return;
        Debug.Log("移动结束，未到达指定地点");
        Show(FailUnFinishedIcon);
        Later(ShowFailPanel, 2f);
    }

    /// <summary>Back to the start of the level for the next run; the memory of the last bumped helper stays.</summary>
    public void ResetRunner()
    {
        StopAllCoroutines();
        moveTween?.Kill();
        arcTween?.Kill();
        moveTween = arcTween = null;
        bumpCount = 0;
        repeatMode = false;
        helperMode = false;
        isend = false;
        programCounter = -1;
        funCounter = -1;
        lastServicedRobot = null;
        winPanelAt = -1f;
        if (map?.Player != null) transform.position = map.Player.transform.position;
        PlayRobotAnimation(true, "1_idle");
        PlayCharacterAnimation(character, true, "3_idle");
        mainAreaTransform.Clear();
        funAreaTransform.Clear();
        map?.ResetScene();
        CopyLevelCells();
    }
}
