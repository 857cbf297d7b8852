namespace RoboSteps.Game;

/// <summary>
/// The third theme's route preview: after every change of the program it simulates the main strip on the marker
/// map's cells, 0.05 s later, without moving anything, and 0.05 s after that draws the route while the route
/// display is on. It follows the runner's cell rules: a walk crashes into a box, leaves the area at an out-of-area
/// cell or drops onto the first ground within nine cells; a jump is drawn as one cell up and then one sideways;
/// "tian" fills the first ground cell from the cell ahead down (it becomes an obstacle and the cell above it
/// ground); a repeat block's body is simulated as many times as its count says (not at all for a count of 0 or
/// less, which the child sees as no route). The route ends when the robot stands on the goal or leaves the area.
/// </summary>
public sealed class PathManageForThree : RoutePreviewBase, IHubLinked<SceneManageForThree>, IPanelLinked<OperatingAreaManageForThree>
{
    /// <summary>How many cells below a fall the ground is searched for (the runner's depth).</summary>
    public const int FallDepth = PlayerManageForThree.DropDepth;

    /// <summary>The marker map whose lists are simulated on and whose route lists are written.</summary>
    public GetTagsForThree? map;
    /// <summary>The level hub; gives the level record, the panel and the object holder.</summary>
    public SceneManageForThree? sceneManage;
    [NonCloned] public OperatingAreaManageForThree? operatingArea;
    SceneManageForThree? IHubLinked<SceneManageForThree>.LinkedHub { set => sceneManage = value; }
    OperatingAreaManageForThree? IPanelLinked<OperatingAreaManageForThree>.LinkedPanel { set => operatingArea = value; }
    /// <summary>The simulated robot looks to −x.</summary>
    public bool facingLeft;

    protected override MarkerMapBase? Map => map;
    protected override OperatingArea? PanelArea => operatingArea ?? sceneManage?.Panel;
    protected override ProgramStrip? StripOf(GameObject? area) => area ? area!.GetComponent<ProgramStrip>() : null;
    protected override GameObject? MarkerGroupParent => sceneManage?.sceneObjManage?.gameObject ?? map?.tags?.transform.parent?.gameObject;
    /// <summary>The robot marker's picture faces left: it turns when the simulated robot looks right.</summary>
    protected override float PlayerPointTurn => facingLeft ? 0f : 180f;
    protected override bool KeepsZeroLengthSegments => false;

    public override void Start()
    {
        operatingArea = sceneManage?.Panel ?? operatingArea;
        if (sceneManage?.OrderData is { } record)
        {
            _dorute = record.appearPath;
            facingLeft = record.istoleft;
        }
    }

    /// <summary>A segment without a start to hand over is taken off the drawing.</summary>
    protected override void OnShortSegment(GameObject segment) => Destroy(segment);

    public override void ClearRouteLists()
    {
        if (map == null) return;
        map.ends.Clear();
        map.rutePosition.Clear();
        map.Interactivepoint.Clear();
        map.coins.Clear();
        map.touchcrashpoint.Clear();
    }

    /// <summary>While the route is shown, the program is read again from the main strip (a repeat block once per round).</summary>
    protected override void RebuildProgramLists() => RebuildLoopProgram(StripOf(PanelArea?.MainRunArea));

    /// <summary>The whole program, from the level's start and direction.</summary>
    public override void SimulateProgram()
    {
        facingLeft = sceneManage?.OrderData?.istoleft ?? facingLeft;
        ResetRouteSimulation();
        if (map == null) return;
        foreach (var block in mainAreaObjects.ToArray())
        {
            if (!block) continue;
            SimulateBlock(block.GetComponent<Attribute>()?.order ?? "", block);
        }
    }

    /// <summary>One block (an entry of a repeat body comes with its repeat block); the route ends on the goal.</summary>
    public void SimulateBlock(string kind, GameObject? block)
    {
        if (routeFinished || map == null) return;
        var here = map.playPosition;
        var side = new Vector3(stepLength, 0, 0);
        var up = new Vector3(0, stepLength, 0);
        switch (kind)
        {
            case "left": facingLeft = true; SimulateWalk(here - side); break;
            case "right": facingLeft = false; SimulateWalk(here + side); break;
            case "leftjump": facingLeft = true; SimulateJump(here, here + up, here + up - side); break;
            case "rightjump": facingLeft = false; SimulateJump(here, here + up, here + up + side); break;
            case "tian": SimulateFill(here + (facingLeft ? -side : side)); break;
            case "RePlay": SimulateLoop(block); break;
        }
        if (V3.Same(map.playPosition, map.EndPosition)) routeFinished = true;
    }

    /// <summary>One round of a repeat block's body: every entry but the end piece.</summary>
    public void SimulateLoop(GameObject? block)
    {
        if (block != null) SimulateLoopBody(block, SimulateBlock);
    }

    /// <summary>A walk to p: a move onto ground, the edge of the area, a crash, or a fall.</summary>
    public void SimulateWalk(Vector3 p)
    {
        if (routeFinished || map == null) return;
        bool ground = ContainsCell(p, map.OnLand);
        if (ground && !ContainsCell(p, map.Box) && !ContainsCell(p, map.ends))
        {
            map.playPosition = p;
            map.rutePosition.Add(p);
        }
        else if (ground && ContainsCell(p, map.ends))
        {
            map.positionEnd = FindCell(p, map.ends);
            routeFinished = true;
        }
        else if (ContainsCell(p, map.Box)) MarkCrash(FindCell(p, map.Box));
        else SimulateFall(p);
    }

    /// <summary>
    /// A jump from c, drawn through the cell above a to t, one up and one sideways: a ceiling over c or a box on a
    /// bumps, a box on t throws the robot back, an out-of-area t ends the route.
    /// </summary>
    public void SimulateJump(Vector3 c, Vector3 a, Vector3 t)
    {
        if (routeFinished || map == null) return;
        if (ContainsCell(c, map.Platform_down)) { MarkCrash(FindCell(c, map.Platform_down)); return; }
        if (ContainsCell(a, map.Box)) { MarkCrash(FindCell(a, map.Box)); return; }
        if (ContainsCell(t, map.Box))
        {
            MarkCrash(FindCell(t, map.Box));
            map.rutePosition.Add(a);
            map.rutePosition.Add(c);
            return;
        }
        if (ContainsCell(t, map.ends))
        {
            map.positionEnd = FindCell(t, map.ends);
            routeFinished = true;
            return;
        }
        map.rutePosition.Add(a);
        if (ContainsCell(t, map.OnLand))
        {
            map.playPosition = t;
            map.rutePosition.Add(t);
        }
        else SimulateFall(t);
    }

    /// <summary>A fall from p: p joins the route, then the first ground within nine cells below it (none: nothing more).</summary>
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

    /// <summary>
    /// "tian" at the cell ahead: unless a box stands there, the first ground cell from there down (ten cells) is
    /// filled: it becomes an obstacle, the cell above it ground, and the cell is marked as acted on.
    /// </summary>
    public void SimulateFill(Vector3 ahead)
    {
        if (map == null || ContainsCell(ahead, map.Box)) return;
        for (int i = 0; i <= FallDepth; i++)
        {
            var g = ahead - new Vector3(0, i * stepLength, 0);
            if (!ContainsCell(g, map.OnLand)) continue;
            map.Box.Add(g);
            map.OnLand.Add(g + new Vector3(0, stepLength, 0));
            map.Interactivepoint.Add(g);
            return;
        }
    }

    void MarkCrash(Vector3 cell)
    {
        if (map != null && !map.touchcrashpoint.Any(q => V3.Same(q, cell))) map.touchcrashpoint.Add(cell);
    }
}
