namespace RoboSteps.Game;

/// <summary>
/// The sixth theme's route preview: after every change of the program it simulates the strips on the marker
/// map's cells, 0.05 s later, without moving anything, and 0.05 s after that draws the route while the route
/// display is on. Moves are free in four directions: an obstacle only marks the route, an out-of-area cell ends
/// it, "zhua" marks the trapped robot on the right, "fun" marks the call and runs the sub-routine strip there
/// (a "fun" block inside the sub-routine does nothing), and the route ends once no trapped robot is left.
/// </summary>
public sealed class PathManage : RoutePreviewBase
{
    /// <summary>The marker map whose lists are simulated on and whose route lists are written.</summary>
    public GetTags? map;
    /// <summary>The level hub; gives the level record, the panel and the object holder.</summary>
    public SceneManage? sceneManage;
    [NonCloned] public OperatingAreaManage? operatingArea;

    /// <summary>The sub-routine strip is being simulated (a call there does nothing).</summary>
    bool inSubroutine;

    protected override MarkerMapBase? Map => map;
    protected override OperatingArea? PanelArea => operatingArea;
    protected override ProgramStrip? StripOf(GameObject? area) => area?.GetComponent<AreaManage>();
    protected override GameObject? MarkerGroupParent =>
        sceneManage && sceneManage!.sceneObjManage ? sceneManage.sceneObjManage!.gameObject : map?.tags?.transform.parent?.gameObject;
    protected override bool StartJumpsToPlayerPoints => false;

    protected override void DrawCallMarkers(MarkerMapBase drawn)
    {
        if (map == null || markerGroup == null) return;
        foreach (var cell in map.funpoint) Copy(map.FunPoint, markerGroup, cell);
    }

    public override void Start()
    {
        if (sceneManage && sceneManage!.operatingManage) operatingArea = sceneManage.operatingManage!.OperatingAreaManage ?? operatingArea;
        if (sceneManage && sceneManage!.OrderData) _dorute = sceneManage.OrderData!.appearPath;
    }

    /// <summary>Empties the route lists and the marker lists that the read does not empty itself.</summary>
    public override void ClearRouteLists()
    {
        if (map == null) return;
        map.crashpoint.Clear();
        map.ends.Clear();
        map.rutePosition.Clear();
        map.robot.Clear();
        map.Interactivepoint.Clear();
        map.funpoint.Clear();
        map.coins.Clear();
        map.coinesOandV.Clear();
        map.touchcrashpoint.Clear();
    }

    /// <summary>The whole main strip, from the level's start.</summary>
    public override void SimulateProgram()
    {
        ResetRouteSimulation();
        if (map == null) return;
        inSubroutine = false;
        foreach (string kind in mainArea.ToArray()) SimulateBlock(kind);
    }

    /// <summary>One block; the route ends once no trapped robot is left.</summary>
    public void SimulateBlock(string kind)
    {
        if (routeFinished || map == null) return;
        var here = map.playPosition;
        switch (kind)
        {
            case "up": SimulateWalk(here + new Vector3(0, stepLength, 0)); break;
            case "down": SimulateWalk(here - new Vector3(0, stepLength, 0)); break;
            case "left": SimulateWalk(here - new Vector3(stepLength, 0, 0)); break;
            case "right": SimulateWalk(here + new Vector3(stepLength, 0, 0)); break;
            case "zhua":
                var right = here + new Vector3(stepLength, 0, 0);
                if (ContainsCell(right, map.robot))
                {
                    var cell = FindCell(right, map.robot);
                    map.robot.Remove(cell);
                    map.Interactivepoint.Add(cell);
                }
                break;
            case "fun":
                if (inSubroutine) break;
                map.funpoint.Add(here);
                inSubroutine = true;
                try { foreach (string inner in funArea.ToArray()) SimulateBlock(inner); }
                finally { inSubroutine = false; }
                break;
        }
        if (map.robot.Count == 0) routeFinished = true;
    }

    /// <summary>A move to p: a crash (marked once), the edge of the area (the route ends), or the move.</summary>
    public void SimulateWalk(Vector3 p)
    {
        if (routeFinished || map == null) return;
        if (ContainsCell(p, map.crashpoint))
        {
            var box = FindCell(p, map.crashpoint);
            if (!map.touchcrashpoint.Any(q => V3.Same(q, box))) map.touchcrashpoint.Add(box);
            return;
        }
        if (ContainsCell(p, map.ends))
        {
            map.positionEnd = FindCell(p, map.ends);
            routeFinished = true;
            return;
        }
        map.playPosition = p;
        map.rutePosition.Add(p);
    }
}
