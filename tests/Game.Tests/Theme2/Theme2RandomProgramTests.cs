using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Theme2;

/// <summary>
/// Random programs of each second-theme level's palette, repeats included (counts 1 to 5, and endless ones), never
/// throw and always end: a finite program within its time bound, an endless repeat by the level's reset, which the
/// test applies after a bound. A finite program ends as the course rules of the level report say: won or not, out
/// of the area or not, on the same cell, with the same coins.
/// </summary>
public sealed class Theme2RandomProgramTests
{
    public static IEnumerable<object[]> Ids() => Enumerable.Range(1, 18).Select(i => new object[] { $"2-{i:00}" });

    [Theory]
    [MemberData(nameof(Ids))]
    public void Random_programs_end_without_errors(string id)
    {
        var play = Theme2Play.Open(id);
        var rng = new Random(StableSeed(id) & 0x7fff);
        var plain = play.Level.Palette.Where(k => k != "RePlay").ToArray();
        var holder = new GameObject("RandomPrograms");
        holder.SetActive(false);
        for (int round = 0; round < 3; round++)
        {
            var program = new List<string>();
            bool endless = false;
            int length = rng.Next(1, 6);
            for (int i = 0; i < length; i++)
            {
                if (play.Level.Palette.Contains("RePlay") && rng.Next(3) == 0)
                {
                    int count = rng.Next(6) == 0 ? -1 : rng.Next(1, 6);
                    endless |= count < 0;
                    var body = Enumerable.Range(0, rng.Next(1, 3)).Select(_ => plain[rng.Next(plain.Length)]);
                    program.Add($"RePlay({count}):{string.Join(",", body)}");
                }
                else program.Add(plain[rng.Next(plain.Length)]);
            }
            var robot = play.Robot;
            foreach (var written in program) robot.mainAreaTransform.Add(Theme2Scene.MakeBlock(written, holder.transform));
            robot.RunProgram();
            bool ended = play.Runner.RunUntil(() => play.Won || play.Failed, endless ? 30f : 12f * CountSteps(program) + 10f);
            Assert.True(ended || endless, $"{id}: [{string.Join(" ", program)}] did not end");
            Assert.DoesNotContain(Debug.Entries, e => e.Type == LogType.Exception || e.Type == LogType.Error);
            if (!endless) AssertAsTheRulesSay(play, program);
            // the level's reset, as a restart does: the panels go, everything of the run stops and the robot is back at its start
            play.Robot.WinPanel!.SetActive(false);
            play.Robot.FailurePanel!.SetActive(false);
            play.Hub.ResetLevel();
            play.Runner.RunFor(0.5f);
            Assert.True(V3.SameCell(play.Map.playPosition, play.Robot.transform.localPosition), $"{id}: the robot is not back at its start");
            Assert.False(play.Won || play.Failed);
        }
    }

    static void AssertAsTheRulesSay(Theme2Play play, List<string> program)
    {
        var entries = program.Select(p =>
        {
            if (!p.StartsWith("RePlay(", StringComparison.Ordinal)) return p;
            int close = p.IndexOf(')');
            return CourseAnalysis.RepeatEntry(int.Parse(p[7..close]), p[(close + 2)..].Split(','));
        }).ToList();
        var model = CourseAnalysis.Run(play.Level, entries, Array.Empty<string>());
        string what = $"{play.Level.Id} [{string.Join(" ", program)}]: the course rules say {model}";
        Assert.True(model.Won == play.Won, what + $"; the run {(play.Won ? "won" : "did not win")}");
        int coins = play.Hub.operatingManage?.coinManage?.CollectCoinNumber ?? 0;
        Assert.True(model.CoinsTaken == coins, what + $"; the run took {coins} coins");
        if (play.Won) return;
        Assert.True((model.End == CourseEnd.LeftArea) == play.Robot.isend, what + $"; the run {(play.Robot.isend ? "left" : "stayed in")} the area");
        if (!play.Robot.isend)
            Assert.True(play.Level.Map.LocalToCell(play.Robot.transform.localPosition, out int c, out int r) && model.Cell == (c, r),
                what + $"; the run ended at {play.Robot.transform.localPosition}");
    }

    static int CountSteps(IEnumerable<string> program) => program.Sum(p =>
    {
        if (!p.StartsWith("RePlay(", StringComparison.Ordinal)) return 1;
        int close = p.IndexOf(')');
        int n = Math.Max(1, int.Parse(p[7..close]));
        return n * p[(close + 2)..].Split(',').Length;
    });

    /// <summary>The same numbers for a level in every test process (a string's own hash changes from process to process).</summary>
    static int StableSeed(string id)
    {
        int h = 17;
        foreach (char c in id) h = h * 31 + c;
        return h;
    }
}
