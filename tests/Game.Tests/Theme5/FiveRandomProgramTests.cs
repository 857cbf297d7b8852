using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Theme5;

/// <summary>
/// Random programs of each fifth-theme level's blocks (the locked strip as the level presets it): no run throws,
/// every run ends with a panel within its bound (a repeat always ends: at a helper bumped four times, a crate, the
/// edge or the last helper), and it ends as the course rules of the level report say: won or not.
/// </summary>
public class FiveRandomProgramTests
{
    public static IEnumerable<object[]> LevelIds => Enumerable.Range(1, 18).Select(n => new object[] { $"5-{n:00}" });

    static readonly Lazy<LevelSetLoadResult> set = new(() => LevelLoader.LoadAll(ContentPaths.LevelsFolder));

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void Random_programs_end_in_time_as_the_course_rules_say(string id)
    {
        var level = set.Value.Find(id) ?? throw new Xunit.Sdk.XunitException($"{id} did not load");
        var rules = CourseRules.For(5)!;
        var h = FiveRunnerHarness.Start(level);
        var random = new Random(StableSeed(id));
        var entries = new CourseRulesForFive().SubRoutineKinds(level).Concat(new[] { "chongdian", "weixiu" }).Distinct().ToList();
        for (int trial = 0; trial < 5; trial++)
        {
            var main = level.LockMain ? level.Main.Preset.ToList()
                : Enumerable.Range(0, random.Next(1, level.MainNumber + 1)).Select(_ => random.Next(3) == 0 ? "RePlay" : "right").ToList();
            var fun = level.LockFun ? rules.PresetFun(level).ToList()
                : Enumerable.Range(0, random.Next(0, 4)).Select(_ => entries[random.Next(entries.Count)]).ToList();
            h.ResetLevel();
            Debug.ClearTail();
            // every drive takes at most a lift (3.4 s) or a nine-cell drop (6.7 s); every bump the sub-routine
            // (at most 6 s a block); the win comes within 20 s of the last service
            float bound = 60f + level.Map.Columns * 7f + 3 * level.Gadgets.Count * (2f + 6f * fun.Count);
            var run = h.Play(main, fun.Select(ForHarness).ToList(), bound);
            string what = $"{id} [{string.Join(" ", main)}] / [{string.Join(", ", fun)}]";
            Assert.DoesNotContain(Debug.Entries, e => e.Type is LogType.Exception or LogType.Error);
            Assert.True(run.Won || run.Failed, $"{what}: the run did not end within {bound:0} s");
            var expected = CourseAnalysis.Run(level, main, fun);
            Assert.True(expected.Won == run.Won, $"{what}: the runner {(run.Won ? "won" : "lost")}, the course rules say {(expected.Won ? "won" : "lost")}");
        }
    }

    /// <summary>A course entry ("Judge low chongdian") as a harness block ("Judge:low:chongdian").</summary>
    static string ForHarness(string entry) => entry.Replace(' ', ':');

    static int StableSeed(string id)
    {
        int h = 17;
        foreach (char c in id) h = h * 31 + c;
        return h & 0xffff;
    }
}
