namespace RoboSteps.Game.Levels;

/// <summary>
/// The sixth theme's runner on the grid (row 0 at the top): four moves without gravity; an obstacle stops a move
/// (a crash, the robot stays), an out-of-area cell ends the run, a coin is taken on the move onto its cell;
/// "zhua" frees the trapped robot on the right; "fun" runs the sub-routine strip from its first block. The run is
/// won as soon as no trapped robot is left, and nothing after that runs.
/// </summary>
public sealed class CourseRulesForSix : CourseRules
{
    public override int Theme => 6;
    public override string CoinCode => Theme6Markers.Coin;
    public override string GoalCode => Theme6Markers.Robot;

    public override CourseEnd Step(CourseLevel level, ref CourseState s, string kind, IReadOnlyList<string> fun, CourseTrace? trace)
    {
        if (kind != "fun") return Block(level, ref s, kind, trace);
        trace?.Events.Add("fun{");
        var end = CourseEnd.None;
        foreach (string inner in fun)
        {
            if (inner == "fun") { trace?.Anomalies.Add("the sub-routine calls itself"); continue; }
            end = Block(level, ref s, inner, trace);
            if (end != CourseEnd.None) break;
        }
        trace?.Events.Add("}");
        return end;
    }

    static CourseEnd Block(CourseLevel level, ref CourseState s, string kind, CourseTrace? trace)
    {
        trace?.Events.Add(kind);
        (int dc, int dr) = kind switch { "up" => (0, -1), "down" => (0, 1), "left" => (-1, 0), "right" => (1, 0), _ => (0, 0) };
        if (dc != 0 || dr != 0)
        {
            var target = (s.Column + dc, s.Row + dr);
            if (level.Has(target, Theme6Markers.Obstacle)) trace?.Events.Add("crash");
            else if (level.Has(target, Theme6Markers.Out)) { s = s.At(target); return CourseEnd.LeftArea; }
            else
            {
                s = level.TakeCoin(s.At(target), target);
                trace?.StoodOn(target);
                if (trace != null && !level.Map.Contains(target.Item1, target.Item2)) trace.Anomalies.Add($"off the map at ({target.Item1},{target.Item2})");
            }
        }
        else if (kind == "zhua" && level.DoGoal(s, (s.Column + 1, s.Row), out var freed)) { s = freed; trace?.Events.Add("freed"); }
        return level.Won(s) ? CourseEnd.Won : CourseEnd.None;
    }

    static readonly Dictionary<string, string> mirrored = new() { ["up"] = "down", ["down"] = "up" };

    /// <summary>Up and down swapped ("zhua" grabs to the right, so the theme's mirror is top to bottom).</summary>
    public override IReadOnlyList<string> MirrorProgram(IReadOnlyList<string> program) =>
        program.Select(k => mirrored.TryGetValue(k, out var m) ? m : k).ToList();

    /// <summary>The rows in reverse order.</summary>
    public override IReadOnlyList<string> MirrorMap(MarkerGrid map) => CanonicalMap(map).Reverse().ToList();
}
