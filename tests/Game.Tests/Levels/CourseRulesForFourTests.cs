using RoboSteps.Game.Levels;
using RoboSteps.Game.Tests.Theme4;

namespace RoboSteps.Game.Tests.Levels;

/// <summary>
/// The fourth theme's course rules (what the level report runs programs with) against the real runner: for every
/// level's expected program, for the limits and the crash memory on small maps, and for random programs with
/// endless repeats and sub-routine strips, both end alike: won or not, how the run failed, on which cell, with
/// which coins.
/// </summary>
public class CourseRulesForFourTests
{
    public static IEnumerable<object[]> LevelIds => Enumerable.Range(1, 18).Select(n => new object[] { $"4-{n:00}" });

    /// <summary>The runner's log line for each way a run can end (none for a win).</summary>
    static string? EndMessage(CourseRun model) => model.End switch
    {
        CourseEnd.Won => null,
        CourseEnd.LeftArea => PlayerManageForFour.OutOfAreaMessage,
        CourseEnd.None => PlayerManageForFour.UnfinishedMessage,
        _ when model.Trace.Events.Contains("crash limit") => PlayerManageForFour.CrashLimitMessage,
        _ when model.Trace.Events.Contains("same spot") => PlayerManageForFour.SameSpotMessage,
        _ => PlayerManageForFour.StepLimitMessage,
    };

    static readonly string[] EndMessages =
    {
        PlayerManageForFour.OutOfAreaMessage, PlayerManageForFour.UnfinishedMessage, PlayerManageForFour.CrashLimitMessage,
        PlayerManageForFour.SameSpotMessage, PlayerManageForFour.StepLimitMessage,
    };

    /// <summary>A harness item ("RePlay*n(a,b)") as a course entry.</summary>
    static string Entry(string item)
    {
        if (!item.StartsWith("RePlay*", StringComparison.Ordinal)) return item;
        int open = item.IndexOf('(');
        return CourseAnalysis.RepeatEntry(int.Parse(item[7..open]), item[(open + 1)..^1].Split(',', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>Plays the program on a freshly built level through the runner and runs it with the course rules; returns how it ended.</summary>
    static string? PlayBoth(LevelFile level, IReadOnlyList<string> program, IReadOnlyList<string> fun)
    {
        var h = FourRunnerHarness.Start(level);
        Debug.ClearTail();
        var run = h.Play(program, fun, PlayerManageForFour.MaxSteps * 1.7f + 60f);
        var model = CourseAnalysis.Run(level, program.Select(Entry).ToList(), fun);
        string what = $"{level.Id} [{string.Join(" ", program)}] / fun [{string.Join(" ", fun)}]: the course rules say {model}";
        Assert.True(run.Won || run.Failed, what + "; the run did not end");
        Assert.DoesNotContain(Debug.Entries, e => e.Type is LogType.Exception or LogType.Error);
        Assert.True(model.Won == run.Won, what + $"; the run {(run.Won ? "won" : "did not win")}");
        Assert.True(model.CoinsTaken == h.Coins.CollectCoinNumber, what + $"; the run took {h.Coins.CollectCoinNumber} coins");
        var logged = EndMessages.Where(m => Debug.Entries.Any(e => e.Message == m)).ToList();
        string? expected = EndMessage(model);
        Assert.True(expected == null ? logged.Count == 0 : logged.SequenceEqual(new[] { expected }),
            what + $"; the runner logged {(logged.Count == 0 ? "no end" : string.Join(", ", logged))}");
        var r = h.Runner;
        Assert.True((model.Memory.Steps, model.Memory.CrashCount, model.Memory.SameSpot) == (r.stepCount, r.crashCount, r.sameSpotCount),
            what + $"; the runner took {r.stepCount} steps, counted {r.crashCount} repeated crashes and {r.sameSpotCount} rounds on one spot");
        if (model.End != CourseEnd.LeftArea)
            Assert.True(model.Cell == h.CellOf(run.End), what + $"; the robot ended on {h.CellOf(run.End)}");
        return expected;
    }

    static string Harness(orders o) =>
        o.ordername______ == "RePlay" ? $"RePlay*{o.repeatTimes}({string.Join(",", o.repeatOrders)})" : o.ordername______;

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void A_levels_expected_program_ends_under_the_rules_as_the_runner_ends_it(string id)
    {
        var level = FourLevelPlay.LevelOf(id);
        var program = level.MainAnswerRecords.Select(Harness).ToList();
        Assert.Null(PlayBoth(level, program, level.Fun.Preset));
    }

    // start on column 2 between two carts; the box out of reach below
    static readonly string[] Pen =
    {
        "10 10 10 10 10 10",
        "10 7 000 . 7 10",
        "10 10 10 10 1 10",
    };

    // a stone between the start and the box, a free row above
    static readonly string[] Stone =
    {
        "10 10 10 10 10 10",
        "10 . . . . 10",
        "10 000 6 . 1 10",
        "10 10 10 10 10 10",
    };

    public static IEnumerable<object?[]> Cases => new[]
    {
        // a crash in a loop runs the (empty) sub-routine and the program again: the sixth crash into the cart ends it
        new object?[] { Pen, "", new[] { "RePlay*-1(left)" }, Array.Empty<string>(), PlayerManageForFour.CrashLimitMessage },
        // crashes into two carts by turns never add up: the step limit ends the bumping
        new object?[] { Pen, "", new[] { "RePlay*-1(left)" }, new[] { "right", "right" }, PlayerManageForFour.StepLimitMessage },
        // four rounds in a row back on the loop's spot
        new object?[] { Pen, "", new[] { "RePlay*-1(right,left)" }, Array.Empty<string>(), PlayerManageForFour.SameSpotMessage },
        new object?[] { Pen, "", new[] { "up" }, Array.Empty<string>(), PlayerManageForFour.OutOfAreaMessage },
        new object?[] { Pen, "", new[] { "right", "zuan" }, Array.Empty<string>(), PlayerManageForFour.UnfinishedMessage },
        // the crash memory starts at the local origin: with the origin on the cart, its first crash already repeats
        new object?[] { Pen, ", \"origin\": [1, 1]", new[] { "RePlay*-1(left)" }, Array.Empty<string>(), PlayerManageForFour.CrashLimitMessage },
        // a crash in the main strip arms the sub-routine, which runs at the repeat's first step
        new object?[] { Stone, "", new[] { "right", "RePlay*2(right)" }, new[] { "zuan" }, null },
        new object?[] { Stone, "", new[] { "zuan", "right", "right" }, Array.Empty<string>(), null },
        // nothing ahead of the drill: the stone stays, the move into it crashes and the program runs out
        new object?[] { Stone, "", new[] { "up", "zuan", "down", "right", "right" }, Array.Empty<string>(), PlayerManageForFour.UnfinishedMessage },
        // the box refuses a move onto it from above; the win comes only on the cell left of it
        new object?[] { Stone, "", new[] { "up", "right", "right", "right", "down", "left", "down" }, Array.Empty<string>(), null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Limits_crashes_and_the_box_end_a_run_under_the_rules_as_in_the_runner(string[] rows, string origin, string[] program, string[] fun, string? ending)
    {
        var level = FourRunnerHarness.FixtureWithOrigin(origin, rows);
        Assert.Equal(ending, PlayBoth(level, program, fun));
    }

    static readonly string[] Kinds = FourRunnerHarness.RandomKinds;

    [Theory]
    [InlineData("4-08", 21)]
    [InlineData("4-10", 22)]
    [InlineData("4-15", 23)]
    [InlineData("4-17", 24)]
    [InlineData("4-18", 25)]
    public void Random_programs_end_under_the_rules_as_in_the_runner(string id, int seed)
    {
        var level = FourLevelPlay.LevelOf(id);
        var random = new Random(seed);
        for (int n = 0; n < 5; n++)
        {
            var program = Enumerable.Range(0, random.Next(1, 5)).Select(_ => FourRunnerHarness.RandomItem(random, 3)).ToList();
            var fun = random.Next(2) == 0 ? level.Fun.Preset.ToList() : Enumerable.Range(0, random.Next(0, 3)).Select(_ => Kinds[random.Next(Kinds.Length)]).ToList();
            PlayBoth(level, program, fun);
        }
    }

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void The_reports_shortest_win_wins_in_the_runner(string id)
    {
        var level = FourLevelPlay.LevelOf(id);
        var report = CourseAnalysis.Analyse(level);
        Assert.True(report.Expected.Won, $"{id}: {report.Expected}");
        var shortest = CourseAnalysis.WinningProgramList(level).FirstOrDefault(p => p.Sum(CourseAnalysis.Cells) == report.ShortestWin);
        if (report.ShortestWin == 0) { Assert.Null(shortest); return; }
        Assert.NotNull(shortest);
        var program = shortest!.Select(e =>
        {
            var parts = e.Split(' ');
            return parts.Length == 1 ? e : $"RePlay*{parts[1]}({string.Join(",", parts.Skip(2))})";
        }).ToList();
        Assert.Null(PlayBoth(level, program, level.Fun.Preset));
    }
}
