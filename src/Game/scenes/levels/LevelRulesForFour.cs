namespace RoboSteps.Game.Levels;

/// <summary>
/// Rules of fourth-theme levels (the mine) beyond the repeat rules: exactly one of <c>LockMain</c> and
/// <c>LockFun</c>; exactly one treasure box, the cell left of it free; no start, coin or box on a stone and no two
/// obstacles on one cell; every cell the robot can stand on ringed by cells of the grid (a move off the grid meets an
/// out-of-area cell "10" first); no repeat in the sub-routine answer of a <c>LockMain</c> forced match; and the
/// expected program, played on the cells as the runner plays it (crashes arm the sub-routine strip, which runs at
/// the next loop step and starts the main program again), ends beside the box without leaving the area, without
/// crashing more than 3 times into one cell and without a loop round that ends on the spot where the loop started or
/// the round before it ended. Those limits survive a reset, so an expected program must stay clear of them.
/// </summary>
internal static class LevelRulesForFour
{
    public static void Check(LevelFile level, LevelErrors errors)
    {
        if (level.LockMain == level.LockFun)
            errors.Add("LockMain", "exactly one of LockMain and LockFun is set in the fourth theme");
        if (level.istoright) errors.Add("istoright", "the fourth theme reads istoleft");
        if (level.LockMain && level.NeedMatch && level.FunOrderAnswers.Contains("RePlay"))
            errors.Add("FunOrderAnswers", "no \"RePlay\" in the sub-routine answer of a LockMain forced-match level");
        if (level.Fun.Preset.Contains("RePlay") || level.Main.Preset.Contains("RePlay"))
            errors.Add("strips", "a preset strip holds no repeat block (a preset cannot carry its body)");

        var map = level.Map;
        if (map.Rows == 0) return;
        var goals = map.MarkersOf(Theme4Markers.Goal).ToList();
        if (goals.Count != 1) { errors.Add("map", $"{goals.Count} treasure boxes \"1\": a fourth-theme level needs exactly one"); return; }
        var goal = goals[0];
        if (!Free(map, goal.Column - 1, goal.Row))
            errors.Add($"map cell ({goal.Column - 1},{goal.Row})", "the cell left of the treasure box must be a free cell of the play area");

        for (int row = 0; row < map.Rows; row++)
            for (int col = 0; col < map.Columns; col++)
            {
                int obstacles = new[] { Theme4Markers.Stone, Theme4Markers.Box, Theme4Markers.Goal, Theme4Markers.Out }.Count(c => map.Has(col, row, c));
                if (obstacles > 1) errors.Add($"map cell ({col},{row})", "two of stone, box, treasure box and out-of-area on one cell");
                bool blocked = obstacles > 0;
                if (blocked && (map.Has(col, row, Theme4Markers.Start) || map.Has(col, row, Theme4Markers.Coin)))
                    errors.Add($"map cell ({col},{row})", "the start or a coin on a stone, a box, the treasure box or out of the area");
                if (!Free(map, col, row)) continue;
                if (col == 0 || row == 0 || col == map.Columns - 1 || row == map.Rows - 1)
                    errors.Add($"map cell ({col},{row})", "a move from here leaves the grid without meeting an out-of-area cell \"10\"");
            }

        if (errors.Count == 0) PlayExpected(level, errors);
    }

    /// <summary>A cell of the grid the robot may stand on.</summary>
    static bool Free(MarkerGrid map, int col, int row) =>
        map.Contains(col, row) && !map.Has(col, row, Theme4Markers.Stone) && !map.Has(col, row, Theme4Markers.Box)
        && !map.Has(col, row, Theme4Markers.Goal) && !map.Has(col, row, Theme4Markers.Out);

    /// <summary>The expected program played on the level's cells, as the runner does; its failures are reported.</summary>
    static void PlayExpected(LevelFile level, LevelErrors errors)
    {
        var map = level.Map;
        var start = map.MarkersOf(Theme4Markers.Start).First();
        var goal = map.MarkersOf(Theme4Markers.Goal).First();
        var stones = map.MarkersOf(Theme4Markers.Stone).Select(m => (m.Column, m.Row)).ToHashSet();
        var coins = map.MarkersOf(Theme4Markers.Coin).Select(m => (m.Column, m.Row)).ToHashSet();
        var crashes = new Dictionary<(int, int), int>();
        var main = level.MainAnswerRecords;
        var fun = level.FunOrderAnswers;
        (int c, int r) at = (start.Column, start.Row);
        bool armed = false;
        string? failure = null;
        bool won = false;
        int steps = 0;

        // one block; false ends the run (won or failed)
        bool Step(string kind)
        {
            if (++steps > PlayerManageForFour.MaxSteps) { failure = "takes more steps than a run may"; return false; }
            (int dc, int dr) = kind switch { "up" => (0, -1), "down" => (0, 1), "left" => (-1, 0), "right" => (1, 0), _ => (0, 0) };
            if (kind == "zuan") { stones.Remove((at.c + 1, at.r)); return true; }
            if (dc == 0 && dr == 0) return true;
            var t = (c: at.c + dc, r: at.r + dr);
            if (t.c == goal.Column && t.r == goal.Row) return true;
            if (!map.Contains(t.c, t.r) || map.Has(t.c, t.r, Theme4Markers.Out)) { failure = $"leaves the area at ({t.c},{t.r})"; return false; }
            if (stones.Contains(t) || map.Has(t.c, t.r, Theme4Markers.Box))
            {
                crashes[t] = crashes.GetValueOrDefault(t) + 1;
                if (crashes[t] > 3) { failure = $"crashes more than 3 times into ({t.c},{t.r})"; return false; }
                armed = true;
                return true;
            }
            at = t;
            coins.Remove(at);
            if (at.c + 1 == goal.Column && at.r == goal.Row) { won = true; return false; }
            return true;
        }

        void RunFun()
        {
            foreach (var k in fun) if (!Step(k)) break;
            armed = false;
        }

        int pc = 0;
        while (failure == null && !won && pc < main.Count)
        {
            var o = main[pc++];
            if (o.ordername______ != "RePlay") { if (!Step(o.ordername______)) break; continue; }
            (int, int) spot = at;
            bool restarted = false;
            for (int round = 0; round < Math.Max(1, o.repeatTimes) && failure == null && !won; round++)
            {
                // an armed sub-routine runs in place of the loop's next step and starts the program again
                if (armed) { RunFun(); restarted = true; break; }
                foreach (var k in o.repeatOrders)
                {
                    if (!Step(k)) break;
                    if (armed) break;
                }
                if (failure != null || won) break;
                if (armed) { RunFun(); restarted = true; break; }
                if (at == spot) { failure = "a loop round ends on the spot where the loop started or the round before it ended"; break; }
                spot = at;
            }
            if (restarted && failure == null && !won) pc = 0;
        }
        if (failure != null) errors.Add("MainOrderAnswers", "the expected program " + failure);
        else if (!won) errors.Add("MainOrderAnswers", "the expected program does not end on the cell left of the treasure box");
        else if (coins.Count > 0)
            errors.Add("MainOrderAnswers", $"the expected program leaves {coins.Count} coin(s) (every coin is taken before the goal)");
    }
}
