namespace RoboSteps.Game;

/// <summary>
/// The fourth theme's route preview: after every change of the program it simulates the main strip on the mine's
/// cells without moving anything, and draws the route while the route display is on. Moves go one cell in four
/// directions; a box or a stone is bumped into (marked), and a bump runs the sub-routine strip once; "zuan" frees
/// the stone to the right; a repeat block is simulated round after round until the route ends (at most 50 rounds,
/// whatever its count); the route ends at the goal box (marked), at the edge of the area, or after repeated bumps
/// into one obstacle (more than four into a box, five into a stone).
/// </summary>
public sealed class PathManageForFour : RoutePreviewBase, IHubLinked<SceneManageForFour>, IPanelLinked<OperatingAreaManageForFour>
{
    public const int MaxLoopRounds = 50;

    public GetTagsForFour? map;
    public SceneManageForFour? sceneManage;
    [NonCloned] public OperatingAreaManageForFour? operatingArea;
    SceneManageForFour? IHubLinked<SceneManageForFour>.LinkedHub { set => sceneManage = value; }
    OperatingAreaManageForFour? IPanelLinked<OperatingAreaManageForFour>.LinkedPanel { set => operatingArea = value; }
    /// <summary>Repeated bumps into the same obstacle.</summary>
    public int crashCount;
    public Vector3 lastCrashCell;
    public int loopRounds;
    /// <summary>False while the sub-routine strip runs after a bump.</summary>
    public bool crashHandlerArmed = true;
    /// <summary>The sub-routine strip's blocks.</summary>
    [NonCloned] public List<GameObject> funAreaObjects = new();

    protected override MarkerMapBase? Map => map;
    protected override OperatingArea? PanelArea => operatingArea ?? sceneManage?.Panel;
    protected override ProgramStrip? StripOf(GameObject? area) => area ? area!.GetComponent<ProgramStrip>() : null;
    protected override GameObject? MarkerGroupParent => sceneManage?.sceneObjManage?.gameObject ?? map?.tags?.transform.parent?.gameObject;
    protected override bool KeepsZeroLengthSegments => false;

    public override void Start()
    {
        operatingArea = sceneManage?.Panel ?? operatingArea;
        if (sceneManage?.OrderData is { } record) _dorute = record.AppearPath;
    }

    protected override void OnShortSegment(GameObject segment) => Destroy(segment);

    public override void ClearRouteLists()
    {
        if (map == null) return;
        map.ends.Clear();
        map.rutePosition.Clear();
        map.Interactivepoint.Clear();
        map.coins.Clear();
        map.touchcrashpoint.Clear();
        crashCount = 0;
        lastCrashCell = Vector3.Zero;
        map.endpoint = Vector3.Zero;
    }

    /// <summary>The goal box reached by the route is marked on its cell.</summary>
    protected override void DrawGoalMarkers(MarkerMapBase m)
    {
        if (map == null || V3.Same(map.endpoint, Vector3.Zero) || markerGroup == null) return;
        Copy(map.winPoint, markerGroup, map.endpoint);
    }

    /// <summary>Every repeat block once (its rounds are simulated in place), and the sub-routine strip's blocks.</summary>
    protected override void RebuildProgramLists()
    {
        mainAreaObjects.Clear();
        funAreaObjects.Clear();
        if (StripOf(PanelArea?.MainRunArea) is { } main)
            foreach (var block in main.ordersObj.ToArray()) if (block) mainAreaObjects.Add(block);
        if (StripOf(PanelArea?.FunRunArea) is { } fun)
            foreach (var block in fun.ordersObj.ToArray()) if (block) funAreaObjects.Add(block);
    }

    public override void SimulateProgram()
    {
        ResetRouteSimulation();
        if (map == null) return;
        crashHandlerArmed = true;
        foreach (var block in mainAreaObjects.ToArray())
        {
            if (!block) continue;
            SimulateBlock(block.GetComponent<Attribute>()?.order ?? "", block);
        }
    }

    /// <summary>One block (an entry of a repeat body comes with its repeat block); the route ends on reaching the goal.</summary>
    public void SimulateBlock(string kind, GameObject? block)
    {
        if (routeFinished || map == null) return;
        var here = map.playPosition;
        switch (kind)
        {
            case "up": SimulateWalk(here + new Vector3(0, stepLength, 0)); break;
            case "down": SimulateWalk(here - new Vector3(0, stepLength, 0)); break;
            case "left": SimulateWalk(here - new Vector3(stepLength, 0, 0)); break;
            case "right": SimulateWalk(here + new Vector3(stepLength, 0, 0)); break;
            case "zuan": SimulateDrill(here + new Vector3(stepLength, 0, 0)); break;
            case "RePlay":
                loopRounds = 0;
                crashHandlerArmed = true;
                SimulateLoop(block);
                break;
        }
        if (V3.Same(map.playPosition, map.EndPosition)) routeFinished = true;
    }

    /// <summary>The rounds of a repeat block until the route ends, at most 50.</summary>
    public void SimulateLoop(GameObject? block)
    {
        if (block == null) return;
        var body = RunnerBase.LoopBodyOf(block);
        if (body == null || body.ordersObj.Count < 2) return;
        while (!routeFinished && loopRounds < MaxLoopRounds)
        {
            SimulateLoopBody(block, SimulateBlock);
            loopRounds += 1;
        }
    }

    /// <summary>A move to p: free, the goal (the route ends beside it), the edge, a box or a stone.</summary>
    public void SimulateWalk(Vector3 p)
    {
        if (routeFinished || map == null) return;
        bool goal = PlayerManageForFour.SameCell(p, map.EndPosition);
        if (!goal && !ContainsCell(p, map.Box) && !ContainsCell(p, map.ends) && !ContainsCell(p, map.BreakStone))
        {
            map.playPosition = p;
            map.rutePosition.Add(p);
            // the runner wins on the cell left of the box
            if (PlayerManageForFour.SameCell(p + new Vector3(stepLength, 0, 0), map.EndPosition))
            {
                map.endpoint = map.EndPosition;
                routeFinished = true;
            }
            return;
        }
        if (goal)
        {
            Debug.Log("到达终点");
            map.positionEnd = Vector3.Zero;
            map.endpoint = p;
            routeFinished = true;
            return;
        }
        if (ContainsCell(p, map.ends))
        {
            map.positionEnd = FindCell(p, map.ends);
            routeFinished = true;
            return;
        }
        if (ContainsCell(p, map.Box)) Bump(FindCell(p, map.Box), FindCell(p, map.Box), 4);
        else Bump(FindCell(p, map.BreakStone), p, 5);
    }

    void Bump(Vector3 obstacle, Vector3 mark, int limit)
    {
        if (map == null) return;
        if (V3.Same(obstacle, lastCrashCell))
        {
            crashCount += 1;
            if (crashCount > limit) { routeFinished = true; return; }
        }
        else
        {
            lastCrashCell = obstacle;
            crashCount = 0;
        }
        if (!map.touchcrashpoint.Any(q => V3.Same(q, mark))) map.touchcrashpoint.Add(mark);
        RunCrashHandler();
    }

    /// <summary>After a bump, the sub-routine strip once (a bump while it runs is counted and marked only).</summary>
    void RunCrashHandler()
    {
        if (funAreaObjects.Count == 0 || !crashHandlerArmed) return;
        crashHandlerArmed = false;
        foreach (var block in funAreaObjects.ToArray())
            if (block) SimulateBlock(block.GetComponent<Attribute>()?.order ?? "", block);
        crashHandlerArmed = true;
    }

    /// <summary>"zuan" on the cell to the right: a stone there is marked and its cell freed.</summary>
    public void SimulateDrill(Vector3 ahead)
    {
        if (map == null || !ContainsCell(ahead, map.BreakStone)) return;
        var cell = FindCell(ahead, map.BreakStone);
        map.Interactivepoint.Add(cell);
        map.BreakStone.RemoveAll(c => PlayerManageForFour.SameCell(c, cell));
    }
}
