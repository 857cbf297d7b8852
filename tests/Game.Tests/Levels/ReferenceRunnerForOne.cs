using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Levels;

/// <summary>
/// A test-only model of the first theme's runner and route preview on the level grid (row 0 at the top, so "up" is
/// row - 1). Runner: a walk crashes into a box or moves and, without ground on the target, drops to the first ground
/// within 3 cells below (none: it stops 3 cells below, in mid-air); the out-of-area test is made on the walk's target.
/// A jump goes one up and one sideways unless the robot stands under a ceiling; onto a box it falls back; without
/// ground at its end it drops from there. "light" frees the plant ahead; the run is won when no plant is left.
/// Coins count only where the robot certainly passes a cell's centre: walk and jump ends and drop landings.
/// The preview differs: a jump is blocked by a box above too and ends the route at an out-of-area target, a fall
/// searches 4 cells and stays put when it finds none.
/// </summary>
internal static class ReferenceRunnerForOne
{
    const int RunnerDropDepth = 3, PreviewDropDepth = 4;

    public static RunOutcome Run(LevelFile level, IReadOnlyList<string> main)
    {
        var map = level.Map;
        var o = new RunOutcome { CoinsTotal = level.Coins.Count() };
        var pos = (C: level.Start.Column, R: level.Start.Row);
        bool facingRight = level.istoright;
        var plants = map.MarkersOf(Theme1Markers.Plant).Select(m => (m.Column, m.Row)).ToHashSet();
        var coins = level.Coins.Select(m => (m.Column, m.Row)).ToHashSet();
        bool Is((int C, int R) p, string code) => map.Has(p.C, p.R, code);
        void Touch((int C, int R) p) { if (coins.Remove(p)) o.CoinsTaken++; }
        bool left = false;

        // The ground test after a move towards target.
        void Fall((int C, int R) target)
        {
            if (Is(target, Theme1Markers.Ground))
            {
                if (Is(target, Theme1Markers.Out)) { left = true; return; }
                pos = target; Touch(target); return;
            }
            (int C, int R) landing = (target.C, target.R + RunnerDropDepth);
            int n = 0;
            for (int i = 1; i <= RunnerDropDepth; i++)
                if (Is((target.C, target.R + i), Theme1Markers.Ground)) { landing = (target.C, target.R + i); n = i; break; }
            pos = landing;
            if (Is(target, Theme1Markers.Out)) { left = true; return; }
            if (n == 0) o.Anomalies.Add($"stopped in mid-air at ({landing.C},{landing.R})");
            else Touch(landing);
        }

        foreach (string kind in main)
        {
            o.Trace.Add(kind);
            switch (kind)
            {
                case "left":
                case "right":
                {
                    facingRight = kind == "right";
                    var target = (pos.C + (facingRight ? 1 : -1), pos.R);
                    if (Is(target, Theme1Markers.Box)) o.Trace.Add("crash");
                    else Fall(target);
                    break;
                }
                case "leftjump":
                case "rightjump":
                {
                    facingRight = kind == "rightjump";
                    var end = (C: pos.C + (facingRight ? 1 : -1), R: pos.R - 1);
                    if (Is(pos, Theme1Markers.Ceiling)) { o.Trace.Add("bump"); break; }
                    if (Is(end, Theme1Markers.Box))
                    {
                        o.Trace.Add("blocked");
                        var up = (pos.C, pos.R - 1);
                        if (Is(up, Theme1Markers.Ground)) { o.Anomalies.Add($"blocked jump hangs on ground above ({pos.C},{pos.R})"); break; }
                        Fall(up);
                        break;
                    }
                    pos = end;
                    Touch(end);
                    if (!Is(end, Theme1Markers.Ground)) Fall(end);
                    else if (Is(end, Theme1Markers.Out)) o.Anomalies.Add($"jump landed on out-of-area ground ({end.C},{end.R})");
                    break;
                }
                case "light":
                {
                    var ahead = (pos.C + (facingRight ? 1 : -1), pos.R);
                    if (plants.Remove(ahead)) o.Trace.Add("lit");
                    break;
                }
            }
            if (left) { o.End = RunEnd.LeftArea; o.Cell = pos; return o; }
            if (!map.Contains(pos.C, pos.R)) o.Anomalies.Add($"off the map at ({pos.C},{pos.R})");
            else if (Is(pos, Theme1Markers.Out)) o.Anomalies.Add($"stands on out-of-area cell ({pos.C},{pos.R})");
            if (plants.Count == 0) { o.End = RunEnd.Won; o.Cell = pos; return o; }
        }
        o.End = RunEnd.Unfinished;
        o.Cell = pos;
        return o;
    }

    /// <summary>The route preview's last cell, and whether its route ends at an out-of-area cell.</summary>
    public static ((int C, int R) Cell, bool Out) Preview(LevelFile level, IReadOnlyList<string> main)
    {
        var map = level.Map;
        var pos = (C: level.Start.Column, R: level.Start.Row);
        bool facingRight = level.istoright;
        var plants = map.MarkersOf(Theme1Markers.Plant).Select(m => (m.Column, m.Row)).ToHashSet();
        bool Is((int C, int R) p, string code) => map.Has(p.C, p.R, code);

        void SimFall((int C, int R) p)
        {
            for (int i = 1; i <= PreviewDropDepth; i++)
                if (Is((p.C, p.R + i), Theme1Markers.Ground)) { pos = (p.C, p.R + i); return; }
        }

        foreach (string kind in main)
        {
            switch (kind)
            {
                case "left":
                case "right":
                {
                    facingRight = kind == "right";
                    var p = (pos.C + (facingRight ? 1 : -1), pos.R);
                    if (Is(p, Theme1Markers.Box)) break;
                    if (Is(p, Theme1Markers.Out)) return (p, true);
                    if (!Is(p, Theme1Markers.Ground)) SimFall(p);
                    else pos = p;
                    break;
                }
                case "leftjump":
                case "rightjump":
                {
                    facingRight = kind == "rightjump";
                    var a = (pos.C, pos.R - 1);
                    var t = (pos.C + (facingRight ? 1 : -1), pos.R - 1);
                    if (Is(pos, Theme1Markers.Ceiling) || Is(a, Theme1Markers.Box) || Is(t, Theme1Markers.Box)) break;
                    if (Is(t, Theme1Markers.Out)) return (t, true);
                    if (Is(t, Theme1Markers.Ground)) pos = t;
                    else SimFall(t);
                    break;
                }
                case "light":
                    plants.Remove((pos.C + (facingRight ? 1 : -1), pos.R));
                    break;
            }
            if (plants.Count == 0) break;
        }
        return (pos, false);
    }
}
