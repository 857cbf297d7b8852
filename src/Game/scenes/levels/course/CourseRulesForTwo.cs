namespace RoboSteps.Game.Levels;

/// <summary>
/// The second theme's runner on the grid (row 0 at the top), as its route preview simulates it: a walk crashes into
/// a box, leaves the area onto an out-of-area cell with ground, floats up an anti-gravity column to its last cell,
/// or drops onto the first ground or anti-gravity cell within nine cells below (none: the run is lost). A jump goes
/// one up and one sideways: a ceiling over the start or a box above it bumps, a box at its end throws the robot back,
/// an out-of-area end leaves the area. "weixiu" repairs the broken helper ahead; the run is won once none is left.
/// Coins count on the cells the robot stands on or passes (a jump's top, a drop's column, a lift's column).
/// </summary>
public sealed class CourseRulesForTwo : CourseRules
{
    public const int DropDepth = 9;
    public const int LiftDepth = 9;

    public override int Theme => 2;
    public override string CoinCode => Theme2Markers.Coin;
    public override string GoalCode => Theme2Markers.Helper;

    public override CourseState Start(CourseLevel level) =>
        new(level.Level.Start.Column, level.Level.Start.Row, !level.Level.istoleft, 0, 0);

    public override CourseEnd Step(CourseLevel level, ref CourseState s, string kind, IReadOnlyList<string> fun, CourseTrace? trace)
    {
        trace?.Events.Add(kind);
        var end = CourseEnd.None;
        switch (kind)
        {
            case "left":
            case "right":
                s = s with { FacingRight = kind == "right" };
                end = Walk(level, ref s, (s.Column + (s.FacingRight ? 1 : -1), s.Row), trace);
                break;
            case "leftjump":
            case "rightjump":
            {
                s = s with { FacingRight = kind == "rightjump" };
                var up = (s.Column, s.Row - 1);
                var top = (s.Column + (s.FacingRight ? 1 : -1), s.Row - 1);
                if (level.Has(s.Cell, Theme2Markers.Ceiling) || level.Has(up, Theme2Markers.Box)) { trace?.Events.Add("bump"); break; }
                if (level.Has(top, Theme2Markers.Box)) { trace?.Events.Add("blocked"); s = level.TakeCoin(s, up); break; }
                if (level.Has(top, Theme2Markers.Out)) { s = s.At(top); return CourseEnd.LeftArea; }
                s = level.TakeCoin(s, up);
                trace?.StoodOn(up);
                end = Arrive(level, ref s, top, trace);
                break;
            }
            case "weixiu":
            {
                var ahead = (s.Column + (s.FacingRight ? 1 : -1), s.Row);
                if (level.DoGoal(s, ahead, out var fixedOne)) { s = fixedOne; trace?.Events.Add("repaired"); }
                break;
            }
        }
        if (end == CourseEnd.None && trace != null && !level.Map.Contains(s.Column, s.Row)) trace.Anomalies.Add($"off the map at ({s.Column},{s.Row})");
        if (end == CourseEnd.None && level.Won(s)) end = CourseEnd.Won;
        return end;
    }

    static CourseEnd Walk(CourseLevel level, ref CourseState s, (int C, int R) target, CourseTrace? trace)
    {
        bool ground = level.Has(target, Theme2Markers.Ground);
        if (level.Has(target, Theme2Markers.Box)) { trace?.Events.Add("crash"); return CourseEnd.None; }
        if (ground && level.Has(target, Theme2Markers.Out)) { s = s.At(target); return CourseEnd.LeftArea; }
        return Arrive(level, ref s, target, trace);
    }

    /// <summary>The end of a walk or jump on <paramref name="target"/>: standing, a lift, or a drop.</summary>
    static CourseEnd Arrive(CourseLevel level, ref CourseState s, (int C, int R) target, CourseTrace? trace)
    {
        s = level.TakeCoin(s.At(target), target);
        trace?.StoodOn(target);
        if (level.Has(target, Theme2Markers.Ground)) return CourseEnd.None;
        if (level.Has(target, Theme2Markers.AntiGravity))
        {
            for (int i = 1; i <= LiftDepth; i++)
            {
                var above = (target.C, target.R - i);
                if (level.Has(above, Theme2Markers.AntiGravity)) { s = level.TakeCoin(s, above); continue; }
                var last = (target.C, target.R - i + 1);
                s = s.At(last);
                trace?.StoodOn(last);
                return CourseEnd.None;
            }
            return CourseEnd.None;
        }
        for (int i = 1; i <= DropDepth; i++)
        {
            var below = (target.C, target.R + i);
            s = level.TakeCoin(s, below);
            if (!level.Has(below, Theme2Markers.Ground) && !level.Has(below, Theme2Markers.AntiGravity)) continue;
            s = s.At(below);
            trace?.StoodOn(below);
            return level.Has(below, Theme2Markers.Out) ? CourseEnd.LeftArea : CourseEnd.None;
        }
        trace?.Anomalies.Add($"drops into nothing below ({target.C},{target.R})");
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
