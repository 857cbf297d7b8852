/*
 * Times blocks and the goal sequence on the engine clock, in small levels drawn as rows of cell
 * codes and built by ThreeRunnerHarness. Each test starts a harness, calls ResetLevel and only
 * then hands over a program. Play steps the scene frame by frame and notes when the runner's block
 * counter changes and when the robot is first seen on the goal. The goal timeline test uses Run
 * instead and steps the scene itself, because it has to look at the robot between those moments.
 */
namespace RoboSteps.Game.Tests.Theme3;

/// <summary>How long each kind of third-theme block takes, measured as the start of the block after it; and the goal's timeline.</summary>
public class ThreeRunnerTimingTests
{
    /// <summary>
    /// Two and a half frames of 1/60 s, about 0.042 s: moments are only seen once per frame, so a
    /// measured time can be off by a frame or so at either end.
    /// </summary>
    const float Tolerance = 2.5f * ThreeRunnerHarness.Frame;

    // Row 0 is the top. "000" starts on ground facing right; the goal far to the right keeps the run going.
    public static IEnumerable<object[]> Blocks => new[]
    {
        new object[] { "walk", new[] { ".  .  .  .  .  .  .", "10+4  000+4  4  4  4  1+4  10+4" }, new[] { "right", "right" }, 2.3f },
        new object[] { "drop 1", new[] { "10+4  000+4  .  .  .  1+4  10", "10+4  4  4  4  4  4  10+4" }, new[] { "right", "right" }, 2.85f },
        new object[] { "drop 2", new[] { "10+4  000+4  .  .  .  1+4  10", "10  .  .  .  .  .  10", "10+4  4  4  4  4  4  10+4" }, new[] { "right", "right" }, 3.45f },
        new object[] { "crash", new[] { ".  .  .  .  .  .  .", "10+4  000+4  7  4  4  1+4  10+4" }, new[] { "right", "right" }, 2.3f },
        new object[] { "jump up", new[] { ".  .  .  .  .  .  .", "10  .  4  4  4  1+4  10+4", "10+4  000+4  7  4  4  4  10+4" }, new[] { "rightjump", "right" }, 3.08f },
        new object[] { "jump drop", new[] { ".  .  .  .  .  .  .", ".  .  .  .  .  .  .", "10+4  000+4  4  4  4  1+4  10+4" }, new[] { "rightjump", "right" }, 3.2f },
        new object[] { "head bump", new[] { ".  .  .  .  .  .  .", "10+4  000+4+5  4  4  4  1+4  10+4" }, new[] { "rightjump", "right" }, 2.3f },
        new object[] { "jump at a box", new[] { ".  .  .  .  .  .  .", "10  .  7  .  .  .  10", "10+4  000+4  7  4  4  1+4  10+4" }, new[] { "rightjump", "right" }, 3.127f },
        new object[] { "tian on ground", new[] { ".  .  .  .  .  .  .", "10+4  000+4  4  4  4  1+4  10+4" }, new[] { "tian", "right" }, 1.75f },
        new object[] { "tian into a hole", new[] { "10+4  000+4  .  4  4  1+4  10+4", "10  .  .  .  .  .  10", "10+4  4  4  4  4  4  10+4" }, new[] { "tian", "right" }, 2.67f },
        new object[] { "tian at a box", new[] { ".  .  .  .  .  .  .", "10+4  000+4  7  4  4  1+4  10+4" }, new[] { "tian", "right" }, 2.3f },
    };

    /// <summary>
    /// A block has no end mark of its own, so its length is read as the moment the counter reaches
    /// 1, counted from just before the program is handed over. This is why each program has a
    /// second block, whose own outcome does not matter.
    /// </summary>
    [Theory]
    [MemberData(nameof(Blocks))]
    public void BlockTakesItsTime(string what, string[] rows, string[] program, float seconds)
    {
        var h = ThreeRunnerHarness.Start(ThreeRunnerHarness.Fixture(false, rows));
        h.ResetLevel();
        // One second beyond the expected time is enough to see the second block begin; the run
        // need not reach a result panel.
        var run = h.Play(program, maxSeconds: seconds + 1f);
        // Checked first because StartOf throws when the counter value was never recorded, which
        // would hide the name of the failing case.
        Assert.True(run.Counters.Count >= 2, $"{what}: the second block never started");
        Assert.InRange(run.StartOf(1), seconds - Tolerance, seconds + Tolerance);
    }

    [Fact]
    public void A_walk_onto_the_goal_wins_the_robot_rises_and_the_win_panel_follows_after_the_goal()
    {
        var h = ThreeRunnerHarness.Start(ThreeRunnerHarness.Fixture(false, ".  .  .  .  .", "10+4  000+4  1+4  4  10+4"));
        h.ResetLevel();
        var goal = h.Map.EndPosition;
        float t0 = Time.time;
        h.Run(new[] { "right", "right", "right" });
        // Stops on the frame where isend turns true; the waits below are all counted from there.
        h.Scene.RunUntil(() => h.Runner.isend, 5f);
        float reached = Time.time - t0;
        Assert.InRange(reached, 2.3f - Tolerance, 2.3f + Tolerance);
        Assert.True(V3.Same(h.Runner.transform.localPosition, goal), "the robot stands exactly on the goal");
        float y0 = h.Runner.transform.position.Y;

        h.Scene.RunFor(0.25f);
        Assert.Equal(y0, h.Runner.transform.position.Y, 3);          // no rise before 0.3 s
        h.Scene.RunFor(1.05f);                                        // 1.3 s: half-way up
        // The rise starts at 0.3 s and covers 20 units, so about 10 are expected here; the range
        // leaves 1.5 either way.
        Assert.InRange(h.Runner.transform.position.Y - y0, 8.5f, 11.5f);
        Assert.False(h.WinPanel.activeSelf);
        h.Scene.RunFor(0.55f);                                        // 1.85 s: the win panel
        Assert.True(h.WinPanel.activeSelf);
        Assert.Equal(1, h.Runner.programCounter);                    // the third block never ran
        h.Scene.RunFor(0.6f);
        // 2.45 s after the goal (0.25 + 1.05 + 0.55 + 0.6) the rise is over and the full 20 units
        // are reached.
        Assert.Equal(y0 + 20f, h.Runner.transform.position.Y, 2);
    }

    [Fact]
    public void A_jump_onto_the_goal_is_found_when_the_jump_ends()
    {
        // The goal lies on top of the box, one cell right and one up from the start, so a single
        // "rightjump" ends on it after the same 3.08 s as the "jump up" case.
        var h = ThreeRunnerHarness.Start(ThreeRunnerHarness.Fixture(false, ".  .  .  .", "10  .  1+4  10+4", "10+4  000+4  7  10+4"));
        h.ResetLevel();
        var run = h.Play(new[] { "rightjump", "right" }, maxSeconds: 8f);
        Assert.True(run.Won);
        Assert.InRange(run.GoalAt, 3.08f - Tolerance, 3.08f + Tolerance);
        // Play stops when the win panel shows, so the difference is the wait from goal to panel,
        // compared after rounding to one decimal.
        Assert.Equal(1.8f, run.Seconds - run.GoalAt, 1);
    }

    [Fact]
    public void An_endless_loop_walks_until_a_walk_ends_on_the_goal()
    {
        // From column 1 to the goal in column 4 takes three walks, 3 * 2.3 = 6.9 s. The tolerance
        // is tripled too, since each round may add its own frame error.
        var h = ThreeRunnerHarness.Start(ThreeRunnerHarness.Fixture(false, ".  .  .  .  .  .  .", "10+4  000+4  4  4  1+4  4  10+4"));
        h.ResetLevel();
        var run = h.Play(new[] { "RePlay*-1(right)" }, maxSeconds: 15f);
        Assert.True(run.Won);
        Assert.Equal(h.Local(4, 1), h.Map.EndPosition);
        Assert.InRange(run.GoalAt, 3 * 2.3f - 3 * Tolerance, 3 * 2.3f + 3 * Tolerance);
    }

    [Fact]
    public void A_walk_onto_a_goal_without_ground_drops_below_and_does_not_win()
    {
        // The goal in column 2 of the top row has no ground code 4, while the cell below it has
        // one. The robot therefore falls one row and ends at (2, 1), and passing through the goal
        // cell does not count as a win.
        var h = ThreeRunnerHarness.Start(ThreeRunnerHarness.Fixture(false, "10+4  000+4  1  10", "10  .  4  10", "10+4  4  4  10+4"));
        h.ResetLevel();
        var run = h.Play(new[] { "right" }, maxSeconds: 10f);
        Assert.False(run.Won);
        Assert.True(run.Failed);
        Assert.Equal((2, 1), h.CellOf(run.End));
    }
}
