namespace RoboSteps.Game.Levels;

/// <summary>
/// The third theme's runner on the grid (row 0 at the top), as its route preview simulates it: a walk crashes into
/// a box (or a filled energy box), leaves the area onto an out-of-area cell with ground, or drops onto the first
/// ground within nine cells below (none: the run is lost). A jump goes one up and one sideways: a ceiling over the
/// start or a box above it bumps, a box at its end throws the robot back, an out-of-area end leaves the area. "tian"
/// fills the first ground cell from the cell ahead down (unless a box stands ahead): it becomes an obstacle and the
/// cell above it ground. The run is won when the robot stands on the goal cell. Coins count on the cells the robot
/// stands on or passes (a jump's top, a drop's column). The filled cells are part of the state.
/// </summary>
public sealed class CourseRulesForThree : CourseRules
{
    public const int DropDepth = 9;

    public override int Theme => 3;
    public override string CoinCode => Theme3Markers.Coin;
    public override string GoalCode => Theme3Markers.Goal;

    public override CourseState Start(CourseLevel level) =>
        new(level.Level.Start.Column, level.Level.Start.Row, !level.Level.istoleft, 0, 0);

    static bool Box(CourseLevel level, CourseState s, (int C, int R) cell) => level.Has(cell, Theme3Markers.Box) || level.IsFilled(s, cell);

    static bool Ground(CourseLevel level, CourseState s, (int C, int R) cell) =>
        level.Has(cell, Theme3Markers.Ground) || level.IsFilled(s, (cell.C, cell.R + 1));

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
                if (Box(level, s, target)) { trace?.Events.Add("crash"); break; }
                if (Ground(level, s, target) && level.Has(target, Theme3Markers.Out)) { s = s.At(target); return CourseEnd.LeftArea; }
                end = Arrive(level, ref s, target, trace);
                break;
            }
            case "leftjump":
            case "rightjump":
            {
                s = s with { FacingRight = kind == "rightjump" };
                var up = (s.Column, s.Row - 1);
                var top = (s.Column + (s.FacingRight ? 1 : -1), s.Row - 1);
                if (level.Has(s.Cell, Theme3Markers.Ceiling) || Box(level, s, up)) { trace?.Events.Add("bump"); break; }
                if (Box(level, s, top)) { trace?.Events.Add("blocked"); s = level.TakeCoin(s, up); break; }
                if (level.Has(top, Theme3Markers.Out)) { s = s.At(top); return CourseEnd.LeftArea; }
                s = level.TakeCoin(s, up);
                trace?.StoodOn(up);
                end = Arrive(level, ref s, top, trace);
                break;
            }
            case "tian":
            {
                var ahead = (s.Column + (s.FacingRight ? 1 : -1), s.Row);
                if (Box(level, s, ahead)) break;
                for (int i = 0; i <= DropDepth; i++)
                {
                    var g = (ahead.Item1, ahead.Item2 + i);
                    if (!Ground(level, s, g)) continue;
                    if (level.Fill(s, g, out var filled)) { s = filled; trace?.Events.Add("filled"); }
                    else trace?.Anomalies.Add($"too many filled cells to follow at ({g.Item1},{g.Item2})");
                    break;
                }
                break;
            }
        }
        if (end == CourseEnd.None && trace != null && !level.Map.Contains(s.Column, s.Row)) trace.Anomalies.Add($"off the map at ({s.Column},{s.Row})");
        if (end == CourseEnd.None && level.DoGoal(s, s.Cell, out var atGoal)) s = atGoal;
        if (end == CourseEnd.None && level.Won(s)) end = CourseEnd.Won;
        return end;
    }

    static CourseEnd Arrive(CourseLevel level, ref CourseState s, (int C, int R) target, CourseTrace? trace)
    {
        s = level.TakeCoin(s.At(target), target);
        trace?.StoodOn(target);
        if (Ground(level, s, target)) return CourseEnd.None;
        for (int i = 1; i <= DropDepth; i++)
        {
            var below = (target.C, target.R + i);
            s = level.TakeCoin(s, below);
            if (!Ground(level, s, below)) continue;
            s = s.At(below);
            trace?.StoodOn(below);
            return level.Has(below, Theme3Markers.Out) ? CourseEnd.LeftArea : CourseEnd.None;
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
