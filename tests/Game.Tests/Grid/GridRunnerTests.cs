/*
 * Checks when the grid runners move, stop and fail, by comparing game time, robot position and log
 * texts with fixed expectations. Mix opens boards whose single strip holds the whole program; Main
 * opens boards where a main strip works together with a function strip that is run at a stone.
 * SetStrip fills the strips directly, so no drag time enters the measurements. Log texts matter
 * because different causes of failure end in the same panel. Dispose restores the static board
 * source and stone seed that the tests replace.
 */
using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Grid;

/// <summary>The grid runners' timings, limits and endings, on small boards with programs put straight into the strips.</summary>
public sealed class GridRunnerTests : IDisposable
{
    // a corridor: the box far to the right, a wall above the start, a stone three cells right on the lower row
    static readonly string[] Corridor =
    {
        "4 4   4 4 4 4 4 4 4",
        "4 1   . . . . . . 4",
        "4 000 . . . . . 3 4",
        "4 .   . . 2 . . . 4",
        "4 4   4 4 4 4 4 4 4",
    };

    /// <summary>
    /// Without rows the board is the Corridor. The answer written here only completes the board
    /// text; tests on this board replace the strip with their own program.
    /// </summary>
    static GridPlay Mix(params string[] rows) => GridFixture.Open(GridFixture.Board("StartMix", "\"right\",\"up\",\"down\",\"left\",\"zuan\",\"RePlay\"",
        "[[\"RePlay\",\"right\"]]", rows.Length > 0 ? rows : Corridor));

    /// <summary>
    /// Board splits its program text at the bar: the part before it becomes the main strip's
    /// program, the part after it the expected function strip. Tests that fill only the function
    /// strip rely on the main loop of right moves given here.
    /// </summary>
    static GridPlay Main(string fun, params string[] rows) => GridFixture.Open(GridFixture.Board("Start", "\"zuan\",\"up\",\"down\",\"left\",\"right\"",
        "[[\"RePlay\",\"right\"]]|" + fun, rows));

    public GridRunnerTests() => GridPlay.FreshGame();
    public void Dispose() { GridFixture.Restore(); ButtonObjects.StoneSeedSource = null; }

    float RobotX(GridPlay p) => p.Controller.Player!.transform.position.X;

    /// <summary>
    /// A cell is 2.8 units wide, so two moves cover 5.6. The times follow from 1.8 s a block: the
    /// first move ends at 0.2 + 1.5 = 1.7 s, the second at 3.5 s, the strip at 3.6 s, and the panel
    /// shows at 5.1 s. The results of RunUntil need no check, since a wait that runs out puts the
    /// clock outside the range that follows.
    /// </summary>
    [Fact]
    public void Moves_take_a_cell_each_block_and_the_end_of_the_mix_strip_fails_a_second_after_it_is_logged()
    {
        var play = Mix();
        var c = play.Controller;
        GridFixture.SetStrip(c, c.RunAreaMain!, "right", "right");
        float x0 = RobotX(play), t0 = Time.time;
        play.PressStart();
        play.Runner.RunUntil(() => MathF.Abs(RobotX(play) - x0 - 2.8f) < 0.01f, 5f);
        Assert.InRange(Time.time - t0, 1.6f, 1.8f);            // 0.2 s to the move, 1.5 s the move
        play.Runner.RunUntil(() => MathF.Abs(RobotX(play) - x0 - 5.6f) < 0.01f, 5f);
        Assert.InRange(Time.time - t0, 3.4f, 3.6f);            // the second block 1.8 s after the first
        play.Runner.RunUntil(() => Debug.Contains(ButtonObjects.MainFinishedMixText), 5f);
        Assert.InRange(Time.time - t0, 3.55f, 3.7f);
        play.Runner.RunUntil(() => c.FailurePanel!.activeSelf, 5f);
        Assert.InRange(Time.time - t0, 5.05f, 5.2f);           // failure 1 s later, the panel 0.5 s after that
    }

    /// <summary>
    /// A stalled loop and an ended strip both bring up the failure panel, so the log text is what
    /// tells them apart.
    /// </summary>
    [Theory]
    [InlineData(new[] { "right" }, ButtonObjects.MainFinishedMixText)]
    [InlineData(new[] { "RePlay:up" }, ButtonObjects.LoopStalledMixText)]                    // the wall above: blocked every round
    [InlineData(new[] { "down", "RePlay:right,left" }, ButtonObjects.LoopStalledMixText)]    // rounds that end where they began
    public void The_mix_runner_fails_a_stalled_loop_or_an_ended_strip(string[] program, string text)
    {
        var play = Mix();
        var c = play.Controller;
        GridFixture.SetStrip(c, c.RunAreaMain!, program);
        play.PressStart();
        Assert.True(play.Runner.RunUntil(() => c.FailurePanel!.activeSelf, 60f));
        Assert.True(Debug.Contains(text), string.Join(" | ", Debug.Entries.TakeLast(10).Select(e => e.Message)));
        Assert.False(c.WinPanel!.activeSelf);
    }

    [Fact]
    public void A_stalled_loop_fails_on_the_end_of_its_second_round()
    {
        var play = Mix();
        var c = play.Controller;
        GridFixture.SetStrip(c, c.RunAreaMain!, "RePlay:up");
        float t0 = Time.time;
        play.PressStart();
        // Two rounds of 0.2 + 1.8 s make 4.0 s. A single blocked round, over at 2.0 s, is not yet
        // a failure.
        play.Runner.RunUntil(() => Debug.Contains(ButtonObjects.LoopStalledMixText), 30f);
        // a loop block is carried out 0.2 s after it is reached, and a round of one block ends 1.8 s later
        Assert.InRange(Time.time - t0, 3.95f, 4.1f);
    }

    [Fact]
    public void The_step_limit_stops_the_next_main_step()
    {
        var play = Mix();
        var c = play.Controller;
        GridFixture.SetStrip(c, c.RunAreaMain!, "right", "right");
        // The count is put at its limit before the start, and pressing start leaves it there. Two
        // moves in the corridor would fail anyway at the end of the strip, so the log text is the
        // proof that the limit stopped the run.
        c.stepCount = c.maxSteps;
        play.PressStart();
        Assert.True(play.Runner.RunUntil(() => Debug.Contains("超出最大运行次数（主 3/4）失败"), 5f));
        Assert.True(play.Runner.RunUntil(() => c.FailurePanel!.activeSelf, 2f));
    }

    /// <summary>
    /// Down, right, right takes the robot to the cell left of the stone; the third move ends at 5.3
    /// s and the drill block is reached at 5.4 s. The last move enters the stone's former cell,
    /// three cells from the start: 3 x 2.8 = 8.4. Had the stone still blocked it, the robot would
    /// stand at 5.6.
    /// </summary>
    [Fact]
    public void Drilling_clears_the_stone_and_the_next_move_goes_through()
    {
        var play = Mix();
        var c = play.Controller;
        GridFixture.SetStrip(c, c.RunAreaMain!, "down", "right", "right", "zuan", "right");
        float x0 = RobotX(play);
        play.PressStart();
        play.Runner.RunFor(5.3f);                       // beside the stone, the drill not yet started
        Assert.Equal("Stones", c.RightTouchStone?.tag);
        play.Runner.RunFor(0.6f);                       // the drill breaks it 0.2 s in, its collider goes 0.1 s later
        Assert.Null(c.RightTouchStone);
        play.Runner.RunFor(3f);
        Assert.Equal(x0 + 8.4f, RobotX(play), 2);
    }

    // ---- the main runner and the function strip ----

    static readonly string[] StoneRow =
    {
        "4 4   4 4 4 4 4 4",
        "4 .   . 1 . . . 4",
        "4 000 . 2 . . 3 4",
        "4 .   . 1 . . . 4",
        "4 4   4 4 4 4 4 4",
    };

    /// <summary>
    /// Down and up keep the robot in its first column, away from the stone. Two blocks take 3.6 s
    /// and the text is logged 1 s later, at 4.6 s; the mix runner logs its text at once and waits
    /// afterwards.
    /// </summary>
    [Fact]
    public void The_main_runner_ends_its_strip_with_a_failure_a_second_later()
    {
        var play = Main("\"zuan\"", StoneRow);
        var c = play.Controller;
        GridFixture.SetStrip(c, c.RunAreaMain!, "down", "up");
        GridFixture.SetStrip(c, c.RunAreaFx!, "zuan");
        float t0 = Time.time;
        play.PressStart();
        play.Runner.RunUntil(() => Debug.Contains(ButtonObjects.MainFinishedText), 10f);
        Assert.InRange(Time.time - t0, 4.55f, 4.7f);
    }

    /// <summary>
    /// The main loop drives right until the robot meets the stone, the function strip drills it,
    /// and the loop must then carry on through the gap to the box.
    /// </summary>
    [Fact]
    public void The_function_strip_drills_the_stone_and_hands_back_to_the_main_loop()
    {
        var play = Main("\"zuan\"", StoneRow);
        var c = play.Controller;
        GridFixture.SetStrip(c, c.RunAreaFx!, "zuan");
        play.PressStart();
        Assert.True(play.Runner.RunUntil(() => c.WinPanel!.activeSelf || c.FailurePanel!.activeSelf, 60f));
        Assert.True(c.WinPanel!.activeSelf, string.Join(" | ", Debug.Entries.TakeLast(10).Select(e => e.Message)));
    }

    /// <summary>
    /// Left and right bring the robot back to the same stone, which is still there, so every pass
    /// ends in the same bump.
    /// </summary>
    [Fact]
    public void A_function_strip_that_brings_the_robot_back_each_pass_fails_with_repeated_crashes()
    {
        var play = Main("\"zuan\"", StoneRow);
        var c = play.Controller;
        GridFixture.SetStrip(c, c.RunAreaFx!, "left", "right");
        play.PressStart();
        Assert.True(play.Runner.RunUntil(() => c.FailurePanel!.activeSelf, 60f));
        Assert.True(Debug.Contains(ButtonObjects.RepeatCrashText), string.Join(" | ", Debug.Entries.TakeLast(10).Select(e => e.Message)));
        Assert.False(c.WinPanel!.activeSelf);
    }

    [Fact]
    public void A_function_strip_that_ends_against_a_wall_stops_the_run_without_a_panel()
    {
        var play = Main("\"zuan\"", StoneRow);
        var c = play.Controller;
        GridFixture.SetStrip(c, c.RunAreaFx!, "up");   // up beside the stone: a wall to the right now
        play.PressStart();
        Assert.True(play.Runner.RunUntil(() => Debug.Contains("撞墙"), 30f));
        // Failures elsewhere show their panel within about 1.5 s of the log text, so 6 s more
        // would reveal a late one.
        play.Runner.RunFor(6f);
        Assert.True(Debug.Contains("主函数指针移动（循环）"));
        Assert.False(c.FailurePanel!.activeSelf);
        Assert.False(c.WinPanel!.activeSelf);
    }

    [Fact]
    public void A_main_loop_blocked_every_round_fails_when_it_stalls()
    {
        // The rows are copied before the change because StoneRow is static and shared with the
        // other tests. The new wall stands above the robot's start, so the loop's up move is
        // blocked each time.
        var walled = StoneRow.ToArray();
        walled[1] = "4 1   . 1 . . . 4";
        var play = Main("\"zuan\"", walled);
        var c = play.Controller;
        GridFixture.SetStrip(c, c.RunAreaMain!, "RePlay:up");
        GridFixture.SetStrip(c, c.RunAreaFx!, "zuan");
        App.GetData().NeedTrigger = true;
        play.PressStart();
        Assert.True(play.Runner.RunUntil(() => c.FailurePanel!.activeSelf, 30f));
        Assert.True(Debug.Contains(ButtonObjects.LoopStalledMainText));
    }

    [Fact]
    public void Start_refuses_a_main_loop_without_a_block_in_its_body()
    {
        var play = Main("\"zuan\"", StoneRow);
        var c = play.Controller;
        GridFixture.SetStrip(c, c.RunAreaMain!, "RePlay:");
        GridFixture.SetStrip(c, c.RunAreaFx!, "zuan");
        play.PressStart();
        // A started run would have carried out a block well within 3 s, so a count still at zero
        // and a hidden pointer mean that none began.
        play.Runner.RunFor(3f);
        Assert.True(Debug.Contains(ButttonEvents.EmptyBodyText));
        Assert.Equal(0, c.stepCount);
        Assert.False(c.Pointer!.activeSelf);
    }

    /// <summary>
    /// Both draws are equal because the source is asked for a seed at each call and the generator
    /// starts afresh from it. Without a source the upper bound is still exclusive: -300 to -100
    /// gives at most -101.
    /// </summary>
    [Fact]
    public void Stone_pushes_come_from_the_seed_source()
    {
        ButtonObjects.StoneSeedSource = () => 42;
        int a = ButtonObjects.SecureRandomRange(100, 200), b = ButtonObjects.SecureRandomRange(100, 200);
        Assert.Equal(a, b);
        Assert.Equal(new System.Random(42).Next(100, 200), a);
        ButtonObjects.StoneSeedSource = null;
        for (int i = 0; i < 50; i++) Assert.InRange(ButtonObjects.SecureRandomRange(-300, -100), -300, -101);
    }
}
