using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Theme6;

/// <summary>The sixth theme's runner in the real scene: its timing, the sub-routine, coins, leaving the area, the faults it mends.</summary>
public class Theme6RunnerTests
{
    // start at (1, 2); a trapped robot at (3, 2); a coin at (2, 1); an obstacle at (1, 1); out of the area all round
    static readonly string[] Rows =
    {
        "4  4    4  4  4",
        "4  1    3  .  4",
        "4  000  .  2  4",
        "4  4    4  4  4",
    };

    static Theme6Scene Ready(int funNumber = 4)
    {
        var s = Theme6Scene.EnterFixture(Theme6Scene.Fixture(Rows, funNumber: funNumber));
        s.SkipOpening();
        return s;
    }

    /// <summary>Runs the program from the strips; the times (from the start) the pointer reached each block.</summary>
    static List<float> Run(Theme6Scene s, string[] main, string[] fun, float seconds)
    {
        s.Put(false, main);
        s.Put(true, fun);
        s.Sound.Clear();
        float t0 = Time.time;
        s.Robot.RunProgram();
        s.Runner.RunFor(seconds);
        return s.Sound.Played.Where(r => r.clip == "rest_indicator").Select(r => r.startedAt - t0).ToList();
    }

    static float? When(Theme6Scene s, Func<bool> condition, float t0, float max)
    {
        bool held = s.Runner.RunUntil(condition, max);
        return held ? Time.time - t0 : null;
    }

    const float Tolerance = 2.5f / 60f;

    [Fact]
    public void Freeing_the_last_robot_ends_the_run_at_once_and_the_win_follows_on_the_table()
    {
        var s = Ready();
        s.Put(false, new[] { "right", "zhua", "up" });
        s.Put(true, Array.Empty<string>());
        var rider = s.Robot.character!;
        var helper = s.Map.RobotRoot!.transform.GetChild(0).GetComponent<robotManage>()!;
        float t0 = Time.time;
        s.Robot.RunProgram();
        var isend = When(s, () => s.Robot.isend, t0, 3f);
        var win = When(s, () => rider.AnimationName == "7_shengli", t0, 5f);
        var cheer = When(s, () => helper.RobotskeletonAnimation!.AnimationName == "kaixin2", t0, 5f);
        var panel = When(s, () => s.WinPanel.activeSelf, t0, 9f);
        Assert.Equal(1.8f, isend!.Value, Tolerance);
        Assert.Equal(3.6f, win!.Value, Tolerance);
        Assert.Equal(3.8f, cheer!.Value, Tolerance);
        Assert.Equal(7.1f, panel!.Value, Tolerance);
        // the third block never ran: the robot stands where "right" took it
        Assert.True(V3.SameCell(Theme6Scene.Cell(s.Level, 2, 2), s.Robot.transform.localPosition));
        Assert.Equal(1, s.Sound.CountPlayed("6_move_craft"));
        Assert.Equal(1, s.Sound.CountPlayed("6_work_craft"));
        Assert.Contains(s.Sound.Played, r => r.clip.StartsWith("6_anm_rob"));
        // the freed robot flies off after its cheer; the coin was not taken
        s.Runner.RunFor(2.5f);
        Assert.Equal("fei", helper.RobotskeletonAnimation!.AnimationName);
        Assert.True(helper.transform.position.Y > helper.startPosition.Y + 20f);
        Assert.False(App.GetData().eatAllcoins);
    }

    public static TheoryData<string[], string[], float[]> SubroutineTimings => new()
    {
        // the pointer is on "fun" for one step, the sub-routine blocks run one step apart, then the main strip goes on
        { new[] { "fun", "right" }, new[] { "right", "left" }, new[] { 0f, 1.8f, 3.6f, 5.4f } },
        // an empty sub-routine: the call costs its own step only
        { new[] { "fun", "right" }, Array.Empty<string>(), new[] { 0f, 1.8f } },
        // the sub-routine runs from its first block at every call
        { new[] { "fun", "fun" }, new[] { "right", "left" }, new[] { 0f, 1.8f, 3.6f, 5.4f, 7.2f, 9.0f } },
    };

    [Theory]
    [MemberData(nameof(SubroutineTimings))]
    public void A_fun_block_costs_one_step_for_itself_and_one_for_each_sub_routine_block(string[] main, string[] fun, float[] expected)
    {
        var s = Ready();
        var times = Run(s, main, fun, 1.8f * (main.Length + main.Count(k => k == "fun") * fun.Length) + 0.2f);
        Assert.Equal(expected.Length, times.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], times[i], Tolerance);
        Assert.Equal(main.Count(k => k == "fun"), s.Sound.CountPlayed("b_math"));
    }

    [Fact]
    public void A_walk_onto_a_coin_takes_it_half_way_and_only_this_run_counts_it()
    {
        var s = Ready();
        s.Put(false, new[] { "right", "up", "down", "zhua" });
        s.Put(true, Array.Empty<string>());
        var coin = s.Map.CoinsRoot!.transform.GetChild(0).gameObject;
        float t0 = Time.time;
        s.Robot.RunProgram();
        var taken = When(s, () => !coin.activeSelf, t0, 5f);
        Assert.Equal(1.8f + 0.9f, taken!.Value, Tolerance);
        Assert.Equal(1, s.Robot.collectedCoins);
        Assert.Equal(1, s.Sound.CountPlayed("coin_get"));
        // it counts on the counter when its flight ends, 2 s later
        Assert.Equal(0, s.Coins.CollectCoinNumber);
        s.Runner.RunFor(2.1f);
        Assert.Equal(1, s.Coins.CollectCoinNumber);
        Assert.True(s.Runner.RunUntil(() => s.WinPanel.activeSelf, 12f));
        Assert.True(App.GetData().eatAllcoins);

        // the next run starts from zero: the coin is back and a run that misses it is not an all-coins win
        s.Button("ReStart").RestartRun(s.WinPanel);
        s.Runner.RunFor(0.5f);
        Assert.True(coin.activeSelf);
        Assert.Equal((0, 0), (s.Robot.collectedCoins, s.Coins.CollectCoinNumber));
        Run(s, new[] { "right", "zhua" }, Array.Empty<string>(), 7.3f);
        Assert.True(s.WinPanel.activeSelf);
        Assert.False(App.GetData().eatAllcoins);
    }

    [Fact]
    public void Leaving_the_area_inside_the_sub_routine_fails_a_third_of_a_step_later_and_the_rest_does_nothing()
    {
        var s = Ready();
        s.Put(false, new[] { "fun", "right" });
        s.Put(true, new[] { "down", "right", "right" });
        float t0 = Time.time;
        s.Robot.RunProgram();
        var icon = When(s, () => s.Robot.FailDownOutIcon!.activeSelf, t0, 3f);
        var fail = When(s, () => s.FailPanel.activeSelf, t0, 6f);
        Assert.Equal(1.8f, icon!.Value, Tolerance);
        Assert.Equal(1.8f + 0.6f, fail!.Value, Tolerance);
        Assert.True(s.Robot.isend);
        s.Runner.RunFor(1.3f);
        // the robot walked onto the out-of-area cell below its start and nothing after it ran
        Assert.True(V3.SameCell(Theme6Scene.Cell(s.Level, 1, 3), s.Robot.transform.localPosition), $"the robot is at {s.Robot.transform.localPosition}");
        Assert.DoesNotContain(s.Sound.Played, r => r.clip == "6_move_craft" && r.startedAt >= t0);
        // the fail panel restarts the level by itself 1.5 s after it showed, and the robot is back on its start
        s.Runner.RunFor(0.6f);
        Assert.False(s.FailPanel.activeSelf);
        Assert.True(V3.SameCell(s.Map.playPosition, s.Robot.transform.localPosition));
        Assert.Equal(1, s.Hub.replaytimes_forpath - 1);
    }

    [Fact]
    public void A_crash_keeps_the_robot_on_its_cell_and_the_program_goes_on()
    {
        var s = Ready();
        var times = Run(s, new[] { "up", "right", "zhua" }, Array.Empty<string>(), 4f);
        Assert.Equal(new[] { 0f, 1.8f, 3.6f }.Length, times.Count);
        Assert.Equal(1, s.Sound.CountPlayed("6_hit_s"));
        Assert.Equal(1, s.Sound.CountPlayed("6_move_craft"));
        Assert.True(V3.SameCell(Theme6Scene.Cell(s.Level, 2, 2), s.Robot.transform.localPosition));
        Assert.True(s.Runner.RunUntil(() => s.WinPanel.activeSelf, 6f));
    }

    [Fact]
    public void A_program_that_runs_out_shows_the_unfinished_icon_and_the_fail_panel_two_and_a_half_seconds_after_its_last_step()
    {
        var s = Ready();
        s.Put(false, new[] { "right" });
        s.Put(true, Array.Empty<string>());
        float t0 = Time.time;
        s.Robot.RunProgram();
        var icon = When(s, () => s.Robot.FailUnFinishedIcon!.activeSelf, t0, 4f);
        var fail = When(s, () => s.FailPanel.activeSelf, t0, 6f);
        Assert.Equal(2.3f, icon!.Value, Tolerance);
        Assert.Equal(4.3f, fail!.Value, Tolerance);
        Assert.False(s.Robot.isend);
    }

    // ---- faults mended ----

    [Fact]
    public void A_block_kind_the_runner_does_not_know_takes_its_step_does_nothing_and_logs_one_line()
    {
        var s = Ready();
        var times = Run(s, new[] { "light", "right", "zhua" }, Array.Empty<string>(), 4f);
        Assert.Equal(3, times.Count);
        Assert.Equal(1.8f, times[1], Tolerance);
        Assert.Single(Debug.Entries, e => e.Type == LogType.Warning && e.Message.Contains("\"light\""));
        Assert.True(s.Runner.RunUntil(() => s.WinPanel.activeSelf, 6f));
    }

    [Fact]
    public void A_fun_block_inside_the_sub_routine_never_calls_it_again_in_the_run_and_in_the_preview()
    {
        var s = Ready();
        s.Put(false, new[] { "fun", "zhua" });
        s.Put(true, new[] { "right", "fun", "up" });
        s.RefreshPreview();
        // the preview: one call mark, the route right then up, no second call
        Assert.Single(s.Map.funpoint);
        Assert.Equal(new[] { Theme6Scene.Cell(s.Level, 1, 2), Theme6Scene.Cell(s.Level, 2, 2), Theme6Scene.Cell(s.Level, 2, 1) }, s.Map.rutePosition);
        s.Sound.Clear();
        float t0 = Time.time;
        s.Robot.RunProgram();
        s.Runner.RunFor(1.8f * 5 + 0.3f);
        var times = s.Sound.Played.Where(r => r.clip == "rest_indicator").Select(r => r.startedAt - t0).ToList();
        // fun, right, fun (a step doing nothing), up, zhua
        Assert.Equal(5, times.Count);
        Assert.Equal(1, s.Sound.CountPlayed("b_math"));
        Assert.True(V3.SameCell(Theme6Scene.Cell(s.Level, 2, 1), s.Robot.transform.localPosition));
        Assert.True(s.FailPanel.activeSelf || s.Robot.FailUnFinishedIcon!.activeSelf || s.Runner.RunUntil(() => s.FailPanel.activeSelf, 3f));
        Assert.False(s.WinPanel.activeSelf);
    }

    [Fact]
    public void A_reset_in_the_middle_of_a_run_leaves_nothing_of_it()
    {
        var s = Ready();
        s.Put(false, new[] { "right", "zhua", "up" });
        s.Put(true, Array.Empty<string>());
        s.Robot.RunProgram();
        s.Runner.RunFor(2.9f); // the helper's bubble has gone
        s.ClickRestart();
        s.Runner.RunFor(0.3f);
        var helper = s.Map.RobotRoot!.transform.GetChild(0).GetComponent<robotManage>()!;
        Assert.True(helper.Switch!.activeSelf);
        Assert.Equal("beishang", helper.RobotskeletonAnimation!.AnimationName);
        Assert.Equal("idle", helper.BubbleskeletonAnimation!.AnimationName);
        Assert.Equal((false, -1, 1), (s.Robot.isend, s.Robot.programCounter, s.Robot.robot.Count));
        s.Runner.RunFor(6f);
        Assert.False(s.WinPanel.activeSelf);
        Assert.True(V3.SameCell(s.Map.playPosition, s.Robot.transform.localPosition));
        Assert.Equal("beishang", helper.RobotskeletonAnimation!.AnimationName);
    }
}
