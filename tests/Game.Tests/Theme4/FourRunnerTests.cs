namespace RoboSteps.Game.Tests.Theme4;

/// <summary>
/// The mine's runner on small maps: moves, the win beside the treasure box, refusals, leaving the area, drilling,
/// crashes that call the sub-routine strip, and the limits that end runs which would never end.
/// </summary>
public class FourRunnerTests
{
    // a corridor: start (1,1), free (2,1) .. (5,1), the box on (6,1)
    static readonly string[] Corridor =
    {
        "10  10   10  10  10  10  10  10",
        "10  000  .   .   .   .   1   10",
        "10  .    .   .   .   .   .   10",
        "10  10   10  10  10  10  10  10",
    };

    // a stone on (3,1) and on (5,1), the box on (7,1)
    static readonly string[] Stones =
    {
        "10  10   10  10  10  10  10  10  10",
        "10  000  .   6   .   6   .   1   10",
        "10  .    .   .   .   .   .   .   10",
        "10  10   10  10  10  10  10  10  10",
    };

    public static IEnumerable<object[]> Outcomes => new[]
    {
        // program, sub-routine, won, end cell, log line
        new object[] { "right,right,right,right", "", true, (5, 1), "全部吃完" },
        new object[] { "down,right,right,right,right,up", "", true, (5, 1), "全部吃完" },
        // the robot never drives onto the box: "right" from beside it is refused, the next block goes on
        new object[] { "down,right,right,right,right,right,up,left,up", "", true, (5, 1), "全部吃完" },
        new object[] { "left", "", false, (0, 1), "出界，结束" },
        new object[] { "right,right", "", false, (3, 1), "移动结束，未到达指定地点" },
        new object[] { "RePlay*3(right),right", "", true, (5, 1), "全部吃完" },
        new object[] { "zuan,right", "", false, (2, 1), "前方为空" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_program_ends_as_its_cells_say(string program, string fun, bool won, (int, int) end, string log)
    {
        var h = FourRunnerHarness.Start(FourRunnerHarness.Fixture(Corridor));
        var run = h.Play(program.Split(','), fun.Length > 0 ? fun.Split(',') : null);
        // a move out of the area slides on into the outside cell after the fail panel
        h.Scene.RunFor(2f);
        Assert.Equal(won, run.Won);
        Assert.Equal(!won, run.Failed);
        Assert.Equal(end, h.CellOf(h.Runner.transform.localPosition));
        Assert.True(Debug.Contains(log), $"no \"{log}\" in the log");
    }

    [Fact]
    public void A_win_opens_the_box_and_shows_the_panel_seven_seconds_after_the_last_move_began()
    {
        var h = FourRunnerHarness.Start(FourRunnerHarness.Fixture(Corridor));
        var run = h.Play(new[] { "RePlay*4(right)" });
        Assert.True(run.Won);
        Assert.True(h.Map.EndBox!.GetComponent<EndBoxManage>()!.isOpen);
        // four moves of 1.7 s, then 2 s and 3.33 s
        Assert.InRange(run.Seconds, 4 * 1.7f + 5.33f - 0.1f, 4 * 1.7f + 5.33f + 0.2f);
        Assert.True(h.Sound.CountPlayed("4_anm_treasure") == 1);
        Assert.True(h.Sound.CountPlayed("rest_indicator") >= 4, "every block of the loop body plays the step sound");
    }

    [Fact]
    public void Drilling_breaks_the_paired_stone_frees_its_cell_and_a_reset_puts_it_back()
    {
        var h = FourRunnerHarness.Start(FourRunnerHarness.Fixture(Stones));
        var groups = h.Map.breakstones;
        Assert.Equal(2, groups.Count);
        Assert.True(PlayerManageForFour.SameCell(groups[1].vector3, h.Local(5, 1)), "the second stone group stands on the second stone marker");

        var run = h.Play(new[] { "right", "zuan", "right", "right", "zuan", "right", "right" });
        Assert.True(run.Won);
        Assert.Empty(h.Runner.BreakStonePosition);
        Assert.All(groups, g => Assert.False(g.obj!.activeSelf));
        Assert.True(groups[0].obj!.GetComponent<BreakTones>()!.isBroken);

        h.ResetLevel();
        Assert.All(groups, g => Assert.True(g.obj!.activeSelf));
        Assert.False(groups[0].obj!.GetComponent<BreakTones>()!.isBroken);
        Assert.Equal(2, h.Runner.BreakStonePosition.Count);
        Assert.False(h.Map.EndBox!.GetComponent<EndBoxManage>()!.isOpen);
    }

    [Fact]
    public void A_drill_with_nothing_ahead_leaves_a_stone_at_the_origin_alone()
    {
        // the marker root's origin is the stone's cell (2,2); the drill at (1,1) has nothing on its right
        var h = FourRunnerHarness.Start(FourRunnerHarness.FixtureWithOrigin(", \"origin\": [2, 2]",
            "10  10   10  10  10",
            "10  000  .   .   10",
            "10  .    6   1   10",
            "10  10   10  10  10"));
        Assert.True(PlayerManageForFour.SameCell(h.Map.BreakStone[0], Vector3.Zero));
        h.Play(new[] { "zuan" });
        Assert.True(Debug.Contains("前方为空"));
        Assert.Single(h.Runner.BreakStonePosition);
        Assert.True(h.Map.breakstones[0].obj!.activeSelf);
    }

    [Fact]
    public void A_crash_calls_the_sub_routine_strip_which_drills_and_starts_the_program_again()
    {
        var h = FourRunnerHarness.Start(FourRunnerHarness.Fixture(Stones));
        var run = h.Play(new[] { "RePlay*-1(right)" }, new[] { "zuan" }, 80f);
        Assert.True(run.Won, $"the endless loop drills through both stones and reaches the box (at {h.CellOf(h.Runner.transform.localPosition)}, {string.Join(" | ", Debug.Entries.TakeLast(6).Select(e => e.Message))})");
        Assert.Equal((6, 1), h.CellOf(h.Runner.transform.localPosition));
        Assert.Equal(2, h.Sound.CountPlayed("a_math"));
        Assert.Equal(2, h.Sound.CountPlayed("4_stone_broke"));
    }

    [Fact]
    public void A_crash_in_the_main_strip_runs_the_sub_routine_at_the_next_repeat_block()
    {
        var h = FourRunnerHarness.Start(FourRunnerHarness.Fixture(Stones));
        // right, then the crash into (3,1); the main strip goes on with "down" (to (2,2)); the repeat block then
        // runs the sub-routine (up, back to (2,1)), and the program starts again from "right"
        var run = h.Play(new[] { "right", "right", "down", "RePlay*1(up)" }, new[] { "up" }, 60f);
        Assert.True(run.Failed);
        Assert.Equal((2, 1), h.CellOf(h.Runner.transform.localPosition));
        Assert.True(Debug.Contains("多次撞同一个障碍，失败"), "the restarted program crashes into the same stone until the limit");
    }

    [Fact]
    public void The_sixth_crash_into_one_stone_fails_and_a_retry_fails_at_its_fourth()
    {
        var h = FourRunnerHarness.Start(FourRunnerHarness.Fixture(Stones));
        var program = new[] { "right", "RePlay*-1(right)" };
        var first = h.Play(program, null, 80f);
        Assert.True(first.Failed);
        Assert.Equal(1, Debug.Count("多次撞同一个障碍，失败"));
        // the first run: 6 crashes, one per restart of the program
        float firstTime = first.EndAt;

        h.ResetLevel();
        Debug.ClearTail();
        var retry = h.Play(program, null, 80f);
        Assert.True(retry.Failed);
        Assert.True(Debug.Contains("多次撞同一个障碍，失败"));
        Assert.True(retry.EndAt < firstTime - 1f, $"the retry keeps the crash memory: it ends at {retry.EndAt:0.0} s, the first run at {firstTime:0.0} s");
    }

    [Fact]
    public void Four_rounds_in_a_row_on_one_spot_fail_and_the_count_survives_a_reset()
    {
        var h = FourRunnerHarness.Start(FourRunnerHarness.Fixture(Corridor));
        var first = h.Play(new[] { "RePlay*-1(down,up)" }, null, 60f);
        Assert.True(first.Failed);
        Assert.True(Debug.Contains("多次重复在同一个地点，失败"));
        // four rounds of two moves
        Assert.InRange(first.EndAt, 8 * 1.7f - 0.1f, 8 * 1.7f + 0.2f);

        h.ResetLevel();
        Debug.ClearTail();
        var retry = h.Play(new[] { "RePlay*-1(down,up)" }, null, 60f);
        Assert.True(retry.Failed);
        Assert.True(Debug.Contains("多次重复在同一个地点，失败"));
        Assert.InRange(retry.EndAt, 2 * 1.7f - 0.1f, 2 * 1.7f + 0.2f);
    }

    [Fact]
    public void Bumping_to_and_fro_between_two_obstacles_ends_at_the_step_limit()
    {
        // a stone right of the start and a cart above it: the two crashes alternate, so neither counts up
        var h = FourRunnerHarness.Start(FourRunnerHarness.Fixture(
            "10  10   10  10  10",
            "10  7    .   .   10",
            "10  000  6   1   10",
            "10  .    .   .   10",
            "10  10   10  10  10"));
        var run = h.Play(new[] { "right", "up", "RePlay*1(down)" }, null, PlayerManageForFour.MaxSteps * 1.7f + 30f);
        Assert.True(run.Failed);
        Assert.True(Debug.Contains(PlayerManageForFour.StepLimitMessage));
    }

    [Fact]
    public void The_engine_hum_never_starts_after_a_stop_within_its_delay()
    {
        var h = FourRunnerHarness.Start(FourRunnerHarness.Fixture(Corridor));
        AudioForFour.PlayRobotMoveSound();
        h.Scene.RunFor(0.2f);
        AudioForFour.StopRobotMoveSound();
        h.Scene.RunFor(1f);
        Assert.Equal(1, h.Sound.CountPlayed("4_robot_engine_acc"));
        Assert.Equal(0, h.Sound.CountPlayed("4_robot_engine_idle"));
        Assert.Equal(1, h.Sound.CountPlayed("4_robot_engine_decay"));

        AudioForFour.PlayRobotMoveSound();
        h.Scene.RunFor(0.7f);
        Assert.True(h.Sound.IsPlaying("4_robot_engine_idle"));
    }
}
