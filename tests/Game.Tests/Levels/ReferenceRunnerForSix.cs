using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Levels;

/// <summary>
/// A test-only model of the sixth theme's runner on the level grid (row 0 at the top): four moves without gravity,
/// an obstacle stops a move, an out-of-area cell ends the run, a coin is taken on the move onto its cell, "zhua"
/// frees the trapped robot on the right, "fun" runs the sub-routine strip from its first block, and the run is won
/// as soon as no trapped robot is left (nothing after that runs). The route preview follows the same rules.
/// </summary>
internal static class ReferenceRunnerForSix
{
    public static RunOutcome Run(LevelFile level, IReadOnlyList<string> main, IReadOnlyList<string> fun)
    {
        var map = level.Map;
        var o = new RunOutcome { CoinsTotal = level.Coins.Count() };
        var pos = (C: level.Start.Column, R: level.Start.Row);
        var robots = map.MarkersOf(Theme6Markers.Robot).Select(m => (m.Column, m.Row)).ToHashSet();
        var coins = level.Coins.Select(m => (m.Column, m.Row)).ToHashSet();
        bool isend = false;
        RunEnd end = RunEnd.Unfinished;

        void Execute(string kind)
        {
            o.Trace.Add(kind);
            (int dc, int dr) = kind switch { "up" => (0, -1), "down" => (0, 1), "left" => (-1, 0), "right" => (1, 0), _ => (0, 0) };
            if (dc != 0 || dr != 0)
            {
                var target = (C: pos.C + dc, R: pos.R + dr);
                if (map.Has(target.C, target.R, Theme6Markers.Obstacle)) o.Trace.Add("crash");
                else if (map.Has(target.C, target.R, Theme6Markers.Out)) { pos = target; isend = true; end = RunEnd.LeftArea; return; }
                else
                {
                    pos = target;
                    if (coins.Remove(target)) o.CoinsTaken++;
                    if (!map.Contains(pos.C, pos.R)) o.Anomalies.Add($"off the map at ({pos.C},{pos.R})");
                }
            }
            else if (kind == "zhua" && robots.Remove((pos.C + 1, pos.R))) o.Trace.Add("freed");
            if (robots.Count == 0 && !isend) { isend = true; end = RunEnd.Won; }
        }

        foreach (string kind in main)
        {
            if (isend) break;
            if (kind != "fun") { Execute(kind); continue; }
            o.Trace.Add("fun{");
            foreach (string inner in fun)
            {
                if (isend) break;
                if (inner == "fun") { o.Anomalies.Add("the sub-routine calls itself"); continue; }
                Execute(inner);
            }
            o.Trace.Add("}");
            if (robots.Count == 0 && !isend) { isend = true; end = RunEnd.Won; }
        }
        o.End = end;
        o.Cell = pos;
        return o;
    }
}
