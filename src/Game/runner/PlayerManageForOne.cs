namespace RoboSteps.Game;

/// <summary>
/// The first theme's runner, on the robot object. It carries out the main strip's blocks one at a time:
/// "left" and "right" walk one cell (a walk onto a cell without ground drops the robot onto the first ground
/// within three cells below), "leftjump" and "rightjump" jump one cell sideways and one up on an arc (stopped by a
/// ceiling over the robot or an obstacle on the landing cell), and "light" lights the plant in the cell ahead.
/// The run is won as soon as every plant is lit; it is lost when the robot leaves the play area or the program
/// runs out first. Each block is a chain of delayed calls whose last step starts the next block.
/// </summary>
public sealed class PlayerManageForOne : RunnerBase
{
    /// <summary>The block kinds this runner carries out.</summary>
    public static readonly IReadOnlyList<string> Kinds = new[] { "left", "right", "leftjump", "rightjump", "light" };

    /// <summary>How many cells below a walk's or jump's end the ground is searched for.</summary>
    public const int DropDepth = 3;
    /// <summary>Seconds per cell of a drop.</summary>
    public const float DropSecondsPerCell = 0.6f;

    /// <summary>Plants not lit yet in this run (working copy of the map's plants).</summary>
    public List<Vector3> plant1 = new();
    /// <summary>Obstacle cells.</summary>
    public List<Vector3> Box = new();
    /// <summary>Cells with ground to stand on.</summary>
    public List<Vector3> OnLand = new();
    /// <summary>Cells with a ceiling right above (a jump from there hits the head).</summary>
    public List<Vector3> Platform_down = new();
    /// <summary>Out-of-area cells: reaching one ends the run.</summary>
    public List<Vector3> ends = new();
    /// <summary>Easing of the jump arc.</summary>
    public AnimationCurve curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
    /// <summary>Easing of a drop.</summary>
    public AnimationCurve curveDrop = AnimationCurve.EaseInOut(0, 0, 1, 1);

    [NonCloned] public OperatingAreaManageForOne? operatingArea;
    [NonCloned] public SceneManageForOne? sceneManage;
    /// <summary>The marker map; taken from the level hub, or as wired when there is no hub.</summary>
    public GetTagsForOne? map;
    /// <summary>The value tween driving the current jump arc or drop.</summary>
    [NonCloned] public Tween? arcTween;
    /// <summary>When, during a walk, the ground under the target is tested.</summary>
    public float walkDelay = 1.2f;
    /// <summary>The robot faces right, so the cell ahead lies at +x.</summary>
    public bool facingRight;

    readonly HashSet<string> warnedKinds = new();

    // ---- creation ----

    protected override void SetWalkPace() => walkDelay = stepTime * 3f / 5f;

    /// <summary>Takes the level hub of the object named "SceneManage", its panel and marker map, and the level's facing.</summary>
    public override void BindScene()
    {
        var hub = GameObject.Find("SceneManage")?.GetComponent<SceneManageForOne>();
        if (hub == null) return;
        sceneManage = hub;
        operatingArea = hub.operatingManage?.OperatingAreaManage ?? operatingArea;
        map = hub.sceneObjManage?.GetTags ?? map;
        if (hub.OrderData != null) facingRight = hub.OrderData.istoright;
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
        CopyCells(plant1, map.plants);
        CopyCells(Box, map.Box);
        CopyCells(OnLand, map.OnLand);
        CopyCells(Platform_down, map.Platform_down);
        CopyCells(ends, map.ends);
    }

    // ---- a run ----

    public override void CollectProgramBlocks() => AppendBlocks(operatingArea?.MainRunArea, operatingArea?.FunRunArea);

    /// <summary>Advances the program counter and runs the next block, or ends the program.</summary>
    public override void ExecuteNextOrder()
    {
        programCounter++;
        if (programCounter >= mainAreaTransform.Count || isend)
        {
            PlayRobotAnimation(true, "1_idle");
            Later(FailUnfinished, 0.5f);
            return;
        }
        var block = mainAreaTransform[programCounter];
        string kind = KindOf(block);
        if (!Kinds.Contains(kind))
        {
            // A block this theme does not carry out takes no time: the run goes on with the next block.
            if (warnedKinds.Add(kind)) Debug.LogWarning($"The first theme's robot skips the block \"{kind}\"");
            ExecuteNextOrder();
            return;
        }
        ExecuteOrder(kind);
        operatingArea?.PointAtOrder(block, stepTime);
    }

    /// <summary>Runs one block; then, when every plant is lit, the win follows one step time later.</summary>
    public void ExecuteOrder(string kind)
    {
        if (isend) return;
        var here = transform.localPosition;
        switch (kind)
        {
            case "leftjump": facingRight = false; JumpToSide("left"); break;
            case "rightjump": facingRight = true; JumpToSide("right"); break;
            case "left": facingRight = false; MoveToCell(here - new Vector3(stepLength, 0, 0)); break;
            case "right": facingRight = true; MoveToCell(here + new Vector3(stepLength, 0, 0)); break;
            case "light": Light(); break;
        }
        if (plant1.Count == 0 && !isend) Later(BeginWin, stepTime);
    }

    // ---- walk ----

    /// <summary>One walk step: a crash into an obstacle, or the walk and the ground test 1.2 s into it.</summary>
    public void MoveToCell(Vector3 target)
    {
        if (isend) return;
        Face(target.X - transform.localPosition.X > 0);
        if (ContainsCell(target, Box))
        {
            PlayRobotAnimation(false, "8_zhuangji");
            PlayCharacterAnimation(character, false, "9_xuanyun");
            Show(CrashIcon);
            Later(() =>
            {
                PlayRobotAnimation(true, "1_idle");
                PlayCharacterAnimation(character, true, "2_kaiche");
            }, 0.59f);
            Later(ExecuteNextOrder, stepTime);
            return;
        }
        PlayRobotAnimation(true, "2_zoulu");
        PlayCharacterAnimation(character, true, "2_kaiche");
        moveTween = transform.TweenLocalMove(target, stepTime).SetEase(Ease.Linear);
        AdvanceRouteDisplay();
        Later(() => StartCoroutine(FallSequence(target, false)), walkDelay);
    }

    // ---- fall ----

    /// <summary>The ground test after a walk or a jump, and the drop when there is no ground.</summary>
    public IEnumerator FallSequence(Vector3 target, bool fromJump)
    {
        if (ContainsCell(target, OnLand))
        {
            if (ContainsCell(target, ends)) Later(() => LeaveArea(target - transform.localPosition), 0.1f);
            else Later(() => { FinishMove(); ExecuteNextOrder(); }, stepTime - walkDelay);
            yield break;
        }

        if (!fromJump) AdvanceRouteDisplay();
        moveTween?.Pause();

        int n = 0;
        var landing = target - new Vector3(0, DropDepth * stepLength, 0);
        for (int i = 1; i <= DropDepth; i++)
        {
            var below = target - new Vector3(0, i * stepLength, 0);
            if (ContainsCell(below, OnLand)) { landing = below; n = i; break; }
        }

        PlayRobotAnimation(true, "5_tiao_xialuo");
        PlayCharacterAnimation(character, true, "10_jingkong");

        if (n == 0)
        {
            // No ground within reach: the robot falls out of the play area.
            arcTween = DropTween(landing, DropDepth * DropSecondsPerCell);
            yield return new WaitForSeconds(DropDepth * DropSecondsPerCell);
            LeaveArea(new Vector3(0, -stepLength, 0));
            yield break;
        }

        arcTween = DropTween(landing, n * DropSecondsPerCell);
        yield return new WaitForSeconds(n * DropSecondsPerCell - 0.2f);
        PlayRobotAnimation(false, "6_tiao_luodi");
        PlayCharacterAnimation(character, false, "11_huachong");
        yield return new WaitForSeconds(1.3f);
        PlayRobotAnimation(true, "2_zoulu");
        PlayCharacterAnimation(character, true, "2_kaiche");
        if (ContainsCell(target, ends)) Later(() => LeaveArea(transform.localPosition - target), 0.1f);
        else ExecuteNextOrder();
    }

    /// <summary>A drop to the landing cell that curves in from wherever the robot is at every step.</summary>
    Tween DropTween(Vector3 landing, float seconds) => DropArc(landing, stepLength / 3f, seconds, curveDrop);

    // ---- jumps ----

    /// <summary>Turns the robot to the side and starts the jump.</summary>
    public void JumpToSide(string side)
    {
        if (side == "left") { Face(false); StartCoroutine(JumpSequence(-stepLength)); }
        else if (side == "right") { Face(true); StartCoroutine(JumpSequence(stepLength)); }
    }

    /// <summary>A jump one cell sideways (d) and one up: a head bump under a ceiling, a blocked jump onto an obstacle, or the arc.</summary>
    public IEnumerator JumpSequence(float d)
    {
        PlayRobotAnimation(true, "1_idle");
        PlayCharacterAnimation(character, true, "2_kaiche");
        var start = transform.localPosition;
        var end = start + new Vector3(d, MathF.Abs(d), 0);

        if (ContainsCell(start, Platform_down))
        {
            PlayRobotAnimation(false, "8_zhuangji_touding");
            PlayCharacterAnimation(character, false, "9_xuanyun");
            Later(() =>
            {
                PlayRobotAnimation(true, "1_idle");
                PlayCharacterAnimation(character, true, "2_kaiche");
            }, 0.84f);
            Later(ExecuteNextOrder, stepTime);
            yield break;
        }
        if (ContainsCell(end, Box))
        {
            AdvanceRouteDisplay();
            StartCoroutine(BlockedJumpSequence());
            yield break;
        }

        PlayRobotAnimation(false, "3_tiao_kaishi");
        yield return new WaitForSeconds(1.1f);
        AdvanceRouteDisplay();
        arcTween = JumpArc(start, end, stepLength * 1.5f / 3f, curve);
        PlayRobotAnimation(true, "4_tiao_chixu");
        yield return new WaitForSeconds(0.2f);
        AdvanceRouteDisplay();
        yield return new WaitForSeconds(0.3f);
        PlayRobotAnimation(true, "4_tiao_pingyi");
        yield return new WaitForSeconds(0.5f);
        // The arc is complete: the robot is on its end cell.
        if (arcTween.IsActive) arcTween.Complete();
        var landed = transform.localPosition;
        if (ContainsCell(landed, OnLand))
        {
            if (ContainsCell(landed, ends))
            {
                // Ground outside the play area ends the run as a walk there does.
                Later(() => LeaveArea(new Vector3(d, 0, 0)), 0.1f);
                yield break;
            }
            PlayRobotAnimation(false, "6_tiao_luodi2");
            PlayCharacterAnimation(character, false, "11_huachong");
            yield return new WaitForSeconds(1.3f);
            PlayRobotAnimation(true, "1_idle");
            PlayCharacterAnimation(character, true, "2_kaiche");
            yield return new WaitForSeconds(0.5f);
            ExecuteNextOrder();
        }
        else
        {
            AdvanceRouteDisplay();
            StartCoroutine(FallSequence(landed, true));
        }
    }

    /// <summary>A jump onto an obstacle: the robot bumps into it in the air and drops back.</summary>
    public IEnumerator BlockedJumpSequence()
    {
        var position = transform.localPosition;
        var up = position + new Vector3(0, stepLength, 0);
        var bump = position + new Vector3(stepLength / 8f * (facingRight ? 1 : -1), stepLength, 0);
        AdvanceRouteDisplay();
        PlayRobotAnimation(false, "3_tiao_kaishi");
        PlayCharacterAnimation(character, true, "2_kaiche");
        yield return new WaitForSeconds(1.1f);
        PlayRobotAnimation(true, "4_tiao_chixu");
        PlayCharacterAnimation(character, true, "2_kaiche");
        moveTween = transform.TweenLocalMove(bump, stepTime / 3f).SetEase(Ease.Linear);
        yield return new WaitForSeconds(stepTime / 3f);
        PlayRobotAnimation(false, "8_zhuangji_feixing");
        PlayCharacterAnimation(character, true, "9_xuanyun");
        yield return new WaitForSeconds(0.15f);
        AdvanceRouteDisplay();
        StartCoroutine(FallSequence(up, true));
    }

    // ---- light ----

    void Light()
    {
        PlayRobotAnimation(false, "7_zhixingdongzuo");
        PlayCharacterAnimation(character, true, "2_kaiche");
        var ahead = transform.localPosition + new Vector3(facingRight ? stepLength : -stepLength, 0, 0);
        if (ContainsCell(ahead, plant1))
        {
            plant1.Remove(FindCell(ahead, plant1));
            PlayCharacterAnimation(character, false, "5_kaixin");
            Later(() => GrowPlant(ahead), 0.5f);
            Later(() => PlayCharacterAnimation(character, true, "3_idle"), 2.0f);
            Later(EndAction, 2.2f);
        }
        else Later(EndAction, stepTime);
    }

    void EndAction()
    {
        PlayRobotAnimation(true, "1_idle");
        PlayCharacterAnimation(character, true, "2_kaiche");
        ExecuteNextOrder();
    }

    /// <summary>The lit plant's sound and growth, then its big idle.</summary>
    public void GrowPlant(Vector3 cell)
    {
        if (map == null) return;
        var record = map.FindMarkerAt(cell, map.plantOandV);
        if (record.obj == null) return;
        switch (record.obj.name)
        {
            case "植物1": AudioForOne.PlayPlant(1); break;
            case "植物2": AudioForOne.PlayPlant(2); break;
            case "植物3": AudioForOne.PlayPlant(3); break;
        }
        if (plant1.Count == 0) AudioForOne.PlayBgmPlant(3);
        var plant = record.obj.GetComponent<PlantManage>();
        if (plant == null) return;
        if (plant.Plant != null) plant.Plant.loop = false;
        plant.SetPlantAnimation(PlantManage.GrowLit);
        var animations = plant.Plant?.skeletonData?.Animations;
        float grow = animations != null && animations.Count > 1 ? animations[1].Duration : 0f;
        Later(() =>
        {
            if (plant.Plant != null) plant.Plant.loop = true;
            plant.SetPlantAnimation(PlantManage.BigIdle);
        }, grow);
    }

    // ---- the end of a run ----

    /// <summary>Every plant is lit: the run is finished; the rider cheers 0.8 s later and the win panel shows 1.5 s later.</summary>
    public void BeginWin()
    {
        AudioForOne.StopRobotMoveSound();
        isend = true;
        Hide(FailurePanel);
        Later(PlayWinAnimation, 0.8f);
        Later(ShowWin, 1.5f);
    }

    public void PlayWinAnimation() => PlayCharacterAnimation(character, true, "7_shengli");

    /// <summary>Stores whether every coin of the level was collected, and shows the win panel.</summary>
    public void ShowWin()
    {
        int total = map?.CoinsObjRoot != null ? map.CoinsObjRoot.transform.childCount : 0;
        int collected = (sceneManage?.operatingManage?.coinManage as CoinManageForOne)?.CollectCoinNumber ?? 0;
        App.GetData().eatAllcoins = total == collected;
        Show(WinPanel);
    }

    // ---- reset ----

    /// <summary>Stops everything of the last run and puts the robot back on the level's start.</summary>
    public void ResetRunner()
    {
        StopAllCoroutines();
        programCounter = -1;
        isend = false;
        if (map?.Player != null) transform.position = map.Player.transform.position;
        PlayRobotAnimation(true, "1_idle");
        PlayCharacterAnimation(character, true, "3_idle");
        mainAreaTransform.Clear();
        funAreaTransform.Clear();
        bool right = sceneManage?.OrderData?.istoright ?? false;
        Face(right);
        facingRight = right;
        if (moveTween != null) { moveTween.Kill(); moveTween = null; }
        if (arcTween != null) { arcTween.Kill(); arcTween = null; }
        map?.ResetScene();
        CopyLevelCells();
    }

    /// <summary>Hands the walked segment of the drawn route back (through the level hub's holder).</summary>
    void AdvanceRouteDisplay() => sceneManage?.sceneObjManage?.PathManage?.AdvanceRouteDisplay();
}
