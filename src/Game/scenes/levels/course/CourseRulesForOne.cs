namespace RoboSteps.Game.Levels;

/// <summary>
/// The first theme's runner on the grid (row 0 at the top, so up is row - 1). A walk crashes into a box or moves;
/// without ground on its cell the robot drops to the first ground within three cells below (none: it falls out of
/// the area), and a walk onto an out-of-area cell ends the run. A jump goes one up and one sideways unless the
/// robot stands under a ceiling; onto a box it falls back; without ground at its end it drops from there.
/// "light" lights the plant ahead; the run is won once every plant is lit. Coins count where the robot's body meets
/// them: the ends of walks and jumps, the cell above a jump's start (the arc rises through it, also when a box
/// throws it back), and every cell of a drop's column from the walk's or jump's end down to the landing.
/// </summary>
public sealed class CourseRulesForOne : CourseRules
{
    public const int DropDepth = 3;

    public override int Theme => 1;
    public override string CoinCode => Theme1Markers.Coin;
    public override string GoalCode => Theme1Markers.Plant;

    public override CourseEnd Step(CourseLevel level, ref CourseState s, string kind, IReadOnlyList<string> fun, CourseTrace? trace)
    {
        trace?.Events.Add(kind);
        var end = CourseEnd.None;
        switch (kind)
        {
            case "left":
            case "right":
            {
                s = s with { FacingRight = kind == "right" };
                var target = (s.Column + (s.FacingRight ? 1 : -1), s.Row);
                if (level.Has(target, Theme1Markers.Box)) trace?.Events.Add("crash");
                else end = Land(level, ref s, target, trace);
                break;
            }
            case "leftjump":
            case "rightjump":
            {
                s = s with { FacingRight = kind == "rightjump" };
                var top = (s.Column + (s.FacingRight ? 1 : -1), s.Row - 1);
                if (level.Has(s.Cell, Theme1Markers.Ceiling)) { trace?.Events.Add("bump"); break; }
                if (level.Has(top, Theme1Markers.Box))
                {
                    trace?.Events.Add("blocked");
                    var up = (s.Column, s.Row - 1);
                    if (level.Has(up, Theme1Markers.Ground)) { trace?.Anomalies.Add($"a blocked jump hangs on the ground above ({s.Column},{s.Row})"); break; }
                    // The robot rises into the cell above before it bumps, and falls back from there.
                    end = Land(level, ref s, up, trace);
                    break;
                }
                // The arc rises through the cell above the start before it reaches the top of the jump.
                s = level.TakeCoin(s, (s.Column, s.Row - 1));
                if (!level.Has(top, Theme1Markers.Ground)) trace?.StoodOn(top);   // through the air over the next cell: a route of its own
                else if (level.Has(top, Theme1Markers.Out)) trace?.Anomalies.Add($"a jump lands on out-of-area ground ({top.Item1},{top.Item2})");
                end = Land(level, ref s, top, trace);
                break;
            }
            case "light":
            {
                var ahead = (s.Column + (s.FacingRight ? 1 : -1), s.Row);
                if (level.DoGoal(s, ahead, out var lit)) { s = lit; trace?.Events.Add("lit"); }
                break;
            }
        }
        if (end == CourseEnd.None && trace != null)
        {
            if (!level.Map.Contains(s.Column, s.Row)) trace.Anomalies.Add($"off the map at ({s.Column},{s.Row})");
            else if (level.Has(s.Cell, Theme1Markers.Out)) trace.Anomalies.Add($"stands on an out-of-area cell ({s.Column},{s.Row})");
        }
        if (end == CourseEnd.None && level.Won(s)) end = CourseEnd.Won;
        return end;
    }

    /// <summary>The ground test at the end of a move to <paramref name="target"/>, and the drop when there is no ground.</summary>
    static CourseEnd Land(CourseLevel level, ref CourseState s, (int C, int R) target, CourseTrace? trace)
    {
        if (level.Has(target, Theme1Markers.Ground))
        {
            if (level.Has(target, Theme1Markers.Out)) { s = s.At(target); return CourseEnd.LeftArea; }
            s = level.TakeCoin(s.At(target), target);
            trace?.StoodOn(target);
            return CourseEnd.None;
        }
        // The robot is well into the cell before the ground test, and drops down its column from there.
        s = level.TakeCoin(s, target);
        for (int i = 1; i <= DropDepth; i++)
        {
            var below = (target.C, target.R + i);
            if (!level.Has(below, Theme1Markers.Ground)) { s = level.TakeCoin(s, below); continue; }
            s = s.At(below);
            if (level.Has(target, Theme1Markers.Out)) return CourseEnd.LeftArea;
            s = level.TakeCoin(s, below);
            trace?.StoodOn(below);
            return CourseEnd.None;
        }
        s = s.At((target.C, target.R + DropDepth));
        if (!level.Has(target, Theme1Markers.Out)) trace?.Anomalies.Add($"drops into nothing below ({target.C},{target.R})");
        return CourseEnd.LeftArea;
    }

    static readonly Dictionary<string, string> mirrored = new()
    {
        ["left"] = "right", ["right"] = "left", ["leftjump"] = "rightjump", ["rightjump"] = "leftjump",
    };

    /// <summary>Left and right swapped.</summary>
    public override IReadOnlyList<string> MirrorProgram(IReadOnlyList<string> program) =>
        program.Select(k => mirrored.TryGetValue(k, out var m) ? m : k).ToList();

    /// <summary>The columns in reverse order.</summary>
    public override IReadOnlyList<string> MirrorMap(MarkerGrid map) =>
        Enumerable.Range(0, map.Rows).Select(r => string.Join(" ", Enumerable.Range(0, map.Columns).Reverse().Select(c => CellText(map, c, r)))).ToList();
}
