namespace RoboSteps.Game.Tests.Theme5;

/// <summary>
/// The sky port's runner on small maps: drives, bumps that run the sub-routine strip against the helper ahead, the
/// conditions and actions that service a helper (or do not), the ends that are not wins, and the bump limit.
/// </summary>
public class FiveRunnerTests
{
    // start (1,0), a helper on (3,0), the rocket's way point on (5,0), the edge on (8,0)
    static readonly string[] Corridor = { "4  000+4  4  5+4  4  4  4  4  10+4" };
    // a crate on (3,0) before the helper
    static readonly string[] Crate = { "4  000+4  4  7+4  5+4  4  4  4  10+4" };

    public static IEnumerable<object[]> Outcomes => new[]
    {
        // main, sub-routine, the helper's state, won, a log line ("" for none)
        new object[] { "right,right", "chongdian", "sleep", true, "" },
        new object[] { "RePlay", "Judge:low:chongdian", "lowpower", true, "结束" },
        new object[] { "RePlay", "Judge:breakdown:weixiu", "breaken", true, "结束" },
        new object[] { "RePlay", "Judge:low", "sleep", true, "结束" },
        new object[] { "RePlay", "weixiu", "breaken", true, "" },
        new object[] { "RePlay", "zuan,chongdian", "lowpower", true, "does not know the block \"zuan\"" },
        // a condition holding nothing goes on with the next block
        new object[] { "RePlay", "Judge:low,chongdian", "lowpower", true, "" },
        // the helper serviced first boards the rocket long before the sub-routine ends: its launch still wins
        new object[] { "RePlay", "Judge:low:chongdian,Judge:breakdown:weixiu,Judge:breakdown:weixiu,Judge:breakdown:weixiu", "lowpower", true, "结束" },
        // a condition that does not hold, or holds with the wrong block or none inside: the fourth bump fails
        new object[] { "RePlay", "Judge:breakdown:weixiu", "lowpower", false, "碰撞次数过多" },
        new object[] { "RePlay", "Judge:low:weixiu", "lowpower", false, "碰撞次数过多" },
        new object[] { "RePlay", "Judge:low", "lowpower", false, "碰撞次数过多" },
        new object[] { "RePlay", "chongdian", "breaken", false, "碰撞次数过多" },
        // the main program runs out
        new object[] { "right,right", "", "sleep", false, "移动结束，未到达指定地点" },
        new object[] { "right", "chongdian", "lowpower", false, "移动结束，未到达指定地点" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_program_ends_as_the_helper_and_the_blocks_say(string main, string fun, string state, bool won, string log)
    {
        var h = FiveRunnerHarness.Start(FiveRunnerHarness.Fixture(Corridor, new[] { state }, (5, 0)));
        var run = h.Play(main.Split(','), fun.Length > 0 ? fun.Split(',') : null);
        Assert.Equal(won, run.Won);
        Assert.Equal(!won, run.Failed);
        if (log != "") Assert.True(Debug.Contains(log), $"no \"{log}\" in the log");
        // the robot stops before the helper, wherever the run ended
        Assert.True(h.RobotCell.C <= 2, $"the robot ended on {h.RobotCell}");
    }

    [Fact]
    public void An_unknown_block_is_logged_once_however_often_it_runs()
    {
        var h = FiveRunnerHarness.Start(FiveRunnerHarness.Fixture(Corridor, new[] { "lowpower" }, (5, 0)));
        h.Play(new[] { "RePlay" }, new[] { "zuan", "zuan" });
        Assert.Equal(1, Debug.Entries.Count(e => e.Message.Contains("does not know the block")));
    }

    [Fact]
    public void A_crate_with_no_helper_ends_the_run_unfinished()
    {
        var h = FiveRunnerHarness.Start(FiveRunnerHarness.Fixture(Crate, new[] { "lowpower" }, (6, 0)));
        var run = h.Play(new[] { "RePlay" }, new[] { "chongdian" }, 30f);
        Assert.True(run.Failed);
        Assert.True(Debug.Contains("移动结束，未到达指定地点"), "the run did not end as unfinished");
        Assert.Equal((2, 0), h.RobotCell);
        // nothing of the run goes on after the panel
        var at = h.Runner.transform.localPosition;
        h.Scene.RunFor(5f);
        Assert.True(V3.Same(at, h.Runner.transform.localPosition));
    }

    [Fact]
    public void The_fourth_bump_into_the_same_helper_fails_at_once_and_a_retry_remembers_the_helper()
    {
        var h = FiveRunnerHarness.Start(FiveRunnerHarness.Fixture(Corridor, new[] { "breaken" }, (5, 0)));
        var run = h.Play(new[] { "RePlay" }, new[] { "chongdian" });
        Assert.True(run.Failed);
        Assert.Equal(3, h.Sound.CountPlayed("5_rob_awake"));
        Assert.Equal(1, Debug.Entries.Count(e => e.Message == "碰撞次数过多"));
        Assert.Equal((2, 0), h.RobotCell);

        // the memory of the last bump outlives the reset: the first bump of the next run is already a repeat
        h.ResetLevel();
        int before = h.Sound.CountPlayed("5_rob_awake");
        run = h.Play(new[] { "RePlay" }, new[] { "chongdian" });
        Assert.True(run.Failed);
        Assert.Equal(2, h.Sound.CountPlayed("5_rob_awake") - before);
    }
}
