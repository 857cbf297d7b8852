namespace RoboSteps.Game;

/// <summary>
/// The first theme's route preview: after every change of the program it simulates the main strip on the marker
/// map's cells, 0.05 s later, without moving anything, and 0.05 s after that draws the route while the route
/// display is on. It follows the runner's cell rules: a walk crashes into a box, leaves the area at an
/// out-of-area cell or drops onto the first ground within the runner's three cells (none: it falls out of the
/// area); a jump is drawn as one cell up and then one sideways. The preview fails nothing: an obstacle only marks
/// the route, leaving the area ends it, and so does the last plant lit.
/// </summary>
public sealed class PathManageForOne : RoutePreviewBase
{
    /// <summary>How many cells below a fall the ground is searched for (the runner's depth).</summary>
    public const int FallDepth = PlayerManageForOne.DropDepth;

    /// <summary>The marker map whose lists are simulated on and whose route lists are written.</summary>
    public GetTagsForOne? map;
    /// <summary>The level hub; gives the level record, the panel and the object holder.</summary>
    public SceneManageForOne? sceneManage;
    [NonCloned] public OperatingAreaManageForOne? operatingArea;
    /// <summary>The simulated robot looks to +x.</summary>
    public bool facingRight;

    protected override MarkerMapBase? Map => map;
    protected override OperatingArea? PanelArea => operatingArea;
    protected override ProgramStrip? StripOf(GameObject? area) => area?.GetComponent<AreaManageForOne>();
    protected override GameObject? MarkerGroupParent => sceneManage?.sceneObjManage?.gameObject ?? map?.tags?.transform.parent?.gameObject;
    protected override float PlayerPointTurn => facingRight ? 180f : 0f;

    public override void Start()
    {
        operatingArea = sceneManage?.operatingManage?.OperatingAreaManage ?? operatingArea;
        if (sceneManage?.OrderData is { } record)
        {
            _dorute = record.appearPath;
            facingRight = record.istoright;
        }
    }

    public override void ClearRouteLists()
    {
        if (map == null) return;
        map.ends.Clear();
        map.rutePosition.Clear();
        map.Interactivepoint.Clear();
        map.coins.Clear();
        map.touchcrashpoint.Clear();
        map.coinesOandV.Clear();
    }

    /// <summary>The whole program, from the level's start and direction.</summary>
    public override void SimulateProgram()
    {
        facingRight = sceneManage?.OrderData?.istoright ?? facingRight;
        ResetRouteSimulation();
        if (map == null) return;
        foreach (string kind in mainArea.ToArray()) SimulateBlock(kind);
    }

    /// <summary>One block; the route ends once no plant is left.</summary>
    public void SimulateBlock(string kind)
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
            case "light":
                var ahead = here + (facingRight ? side : -side);
                if (ContainsCell(ahead, map.plants))
                {
                    var plant = FindCell(ahead, map.plants);
                    map.plants.Remove(plant);
                    map.Interactivepoint.Add(plant);
                }
                break;
        }
        if (map.plants.Count == 0) routeFinished = true;
    }

    /// <summary>A walk to p: a crash, the edge of the area, a fall, or a move.</summary>
    public void SimulateWalk(Vector3 p)
    {
        if (routeFinished || map == null) return;
        if (ContainsCell(p, map.Box)) { MarkCrash(FindCell(p, map.Box)); return; }
        if (ContainsCell(p, map.ends))
        {
            map.positionEnd = FindCell(p, map.ends);
            routeFinished = true;
            return;
        }
        if (!ContainsCell(p, map.OnLand)) { SimulateFall(p); return; }
        map.playPosition = p;
        map.rutePosition.Add(p);
    }

    /// <summary>
    /// A jump from c, drawn through the cell above a to t, one up and one sideways. It is judged as the runner
    /// judges it: a ceiling over c bumps, a box on t throws the robot back, an out-of-area t ends the route.
    /// </summary>
    public void SimulateJump(Vector3 c, Vector3 a, Vector3 t)
    {
        if (routeFinished || map == null) return;
        if (ContainsCell(c, map.Platform_down)) { MarkCrash(FindCell(c, map.Platform_down)); return; }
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

    /// <summary>
    /// A fall from p: p joins the route, then the first ground within the runner's depth below it. Without ground
    /// the robot falls out of the area: the route ends, with its out marker below p.
    /// </summary>
    public void SimulateFall(Vector3 p)
    {
        if (map == null) return;
        map.rutePosition.Add(p);
        for (int i = 1; i <= FallDepth; i++)
        {
            var below = p - new Vector3(0, i * stepLength, 0);
            if (ContainsCell(below, map.OnLand))
            {
                map.playPosition = below;
                map.rutePosition.Add(below);
                return;
            }
        }
        var outPoint = p - new Vector3(0, 2 * stepLength, 0);
        map.positionEnd = V3.Same(outPoint, Vector3.Zero) ? p - new Vector3(0, 3 * stepLength, 0) : outPoint;
        routeFinished = true;
    }

    void MarkCrash(Vector3 cell)
    {
        if (map != null && !map.touchcrashpoint.Any(q => V3.Same(q, cell))) map.touchcrashpoint.Add(cell);
    }
}
