using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Theme3;

/// <summary>
/// Random programs of each third-theme level's blocks, repeat blocks included (endless ones too): no run throws,
/// leaves the robot in mid-air or off the map, and every run without an endless repeat ends with a panel in time.
/// An endless repeat may go on until the child restarts: the test bounds it and restarts. A finite program ends as
/// the course rules of the level report say: won or not, out of the area or not, on the same cell, with the same coins.
/// </summary>
public class ThreeRandomProgramTests
{
    public static IEnumerable<object[]> LevelIds => Enumerable.Range(1, 18).Select(n => new object[] { $"3-{n:00}" });

    static readonly Lazy<LevelSetLoadResult> set = new(() => LevelLoader.LoadAll(ContentPaths.LevelsFolder));

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void Random_programs_with_repeats_end_safely(string id)
    {
        var level = set.Value.Find(id)!;
        var h = ThreeRunnerHarness.Start(level);
        var random = new Random(StableSeed(id) & 0xffff);
        var plain = level.Palette.Where(k => k != "RePlay").ToList();
        for (int trial = 0; trial < 6; trial++)
        {
            var program = new List<string>();
            bool endless = false;
            int n = random.Next(1, 6);
            for (int i = 0; i < n; i++)
            {
                if (level.Palette.Contains("RePlay") && random.Next(3) == 0)
                {
                    int count = random.Next(6) == 0 ? -1 : random.Next(1, 6);
                    endless |= count < 0;
                    var body = Enumerable.Range(0, random.Next(1, 4)).Select(_ => plain[random.Next(plain.Count)]);
                    program.Add($"RePlay*{count}({string.Join(",", body)})");
                }
                else program.Add(plain[random.Next(plain.Count)]);
            }
            h.ResetLevel();
            Debug.ClearTail();
            var run = h.Play(program, maxSeconds: endless ? 40f : 150f);
            string what = $"{id} [{string.Join(" ", program)}]";
            Assert.DoesNotContain(Debug.Entries, e => e.Type is LogType.Exception or LogType.Error);
            if (!endless) Assert.True(run.Won || run.Failed, $"{what}: the run did not end");
            if (!endless) AssertAsTheRulesSay(h, program, run, what);
            if (run.Won) continue;
            // a robot that is not on its way out of the area stands on a cell with ground (a box top counts)
            bool leaving = h.Runner.FailLeftOutIcon!.activeSelf || h.Runner.FailRightOutIcon!.activeSelf || run.Failed && h.Runner.isend;
            if (!leaving && level.Map.LocalToCell(run.End, out int c, out int r))
                Assert.True(h.Runner.OnLand.Any(g => V3.SameCell(g, run.End)), $"{what}: the robot ends in mid-air at ({c},{r})");
        }
    }

    /// <summary>The same numbers for a level in every test process (a string's own hash changes from process to process).</summary>
    static int StableSeed(string id)
    {
        int h = 17;
        foreach (char c in id) h = h * 31 + c;
        return h;
    }

    static void AssertAsTheRulesSay(ThreeRunnerHarness h, List<string> program, ThreeRun run, string what)
    {
        var entries = program.Select(p =>
        {
            if (!p.StartsWith("RePlay*", StringComparison.Ordinal)) return p;
            int open = p.IndexOf('(');
            return CourseAnalysis.RepeatEntry(int.Parse(p[7..open]), p[(open + 1)..^1].Split(','));
        }).ToList();
        var model = CourseAnalysis.Run(h.Level, entries, Array.Empty<string>());
        what += $": the course rules say {model}";
        Assert.True(model.Won == run.Won, what + $"; the run {(run.Won ? "won" : "did not win")}");
        Assert.True(model.CoinsTaken == h.Coins.CollectCoinNumber, what + $"; the run took {h.Coins.CollectCoinNumber} coins");
        if (run.Won) return;
        Assert.True((model.End == CourseEnd.LeftArea) == h.Runner.isend, what + $"; the run {(h.Runner.isend ? "left" : "stayed in")} the area");
        if (!h.Runner.isend)
            Assert.True(h.Level.Map.LocalToCell(run.End, out int c, out int r) && model.Cell == (c, r), what + $"; the run ended at {run.End}");
    }
}
