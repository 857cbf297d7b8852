namespace RoboSteps.Game.Tests.Runner;

/// <summary>Whether the route preview foretold what the run did.</summary>
internal static class RouteAgreement
{
    /// <summary>
    /// The preview's simulated robot ends on the robot's last cell, its route ends there too, and it ends the route
    /// by the same cause: every plant lit for a win; for a run out of the area an out point, with the simulated
    /// robot on the cell the robot left from (where the last block began); otherwise no out point.
    /// </summary>
    public static string? Check(RunnerHarness h, RunRecord run)
    {
        var map = h.Map;
        bool outOfArea = run.Failed && h.Runner.isend;
        bool outPoint = !V3.Same(map.positionEnd, Vector3.Zero);
        if (run.Won != (map.plants.Count == 0)) return $"won {run.Won} but {map.plants.Count} plant(s) left in the preview";
        if (outOfArea != outPoint) return $"left the area {outOfArea} but the preview's out point is {map.positionEnd}";
        var expected = outOfArea ? run.BlockStarts[^1].At : run.End;
        if (!V3.SameCell(map.playPosition, expected)) return $"the preview ends on {h.CellOf(map.playPosition)}, the robot on {Cell(h, expected)}";
        if (!outOfArea && !V3.SameCell(map.rutePosition[^1], map.playPosition)) return $"the route's last cell {map.rutePosition[^1]} is not the preview's robot cell";
        return null;
    }

    static string Cell(RunnerHarness h, Vector3 p) => h.Level.Map.LocalToCell(p, out int c, out int r) ? $"({c},{r})" : p.ToString();

    /// <summary>Previews, then runs the program from a fresh reset; returns the run and the disagreement, if any.</summary>
    public static (RunRecord Run, string? Fault) PreviewAndRun(RunnerHarness h, IReadOnlyList<string> program, float maxSeconds)
    {
        h.ResetLevel();
        h.Preview_(program);
        // Keep the simulation's lists: the run must not re-read the markers afterwards.
        var run = h.Play(program, maxSeconds);
        return (run, Check(h, run));
    }
}
