/*
 * Works in board-local coordinates: positions of the board's marker children fill the cell lists,
 * and simPosition moves through them one cellSize at a time. RefreshRouteDisplay is the entry to a
 * walk; it resets the state, re-reads the board, then WalkMainProgram feeds blocks to
 * SimulateOrder, which hands moves to MoveToCell. A bump may re-enter SimulateOrder through
 * RunFunctionArea, with inFunctionArea guarding against nesting. The shared stopped flag ends the
 * loops at whatever depth it is set, after which DrawRoute turns the collected lists into objects.
 * AdvanceRouteDisplay later consumes those segments one at a time.
 */
namespace RoboSteps.Game;

/// <summary>
/// The route display of the grid levels, on the controller's first child. At the start it reads the board's marker
/// cells, puts the robot on the start cell and the coins on theirs. On request it walks the main program cell by
/// cell without moving the robot (running the function strip at a bump when the level has one) and draws the
/// expected route: a segment per step and markers for the end cell, bumps, drilled stones, function runs, the
/// border and the goal. The walk is bounded, so no program (a loop that never stalls nor meets a border) holds the
/// frame. While the robot runs the segment just walked goes; the Space key shows or hides the whole display.
/// </summary>
public class DisplayRute : Behaviour
{
    // ---- scene fields ----
    public GameObject? PlayerPoints;
    public GameObject? Line;
    public GameObject? LineParent;
    /// <summary>
    /// Template for the parent that holds one walk's segments; destroying that single instance
    /// removes the whole drawn line.
    /// </summary>
    public GameObject? RuteLine_temporary;
    public GameObject? PointsParent;
    public GameObject? CrashPoint;
    public GameObject? OutPoint;
    public GameObject? BreakPoint;
    public GameObject? FxPoint;
    public GameObject? WinPoint;
    public GameObject? PlayerPoint;
    public bool _dorute = true;
    /// <summary>Blocks and loop passes one walk may simulate before it stops and draws what it has.</summary>
    public int maxWalkSteps = 400;

    // ---- run-time state ----
    [NonCloned] public ButtonObjects? controller;
    [NonCloned] public GameObject? board;
    [NonCloned] public GameObject? startMarker;
    /// <summary>
    /// Filled from the board's markers. Coin cells hold world positions because real objects are
    /// placed on them; the other four hold board-local positions for comparison with simPosition.
    /// </summary>
    [NonCloned] public List<Vector3> wallCells = new(), stoneCells = new(), goalCells = new(), edgeCells = new(), coinCells = new();
    [NonCloned] public List<Vector3> brokenStones = new(), crashCells = new(), triggerCells = new(), routePoints = new();
    /// <summary>
    /// The zero vector in outCell and winCell means "none". lastCollisionCell is the cell the robot
    /// stood on when it bumped, not the cell of the obstacle.
    /// </summary>
    [NonCloned] public Vector3 simPosition, loopPassEnd, lastCollisionCell, outCell, winCell;
    /// <summary>
    /// mainIndex is the child of the main strip being run. stallPasses counts loop passes that
    /// ended where the previous one did; repeatCollisions counts function runs that left the robot
    /// on its bump cell.
    /// </summary>
    [NonCloned] public int mainIndex, stallPasses, repeatCollisions;
    public float cellSize = 2.8f;
    public float lineEndInset = 0.1f;
    /// <summary>
    /// inFunctionArea is true while the function strip is simulated, so that a bump there is
    /// recorded as a crash and does not start the strip again.
    /// </summary>
    [NonCloned] public bool stopped, inFunctionArea;
    [NonCloned] public GameObject? markerSet, lineSet, walkedSegment;
    /// <summary>Steps simulated by the current walk.</summary>
    [NonCloned] public int walkSteps;
    /// <summary>The walk ended at an "Empty" block: nothing is drawn.</summary>
    [NonCloned] bool noDrawing;
    /// <summary>The last simulated move was blocked and ran the function strip.</summary>
    [NonCloned] bool ranFunction;

    /// <summary>
    /// Allowed difference per axis. It absorbs the rounding of repeated cellSize additions and
    /// stays far below the 2.8 distance between neighbouring cells.
    /// </summary>
    const float CellTolerance = 0.1f;

    /// <summary>
    /// Reads the board and places the robot and coins, but simulates no route; that waits for
    /// RefreshRouteDisplay.
    /// </summary>
    public override void Start()
    {
        controller = GameObject.Find(ButtonObjects.ObjectName)?.GetComponent<ButtonObjects>();
        board = controller?.Checkerboard;
        if (board == null) { Debug.LogWarning("route display: no board; nothing is drawn"); return; }
        if (Line != null) Line.transform.position = board.transform.position;
        _dorute = true;
        ReadBoardMarkers();
        if (controller!.Player != null && startMarker != null) controller.Player.transform.position = startMarker.transform.position;
        var coins = controller.coins;
        if (coins == null) return;
        // Coins are paired with cells by index, so on a count mismatch they all stay where the
        // scene put them.
        if (coins.transform.childCount != coinCells.Count)
        {
            Debug.Log("金币数量与棋盘设置不符合，请检查");
            return;
        }
        for (int i = 0; i < coinCells.Count; i++)
            coins.transform.GetChild(i).position = coinCells[i] - new Vector3(0f, 0.45f, 0f);
    }

    public override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Space)) return;
        _dorute = !_dorute;
        // Hiding also goes through the refresh: the reset destroys the drawn objects and switches
        // the marker sprites off, and the walk is skipped.
        RefreshRouteDisplay();
    }

    // ---- cells ----

    public static bool SameCell(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < CellTolerance && MathF.Abs(a.Y - b.Y) < CellTolerance;

    /// <summary>
    /// Compares X and Y through SameCell; a differing Z does not separate two cells.
    /// </summary>
    public static bool ContainsCell(List<Vector3> cells, Vector3 p)
    {
        foreach (var c in cells) if (SameCell(c, p)) return true;
        return false;
    }

    /// <summary>The last element naming the same cell, or the zero vector.</summary>
    public static Vector3 FindCell(List<Vector3> cells, Vector3 p)
    {
        var found = Vector3.Zero;
        foreach (var c in cells) if (SameCell(c, p)) found = c;
        return found;
    }

    /// <summary>
    /// Empties the coin list but appends to the others, so a repeated read needs ClearRouteLists
    /// first or the cells would be listed twice.
    /// </summary>
    public void ReadBoardMarkers()
    {
        if (board == null) return;
        coinCells.Clear();
        foreach (var t in board.transform)
        {
            // Marker sprites follow the display switch; the low sorting order puts them behind
            // sprites of higher order in the same layer.
            if (t.gameObject.GetComponent<SpriteRenderer>() is { } r) { r.enabled = _dorute; r.sortingOrder = -100; }
            switch (t.gameObject.name)
            {
                case "000": startMarker = t.gameObject; break;
                case "1": wallCells.Add(t.localPosition); break;
                case "2": stoneCells.Add(t.localPosition); break;
                case "3": goalCells.Add(t.localPosition); break;
                case "4": edgeCells.Add(t.localPosition); break;
                case "5": coinCells.Add(t.position); break;
            }
        }
    }

    public void ClearRouteLists()
    {
        wallCells.Clear(); stoneCells.Clear(); brokenStones.Clear(); crashCells.Clear();
        triggerCells.Clear(); routePoints.Clear(); goalCells.Clear(); edgeCells.Clear();
    }

    /// <summary>
    /// Brings the simulation back to the start cell. Stones drilled in an earlier walk return,
    /// because the stone list is cleared and read from the board again.
    /// </summary>
    public void ResetRouteSimulation()
    {
        ClearRouteLists();
        stopped = false;
        noDrawing = false;
        ranFunction = false;
        walkSteps = 0;
        simPosition = startMarker != null ? startMarker.transform.localPosition : Vector3.Zero;
        // The route begins with the start cell, so routePoints[^1] is valid even when the robot
        // never moves.
        routePoints.Add(simPosition);
        if (markerSet != null) Destroy(markerSet);
        if (lineSet != null) Destroy(lineSet);
        markerSet = lineSet = null;
        mainIndex = stallPasses = repeatCollisions = 0;
        outCell = loopPassEnd = lastCollisionCell = winCell = Vector3.Zero;
        ReadBoardMarkers();
        // The marker read just above may have found the start marker for the first time, so the
        // start point is set again from it.
        if (startMarker != null && routePoints.Count == 1) routePoints[0] = simPosition = startMarker.transform.localPosition;
    }

    public void RefreshRouteDisplay()
    {
        if (board == null) return;
        ResetRouteSimulation();
        if (_dorute) WalkMainProgram();
    }

    // ---- the walk ----

    bool NeedTrigger => App.GetData().NeedTrigger;

    /// <summary>Counts one simulated step; past the bound the walk stops and draws what it has.</summary>
    bool OverBudget()
    {
        // A stopped walk is refused without counting. With a bound of 400, steps 1 to 400 pass and
        // the 401st stops the walk.
        if (stopped) return true;
        if (++walkSteps <= maxWalkSteps) return false;
        Debug.Log("路径模拟步数超出上限，停止模拟  " + maxWalkSteps);
        stopped = true;
        return true;
    }

    /// <summary>
    /// Runs blocks from mainIndex until the strip ends or stopped is set. A loop block repeats
    /// until something stops the walk, so blocks placed after it are not reached.
    /// </summary>
    public void WalkMainProgram()
    {
        var main = controller?.RunAreaMain;
        while (main != null && !stopped && mainIndex < main.transform.childCount)
        {
            var block = main.transform.GetChild(mainIndex).gameObject;
            string? kind = GridBlocks.KindOf(block);
            if (kind != GridBlocks.LoopKind)
            {
                ranFunction = false;
                SimulateOrder(kind);
                if (stopped) break;
                // The block bumped and the function strip ran in its place; mainIndex stays, so
                // the same block is tried again from wherever the function left the robot.
                if (ranFunction) continue;
                mainIndex += 1;
                continue;
            }
            var body = GridBlocks.BodyOf(block);
            // Without a trigger a pass skips the body's first and last child, so fewer than three
            // children leave nothing to run. The walk stops, yet the route so far is still drawn.
            if (body == null || (!NeedTrigger && body.childCount < 3))
            {
                stopped = true;
                break;
            }
            while (!stopped) RunLoopPass(body);
        }
        if (!noDrawing) DrawRoute();
    }

    public void SimulateOrder(string? kind)
    {
        // A null kind is ignored at no cost, while an unrecognised one uses up a step and does
        // nothing.
        if (kind == null || stopped || OverBudget()) return;
        switch (kind)
        {
            case "up": MoveToCell(simPosition + new Vector3(0f, cellSize, 0f)); break;
            case "down": MoveToCell(simPosition - new Vector3(0f, cellSize, 0f)); break;
            case "left": MoveToCell(simPosition - new Vector3(cellSize, 0f, 0f)); break;
            case "right": MoveToCell(simPosition + new Vector3(cellSize, 0f, 0f)); break;
            case "zuan":
            {
                // The drill works on the cell to the right and leaves the robot in place; a later
                // move can then enter that cell.
                var ahead = simPosition + new Vector3(cellSize, 0f, 0f);
                // Backward, so that RemoveAt does not shift entries still to be checked.
                for (int i = stoneCells.Count - 1; i >= 0; i--)
                {
                    if (!SameCell(stoneCells[i], ahead)) continue;
                    brokenStones.Add(stoneCells[i]);
                    stoneCells.RemoveAt(i);
                }
                break;
            }
            case GridBlocks.PlaceholderName:
                Debug.Log("循环结束");
                stopped = true;
                noDrawing = true;
                break;
        }
    }

    /// <summary>
    /// A blocked target leaves simPosition and the route unchanged. The goal cell blocks too:
    /// winning means standing on the cell to its left, so running into it from another side has no
    /// effect.
    /// </summary>
    public void MoveToCell(Vector3 target)
    {
        if (stopped) return;
        bool wall = ContainsCell(wallCells, target), stone = ContainsCell(stoneCells, target);
        bool goal = ContainsCell(goalCells, target), edge = ContainsCell(edgeCells, target);
        if (wall || stone || goal || edge)
        {
            if ((wall || stone) && !inFunctionArea && NeedTrigger)
            {
                if (!SameCell(lastCollisionCell, simPosition)) { lastCollisionCell = simPosition; repeatCollisions = 0; }
                // Two function runs that leave the robot on its cell are allowed: the counter goes
                // 0, 1, 2, and the third bump there ends the walk before the strip runs again.
                if (repeatCollisions > 1)
                {
                    Debug.Log("多次碰撞失败（路径）  " + triggerCells.Count);
                    stopped = true;
                    return;
                }
                triggerCells.Add(target);
                Debug.Log("碰撞点数量  " + triggerCells.Count + "   " + repeatCollisions);
                Debug.Log(lastCollisionCell + "  内部  " + simPosition);
                RunFunctionArea();
            }
            else if (wall || stone)
            {
                // Repeated bumps against the same cell leave a single crash marker.
                if (!ContainsCell(crashCells, target)) crashCells.Add(target);
            }
            else if (edge)
            {
                Debug.Log("到达边缘");
                outCell = target;
                stopped = true;
            }
            return;
        }
        simPosition = target;
        routePoints.Add(simPosition);
        // Checked after each successful move, including moves made by the function strip.
        var right = simPosition + new Vector3(cellSize, 0f, 0f);
        if (ContainsCell(goalCells, right))
        {
            stopped = true;
            Debug.Log("胜利");
            winCell = FindCell(goalCells, right);
        }
    }

    /// <summary>
    /// Runs the body once and compares the end cell with that of the previous pass. For a robot
    /// walking right with two free cells before a wall, passes 1 and 2 move, pass 3 stalls, and
    /// pass 4 stops the walk.
    /// </summary>
    public void RunLoopPass(Transform body)
    {
        if (stallPasses >= 1 || OverBudget()) { stopped = true; return; }
        ranFunction = false;
        if (NeedTrigger)
        {
            if (body.childCount > 0) SimulateOrder(GridBlocks.KindOf(body.GetChild(0).gameObject));
        }
        else
            for (int i = 1; i < body.childCount - 1 && !stopped; i++) SimulateOrder(GridBlocks.KindOf(body.GetChild(i).gameObject));
        // A pass that triggered the function is not judged as a stall; repeatCollisions limits
        // that case instead.
        if (ranFunction) return;
        if (!SameCell(simPosition, loopPassEnd))
        {
            stallPasses = 0;
            loopPassEnd = simPosition;
        }
        else stallPasses += 1;
        Debug.Log(stallPasses.ToString());
        if (NeedTrigger) Debug.Log(loopPassEnd + "   " + simPosition);
    }

    /// <summary>
    /// Runs the function strip once from the bump cell, skipping loop blocks. Orders left after a
    /// stop fall through, since SimulateOrder returns at once.
    /// </summary>
    public void RunFunctionArea()
    {
        inFunctionArea = true;
        var fx = controller?.RunAreaFx;
        if (fx != null)
            foreach (var child in fx.transform)
            {
                string? kind = GridBlocks.KindOf(child.gameObject);
                if (kind != GridBlocks.LoopKind) SimulateOrder(kind);
            }
        inFunctionArea = false;
        // Having moved, the robot gets a fresh allowance of bumps at its new cell; otherwise this
        // run counts as fruitless.
        if (!SameCell(lastCollisionCell, simPosition))
        {
            Debug.Log(lastCollisionCell + "     " + simPosition);
            repeatCollisions = 0;
            lastCollisionCell = simPosition;
        }
        else repeatCollisions += 1;
        if (stopped) return;
        Debug.Log("执行主函数");
        // Tells the caller to retry the interrupted block; left unset after a stop, when nothing
        // is retried.
        ranFunction = true;
    }

    // ---- drawing ----

    /// <summary>An instance of a template at the template's place, shown.</summary>
    static GameObject? Make(GameObject? template)
    {
        if (template == null || !template) return null;
        var go = Instantiate(template, template.transform.position, Vector3.Zero);
        go.SetActive(true);
        return go;
    }

    /// <summary>Gives an object the board's world scale, so board-local points land on their cells.</summary>
    void MatchBoardScale(Transform t)
    {
        if (board == null) return;
        var want = board.transform.lossyScale;
        var parentScale = t.parent != null ? t.parent.lossyScale : Vector3.One;
        // Dividing by the parent's scale cancels it: board 0.5 under parent 2 gives local 0.25,
        // which is 0.5 in the world. Call it after SetParent, as it depends on the current parent.
        t.localScale = new Vector3(Div(want.X, parentScale.X), Div(want.Y, parentScale.Y), Div(want.Z, parentScale.Z));
    }

    /// <summary>
    /// A divisor near zero returns the dividend, which keeps infinities out of the scale.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-6f ? a : a / b;

    public void DrawRoute()
    {
        DrawRouteMarkers();
        lineSet = Make(RuteLine_temporary);
        if (lineSet == null) return;
        if (LineParent != null) lineSet.transform.SetParent(LineParent.transform, true);
        // Consecutive points make one segment each, in walking order; AdvanceRouteDisplay relies
        // on that order to remove them from the front.
        for (int i = 0; i + 1 < routePoints.Count; i++)
        {
            var segment = Make(Line);
            if (segment == null) return;
            segment.transform.SetParent(lineSet.transform, true);
            if (board != null) segment.transform.position = board.transform.position;
            MatchBoardScale(segment.transform);
            PlaceSegmentEnds(segment, routePoints[i], routePoints[i + 1]);
        }
    }

    /// <summary>
    /// Children 1 and 2 are the segment's ends. Both shift back against the direction of travel by
    /// lineEndInset: from x 0 to 2.8 they land on -0.1 and 2.7; from 2.8 to 0, on 2.9 and 0.1.
    /// </summary>
    void PlaceSegmentEnds(GameObject segment, Vector3 a, Vector3 b)
    {
        if (segment.transform.childCount < 3) return;
        var start = segment.transform.GetChild(1);
        var end = segment.transform.GetChild(2);
        float dx = b.X - a.X, dy = b.Y - a.Y;
        if (MathF.Abs(dx) > lineEndInset)
        {
            float s = dx * lineEndInset / MathF.Abs(dx);
            start.localPosition = new Vector3(a.X - s, a.Y, a.Z);
            end.localPosition = new Vector3(b.X - s, b.Y, b.Z);
        }
        else if (MathF.Abs(dy) > lineEndInset)
        {
            float s = dy * lineEndInset / MathF.Abs(dy);
            start.localPosition = new Vector3(a.X, a.Y - s, a.Z);
            end.localPosition = new Vector3(b.X, b.Y - s, b.Z);
        }
    }

    public void DrawRouteMarkers()
    {
        markerSet = Make(PointsParent);
        if (markerSet == null) return;
        if (board != null) markerSet.transform.position = board.transform.position;
        MatchBoardScale(markerSet.transform);
        if (routePoints.Count >= 2) Mark(PlayerPoint, routePoints[^1]);
        if (winCell != Vector3.Zero) Mark(WinPoint, winCell);
        // Halfway between the last cell and the one outside, so on their common border: x 5.6 and
        // 8.4 give 7.0.
        if (outCell != Vector3.Zero) Mark(OutPoint, (outCell + routePoints[^1]) / 2f);
        foreach (var p in crashCells) Mark(CrashPoint, p);
        foreach (var p in brokenStones) Mark(BreakPoint, p);
        foreach (var p in triggerCells) Mark(FxPoint, p);
    }

    void Mark(GameObject? template, Vector3 at)
    {
        var m = Make(template);
        if (m == null || markerSet == null) return;
        // Parented without keeping the world place, because the position set next is board-local
        // and the marker set shares the board's position and scale.
        m.transform.SetParent(markerSet.transform, false);
        m.transform.localPosition = at;
    }

    // ---- while the robot runs ----

    public void AdvanceRouteDisplay()
    {
        if (!_dorute) return;
        if (walkedSegment != null && walkedSegment) Destroy(walkedSegment);
        walkedSegment = null;
        // The next segment is picked 0.1 s later, after the destruction requested above has had
        // time to take effect.
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(DetachNextSegmentMarker, 0.1f));
    }

    public void DetachNextSegmentMarker()
    {
        if (lineSet == null || !lineSet || lineSet.transform.childCount == 0) return;
        var first = lineSet.transform.GetChild(0);
        // A destroyed object can remain a child for a while, so a first child already marked for
        // destruction is passed over when another follows.
        if (first.gameObject.IsDestroyPending && lineSet.transform.childCount > 1) first = lineSet.transform.GetChild(1);
        walkedSegment = first.gameObject;
        // The segment's start end moves under PlayerPoints at its present world place, so it is
        // not destroyed along with the segment on the next advance.
        if (first.childCount > 1 && PlayerPoints != null) first.GetChild(1).SetParent(PlayerPoints.transform, true);
    }
}
