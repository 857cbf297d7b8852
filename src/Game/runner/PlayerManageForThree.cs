namespace RoboSteps.Game;

/// <summary>
/// The third theme's runner, on the robot object. It carries out the main strip's blocks one at a time, and the
/// body of a repeat block ("RePlay") in place, round after round: "left" and "right" walk one cell (a walk onto a
/// cell without ground drops the robot onto the first ground within nine cells below), "leftjump" and "rightjump"
/// jump one cell sideways and one up, and "tian" shoots an energy box into the cell ahead, where it stays for the
/// rest of the run as an obstacle whose top is new ground (a box over a hole drops onto the ground below). Every
/// step ends with <see cref="ContinueProgram"/>, which drops whatever the finished step left pending and tests
/// the goal: a step that ends on the goal cell wins, the robot flies up and the win panel follows. The run is
/// lost when the robot leaves the play area or the program runs out first; a crash never ends it. There is no
/// rider idle cycle in this theme.
/// </summary>
public sealed class PlayerManageForThree : RunnerBase, IHubLinked<SceneManageForThree>, IPanelLinked<OperatingAreaManageForThree>
{
    /// <summary>The block kinds this runner carries out.</summary>
    public static readonly IReadOnlyList<string> Kinds = new[] { "left", "right", "leftjump", "rightjump", "RePlay", "tian" };

    /// <summary>How many cells below a walk's end, or an energy box, the ground is searched for.</summary>
    public const int DropDepth = 9;
    /// <summary>Seconds per cell of a drop.</summary>
    public const float DropSecondsPerCell = 0.6f;
    /// <summary>How long a crash keeps the robot dazed.</summary>
    public const float CrashRecovery = 1.333f;
    /// <summary>How far the robot flies up at the goal, and in how many seconds.</summary>
    public const float RiseHeight = 20f, RiseTime = 2f;
    /// <summary>The equipment's light speed at the goal and after a reset.</summary>
    public const float GoalLightSpeed = 15f, RestLightSpeed = 3f;

    /// <summary>Played when an energy box comes into view.</summary>
    public ParticleSystem? EnergyApperaParticle;
    /// <summary>The energy box template; every fill makes a copy (its first child carries the <see cref="EnergyBox"/>).</summary>
    public GameObject? Energy;
    /// <summary>Where a new energy box comes into view.</summary>
    public GameObject? EnergyParent;
    public GameObject? FunIcon;
    public GameObject? PenSheQian;
    public GameObject? PenSheHou;
    /// <summary>Not used by this theme's runner.</summary>
    public List<Vector3> robot = new();
    /// <summary>Copy of the map's list (not read by the runner).</summary>
    public List<Vector3> Interactivepoint = new();
    /// <summary>Obstacle cells: the level's own, plus the cell of every energy box made in the run.</summary>
    public List<Vector3> BoxPosition = new();
    /// <summary>Ground cells: the level's own, plus the cell above every energy box made in the run.</summary>
    public List<Vector3> OnLand = new();
    /// <summary>Cells with a ceiling right above.</summary>
    public List<Vector3> Platform_down = new();
    /// <summary>The level's own obstacle cells, copied once: only these show the crash icon.</summary>
    public List<Vector3> crash = new();
    public List<Vector3> rutePosition = new();
    /// <summary>Cells outside the play area.</summary>
    public List<Vector3> ends = new();
    public List<Vector3> coins = new();
    /// <summary>Never filled in this theme.</summary>
    public List<Vector3> againstGray = new();
    public Transform? start;
    public Transform? target;
    /// <summary>Easing of the jump arc.</summary>
    public AnimationCurve curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
    /// <summary>Easing of a drop.</summary>
    public AnimationCurve curveDrop = AnimationCurve.EaseInOut(0, 0, 1, 1);

    [NonCloned] public OperatingAreaManageForThree? operatingArea;
    SceneManageForThree? IHubLinked<SceneManageForThree>.LinkedHub { set => sceneManage = value; }
    OperatingAreaManageForThree? IPanelLinked<OperatingAreaManageForThree>.LinkedPanel { set => operatingArea = value; }
    [NonCloned] public SceneManageForThree? sceneManage;
    /// <summary>The marker map; taken from the level hub, or as wired when there is no hub.</summary>
    public GetTagsForThree? map;
    /// <summary>The value tween driving the current jump arc or drop.</summary>
    [NonCloned] public Tween? arcTween;
    /// <summary>When, during a walk, the ground under the target is tested.</summary>
    public float walkDelay = 1.15f;
    /// <summary>The robot faces left, so the cell ahead lies at −x.</summary>
    public bool facingLeft;

    readonly HashSet<string> warnedKinds = new();

    protected override bool RiderHasIdleCycle => false;

    // ---- creation ----

    public PlayerManageForThree() => stepTime = 2.3f;

    protected override void SetWalkPace() => walkDelay = stepTime * 5f / 10f;

    /// <summary>Takes the level hub of the object named "SceneManage", its panel and marker map, and the level's facing.</summary>
    public override void BindScene()
    {
        var hub = GameObject.Find(LevelHubBase.ObjectName)?.GetComponent<SceneManageForThree>();
        if (hub == null) return;
        sceneManage = hub;
        operatingArea = hub.Panel ?? operatingArea;
        map = hub.sceneObjManage?.GetTags ?? map;
        if (hub.OrderData != null) facingLeft = hub.OrderData.istoleft;
    }

    /// <summary>The robot stands on the start marker.</summary>
    public override void PlaceAtStart()
    {
        if (map != null) transform.localPosition = map.playPosition;
    }

    /// <summary>The working copies of the level's cell lists; the crash set only here.</summary>
    public override void CopyLevelCells()
    {
        CopyRunCells();
        if (map != null) CopyCells(crash, map.Box);
    }

    void CopyRunCells()
    {
        if (map == null) return;
        CopyCells(Interactivepoint, map.Interactivepoint);
        CopyCells(BoxPosition, map.Box);
        CopyCells(OnLand, map.OnLand);
        CopyCells(Platform_down, map.Platform_down);
        CopyCells(ends, map.ends);
        CopyCells(coins, map.coins);
    }

    // ---- a run ----

    public override void CollectProgramBlocks() => AppendBlocks(operatingArea?.MainRunArea, operatingArea?.FunRunArea);

    /// <summary>Advances the program counter and runs the next main-strip block, or ends the program.</summary>
    public override void ExecuteNextOrder()
    {
        programCounter++;
        if (programCounter >= mainAreaTransform.Count || isend)
        {
            PlayRobotAnimation(true, "1_idle");
            PlayCharacterAnimation(character, true, "2_kaiche");
            Later(FailUnfinished, 0.5f);
            return;
        }
        var block = mainAreaTransform[programCounter];
        string kind = KindOf(block);
        if (!Known(kind)) return;
        ExecuteOrder(kind, block.gameObject);
        // a repeat block gets no pointer of its own: its entries get it
        if (kind != "RePlay") operatingArea?.PointAtOrder(block, stepTime);
    }

    /// <summary>
    /// Whether the kind is one this runner carries out. Any other block takes no time of its own: the program goes
    /// on with the next step on the next frame (never in the same frame, so a loop of such blocks cannot run away).
    /// </summary>
    bool Known(string kind)
    {
        if (Kinds.Contains(kind)) return true;
        if (warnedKinds.Add(kind)) Debug.LogWarning($"The third theme's robot skips the block \"{kind}\"");
        Later(ContinueProgram, 0f);
        return false;
    }

    /// <summary>Runs one block; for an entry of a loop body the block is the repeat block.</summary>
    public void ExecuteOrder(string? kind, GameObject? block)
    {
        if (string.IsNullOrEmpty(kind) || isend) return;
        var here = transform.localPosition;
        var side = new Vector3(stepLength, 0, 0);
        switch (kind)
        {
            case "leftjump": facingLeft = true; JumpToSide("left"); break;
            case "rightjump": facingLeft = false; JumpToSide("right"); break;
            case "left": facingLeft = true; StartCoroutine(MoveToCell(here - side)); break;
            case "right": facingLeft = false; StartCoroutine(MoveToCell(here + side)); break;
            case "RePlay":
                if (block != null) StartLoop(block);
                else Later(ContinueProgram, 0f);
                break;
            case "tian": StartCoroutine(FillSequence()); break;
        }
    }

    /// <summary>
    /// The last call of every step: whatever the finished step left pending is dropped (tweens, the pointer and
    /// the gadgets run on), a step that ended on the goal cell wins, and the next main block or loop entry runs.
    /// </summary>
    public override void ContinueProgram()
    {
        StopAllCoroutines();
        // the step's move has reached its cell, whatever frame its timing fell on
        if (moveTween != null && moveTween.IsPlaying) moveTween.Complete();
        if (map != null && AtGoal(transform.localPosition, map.EndPosition)) StartCoroutine(ReportLevelComplete());
        base.ContinueProgram();
    }

    protected override void ContinueMainStrip() => ExecuteNextOrder();

    /// <summary>One entry of a loop body, run for its repeat block, with the pointer on the entry.</summary>
    protected override void ExecuteLoopEntry(string kind, GameObject loop, Transform? entry)
    {
        // a repeat block never stands in a body; should one be there, it is passed over like an unknown block
        if (kind == "RePlay") { Later(ContinueProgram, 0f); return; }
        if (!Known(kind)) return;
        ExecuteOrder(kind, loop);
        if (entry != null) operatingArea?.PointAtOrder(entry, stepTime);
    }

    /// <summary>The goal test: the robot's position is the goal cell's (shorter than 0.00001 units apart).</summary>
    public static bool AtGoal(Vector3 position, Vector3 goal) => V3.Same(position, goal);

    // ---- walk ----

    /// <summary>One walk step: a crash into an obstacle or a box, or the walk and the ground test half-way.</summary>
    public IEnumerator MoveToCell(Vector3 target)
    {
        yield return null;
        if (isend) yield break;
        var position = transform.localPosition;
        Turn(target.X - position.X <= 0);
        if (ContainsCell(target, BoxPosition))
        {
            PlayRobotAnimation(false, "8_zhuangji");
            PlayCharacterAnimation(character, false, "9_xuanyun");
            Later(() =>
            {
                PlayRobotAnimation(true, "1_idle");
                PlayCharacterAnimation(character, true, "2_kaiche");
            }, CrashRecovery);
            if (ContainsCell(target, crash)) Show(CrashIcon);
            else if (ContainsCell(target, ends))
            {
                // an energy box standing on an out-of-area cell: the robot pushes on out of the area
                Later(ShowFailPanel, stepTime / 3f);
                AdvanceRouteDisplay();
                ShowOutIcons(target - position);
                moveTween = transform.TweenLocalMove(target, stepTime);
                isend = true;
            }
            Later(ContinueProgram, stepTime);
            yield break;
        }
        PlayRobotAnimation(true, "2_zoulu");
        PlayCharacterAnimation(character, true, "2_kaiche");
        moveTween = transform.TweenLocalMove(target, stepTime).SetEase(Ease.Linear);
        AdvanceRouteDisplay();
        Later(() => StartCoroutine(FallSequence(target)), walkDelay);
    }

    // ---- fall ----

    /// <summary>The ground test after a walk or a jump, and the drop onto the first ground within nine cells.</summary>
    public IEnumerator FallSequence(Vector3 target)
    {
        if (ContainsCell(target, OnLand))
        {
            if (ContainsCell(target, ends)) Later(() => LeaveArea(target - transform.localPosition), 0.1f);
            else Later(ContinueProgram, stepTime - walkDelay);
            yield break;
        }
        moveTween?.Pause();
        int n = DropCount(target, OnLand, out var landing);
        PlayRobotAnimation(true, "5_tiao_xialuo");
        PlayCharacterAnimation(character, true, "10_jingkong");
        float h = n <= 2 ? n / 2 + 0.5f : n / 2 + 1f;
        if (n == 0) transform.localPosition = landing;
        else
            arcTween = DropArc(landing, h, n * DropSecondsPerCell, curveDrop);
        AdvanceRouteDisplay();
        if (n > 0) yield return new WaitForSeconds(n * DropSecondsPerCell - 0.2f);
        // the drop ends exactly on its cell
        if (arcTween != null && arcTween.IsActive) arcTween.Complete();
        transform.localPosition = landing;
        PlayRobotAnimation(false, "6_tiao_luo");
        PlayCharacterAnimation(character, false, "11_huachong");
        yield return new WaitForSeconds(1.3f);
        var landed = transform.localPosition;
        if (ContainsCell(landed, ends)) Later(() => LeaveArea(landed - target), 0.1f);
        else ContinueProgram();
    }

    /// <summary>The first cell of <paramref name="ground"/> within nine cells below <paramref name="from"/>: its depth, or 0 with the ninth cell.</summary>
    public int DropCount(Vector3 from, List<Vector3> ground, out Vector3 landing)
    {
        for (int i = 1; i <= DropDepth; i++)
        {
            var below = from - new Vector3(0, i * stepLength, 0);
            if (ContainsCell(below, ground)) { landing = below; return i; }
        }
        landing = from - new Vector3(0, DropDepth * stepLength, 0);
        return 0;
    }

    // ---- jumps ----

    /// <summary>Turns the robot to the side and starts the jump.</summary>
    public void JumpToSide(string side)
    {
        if (side == "left") { Turn(true); StartCoroutine(JumpSequence(-stepLength)); }
        else if (side == "right") { Turn(false); StartCoroutine(JumpSequence(stepLength)); }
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
        if (ContainsCell(e, BoxPosition))
        {
            StartCoroutine(BlockedJumpSequence());
            AdvanceRouteDisplay();
            yield break;
        }

        PlayRobotAnimation(false, "3_tiao_kaishi");
        yield return new WaitForSeconds(0.5f);
        AdvanceRouteDisplay();
        arcTween = JumpArc(s, e, stepLength * 2f / 3f, curve);
        yield return new WaitForSeconds(0.5f);
        AdvanceRouteDisplay();
        PlayRobotAnimation(true, "4_tiao_chixu");
        yield return new WaitForSeconds(0.5f);
        // the arc is complete: the robot is on its end cell
        if (arcTween.IsActive) arcTween.Complete();
        transform.localPosition = e;
        if (!ContainsCell(e, OnLand))
        {
            StartCoroutine(FallSequence(e));
            yield break;
        }
        PlayRobotAnimation(false, "6_tiao_luo");
        PlayCharacterAnimation(character, false, "11_huachong");
        yield return new WaitForSeconds(1.08f);
        PlayRobotAnimation(true, "1_idle");
        yield return new WaitForSeconds(0.5f);
        // ground outside the play area ends the run, without a direction icon
        if (ContainsCell(transform.localPosition, ends)) EndOutOfArea();
        else ContinueProgram();
    }

    /// <summary>A jump onto an obstacle or a box: the robot bumps into it in the air and drops back.</summary>
    public IEnumerator BlockedJumpSequence()
    {
        var position = transform.localPosition;
        var up = position + new Vector3(0, stepLength, 0);
        var bump = position + new Vector3(stepLength / 8f * (facingLeft ? -1 : 1), stepLength, 0);
        PlayCharacterAnimation(character, true, "2_kaiche");
        PlayRobotAnimation(false, "3_tiao_kaishi");
        yield return new WaitForSeconds(0.5f);
        PlayRobotAnimation(true, "4_tiao_chixu");
        moveTween = transform.TweenLocalMove(bump, stepTime / 3f).SetEase(Ease.Linear);
        yield return new WaitForSeconds(stepTime / 3f);
        PlayRobotAnimation(false, "8_zhuangji");
        yield return new WaitForSeconds(0.15f);
        PlayCharacterAnimation(character, false, "9_xuanyun");
        yield return new WaitForSeconds(0.01f);
        StartCoroutine(FallSequence(up));
    }

    // ---- fill ----

    /// <summary>"tian": an energy box flies into the cell ahead (or drops onto the ground below it) and stays there.</summary>
    public IEnumerator FillSequence()
    {
        var ahead = transform.localPosition + new Vector3(facingLeft ? -stepLength : stepLength, 0, 0);
        PlayCharacterAnimation(character, false, "5_kaixin");
        Later(() => PlayCharacterAnimation(character, true, "3_idle"), 2f);
        PlayRobotAnimation(false, "7_zhixingdongzuo");
        PlayRobotAnimationLater(true, "1_idle", 1f);

        if (ContainsCell(ahead, BoxPosition))
        {
            // something stands there already: nothing is made
            Later(() =>
            {
                PlayRobotAnimation(true, "1_idle");
                PlayCharacterAnimation(character, true, "2_kaiche");
                ContinueProgram();
            }, stepTime);
            yield break;
        }

        yield return new WaitForSeconds(0.5f);
        var box = SpawnEnergyBox();
        float d = stepTime * 0.5f;
        if (box != null)
        {
            box.transform.TweenScale(new Vector3(1.5f, 1.5f, 1f), d).SetEase(Ease.Linear);
            box.transform.TweenLocalRotate(Vector3.Zero, d);
            box.transform.TweenLocalMove(ahead, d);
        }
        yield return new WaitForSeconds(d);
        box?.transform.TweenScale(new Vector3(1.2f, 1.2f, 1f), 0.1f).SetEase(Ease.Linear);
        yield return new WaitForSeconds(0.1f);

        var up = new Vector3(0, stepLength, 0);
        if (ContainsCell(ahead, OnLand))
        {
            BoxPosition.Add(ahead);
            OnLand.Add(ahead + up);
        }
        else
        {
            int n = DropCount(ahead, OnLand, out var ground);
            float fall = stepTime * n / 5f;
            if (box != null)
            {
                if (fall > 0f) box.transform.TweenLocalMove(ground, fall).SetEase(Ease.InSine);
                else box.transform.localPosition = ground;
            }
            // the box's cell counts from now on, before its drop ends
            BoxPosition.Add(ground);
            OnLand.Add(ground + up);
            if (fall > 0f) yield return new WaitForSeconds(fall);
        }
        if (box != null && box.transform.childCount > 0) box.transform.GetChild(0).GetComponent<EnergyBox>()?.PlayLandingSound();
        PlayRobotAnimation(true, "1_idle");
        PlayCharacterAnimation(character, true, "2_kaiche");
        ContinueProgram();
    }

    /// <summary>
    /// A copy of the energy box template, at scale zero on the spawn point, put into the run's container (made
    /// when there is none) keeping its place in the scene, turned to (0, 0, −100).
    /// </summary>
    GameObject? SpawnEnergyBox()
    {
        EnergyApperaParticle?.Play();
        if (Energy == null) return null;
        var box = Instantiate(Energy, Energy.transform.position, Energy.transform.eulerAngles);
        if (EnergyParent != null) box.transform.SetParent(EnergyParent.transform, false);
        box.transform.localPosition = Vector3.Zero;
        box.transform.localScale = Vector3.Zero;
        box.SetActive(true);
        var root = map?.EnergyBoxRoot;
        if (root == null) return box;
        if (root.transform.childCount == 0) MakeContainer(root);
        box.transform.SetParent(root.transform.GetChild(0), true);
        box.transform.localEulerAngles = new Vector3(0, 0, -100);
        return box;
    }

    /// <summary>The container of a run's energy boxes: a copy of the root at the root's place, its first child.</summary>
    static void MakeContainer(GameObject root)
    {
        var container = Instantiate(root, root.transform.position, root.transform.eulerAngles);
        container.name = "EnergyBoxes";
        container.transform.SetParent(root.transform, true);
        container.transform.localPosition = Vector3.Zero;
        container.transform.localScale = Vector3.One;
    }

    /// <summary>Sets the robot's animation 1 s later (the seconds argument is not used).</summary>
    public void PlayRobotAnimationLater(bool loop, string name, float seconds) => Later(() => PlayRobotAnimation(loop, name), 1f);

    // ---- the end of a run ----

    /// <summary>The robot stands on the goal: the machine powers up, the robot flies up and the win panel follows 1.8 s later.</summary>
    public IEnumerator ReportLevelComplete()
    {
        isend = true;
        var equipment = Equipment;
        equipment?.StartFlicker();
        AudioForThree.PlayECellWorkAttack();
        yield return new WaitForSeconds(0.1f);
        equipment?.SetLightsSpeed(GoalLightSpeed);
        yield return new WaitForSeconds(0.2f);
        moveTween = transform.TweenMoveY(transform.position.Y + RiseHeight, RiseTime).SetEase(Ease.Linear);
        AdvanceRouteDisplay();
        Hide(FailurePanel);
        PlayRobotAnimation(true, "1_idle");
        PlayCharacterAnimation(character, true, "3_idle");
        yield return new WaitForSeconds(1.5f);
        App.GetData().eatAllcoins = AllCoinsCollected();
        Show(WinPanel);
    }

    bool AllCoinsCollected()
    {
        int total = map?.CoinsObjRoot != null ? map.CoinsObjRoot.transform.childCount : 0;
        int collected = sceneManage?.Coins?.CollectCoinNumber ?? 0;
        return total == collected;
    }

    EquipmentController? Equipment => map?.Equipment ? map!.Equipment!.GetComponent<EquipmentController>() : null;

    // ---- reset ----

    /// <summary>Stops everything of the last run, removes its energy boxes and puts the robot back on the level's start.</summary>
    public void ResetRunner()
    {
        StopAllCoroutines();
        var equipment = Equipment;
        if (equipment != null)
        {
            equipment.SetLightsSpeed(RestLightSpeed);
            // the lamps calm down again as at the start of the level
            equipment.StartSlowFlicker();
        }
        var root = map?.EnergyBoxRoot;
        if (root != null)
        {
            if (root.transform.childCount > 0) Destroy(root.transform.GetChild(0).gameObject);
            else MakeContainer(root);
        }
        ResetLoopState();
        isend = false;
        programCounter = -1;
        if (map?.Player != null) transform.position = map.Player.transform.position;
        if (player != null) player.AnimationName = "1_idle";
        PlayCharacterAnimation(character, true, "3_idle");
        mainAreaTransform.Clear();
        funAreaTransform.Clear();
        facingLeft = sceneManage?.OrderData?.istoleft ?? facingLeft;
        Turn(facingLeft);
        if (moveTween != null) { moveTween.Kill(); moveTween = null; }
        if (arcTween != null) { arcTween.Kill(); arcTween = null; }
        map?.ResetScene();
        CopyRunCells();
    }

    /// <summary>Turns the robot about the vertical axis at once: 180 degrees faces left, 0 faces right (the art faces right).</summary>
    void Turn(bool left) => transform.localEulerAngles = new Vector3(0, left ? 180 : 0, 0);

    /// <summary>Hands the walked segment of the drawn route back (through the level hub's holder).</summary>
    void AdvanceRouteDisplay() => sceneManage?.sceneObjManage?.PathManage?.AdvanceRouteDisplay();
}
