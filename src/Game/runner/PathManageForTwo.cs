namespace RoboSteps.Game;

/// <summary>
/// The second theme's route preview: after every change of the program it simulates the main strip on the marker
/// map's cells, 0.05 s later, without moving anything, and 0.05 s after that draws the route while the route display
/// is on. A repeat block counts once per round (none for a count of 0 or less). It follows the runner's cell rules:
/// a walk crashes into a box, leaves the area at an out-of-area cell with ground, floats up an anti-gravity column
/// or drops onto the first ground or anti-gravity cell within nine cells below; a jump is drawn as one cell up and
/// then one sideways. The route ends at the edge or when no broken helper robot is left.
/// </summary>
public sealed class PathManageForTwo : RoutePreviewBase, IHubLinked<SceneManageForTwo>, IPanelLinked<OperatingAreaManageForTwo>
{
    public const int FallDepth = PlayerManageForTwo.DropDepth;
    public const int RiseDepth = PlayerManageForTwo.LiftDepth;

    public GetTagsForTwo? map;
    public SceneManageForTwo? sceneManage;
    [NonCloned] public OperatingAreaManageForTwo? operatingArea;
    SceneManageForTwo? IHubLinked<SceneManageForTwo>.LinkedHub { set => sceneManage = value; }
    OperatingAreaManageForTwo? IPanelLinked<OperatingAreaManageForTwo>.LinkedPanel { set => operatingArea = value; }
    /// <summary>The simulated robot looks to +x.</summary>
    public bool facingRight;

    protected override MarkerMapBase? Map => map;
    protected override OperatingArea? PanelArea => operatingArea;
    protected override ProgramStrip? StripOf(GameObject? area) => area?.GetComponent<AreaManageForTwo>();
    protected override GameObject? MarkerGroupParent => sceneManage?.sceneObjManage?.gameObject ?? map?.tags?.transform.parent?.gameObject;
    protected override float PlayerPointTurn => facingRight ? 0f : 180f;

    public override void Start()
    {
        operatingArea = sceneManage?.operatingManage?.OperatingAreaManage ?? operatingArea;
        if (sceneManage?.OrderData is { } record) _dorute = record.appearPath;
    }

    protected override void RebuildProgramLists() => RebuildLoopProgram(StripOf(operatingArea?.MainRunArea));

    public override void ClearRouteLists()
    {
        if (map == null) return;
        map.endsPostion.Clear();
        map.rutePosition.Clear();
        map.Interactivepoint.Clear();
        map.coins.Clear();
        map.touchcrashpoint.Clear();
        map.coinesOandV.Clear();
    }

    public override void SimulateProgram()
    {
        facingRight = !(sceneManage?.OrderData?.istoleft ?? false);
        ResetRouteSimulation();
        if (map == null) return;
        foreach (var block in mainAreaObjects.ToArray())
        {
            if (!block) continue;
            SimulateBlock(block.GetComponent<Attribute>()?.order ?? "", block);
        }
    }

    /// <summary>One block; the route ends once no broken helper is left.</summary>
    public void SimulateBlock(string kind, GameObject block)
    {
        if (routeFinished || map == null) return;
        var here = map.playPosition;
        var side = new Vector3(stepLength, 0, 0);
        var up = new Vector3(0, stepLength, 0);
        switch (kind)
        {
            case "left": facingRight = false; SimulateWalk(here - side); break;
            case "right": facingRight = true; SimulateWalk(here + side); break;
            case "leftjump": facingRight = false; SimulateJump(here, here + up, here + up - side); break;
            case "rightjump": facingRight = true; SimulateJump(here, here + up, here + up + side); break;
            case "RePlay": SimulateLoop(block); break;
            case "weixiu":
                var ahead = here + (facingRight ? side : -side);
                if (ContainsCell(ahead, map.robots))
                {
                    var helper = FindCell(ahead, map.robots);
                    map.robots.Remove(helper);
                    map.Interactivepoint.Add(helper);
                }
                break;
        }
        if (map.robots.Count == 0) routeFinished = true;
    }

    /// <summary>One round of the repeat block's body.</summary>
    public void SimulateLoop(GameObject block) => SimulateLoopBody(block, SimulateBlock);

    /// <summary>A walk to p, the ground tested first.</summary>
    public void SimulateWalk(Vector3 p)
    {
        if (routeFinished || map == null) return;
        bool ground = ContainsCell(p, map.OnLand);
        if (ground && !ContainsCell(p, map.Box) && !ContainsCell(p, map.endsPostion))
        {
            map.playPosition = p;
            map.rutePosition.Add(p);
        }
        else if (ground && ContainsCell(p, map.endsPostion))
        {
            map.positionEnd = FindCell(p, map.endsPostion);
            Debug.Log("出界，结束");
            routeFinished = true;
        }
        else if (ContainsCell(p, map.Box)) MarkCrash(FindCell(p, map.Box));
        else if (ContainsCell(p, map.againstGrayPostion)) SimulateRise(p);
        else SimulateFall(p);
    }

    /// <summary>A jump from c through the cell above it to t; blocked by a ceiling over c, a box above c or on t, or the edge.</summary>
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
        if (ContainsCell(t, map.endsPostion))
        {
            map.positionEnd = FindCell(t, map.endsPostion);
            Debug.Log("出界，结束");
            routeFinished = true;
            return;
        }
        map.rutePosition.Add(a);
        if (ContainsCell(t, map.OnLand))
        {
            map.playPosition = t;
            map.rutePosition.Add(t);
        }
        else if (ContainsCell(t, map.againstGrayPostion)) SimulateRise(t);
        else SimulateFall(t);
    }

    /// <summary>A fall from p: p joins the route, then the first ground or anti-gravity cell within nine cells below.</summary>
    public void SimulateFall(Vector3 p)
    {
        if (map == null) return;
        map.rutePosition.Add(p);
        for (int i = 1; i <= FallDepth; i++)
        {
            var below = p - new Vector3(0, i * stepLength, 0);
            if (ContainsCell(below, map.OnLand) || ContainsCell(below, map.againstGrayPostion))
            {
                map.playPosition = below;
                map.rutePosition.Add(below);
                return;
            }
        }
    }

    /// <summary>A rise from the anti-gravity cell p: up its column to the last cell that lifts.</summary>
    public void SimulateRise(Vector3 p)
    {
        if (map == null) return;
        map.rutePosition.Add(p);
        for (int i = 1; i <= RiseDepth; i++)
        {
            var above = p + new Vector3(0, i * stepLength, 0);
            if (ContainsCell(above, map.againstGrayPostion)) continue;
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
