namespace RoboSteps.Game;

/// <summary>
/// The second theme's runner, on the robot object. It carries out the main strip's blocks one at a time, and a
/// repeat block's body in place, round after round: "left" and "right" walk one cell (a walk onto a cell without
/// ground drops the robot onto the first ground or anti-gravity cell within nine cells below; a walk into an
/// anti-gravity cell floats the robot up its column, where it hovers), "leftjump" and "rightjump" jump one cell
/// sideways and one up on an arc, and "weixiu" repairs the broken helper robot in the cell ahead. The run is won as
/// soon as no broken helper is left; it is lost when the robot leaves the play area or the program runs out first.
/// Every step ends with <see cref="RunnerBase.ContinueProgram"/>, which goes on in the main strip or in the loop.
/// The robot art faces right at 0 degrees.
/// </summary>
public sealed class PlayerManageForTwo : RunnerBase, IHubLinked<SceneManageForTwo>, IPanelLinked<OperatingAreaManageForTwo>
{
    /// <summary>The block kinds this runner carries out.</summary>
    public static readonly IReadOnlyList<string> Kinds = new[] { "left", "right", "leftjump", "rightjump", "weixiu", "RePlay" };

    /// <summary>How many cells below a walk's or jump's end a landing is searched for.</summary>
    public const int DropDepth = 9;
    public const float DropSecondsPerCell = 0.6f;
    /// <summary>How many cells above an anti-gravity cell its column is searched.</summary>
    public const int LiftDepth = 9;
    public const float LiftTime = 3f;

    public GameObject[] Laysobj = Array.Empty<GameObject>();
    public GameObject? FunIcon;
    public GameObject? PenSheQian;
    public GameObject? PenSheHou;
    /// <summary>Broken helper robots not repaired yet in this run.</summary>
    public List<Vector3> robot = new();
    /// <summary>Helper robots repaired in this run, in repair order.</summary>
    public List<Vector3> Interactivepoint = new();
    public List<Vector3> Box = new();
    public List<Vector3> OnLand = new();
    public List<Vector3> Platform_down = new();
    /// <summary>The obstacle cells as copied once at creation (the crash icon's reference set).</summary>
    public List<Vector3> box = new();
    public List<Vector3> rutePosition = new();
    public List<Vector3> ends = new();
    public List<Vector3> coins = new();
    /// <summary>Anti-gravity cells.</summary>
    public List<Vector3> againstGray = new();
    public Transform? start;
    public Transform? target;
    public AnimationCurve curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public AnimationCurve curveDrop = AnimationCurve.EaseInOut(0, 0, 1, 1);

    [NonCloned] public OperatingAreaManageForTwo? operatingArea;
    SceneManageForTwo? IHubLinked<SceneManageForTwo>.LinkedHub { set => sceneManage = value; }
    OperatingAreaManageForTwo? IPanelLinked<OperatingAreaManageForTwo>.LinkedPanel { set => operatingArea = value; }
    [NonCloned] public SceneManageForTwo? sceneManage;
    /// <summary>The marker map; taken from the level hub, or as wired when there is no hub.</summary>
    public GetTagsForTwo? map;
    [NonCloned] public Tween? arcTween;
    /// <summary>When, during a walk, the ground under the target is tested.</summary>
    public float walkDelay;
    /// <summary>The robot faces right, so the cell ahead lies at +x.</summary>
    public bool facingRight = true;

    public PlayerManageForTwo() => stepTime = 1.7f;

    // ---- creation ----

    protected override void SetWalkPace() => walkDelay = stepTime * 5f / 10f;

    protected override void CopyStartCells()
    {
        CopyLevelCells();
        CopyCells(box, map?.Box);
    }

    /// <summary>Takes the level hub of the object named "SceneManage", its panel and marker map, and the level's facing.</summary>
    public override void BindScene()
    {
        var hub = SceneManageForTwo.Find();
        if (hub == null) return;
        sceneManage = hub;
        operatingArea = hub.operatingManage?.OperatingAreaManage ?? operatingArea;
        map = hub.sceneObjManage?.GetTags ?? map;
        if (hub.OrderData != null) facingRight = !hub.OrderData.istoleft;
    }

    public override void PlaceAtStart()
    {
        if (map != null) transform.localPosition = map.playPosition;
    }

    /// <summary>The working copies of the level's cell lists.</summary>
    public override void CopyLevelCells()
    {
        if (map == null) return;
        CopyCells(robot, map.robots);
        CopyCells(Interactivepoint, map.Interactivepoint);
        CopyCells(Box, map.Box);
        CopyCells(OnLand, map.OnLand);
        CopyCells(Platform_down, map.Platform_down);
        CopyCells(ends, map.endsPostion);
        CopyCells(againstGray, map.againstGrayPostion);
        CopyCells(coins, map.coins);
    }

    // ---- a run ----

    public override void CollectProgramBlocks() => AppendBlocks(operatingArea?.MainRunArea, operatingArea?.FunRunArea);

    protected override void ContinueMainStrip() => ExecuteNextOrder();

    protected override void ExecuteLoopEntry(string kind, GameObject loop, Transform? entry)
    {
        ExecuteOrder(kind, loop);
        if (entry != null) operatingArea?.PointAtOrder(entry, stepTime);
    }

    bool Hovering => ContainsCell(transform.localPosition, againstGray);

    /// <summary>Advances the program counter and runs the next block, or ends the program.</summary>
    public override void ExecuteNextOrder()
    {
        programCounter++;
        if (programCounter >= mainAreaTransform.Count || isend)
        {
            PlayRobotAnimation(true, Hovering ? "4_tiao_chixu" : "1_idle");
            PlayCharacterAnimation(character, true, "2_kaiche");
            Later(FailUnfinished, 0.5f);
            return;
        }
        var block = mainAreaTransform[programCounter];
        string kind = KindOf(block);
        ExecuteOrder(kind, block ? block.gameObject : null);
        if (kind != LoopStrip.RepeatKind && block) operatingArea?.PointAtOrder(block, stepTime);
    }

    /// <summary>Runs one block (of the main strip, or of the loop <paramref name="block"/>'s body); the win follows one step time after the last repair.</summary>
    public void ExecuteOrder(string kind, GameObject? block)
    {
        if (isend) return;
        var here = transform.localPosition;
        var side = new Vector3(stepLength, 0, 0);
        switch (kind)
        {
            case "leftjump": facingRight = false; JumpToSide("left"); break;
            case "rightjump": facingRight = true; JumpToSide("right"); break;
            case "left": facingRight = false; StartCoroutine(MoveToCell(here - side)); break;
            case "right": facingRight = true; StartCoroutine(MoveToCell(here + side)); break;
            case "RePlay": if (block != null) StartLoop(block); break;
            case "weixiu": Repair(); break;
            default:
                // A block this theme does not carry out takes no time: the run goes on with the next block.
                Later(ContinueProgram, 0f);
                break;
        }
        if (robot.Count == 0 && !isend) Later(BeginWin, stepTime);
    }

    // ---- walk ----

    /// <summary>One walk step: a crash, the edge, a lift into an anti-gravity cell, the walk out of one, or a plain walk.</summary>
    public IEnumerator MoveToCell(Vector3 target)
    {
        yield return null;
        if (isend) yield break;
        var here = transform.localPosition;
        FaceRight(target.X - here.X > 0);
        if (ContainsCell(target, Box))
        {
            PlayRobotAnimation(false, "8_zhuangji");
            PlayCharacterAnimation(character, true, "9_xuanyun");
            if (ContainsCell(target, box)) Show(CrashIcon);
            Later(() =>
            {
                PlayRobotAnimation(true, "1_idle");
                PlayCharacterAnimation(character, true, "2_kaiche");
            }, stepTime * 3f * 0.25f);
            Later(ContinueProgram, stepTime);
            yield break;
        }
        if (ContainsCell(target, againstGray))
        {
            AdvanceRouteDisplay();
            StartCoroutine(LiftSequence(target));
            yield break;
        }
        if (ContainsCell(here, againstGray))
        {
            PlayRobotAnimation(true, "4_tiao_pingyi");
            PlayCharacterAnimation(character, true, "2_kaiche");
            moveTween = transform.TweenLocalMove(target, stepTime).SetEase(Ease.InOutSine);
            yield return new WaitForSeconds(stepTime - walkDelay);
            AdvanceRouteDisplay();
            yield return new WaitForSeconds(walkDelay);
            StartCoroutine(FallSequence(target));
            yield break;
        }
        PlayRobotAnimation(true, "2_zoulu");
        PlayCharacterAnimation(character, true, "2_kaiche");
        moveTween = transform.TweenLocalMove(target, stepTime).SetEase(Ease.Linear);
        AdvanceRouteDisplay();
        yield return new WaitForSeconds(walkDelay);
        StartCoroutine(FallSequence(target));
    }

    // ---- anti-gravity ----

    /// <summary>A quarter of the way into the anti-gravity cell, then up its column (or settling into it), hovering.</summary>
    public IEnumerator LiftSequence(Vector3 target)
    {
        PlayRobotAnimation(true, "2_zoulu");
        PlayCharacterAnimation(character, true, "2_kaiche");
        var here = transform.localPosition;
        moveTween = transform.TweenLocalMove(here + (target - here) / 4f, stepTime * 0.25f).SetEase(Ease.Linear);
        yield return new WaitForSeconds(stepTime * 0.25f);
        AudioForTwo.PlayGForceWorkAttack();
        AdvanceRouteDisplay();
        int k = ColumnHeight(target);
        PlayRobotAnimation(true, "4_tiao_pingyi");
        if (k >= 1)
        {
            var top = target + new Vector3(0, k * stepLength, 0);
            moveTween = Tweens.Value(0f, 1f, LiftTime, t => transform.localPosition = ArcPosition(transform.localPosition, top, -2f, t))
                .SetEase(curve).SetTarget(this);
            yield return new WaitForSeconds(0.5f);
            PlayRobotAnimation(true, "4_tiao_chixu");
            yield return new WaitForSeconds(2f);
            PlayRobotAnimation(true, "4_tiao_fukong");
            yield return new WaitForSeconds(1f);
            if (moveTween.IsActive) moveTween.Complete();
            transform.localPosition = top;
        }
        else
        {
            moveTween = transform.TweenLocalMove(target, 0.8f).SetEase(Ease.OutQuad);
            yield return new WaitForSeconds(0.8f);
            PlayRobotAnimation(true, "4_tiao_fukong");
            yield return new WaitForSeconds(1f);
        }
        ContinueProgram();
    }

    /// <summary>How many anti-gravity cells stand above the cell in an unbroken column (0 when all nine do).</summary>
    public int ColumnHeight(Vector3 cell)
    {
        for (int i = 0; i < LiftDepth; i++)
            if (!ContainsCell(cell + new Vector3(0, (i + 1) * stepLength, 0), againstGray)) return i;
        return 0;
    }

    // ---- fall ----

    /// <summary>The ground test after a walk or a jump, and the drop when there is no ground.</summary>
    public IEnumerator FallSequence(Vector3 target)
    {
        if (ContainsCell(target, OnLand))
        {
            if (ContainsCell(target, ends)) Later(() => LeaveArea(target - transform.localPosition), 0.1f);
            else Later(() => { FinishMove(); ContinueProgram(); }, stepTime - walkDelay);
            yield break;
        }
        moveTween?.Pause();
        int n = 0;
        var landing = target - new Vector3(0, DropDepth * stepLength, 0);
        for (int i = 1; i <= DropDepth; i++)
        {
            var below = target - new Vector3(0, i * stepLength, 0);
            if (ContainsCell(below, OnLand) || ContainsCell(below, againstGray)) { landing = below; n = i; break; }
        }
        PlayRobotAnimation(true, "5_tiao_xialuo");
        PlayCharacterAnimation(character, true, "10_jingkong");
        float h = n > 0 ? n * stepLength / (n + 3 / n) : 0f;
        if (n == 0) transform.localPosition = landing;
        else arcTween = DropArc(landing, h, n * DropSecondsPerCell, curveDrop);
        AdvanceRouteDisplay();
        if (n > 0) yield return new WaitForSeconds(n * DropSecondsPerCell - 0.2f);
        if (ContainsCell(landing, againstGray)) PlayRobotAnimation(true, "4_tiao_chixu");
        else
        {
            PlayRobotAnimation(false, "6_tiao_luodi");
            PlayCharacterAnimation(character, false, "11_huachong");
        }
        yield return new WaitForSeconds(1.3f);
        if (arcTween != null && arcTween.IsActive) arcTween.Complete();
        if (n > 0) transform.localPosition = landing;
        if (ContainsCell(target, ends)) Later(() => LeaveArea(transform.localPosition - target), 0.1f);
        else ContinueProgram();
    }

    // ---- jumps ----

    public void JumpToSide(string side)
    {
        if (side == "left") { FaceRight(false); StartCoroutine(JumpSequence(-stepLength)); }
        else if (side == "right") { FaceRight(true); StartCoroutine(JumpSequence(stepLength)); }
    }

    /// <summary>A jump one cell sideways (d) and one up: a head bump under a ceiling, a blocked jump onto an obstacle, or the arc.</summary>
    public IEnumerator JumpSequence(float d)
    {
        PlayRobotAnimation(true, "1_idle");
        PlayCharacterAnimation(character, true, "2_kaiche");
        var s = transform.localPosition;
        var e = s + new Vector3(d, MathF.Abs(d), 0);
        if (ContainsCell(s, Platform_down))
        {
            HeadBump();
            yield break;
        }
        if (ContainsCell(e, Box))
        {
            AdvanceRouteDisplay();
            StartCoroutine(BlockedJumpSequence());
            yield break;
        }
        PlayRobotAnimation(false, "3_tiao_kaishi");
        PlayCharacterAnimation(character, true, "2_kaiche");
        yield return new WaitForSeconds(0.67f);
        AdvanceRouteDisplay();
        arcTween = JumpArc(s, e, stepLength * 1.5f / 3f, curve);
        PlayRobotAnimation(true, "4_tiao_chixu");
        yield return new WaitForSeconds(0.4f);
        AdvanceRouteDisplay();
        yield return new WaitForSeconds(0.1f);
        PlayRobotAnimation(true, "4_tiao_pingyi");
        yield return new WaitForSeconds(0.5f);
        if (arcTween.IsActive) arcTween.Complete();
        var landed = transform.localPosition;
        if (ContainsCell(landed, OnLand))
        {
            PlayRobotAnimation(false, "6_tiao_luodi2");
            PlayCharacterAnimation(character, false, "11_huachong");
            yield return new WaitForSeconds(1.3f);
            PlayRobotAnimation(true, "1_idle");
            PlayCharacterAnimation(character, true, "2_kaiche");
            yield return new WaitForSeconds(0.5f);
            ContinueProgram();
        }
        else if (ContainsCell(landed, againstGray)) StartCoroutine(LiftSequence(e));
        else StartCoroutine(FallSequence(landed));
    }

    /// <summary>A jump onto an obstacle: the robot bumps into it in the air and drops back.</summary>
    public IEnumerator BlockedJumpSequence()
    {
        var position = transform.localPosition;
        var up = position + new Vector3(0, stepLength, 0);
        var bump = position + new Vector3(stepLength / 8f * (facingRight ? 1 : -1), stepLength, 0);
        PlayRobotAnimation(false, "3_tiao_kaishi");
        PlayCharacterAnimation(character, true, "2_kaiche");
        yield return new WaitForSeconds(0.66f);
        PlayRobotAnimation(true, "4_tiao_chixu");
        moveTween = transform.TweenLocalMove(bump, stepTime / 3f).SetEase(Ease.Linear);
        yield return new WaitForSeconds(stepTime / 3f);
        PlayRobotAnimation(false, "8_zhuangji");
        PlayCharacterAnimation(character, false, "9_xuanyun");
        yield return new WaitForSeconds(0.33f);
        StartCoroutine(FallSequence(up));
    }

    // ---- repair ----

    void Repair()
    {
        PlayRobotAnimation(false, "7_zhixingdongzuo");
        PlayCharacterAnimation(character, true, "2_kaiche");
        var ahead = transform.localPosition + new Vector3(facingRight ? stepLength : -stepLength, 0, 0);
        if (!ContainsCell(ahead, robot))
        {
            Later(EndAction, stepTime);
            return;
        }
        var helper = map?.FindMarkerAt(ahead, map.robotOandV).obj;
        var cell = FindCell(ahead, robot);
        robot.Remove(cell);
        Interactivepoint.Add(cell);
        var manage = helper ? helper!.GetComponent<robotManageForTwo>() : null;
        manage?.StopRobotSequences();
        if (manage?.Robot != null) manage.Robot.sortingOrder += 50;
        PlayCharacterAnimation(character, false, "5_kaixin");
        Later(() => CloseHelper(manage), 1f);
        Later(() => PlayCharacterAnimation(character, true, "3_idle"), 2f);
        Later(EndAction, 2.2f);
    }

    /// <summary>The repaired helper shuts down, then idles again.</summary>
    void CloseHelper(robotManageForTwo? manage)
    {
        if (manage == null) return;
        manage.SetRobotAnimation("3_guanbi", false);
        manage.StopRobotSequences();
        if (manage.Particle0 != null) manage.Particle0.Stop();
        manage.Robot?.gameObject.GetComponent<robotAudiocontroller>()?.StartRobotSound();
        var animations = manage.Robot?.skeletonData?.Animations;
        float close = animations != null && animations.Count > 1 ? animations[1].Duration : 0f;
        Later(() =>
        {
            if (manage.Robot != null) manage.Robot.sortingOrder -= 50;
            manage.SetRobotAnimation("4_idle2", manage.Robot == null || manage.Robot.gameObject.name != "duqijiqiren");
        }, close);
    }

    void EndAction()
    {
        PlayRobotAnimation(true, "1_idle");
        PlayCharacterAnimation(character, true, "2_kaiche");
        ContinueProgram();
    }

    // ---- the end of a run ----

    /// <summary>No broken helper is left: the run is finished; the rider cheers 0.5 s later and the win panel shows 1.5 s later.</summary>
    public void BeginWin()
    {
        if (isend) return;
        isend = true;
        AudioForTwo.StopRobotMoveSound();
        Hide(FailurePanel);
        Later(PlayWinAnimation, 0.5f);
        Later(ShowWin, 1.5f);
    }

    public void PlayWinAnimation() => PlayCharacterAnimation(character, true, "7_shengli");

    /// <summary>Stores whether every coin of the level was collected, and shows the win panel.</summary>
    public void ShowWin()
    {
        int total = map?.CoinsObjRoot != null ? map.CoinsObjRoot.transform.childCount : 0;
        int collected = sceneManage?.operatingManage?.coinManage?.CollectCoinNumber ?? 0;
        App.GetData().eatAllcoins = total == collected;
        Show(WinPanel);
    }

    /// <summary>The program ran out with broken helpers left.</summary>
    public override void FailUnfinished()
    {
        if (isend) return;
        AudioForTwo.StopRobotMoveSound();
        base.FailUnfinished();
    }

    // ---- reset ----

    /// <summary>Stops everything of the last run and puts the robot back on the level's start.</summary>
    public void ResetRunner()
    {
        StopAllCoroutines();
        if (moveTween != null) { moveTween.Kill(); moveTween = null; }
        if (arcTween != null) { arcTween.Kill(); arcTween = null; }
        ResetLoopState();
        isend = false;
        programCounter = -1;
        if (map?.Player != null) transform.position = map.Player.transform.position;
        mainAreaTransform.Clear();
        funAreaTransform.Clear();
        bool left = sceneManage?.OrderData?.istoleft ?? false;
        FaceRight(!left);
        facingRight = !left;
        map?.ResetScene();
        if (player != null) player.AnimationName = "1_idle";
        PlayCharacterAnimation(character, true, "3_idle");
        CopyLevelCells();
    }

    /// <summary>Adds n to the drawing order of every object of <see cref="Laysobj"/>.</summary>
    public void ShiftLayerOrders(int n)
    {
        foreach (var o in Laysobj)
            if (o != null && o.GetComponent<SkeletonAnimation>() is { } sk) sk.sortingOrder += n;
    }

    /// <summary>The length of the robot skeleton's animation at the index of its data's list.</summary>
    public float AnimationDurationAt(int index)
    {
        var list = player?.skeletonData?.Animations;
        return list != null && index >= 0 && index < list.Count ? list[index].Duration : 0f;
    }

    /// <summary>The second theme's robot faces right at 0 degrees and left at 180.</summary>
    void FaceRight(bool right) => transform.localEulerAngles = new Vector3(0, right ? 0 : 180, 0);

    void AdvanceRouteDisplay() => sceneManage?.sceneObjManage?.PathManage?.AdvanceRouteDisplay();
}
