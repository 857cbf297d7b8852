namespace RoboSteps.Game;

/// <summary>
/// The fifth theme's route preview: after every change of the program it simulates the main strip on the marker
/// map's cells, 0.05 s later, and draws the route while the route display is on. The robot only drives right:
/// "right" is one cell, "RePlay" drives on cell after cell
/// until a box, a blocking helper, the edge or the end of the helpers stops it. A helper that is awake blocks the
/// way; the sub-routine strip is simulated against it at every bump, and its condition and action blocks service
/// the helper whose state they fit. A sleeping helper is passed and leaves the list. The route ends when no helper
/// is left, at the edge, or on the level's goal cell.
/// </summary>
public sealed class PathManageForFive : RoutePreviewBase, IHubLinked<SceneManageForFive>, IPanelLinked<OperatingAreaManageForFive>
{
    public const int FallDepth = PlayerManageForFive.DropDepth;
    public const int RiseDepth = PlayerManageForFive.LiftDepth;
    /// <summary>The longest drive a repeat can make in the preview: more cells than any level has columns.</summary>
    public const int MaxRepeatCells = 64;

    public GetTagsForFive? map;
    public SceneManageForFive? sceneManage;
    [NonCloned] public OperatingAreaManageForFive? operatingArea;
    SceneManageForFive? IHubLinked<SceneManageForFive>.LinkedHub { set => sceneManage = value; }
    OperatingAreaManageForFive? IPanelLinked<OperatingAreaManageForFive>.LinkedPanel { set => operatingArea = value; }
    /// <summary>The sub-routine strip's block objects, in order.</summary>
    [NonCloned] public List<GameObject> funAreaObjects = new();

    protected override MarkerMapBase? Map => map;
    protected override OperatingArea? PanelArea => operatingArea;
    protected override ProgramStrip? StripOf(GameObject? area) => area?.GetComponent<ProgramStrip>();
    protected override GameObject? MarkerGroupParent => sceneManage?.sceneObjManage?.gameObject ?? map?.tags?.transform.parent?.gameObject;

    public override void Start()
    {
        operatingArea = sceneManage?.Panel ?? operatingArea;
        if (sceneManage?.OrderData is { } record) _dorute = record.AppearPath;
    }

    /// <summary>A developer's key: Space simulates and draws the route again.</summary>
    public override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Space)) return;
        ResetRouteSimulation();
        RefreshRoutePreview();
    }

    /// <summary>
    /// The strips' block objects in order. This theme's repeat block has no count to set (it drives on until
    /// something stops it), so it is listed once, as every other block.
    /// </summary>
    protected override void RebuildProgramLists()
    {
        var main = StripOf(operatingArea?.MainRunArea);
        if (main != null)
        {
            mainAreaObjects.Clear();
            mainAreaObjects.AddRange(main.ordersObj.Where(b => b));
        }
        funAreaObjects.Clear();
        var fun = StripOf(operatingArea?.FunRunArea);
        if (fun != null) funAreaObjects.AddRange(fun.ordersObj.Where(b => b));
    }

    public override void ClearRouteLists()
    {
        if (map == null) return;
        map.rutePosition.Clear();
        map.Interactivepoint.Clear();
        map.touchcrashpoint.Clear();
        map.coins.Clear();
    }

    public override void SimulateProgram()
    {
        ResetRouteSimulation();
        if (map == null) return;
        foreach (var block in mainAreaObjects.ToArray())
        {
            if (!block) continue;
            SimulateBlock(KindOf(block), block);
        }
    }

    static string KindOf(GameObject? block) => block ? block!.GetComponent<Attribute>()?.order ?? "" : "";

    /// <summary>One block, at the cell right of the simulated robot; the route ends on the goal cell.</summary>
    public void SimulateBlock(string kind, GameObject? block)
    {
        if (routeFinished || map == null) return;
        var q = map.playPosition + new Vector3(stepLength, 0, 0);
        switch (kind)
        {
            case "right": SimulateWalk(q, "right"); break;
            case "RePlay": SimulateWalk(q, "RePlay"); break;
            case PlayerManageForFive.ChargeKind: SimulateService(q, true); break;
            case PlayerManageForFive.RepairKind: SimulateService(q, false); break;
            case PlayerManageForFive.ConditionKind: SimulateCondition(q, block); break;
        }
        if (!V3.Same(map.EndPosition, Vector3.Zero) && V3.Same(map.playPosition, map.EndPosition)) routeFinished = true;
    }

    /// <summary>
    /// A walk to p; with "RePlay" the walk goes on right, cell after cell, while the robot still moves (a fall or a
    /// rise that finds nowhere to stop leaves it in place, and so does a bump), at most <see cref="MaxRepeatCells"/> cells.
    /// </summary>
    public void SimulateWalk(Vector3 p, string kind)
    {
        for (int cells = 0; cells < MaxRepeatCells; cells++)
        {
            if (routeFinished || map == null) return;
            var before = map.playPosition;
            if (!WalkOnce(p) || kind != "RePlay" || V3.Same(before, map.playPosition)) return;
            p = map.playPosition + new Vector3(stepLength, 0, 0);
        }
    }

    /// <summary>One cell of a walk; false when the walk stops here (a bump, a box, the edge, the last helper).</summary>
    bool WalkOnce(Vector3 p)
    {
        var m = map!;
        bool ground = ContainsCell(p, m.OnLand);
        bool box = ContainsCell(p, m.Box);
        if (ground && !box && !ContainsCell(p, m.ends))
        {
            if (ContainsCell(p, m.robot) && StateAt(p) != roboteManage.Sleep)
            {
                m.touchcrashpoint.Add(FindCell(p, m.robot));
                foreach (var block in funAreaObjects.ToArray())
                    if (block) SimulateBlock(KindOf(block), block);
                if (ContainsCell(p, m.robot) || routeFinished) return false;
            }
            else if (ContainsCell(p, m.robot))
            {
                m.robot.Remove(FindCell(p, m.robot));
                if (m.robot.Count == 0) { routeFinished = true; return false; }
            }
            m.playPosition = p;
            m.rutePosition.Add(p);
            return true;
        }
        if (box) { MarkCrash(FindCell(p, m.Box)); return false; }
        if (ground)
        {
            m.positionEnd = FindCell(p, m.ends);
            Debug.Log("出界，结束");
            routeFinished = true;
            return false;
        }
        if (ContainsCell(p, m.againstGray)) SimulateRise(p);
        else SimulateFall(p);
        return true;
    }

    /// <summary>The state of the helper whose marker record lies at p ("" when none).</summary>
    string StateAt(Vector3 p)
    {
        var record = map!.FindMarkerAt(p, map.robotOandV);
        return record.obj ? record.obj!.GetComponent<roboteManage>()?.state ?? "" : "";
    }

    bool HelperWaitsAt(Vector3 p) => map != null && map.HasMarkerAt(p, map.robotOandV) && ContainsCell(p, map.robot);

    void Service(Vector3 p)
    {
        var cell = FindCell(p, map!.robot);
        map.Interactivepoint.Add(cell);
        map.robot.Remove(cell);
    }

    public void SimulateService(Vector3 p, bool lowBattery)
    {
        if (map == null) return;
        if (HelperWaitsAt(p) && StateAt(p) == (lowBattery ? roboteManage.LowPower : roboteManage.Broken)) Service(p);
        if (map.robot.Count == 0) routeFinished = true;
    }

    public void SimulateCondition(Vector3 p, GameObject? block)
    {
        if (map == null) return;
        var judge = block ? block!.GetComponent<JudgeOrder>() : null;
        if (judge != null && HelperWaitsAt(p))
        {
            string state = StateAt(p), inner = KindOf(judge.Order);
            bool fits = judge.islow_electricity
                ? state == roboteManage.LowPower && inner == PlayerManageForFive.ChargeKind
                : state == roboteManage.Broken && inner == PlayerManageForFive.RepairKind;
            if (fits) Service(p);
        }
        if (map.robot.Count == 0) routeFinished = true;
    }

    /// <summary>A fall from p: p joins the route, then the first ground within nine cells below (none: the robot stays).</summary>
    public void SimulateFall(Vector3 p)
    {
        if (map == null) return;
        map.rutePosition.Add(p);
        for (int i = 1; i <= FallDepth; i++)
        {
            var below = p - new Vector3(0, i * stepLength, 0);
            if (!ContainsCell(below, map.OnLand)) continue;
            map.playPosition = below;
            map.rutePosition.Add(below);
            return;
        }
    }

    /// <summary>A rise from the anti-gravity cell p up its column to the last cell that lifts (a column of nine or more: the robot stays).</summary>
    public void SimulateRise(Vector3 p)
    {
        if (map == null) return;
        map.rutePosition.Add(p);
        for (int i = 1; i <= RiseDepth; i++)
        {
            var above = p + new Vector3(0, i * stepLength, 0);
            if (ContainsCell(above, map.againstGray)) continue;
            var top = above - new Vector3(0, stepLength, 0);
            map.playPosition = top;
            map.rutePosition.Add(top);
            return;
        }
    }

    void MarkCrash(Vector3 cell)
    {
        if (map != null && !map.touchcrashpoint.Any(q => V3.Same(q, cell))) map.touchcrashpoint.Add(cell);
    }
}
