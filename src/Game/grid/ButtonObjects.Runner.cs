namespace RoboSteps.Game;

/// <summary>
/// The grid runners: block by block from the start button's snapshot of the main strip, one cell a move, a pointer
/// travelling under the running block, loop bodies round after round, the drill breaking the stone group to the
/// right, and the function strip taking over while the robot's right side touches the level's condition obstacle.
/// Every wait is a delayed call on the controller; a failure cancels the steps still scheduled.
/// </summary>
public sealed partial class ButtonObjects
{
    /// <summary>The pointer stands this far left of the block it points at and walks as far to its right.</summary>
    public const float PointerReach = 0.81f;

    // ---- the main runner ("Start") ----

    public void RunMainStep() => MainStep(mix: false);

    /// <summary>
    /// One step of the main strip for either runner: the step limit, the bubbles, then the block at the main index
    /// (a loop keeps the index and drives the run from then on), or the end of the strip.
    /// </summary>
    void MainStep(bool mix)
    {
        if (stepCount > maxSteps)
        {
            Debug.Log(mix ? "超出最大运行次数（主 3/4）失败" : "超出最大运行次数（主）失败");
            FailRun();
            return;
        }
        if (!DoMain) return;
        SetBubbles(ParticleSpeedMax, ParticleMaxCount);
        Delay(CalmBubbles, runTime);
        if (mainIndex < ChildCount(RunAreaMain))
        {
            var block = Snapshot(ordersmain, mainIndex);
            if (mix) ExecuteBlockThreeFour(block); else ExecuteBlock(block);
            if (KindOf(block) == "RePlay") return;
            mainIndex += 1;
            Delay(mix ? RunMainStepThreeFour : RunMainStep, delayTime);
            return;
        }
        mainIndex = 0;
        if (!mix) { Delay(FailMainFinished, 1f); return; }
        Debug.Log(MainFinishedMixText);
        Delay(FailRun, 1f);
    }

    public void FailMainFinished()
    {
        Debug.Log(MainFinishedText);
        FailRun();
    }

    public void ExecuteBlock(GameObject? block)
    {
        if (block == null || !block) return;
        if (block.name != "RePlay") PointAtBlock(block);
        Delay(() => ExecuteOrder(block), 0.2f);
    }

    public void ExecuteOrder(GameObject? block)
    {
        if (block == null || !block) return;
        string kind = KindOf(block);
        switch (kind)
        {
            case "left": case "right": case "up": case "down":
                Move(kind);
                break;
            case "zuan":
                RestartDrill();
                if (zuanTouPine != null) zuanTouPine.timeScale = 1f;
                if (DrillableStone() is { } stone)
                {
                    eventTime = 0;
                    if (BreakParticle != null)
                    {
                        BreakParticle.transform.position = stone.transform.position;
                        BreakParticle.gameObject.SetActive(true);
                        BreakParticle.Play();
                    }
                    ZuanTou_out?.SetActive(true);
                    Delay(DrillStones, 1f);
                }
                break;
            case "RePlay":
                RunMainLoopCycle(block);
                break;
        }
    }

    /// <summary>
    /// One round of a main-runner loop (the body is the loop block's child 1). A round that ends where it began,
    /// while the main strip still has control, counts as stalled; the second stalled round in a row fails the run.
    /// </summary>
    void RunMainLoopCycle(GameObject loop)
    {
        var body = loop.transform.childCount > 1 ? loop.transform.GetChild(1) : null;
        int n = body != null ? body.childCount : 0;
        if (n == 0)
        {
            Debug.LogWarning("循环体不能为空");
            FailRun();
            return;
        }
        loopStartPosition = RobotPosition;
        ExecuteBlock(body!.GetChild(0).gameObject);
        for (int i = 1; i < n; i++) Delay(() => RunLoopBodyStep(body), i * delayTime);
        Delay(EndLoopCycle, n * delayTime);
    }

    void RunLoopBodyStep(Transform body)
    {
        if (body && loopIndex < body.childCount) ExecuteBlock(body.GetChild(loopIndex).gameObject);
        loopIndex += 1;
    }

    void EndLoopCycle()
    {
        if (DoMain && !Isfailure && LoopRoundStalled(LoopStalledMainText)) return;
        RunMainStep();
        loopIndex = 1;
    }

    /// <summary>Counts a round that ended where it began; true (and the run failed) at the second in a row.</summary>
    bool LoopRoundStalled(string failText)
    {
        var at = RobotPosition;
        if (!V3.SameCell(at, loopStartPosition))
        {
            loopStartPosition = at;
            stallCycles = 0;
        }
        else stallCycles += 1;
        if (stallCycles <= 1) return false;
        Debug.Log(failText);
        FailRun();
        return true;
    }

    Vector3 RobotPosition => Player ? Player!.transform.position : Vector3.Zero;

    // ---- the 3/4 runner ("StartMix") ----

    public void RunMainStepThreeFour() => MainStep(mix: true);

    public void ExecuteBlockThreeFour(GameObject? block)
    {
        if (block == null || !block) return;
        if (block.name != "RePlay") PointAtBlock(block);
        Delay(() => ExecuteOrderThreeFour(block), 0.2f);
    }

    public void ExecuteOrderThreeFour(GameObject? block)
    {
        if (block == null || !block) return;
        string kind = KindOf(block);
        switch (kind)
        {
            case "left": case "right": case "up": case "down":
                Move(kind);
                break;
            case "zuan":
                RestartDrill();
                SetDrillAnimation("zhuandong");
                if (DrillableStone() != null) Delay(BreakStonesNow, 0.2f);
                Delay(() => SetDrillAnimation("idle"), delayTime);
                break;
            case "RePlay":
                RunMixLoopCycle(block);
                break;
            case "End":
                loopIndex = 2;
                break;
        }
    }

    void RunMixLoopCycle(GameObject loop)
    {
        var body = BodyStripOf(loop);
        int n = body != null ? body.childCount : 0;
        loopStartPosition = RobotPosition;
        loopIndex = 2;
        if (n < 2)
        {
            Debug.LogWarning("循环体不能为空");
            FailRun();
            return;
        }
        ExecuteBlockThreeFour(body!.GetChild(1).gameObject);
        for (int i = 2; i <= n - 1; i++) Delay(() => RunLoopBodyStepThreeFour(body), (i - 1) * delayTime);
        Delay(EndLoopCycleThreeFour, (n - 2) * delayTime);
    }

    void RunLoopBodyStepThreeFour(Transform body)
    {
        if (body && loopIndex < body.childCount) ExecuteBlockThreeFour(body.GetChild(loopIndex).gameObject);
        loopIndex += 1;
    }

    void EndLoopCycleThreeFour()
    {
        if (LoopRoundStalled(LoopStalledMixText)) return;
        RunMainStepThreeFour();
        loopIndex = 2;
    }

    /// <summary>The 3/4 loop block's body strip: <see cref="Attribute.runArea"/>, else "orderBody/order_end/_RunArea".</summary>
    static Transform? BodyStripOf(GameObject loop)
    {
        var area = loop.GetComponent<Attribute>()?.runArea;
        if (area != null && area) return area.transform;
        var t = loop.transform;
        if (t.childCount > 0 && t.GetChild(0).childCount > 1 && t.GetChild(0).GetChild(1).childCount > 0)
            return t.GetChild(0).GetChild(1).GetChild(0);
        return null;
    }

    // ---- the function strip ----

    public void ContinueFunctionStrip()
    {
        if (stepCount > maxSteps)
        {
            Debug.Log("超出最大指令数目失败");
            FailRun();
            return;
        }
        Delay(RunFunctionStep, delayTime);
    }

    public void RunFunctionStep()
    {
        IsDoFun = true;
        if (Isfailure) { functionIndex = 0; return; }
        int count = ChildCount(RunAreaFx);
        var block = functionIndex < count ? Snapshot(ordersfx, functionIndex) : null;
        if (block != null)
        {
            if (!DoFun) { functionIndex = 0; return; }
            if (KindOf(block) == "zuan") SetBubbles(ParticleSpeedMin, ParticleMinCount);
            else SetBubbles(ParticleSpeedMax, ParticleMaxCount * 2);
            Delay(CalmBubbles, runTime);
            ExecuteBlock(block);
            functionIndex += 1;
            ContinueFunctionStrip();
            return;
        }
        functionIndex = 0;
        var data = App.GetData();
        if (RightTouchStone == null || !RightTouchStone)
        {
            RightTouchStone = null;
            IsDoFun = false;
            DoMain = true;
            DoFun = false;
            ClearTweens();
            RunMainStep();
        }
        else if (RightTouchStone.name == "Box") { }
        else if (RightTouchStone.tag != data.Condition) HitWall();
        else
        {
            var at = RobotPosition;
            Debug.Log($"{point0_funtion} {eventTime}  {at}");
            if (V3.SameCell(at, point0_funtion)) eventTime += 1;
            else { eventTime = 0; point0_funtion = at; }
            Debug.Log($"{point0_funtion} {eventTime}  {at}");
            if (eventTime > 1)
            {
                Debug.Log(RepeatCrashText);
                FailRun();
            }
            else ContinueFunctionStrip();
        }
    }

    public void HitWall()
    {
        Debug.Log("撞墙");
        if (Jets) Jets!.transform.TweenLocalRotate(Vector3.Zero, 0.2f);
        ClearTweens();
        DoMain = false;
        DoFun = false;
        Delay(PointAtCurrentMainBlock, 1.5f);
    }

    public void PointAtCurrentMainBlock()
    {
        var block = Snapshot(ordersmain, mainIndex);
        Debug.Log(block != null ? block.name : "(none)");
        KeepPointingAt(block);
    }

    void KeepPointingAt(GameObject? block)
    {
        if (block == null || !block) return;
        Debug.Log("主函数指针移动（循环）");
        PointAtBlock(block);
        Delay(() => KeepPointingAt(block), delayTime);
    }

    // ---- moves, the pointer, the drill ----

    void Move(string kind)
    {
        if (!Player) return;
        var (blocker, step, turned) = kind switch
        {
            "left" => (LeftTouchStone, new Vector3(-Cell, 0f, 0f), true),
            "right" => (RightTouchStone, new Vector3(Cell, 0f, 0f), false),
            "up" => (UpTouchStone, new Vector3(0f, Cell, 0f), false),
            _ => (DownTouchStone, new Vector3(0f, -Cell, 0f), false),
        };
        if (ParticleSystem) ParticleSystem!.transform.localEulerAngles = turned ? new Vector3(0f, 180f, 0f) : Vector3.Zero;
        if (blocker != null && blocker) return;
        playerTween = Player!.transform.TweenMove(Player.transform.position + step, runTime);
        AudioForFour.PlayRobotMoveSound();
        CallRouteDisplay(DisplayRuteController, "AdvanceRouteDisplay");
    }

    public void PointAtBlock(GameObject block)
    {
        PlacePointer(block);
        Delay(() => AdvancePointer(block), 0.2f);
    }

    void PlacePointer(GameObject block)
    {
        if (!Pointer || !block) return;
        var p = block.transform.position;
        Pointer!.transform.position = new Vector3(p.X - PointerReach, Pointer.transform.position.Y, p.Z);
    }

    void AdvancePointer(GameObject block)
    {
        stepCount += 1;
        if (stepCount > maxSteps || KindOf(block) == "End") return;
        if (!Pointer || !block) return;
        PlacePointer(block);
        var p = block.transform.position;
        pointerTween = Pointer!.transform.TweenMove(new Vector3(p.X + PointerReach, Pointer.transform.position.Y, p.Z), runTime - 0.5f).SetEase(Ease.Linear);
        var walk = pointerTween;
        Delay(() => walk?.Pause(), runTime);
    }

    void RestartDrill()
    {
        if (ZuanTou == null) return;
        ZuanTou.state.ClearTracks();
        ZuanTou.state.SetAnimation(0, ZuanTou.AnimationName ?? "zhuandong", false);
    }

    void SetDrillAnimation(string name)
    {
        if (zuanTouPine == null) return;
        zuanTouPine.loop = true;
        zuanTouPine.AnimationName = name;
    }

    /// <summary>The stone group to the right when the drill can break it (tagged "Stones", six pieces or more).</summary>
    GameObject? DrillableStone()
    {
        var s = RightTouchStone;
        if (s == null || !s || s.tag != "Stones" || s.transform.childCount < 6) return null;
        return s;
    }

    public void DrillStones() => BreakStones(drillSteps: true);

    public void BreakStonesNow() => BreakStones(drillSteps: false);

    void BreakStones(bool drillSteps)
    {
        var stone = RightTouchStone;
        if (stone == null || !stone) return;
        AudioForFour.PlayStoneBroke();
        foreach (Transform piece in stone.transform)
        {
            foreach (var c in piece.GetComponents<PolygonCollider2D>()) c.enabled = false;
            var body = piece.GetComponent<Rigidbody2D>();
            if (body != null) body.simulated = true;
            var sprite = piece.GetComponent<SpriteRenderer>();
            if (sprite != null) Tweens.Value(sprite.color.a, 0f, 2f, a => { if (sprite) sprite.color = sprite.color with { a = a }; });
            PushStonePiece(piece.gameObject, piece.GetComponent<StoneAttribute>()?.Layer ?? 0);
            if (drillSteps)
            {
                ZuanTou_out?.SetActive(false);
                if (zuanTouPine != null) { var drill = zuanTouPine; Tweens.Value(drill.timeScale, 0.3f, 1f, v => drill.timeScale = v); }
            }
        }
        Delay(() => DisableStoneCollider(stone), 0.1f);
    }

    void DisableStoneCollider(GameObject stone)
    {
        if (stone && stone.GetComponent<BoxCollider2D>() is { } box) box.enabled = false;
    }

    public void PushStonePiece(GameObject piece, int layer)
    {
        int x, y;
        switch (layer)
        {
            case 1: x = SecureRandomRange(100, 200); y = SecureRandomRange(100, 300); break;
            case 2: x = SecureRandomRange(100, 200); y = SecureRandomRange(-100, 100); break;
            case 3: x = SecureRandomRange(100, 200); y = SecureRandomRange(-300, -100); break;
            default: return;
        }
        piece.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(x, y));
    }

    // ---- the end of a run ----

    /// <summary>
    /// Ends the run as failed: the steps still scheduled on the controller are cancelled (a loop round already under
    /// way cannot bring the robot to the goal afterwards) and the failure panel shows 0.5 s later.
    /// </summary>
    public void FailRun()
    {
        ClearTweens();
        DoMain = false;
        DoFun = false;
        Isfailure = true;
        StopAllCoroutines();
        AudioForFour.StopRobotMoveSound();
        Delay(ShowFailurePanel, 0.5f);
    }

    /// <summary>Cancels the steps still scheduled after a fall (the contacts show the failure panel themselves).</summary>
    public void CancelRunSteps()
    {
        StopAllCoroutines();
        AudioForFour.StopRobotMoveSound();
    }

    public void ShowFailurePanel() => FailurePanel?.SetActive(true);

    static GameObject? Snapshot(GameObject?[] list, int i) => i >= 0 && i < list.Length && list[i] != null && list[i]! ? list[i] : null;
}
