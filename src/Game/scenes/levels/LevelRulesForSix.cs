/*
 * Checks a sixth-theme level in two stages and collects the faults in the caller's error list. The
 * first stage compares the record's slot numbers, locks and answers with each other and needs no
 * map. The second looks at the markers cell by cell, then floods the grid from the start to find
 * which cells can be walked to. The expected answers are never played here, so passing these rules
 * shows that coins and trapped robots can be reached, not that the answer solves the level.
 */
namespace RoboSteps.Game.Levels;

/// <summary>
/// Rules of sixth-theme levels: a grid without gravity, four moves, "zhua" grabbing the trapped robot to the right,
/// and the sub-routine strip, which is shown only when the main strip has fewer than five slots.
/// </summary>
internal static class LevelRulesForSix
{
    const string Start = Theme6Markers.Start, Obstacle = Theme6Markers.Obstacle, Robot = Theme6Markers.Robot,
        Coin = Theme6Markers.Coin, Out = Theme6Markers.Out;

    public static void Check(LevelFile level, LevelErrors errors)
    {
        CheckRecord(level, errors);
        // The record has been checked by now; without rows there are no cells to examine.
        if (level.Map.Rows == 0) return;
        var map = level.Map;
        if (!map.MarkersOf(Robot).Any()) errors.Add("map", "no trapped robot \"2\": a sixth-theme level needs at least one");
        CheckCells(map, errors);
        var starts = map.MarkersOf(Start).ToList();
        // The flood needs one definite origin, so with no start or several the reach of coins and
        // robots is not judged.
        if (starts.Count == 1) CheckMoves(map, (starts[0].Column, starts[0].Row), errors);
    }

    static void CheckRecord(LevelFile level, LevelErrors errors)
    {
        bool hasFun = level.FunOrderAnswers.Count > 0;
        // A long main strip hides the sub-routine slots, so any slots given to it could not be
        // used.
        if (level.MainNumber >= LevelLimits.MinMainWithoutFun && level.FunNumber > 0)
            errors.Add("FunNumber", $"{level.FunNumber}: a main strip of {LevelLimits.MinMainWithoutFun} or more slots shows no sub-routine slots, must be 0");
        if (!hasFun)
        {
            // Without a sub-routine answer just one combination passes: LockFun set and LockMain
            // clear, which leaves the main strip as the one to guide.
            if (!level.LockFun) errors.Add("LockFun", "must be set: the level has no sub-routine answer");
            if (level.LockMain) errors.Add("LockMain", "must not be set without a sub-routine answer: the main strip is the child's");
        }
        else if (level.LockMain == level.LockFun)
            errors.Add(level.LockMain ? "LockFun" : "LockMain",
                "the forced match guides one strip only: in a sub-routine level exactly one strip is preset and locked (LockMain or LockFun)");

        // The call and the answer must come together: "fun" in the main answer needs a
        // sub-routine, and a sub-routine needs at least one call.
        bool calls = level.MainOrderAnswers.Contains("fun");
        if (calls && !hasFun) errors.Add("MainOrderAnswers", "calls \"fun\" but FunOrderAnswers is empty");
        if (hasFun && !calls) errors.Add("FunOrderAnswers", "the sub-routine is never called: MainOrderAnswers has no \"fun\"");
        if (level.FunOrderAnswers.Contains("fun")) errors.Add("FunOrderAnswers", "the sub-routine must not call \"fun\" itself");
    }

    static void CheckCells(MarkerGrid map, LevelErrors errors)
    {
        for (int r = 0; r < map.Rows; r++)
            for (int c = 0; c < map.Columns; c++)
            {
                var codes = map.CodesAt(c, r);
                string field = $"map cell ({c},{r})";
                bool Has(string code) => codes.Contains(code);
                // These rules concern markers that share a cell, so a cell with a single code
                // cannot break them. One cell may break several and then gets an error for each.
                if (codes.Count > 1)
                {
                    if (Has(Start)) errors.Add(field, "the start cell carries nothing else");
                    if (Has(Coin) && Has(Obstacle)) errors.Add(field, "coin on an obstacle \"1\"");
                    if (Has(Coin) && Has(Out)) errors.Add(field, "coin on an out-of-area cell \"4\"");
                    if (Has(Coin) && Has(Robot)) errors.Add(field, "coin on a trapped robot \"2\"");
                    if (Has(Robot) && Has(Out)) errors.Add(field, "trapped robot on an out-of-area cell \"4\"");
                    if (Has(Robot) && Has(Obstacle)) errors.Add(field, "a trapped robot and an obstacle \"1\" in one cell");
                    if (Has(Obstacle) && Has(Out)) errors.Add(field, "an obstacle \"1\" on an out-of-area cell \"4\": use one of them");
                }
                if (Has(Robot))
                {
                    // "zhua" grabs to the right: the robot needs a free cell on its left to stand on.
                    var left = map.CodesAt(c - 1, r);
                    // A trapped robot in column 0 has its left neighbour at column -1 and gets the
                    // map-edge message. The codes were looked up before this test, so CodesAt has
                    // to accept a position outside the map. A coin or the start on the left cell
                    // is allowed.
                    if (!map.Contains(c - 1, r)) errors.Add(field, "the trapped robot has no free cell on its left (map edge)");
                    else if (left.Contains(Obstacle) || left.Contains(Out) || left.Contains(Robot))
                        errors.Add(field, $"the trapped robot has no free cell on its left: ({c - 1},{r}) holds \"{string.Join("+", left)}\"");
                }
            }
    }

    static void CheckMoves(MarkerGrid map, (int C, int R) start, LevelErrors errors)
    {
        // Holds the cells already reported for an open border, keyed by the cell the move starts
        // from.
        var reported = new HashSet<(int, int)>();
        var visited = new HashSet<(int, int)> { start };
        var queue = new Queue<(int C, int R)>();
        queue.Enqueue(start);
        var moves = new[] { (0, -1, "up"), (0, 1, "down"), (-1, 0, "left"), (1, 0, "right") };
        while (queue.Count > 0)
        {
            var (c, r) = queue.Dequeue();
            foreach (var (dc, dr, name) in moves)
            {
                int nc = c + dc, nr = r + dr;
                // Blocking codes are tested before the map bounds. Only obstacles and out-of-area
                // cells stop the flood; it passes through a cell that holds a trapped robot.
                if (map.Has(nc, nr, Obstacle) || map.Has(nc, nr, Out)) continue;
                if (!map.Contains(nc, nr))
                {
                    // One error per cell is enough: an open corner at (0,0) reports "up", the
                    // first move tried, and stays silent about "left".
                    if (reported.Add((c, r)))
                        errors.Add($"map cell ({c},{r})", $"moving {name} leaves the map without an out-of-area cell: border the area with \"4\" or \"1\"");
                    continue;
                }
                // Add returns true only on the first visit, so each cell is queued once and the
                // loop ends.
                if (visited.Add((nc, nr))) queue.Enqueue((nc, nr));
            }
        }
        // A coin needs its own cell to be reached, while a trapped robot below needs the cell on
        // its left, where the grab is made.
        foreach (var coin in map.MarkersOf(Coin))
            if (!visited.Contains((coin.Column, coin.Row)))
                errors.Add($"map cell ({coin.Column},{coin.Row})", "the coin lies where the robot can never walk");
        // The Contains test skips robots in column 0, which CheckCells has already reported.
        foreach (var robot in map.MarkersOf(Robot))
            if (map.Contains(robot.Column - 1, robot.Row) && !visited.Contains((robot.Column - 1, robot.Row)))
                errors.Add($"map cell ({robot.Column},{robot.Row})", "the robot can never reach the cell on the left of this trapped robot");
    }
}
