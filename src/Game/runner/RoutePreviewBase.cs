namespace RoboSteps.Game;

/// <summary>
/// The visible half of every theme's route preview: after a simulation it turns the marker map's route lists into
/// copies of the map's templates (one line segment per pair of route cells, a robot marker on the last cell, an
/// out marker halfway to the edge, crash and action markers), and during a run it takes one walked segment off
/// the drawing each time the runner sets off along the route. The theme classes add their simulation.
/// </summary>
public abstract class RoutePreviewBase : Behaviour
{
    /// <summary>The name of the preview's own timed routine (a refresh stops only that one).</summary>
    public const string RoutineName = "DelayToInvokeDo";

    /// <summary>Route display flag: the route is drawn while it is set.</summary>
    public bool _dorute = true;
    /// <summary>One cell.</summary>
    public float stepLength = CellMath.StepLength;
    /// <summary>The simulated route has ended; every later block is ignored.</summary>
    public bool routeFinished;
    /// <summary>The marker group of the current drawing.</summary>
    [NonCloned] public GameObject? markerGroup;
    /// <summary>The route line group of the current drawing.</summary>
    [NonCloned] public GameObject? routeLine;
    /// <summary>The segment whose start was handed to the map's <c>PlayerPoints</c> last.</summary>
    [NonCloned] public GameObject? walkedSegment;
    /// <summary>The segment starts handed to <c>PlayerPoints</c> since the last reset; the reset takes them away with the drawing.</summary>
    [NonCloned] public List<GameObject> handedStarts = new();
    /// <summary>The program to simulate: the strips' own lists of block kinds.</summary>
    [NonCloned] public List<string> mainArea = new();
    [NonCloned] public List<string> funArea = new();

    /// <summary>The theme's marker map as its shared part.</summary>
    protected abstract MarkerMapBase? Map { get; }
    /// <summary>The parent of the marker group: the level hub's object holder.</summary>
    protected abstract GameObject? MarkerGroupParent { get; }
    /// <summary>The robot marker's turn about the vertical axis, in degrees.</summary>
    protected virtual float PlayerPointTurn => 0f;
    /// <summary>Whether a segment of no length keeps its two ends where the template has them.</summary>
    protected virtual bool KeepsZeroLengthSegments => true;
    /// <summary>Whether a handed-over segment start jumps onto <c>PlayerPoints</c> (or keeps its place in the scene).</summary>
    protected virtual bool StartJumpsToPlayerPoints => true;
    /// <summary>Theme markers drawn before the robot marker (the goal).</summary>
    protected virtual void DrawGoalMarkers(MarkerMapBase map) { }
    /// <summary>Theme markers drawn after the robot marker (the sub-routine calls).</summary>
    protected virtual void DrawCallMarkers(MarkerMapBase map) { }
    /// <summary>A log line for the out marker's place, where the theme writes one.</summary>
    protected virtual void ReportOutPoint(Vector3 local) { }
    /// <summary>The programming panel whose strips and path buttons the preview follows.</summary>
    protected abstract OperatingArea? PanelArea { get; }
    /// <summary>The theme's strip behaviour on a strip object.</summary>
    protected abstract ProgramStrip? StripOf(GameObject? area);

    /// <summary>Empties the route lists and the marker lists that the read does not empty itself.</summary>
    public abstract void ClearRouteLists();
    /// <summary>Simulates the program on the marker map, from the level's start.</summary>
    public abstract void SimulateProgram();

    // ---- simulation ----

    /// <summary>Drops a pending preview, shows the path button that fits the display flag and starts a new preview.</summary>
    public void RefreshRoutePreview()
    {
        StopCoroutine(RoutineName);
        var panel = PanelArea;
        if (panel != null)
        {
            if (panel.ClosePathButton != null) panel.ClosePathButton.SetActive(_dorute);
            if (panel.OpenPathButton != null) panel.OpenPathButton.SetActive(!_dorute);
            var main = StripOf(panel.MainRunArea);
            var fun = StripOf(panel.FunRunArea);
            if (main != null) mainArea = main.ordersName;
            if (fun != null) funArea = fun.ordersName;
        }
        var map = Map;
        if (map != null) map._dorute = _dorute;
        StartCoroutine(RoutineName, DelayToInvokeDo());
    }

    /// <summary>The preview's timed routine: simulate 0.05 s after the refresh, draw 0.05 s after that.</summary>
    public IEnumerator DelayToInvokeDo()
    {
        yield return new WaitForSeconds(0.05f);
        if (_dorute) RebuildProgramLists();
        SimulateProgram();
        yield return new WaitForSeconds(0.05f);
        if (_dorute) DrawRoute();
    }

    /// <summary>Clears the route, destroys the drawing and reads the level's markers again.</summary>
    public void ResetRouteSimulation()
    {
        var map = Map;
        if (map == null) return;
        ClearRouteLists();
        routeFinished = false;
        if (map.Player != null) map.playPosition = map.Player.transform.localPosition;
        map.rutePosition.Add(map.playPosition);
        DestroyDrawing();
        DestroyHandedStarts();
        map.positionEnd = Vector3.Zero;
        map.ReadLevelMarkers();
    }

    public bool ContainsCell(Vector3 point, List<Vector3> list) => CellMath.ContainsCell(point, list);
    public Vector3 FindCell(Vector3 point, List<Vector3> list) => CellMath.FindCell(point, list);

    /// <summary>Rebuilds the program lists from the strips before a simulation while the route is shown (the loop themes).</summary>
    protected virtual void RebuildProgramLists() { }

    // ---- repeat blocks (the loop themes) ----

    /// <summary>The loop themes' program to simulate: the main strip's block objects, each repeat block once per round.</summary>
    [NonCloned] public List<GameObject> mainAreaObjects = new();

    /// <summary>
    /// Fills <see cref="mainAreaObjects"/> from the strip's blocks in order; a repeat block is added as many times as
    /// its count says, and not at all for a count of 0 or less (an endless repeat is not drawn).
    /// </summary>
    protected void RebuildLoopProgram(ProgramStrip? main)
    {
        mainAreaObjects.Clear();
        if (main == null) return;
        foreach (var block in main.ordersObj.ToArray())
        {
            if (!block) continue;
            var a = block.GetComponent<Attribute>();
            if (a?.order == LoopStrip.RepeatKind)
                for (int i = 0; i < a.repeatTimes; i++) mainAreaObjects.Add(block);
            else mainAreaObjects.Add(block);
        }
    }

    /// <summary>One round of a repeat block's body: every entry but the last (the end marker), "End" entries skipped.</summary>
    protected void SimulateLoopBody(GameObject loop, Action<string, GameObject> simulateBlock)
    {
        var body = RunnerBase.LoopBodyOf(loop);
        if (body == null || body.ordersObj.Count < 2) return;
        var entries = body.ordersObj.ToArray();
        for (int i = 0; i < entries.Length - 1; i++)
        {
            if (!entries[i]) continue;
            string kind = entries[i].GetComponent<Attribute>()?.order ?? "";
            if (kind == "End" || kind == LoopStrip.RepeatKind) continue;
            simulateBlock(kind, loop);
        }
    }

    // ---- drawing ----

    /// <summary>Draws the markers, then the route line.</summary>
    public void DrawRoute()
    {
        var map = Map;
        if (map == null) return;
        DrawRouteMarkers();
        if (routeLine != null) Destroy(routeLine);
        routeLine = Copy(map.RuteLine_temporary, map.LineParent, null);
        if (routeLine == null || map.Line == null) return;
        var route = map.rutePosition;
        for (int i = 0; i + 1 < route.Count; i++)
        {
            var segment = Copy(map.Line, routeLine, Vector3.Zero);
            if (segment == null || segment.transform.childCount < 3) continue;
            bool noLength = MathF.Abs(route[i].X - route[i + 1].X) <= 0.1f && MathF.Abs(route[i].Y - route[i + 1].Y) <= 0.1f;
            if (noLength && KeepsZeroLengthSegments) continue;
            segment.transform.GetChild(1).localPosition = route[i];
            segment.transform.GetChild(2).localPosition = route[i + 1];
        }
    }

    /// <summary>The marker group: robot, out, crash and action markers on their cells.</summary>
    public void DrawRouteMarkers()
    {
        var map = Map;
        if (map == null) return;
        markerGroup = Copy(map.PointsParent, MarkerGroupParent, null);
        if (markerGroup == null) return;
        var route = map.rutePosition;
        var last = route.Count > 0 ? route[^1] : map.playPosition;
        DrawGoalMarkers(map);
        if (route.Count > 1)
        {
            var robotMarker = Copy(map.PlayerPoint, markerGroup, last);
            if (robotMarker != null) robotMarker.transform.localEulerAngles = new Vector3(0, PlayerPointTurn, 0);
        }
        DrawCallMarkers(map);
        if (!V3.Same(map.positionEnd, Vector3.Zero))
        {
            var at = (map.positionEnd + last) / 2f;
            Copy(map.OutPoint, markerGroup, at);
            ReportOutPoint(at);
        }
        foreach (var cell in map.touchcrashpoint) Copy(map.CrashPoint, markerGroup, cell);
        foreach (var cell in map.Interactivepoint) Copy(map.InteractivePoint, markerGroup, cell);
    }

    /// <summary>
    /// A copy of a template made at the template's place in the scene with no rotation, put under the parent
    /// keeping that place, and (given a position) moved to that local position under the parent.
    /// </summary>
    protected GameObject? Copy(GameObject? template, GameObject? parent, Vector3? local)
    {
        if (template == null) return null;
        var copy = Instantiate(template);
        copy.transform.position = template.transform.position;
        copy.transform.eulerAngles = Vector3.Zero;
        if (parent != null) copy.transform.SetParent(parent.transform, true);
        if (local is Vector3 p) copy.transform.localPosition = p;
        return copy;
    }

    /// <summary>Destroys the drawing of the last simulation.</summary>
    protected void DestroyDrawing()
    {
        if (markerGroup != null) { Destroy(markerGroup); markerGroup = null; }
        if (routeLine != null) { Destroy(routeLine); routeLine = null; }
    }

    /// <summary>
    /// The starts handed to the robot during a run belong to the drawing that was walked: they go with it, so that
    /// retry after retry the robot does not gather one more dot per step (each kept, drawn and moved every frame).
    /// </summary>
    void DestroyHandedStarts()
    {
        foreach (var start in handedStarts) if (start) Destroy(start);
        handedStarts.Clear();
    }

    // ---- stepping ----

    /// <summary>
    /// The robot sets off along the route: the segment walked last disappears and, 0.1 s later, the start of the
    /// next one is handed to the map's <c>PlayerPoints</c>. Nothing while the route is not shown.
    /// </summary>
    public void AdvanceRouteDisplay()
    {
        if (!_dorute) return;
        if (walkedSegment != null) Destroy(walkedSegment);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(DetachNextSegmentStart, 0.1f));
    }

    public void DetachNextSegmentStart()
    {
        if (routeLine == null || routeLine.transform.childCount == 0) return;
        var segment = routeLine.transform.GetChild(0);
        walkedSegment = segment.gameObject;
        if (segment.childCount < 2) { OnShortSegment(segment.gameObject); return; }
        var start = segment.GetChild(1);
        var receiver = Map?.PlayerPoints;
        if (receiver == null) return;
        start.SetParent(receiver.transform, true);
        handedStarts.Add(start.gameObject);
        if (StartJumpsToPlayerPoints) start.localPosition = Vector3.Zero;
    }

    /// <summary>A segment without a start to hand over.</summary>
    protected virtual void OnShortSegment(GameObject segment) { }
}
