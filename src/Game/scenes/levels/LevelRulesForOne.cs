namespace RoboSteps.Game.Levels;

/// <summary>
/// Rules of first-theme levels. Its runner carries out no sub-routine; it walks with gravity (a walk onto a cell
/// without ground drops the robot by up to three cells), jumps one cell up and one sideways, bumps under ceilings and
/// crashes into boxes. The map must be built so that the runner and the route preview agree on every move and no
/// move leaves the robot in mid-air or in a box: this is checked by trying every move from every cell the robot can
/// reach.
/// </summary>
internal static class LevelRulesForOne
{
    const string Start = Theme1Markers.Start, Plant = Theme1Markers.Plant, Ground = Theme1Markers.Ground,
        Ceiling = Theme1Markers.Ceiling, Box = Theme1Markers.Box, Coin = Theme1Markers.Coin, Out = Theme1Markers.Out;

    /// <summary>How far a drop searches for ground.</summary>
    const int DropDepth = 3;

    public static void Check(LevelFile level, LevelErrors errors)
    {
        CheckRecord(level, errors);
        if (level.Map.Rows == 0) return;
        var map = level.Map;
        if (!map.MarkersOf(Plant).Any()) errors.Add("map", "no plant \"1\": a first-theme level needs at least one plant to light");
        CheckCells(map, errors);
        var starts = map.MarkersOf(Start).ToList();
        if (starts.Count != 1) return;
        var s = starts[0];
        if (!map.Has(s.Column, s.Row, Ground) || map.Has(s.Column, s.Row, Box) || map.Has(s.Column, s.Row, Out)) return;   // reported above
        CheckMoves(map, (s.Column, s.Row), errors);
    }

    static void CheckRecord(LevelFile level, LevelErrors errors)
    {
        if (level.FunNumber != 0) errors.Add("FunNumber", $"{level.FunNumber}: theme 1 has no sub-routine slots, must be 0");
        if (level.FunOrderAnswers.Count > 0) errors.Add("FunOrderAnswers", "theme 1 has no sub-routine: must be empty");
        if (level.Fun.Preset.Count > 0) errors.Add("strips.fun.preset", "theme 1 has no sub-routine: must be empty");
        if (!level.LockFun) errors.Add("LockFun", "must be set in theme 1 (the forced match then guides the main strip)");
        if (level.LockMain) errors.Add("LockMain", "must not be set in theme 1: the main strip is the child's");
        if (level.MainNumber < LevelLimits.MinMainWithoutFun)
            errors.Add("MainNumber", $"{level.MainNumber}: a theme-1 main strip needs at least {LevelLimits.MinMainWithoutFun} slots, or Start refuses every program");
    }

    static void CheckCells(MarkerGrid map, LevelErrors errors)
    {
        for (int r = 0; r < map.Rows; r++)
            for (int c = 0; c < map.Columns; c++)
            {
                var codes = map.CodesAt(c, r);
                if (codes.Count < 2) continue;
                string field = $"map cell ({c},{r})";
                bool Has(string code) => codes.Contains(code);
                if (Has(Box))
                {
                    if (Has(Start)) errors.Add(field, "the start is inside a box \"7\"");
                    if (Has(Ground)) errors.Add(field, "ground \"4\" inside a box \"7\": put the ground on the cell above the box");
                    if (Has(Coin)) errors.Add(field, "coin on an obstacle (a box \"7\")");
                    if (Has(Plant)) errors.Add(field, "plant inside a box \"7\"");
                    if (Has(Out)) errors.Add(field, "a box \"7\" on an out-of-area cell \"10\"");
                }
                if (Has(Out))
                {
                    if (Has(Start)) errors.Add(field, "the start is on an out-of-area cell \"10\"");
                    if (Has(Coin)) errors.Add(field, "coin on an out-of-area cell \"10\"");
                    if (Has(Plant)) errors.Add(field, "plant on an out-of-area cell \"10\"");
                }
                if (Has(Start) && Has(Coin)) errors.Add(field, "coin on the start cell");
                if (Has(Start) && Has(Plant)) errors.Add(field, "plant on the start cell");
            }
        foreach (var s in map.MarkersOf(Start))
            if (!map.Has(s.Column, s.Row, Ground))
                errors.Add($"map cell ({s.Column},{s.Row})", "the start cell must carry ground \"4\"");
    }

    /// <summary>Tries every walk and jump from every cell the robot can stand on, starting at the start cell.</summary>
    static void CheckMoves(MarkerGrid map, (int C, int R) start, LevelErrors errors)
    {
        var reported = new HashSet<string>();
        void Fault(int c, int r, string reason) { if (reported.Add($"{c},{r}:{reason}")) errors.Add($"map cell ({c},{r})", reason); }

        bool Is(int c, int r, string code) => map.Has(c, r, code);

        var visited = new HashSet<(int, int)> { start };
        var touched = new HashSet<(int, int)>();
        var queue = new Queue<(int C, int R)>();
        queue.Enqueue(start);

        void Reach(int c, int r) { if (visited.Add((c, r))) queue.Enqueue((c, r)); }

        // The robot drops from p (a cell without ground): the first ground within three cells below is its landing.
        void Drop(int c, int r, string how)
        {
            for (int i = 1; i <= DropDepth; i++)
            {
                int q = r + i;
                if (Is(c, q, Ground))
                {
                    if (Is(c, q, Out)) Fault(c, r, $"{how} drops onto the out-of-area cell ({c},{q}) and stays in the area; give the drop a landing inside or mark ({c},{r}) \"10\"");
                    else { touched.Add((c, q)); Reach(c, q); }
                    return;
                }
                if (Is(c, q, Box)) { Fault(c, r, $"{how} drops through the box at ({c},{q}): put ground \"4\" on top of the box"); return; }
            }
            Fault(c, r, $"{how} drops with no ground within {DropDepth} cells below: the robot would stop in mid-air; add ground below or mark the cell \"10\"");
        }

        while (queue.Count > 0)
        {
            var (c, r) = queue.Dequeue();
            touched.Add((c, r));
            bool ceiling = Is(c, r, Ceiling);
            if (!ceiling && (Is(c, r - 1, Box) || Is(c, r - 1, Ground)))
                Fault(c, r, $"a {(Is(c, r - 1, Box) ? "box" : "floor")} right above the robot's cell: it needs a ceiling \"5\", or a jump would pass through");
            if (!ceiling && Is(c, r - 1, Out))
                Fault(c, r, "the cell above is out of the area \"10\": the runner and the route preview differ on a jump from here; clear it or add a ceiling \"5\"");

            foreach (int dir in new[] { -1, 1 })
            {
                string side = dir < 0 ? "left" : "right";
                int w = c + dir;
                // walk
                if (!Is(w, r, Box))
                {
                    if (!map.Contains(w, r)) Fault(c, r, $"walking {side} leaves the map at ({w},{r}), which is no out-of-area cell \"10\"");
                    else if (Is(w, r, Out)) { }   // the walk leaves the area: a failure, as intended
                    else if (Is(w, r, Ground)) { touched.Add((w, r)); Reach(w, r); }
                    else Drop(w, r, $"walking {side} from ({c},{r})");
                }
                // jump: one cell up and one sideways
                if (ceiling) continue;
                int t = r - 1;
                if (Is(w, t, Box)) continue;   // blocked: the robot drops back onto its cell
                if (!map.Contains(w, t)) { Fault(c, r, $"jumping {side} leaves the map at ({w},{t}); add a row or column"); continue; }
                if (Is(w, t, Out))
                {
                    if (Is(w, t, Ground)) Fault(w, t, $"ground on an out-of-area cell within a jump's reach (from ({c},{r})): the jump would land there and stay in the area");
                    continue;
                }
                touched.Add((w, t));
                if (Is(w, t, Ground)) Reach(w, t);
                else Drop(w, t, $"jumping {side} from ({c},{r})");
            }
        }

        foreach (var p in map.MarkersOf(Plant))
            if (!visited.Contains((p.Column - 1, p.Row)) && !visited.Contains((p.Column + 1, p.Row)))
                errors.Add($"map cell ({p.Column},{p.Row})", "the plant has no cell beside it that the robot can reach to light it");
        foreach (var coin in map.MarkersOf(Coin))
            if (!touched.Contains((coin.Column, coin.Row)))
                errors.Add($"map cell ({coin.Column},{coin.Row})", "the coin is out of the robot's reach (it must lie on a cell the robot stands on or jumps to)");
    }
}
