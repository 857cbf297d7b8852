using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Theme3;

/// <summary>
/// Random programs of each third-theme level's blocks, repeat blocks included (endless ones too): no run throws,
/// leaves the robot in mid-air or off the map, and every run without an endless repeat ends with a panel in time.
/// An endless repeat may go on until the child restarts: the test bounds it and restarts.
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
}
