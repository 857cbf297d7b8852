using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Runner;

/// <summary>
/// Programs the child could build, run by the real runner: the expected program of every authored level wins
/// where the preview says it ends, and random programs never throw, always end within a bound, and end as the
/// preview and the course rules foretold.
/// </summary>
public class RandomProgramTests
{
    /// <summary>The longest a first-theme block takes (a jump with a three-cell drop), with a margin.</summary>
    const float LongestBlock = 5.5f;
    /// <summary>After the last block: the unfinished icon 0.5 s later, the fail panel 2 s after that.</summary>
    const float Tail = 3f;

    public static IEnumerable<object[]> LevelIds => Enumerable.Range(1, 18).Select(n => new object[] { $"1-{n:00}" });

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void ExpectedProgramWinsWhereThePreviewEnds(string id)
    {
        var level = RunnerHarness.Authored(id);
        var h = RunnerHarness.Start(level);
        var program = level.MainOrderAnswers;
        var (run, fault) = RouteAgreement.PreviewAndRun(h, program, program.Count * LongestBlock + Tail);
        Assert.True(run.Won, $"{id}: not won ({run.Seconds:0.0} s, robot at {h.CellOf(run.End)})");
        Assert.True(fault == null, $"{id}: {fault}");
        Assert.Null(ModelDisagrees(h, program, run));
        AssertClean(id);
    }

    static readonly string[][] SmallMaps =
    {
        new[] { ".  .  .  .  .  .", ".  .  .  4  1+4  10", "10+4  000+4  4  7  4  10+4" },
        new[] { ".  .  .  .  .  .", "10+4  000+4  .  4  1+4  10+4", "10  4  4  .  .  10", "10  .  .  .  .  10" },
        new[] { ".  .  .  .  .", "10+4  1+4+5  000+4  7+5  10+4", ".  .  .  .  ." },
    };

    public static IEnumerable<object[]> RandomCases()
    {
        for (int map = 0; map < SmallMaps.Length; map++)
            for (int seed = 0; seed < 4; seed++) yield return new object[] { $"small {map}", map, seed };
        for (int n = 1; n <= 18; n++)
            yield return new object[] { $"1-{n:00}", -1, n };
    }

    [Theory]
    [MemberData(nameof(RandomCases))]
    public void RandomProgramsEndWithinTheirBoundAsThePreviewSays(string what, int smallMap, int seed)
    {
        var level = smallMap >= 0 ? RunnerHarness.Fixture(seed % 2 == 0, SmallMaps[smallMap]) : RunnerHarness.Authored(what);
        var palette = smallMap >= 0 ? PlayerManageForOne.Kinds.ToArray() : level.Palette.ToArray();
        var random = new Random(1000 + seed * 31 + smallMap);
        var h = RunnerHarness.Start(level);
        for (int round = 0; round < 6; round++)
        {
            int length = random.Next(1, Math.Min(level.MainNumber, 8) + 1);
            var program = Enumerable.Range(0, length).Select(_ => palette[random.Next(palette.Length)]).ToList();
            float bound = length * LongestBlock + Tail;
            var (run, fault) = RouteAgreement.PreviewAndRun(h, program, bound);
            string label = $"{what} [{string.Join(" ", program)}]";
            Assert.True(run.Won || run.Failed, $"{label}: no result within {bound} s");
            Assert.True(fault == null, $"{label}: {fault}");
            Assert.True(level.Map.LocalToCell(run.End, out _, out _) || run.Failed, $"{label}: the robot ends between cells at {run.End}");
            string? model = ModelDisagrees(h, program, run);
            Assert.True(model == null, $"{label}: {model}");
        }
        AssertClean(what);
    }

    /// <summary>
    /// Where the course rules (what the level report and the level tests search with) foretell another end than the
    /// runner's: a win, an exit from the area, or the program running out, and the cell the robot ends on.
    /// </summary>
    static string? ModelDisagrees(RunnerHarness h, IReadOnlyList<string> program, RunRecord run)
    {
        var model = CourseAnalysis.Run(h.Level, program, Array.Empty<string>());
        var end = run.Won ? CourseEnd.Won : run.Failed && h.Runner.isend ? CourseEnd.LeftArea : CourseEnd.None;
        if (model.End != end) return $"the course rules say {model}, the runner ended {end}";
        if (end != CourseEnd.LeftArea && h.CellOf(run.End) != model.Cell) return $"the course rules end on {model.Cell}, the runner on {h.CellOf(run.End)}";
        return null;
    }

    static void AssertClean(string what)
    {
        var bad = Debug.Entries.Where(e => e.Type is LogType.Error or LogType.Exception).Select(e => e.Message).ToList();
        Assert.True(bad.Count == 0, $"{what}: {string.Join(" | ", bad)}");
    }
}
