namespace RoboSteps.Game.Tests.Theme3;

/// <summary>Where a third-theme program leaves the robot, what it builds with its energy boxes, and that the route preview agrees.</summary>
public class ThreeRunnerOutcomeTests
{
    const string Flat = "10+4  000+4  4  4  4  4  1+4  10+4";
    const string Sky = ".  .  .  .  .  .  .  .";

    // rows, program, the robot's end cell (column, row), whether the goal is reached
    public static IEnumerable<object[]> Programs => new[]
    {
        // "tian" then "rightjump": the jump lands on the box's top, one up and one right
        new object[] { "onto the box", new[] { Sky, Sky, Flat }, new[] { "tian", "rightjump" }, 2, 1, false },
        // "tian" then "right": the walk hits the box, the robot stays
        new object[] { "into the box", new[] { Sky, Sky, Flat }, new[] { "tian", "right" }, 1, 2, false },
        // a loop of two rounds of "tian" and "rightjump": a staircase, ending one above the floor two cells right
        new object[] { "staircase loop", new[] { Sky, Sky, Sky, Flat }, new[] { "RePlay*2(tian,rightjump)" }, 3, 2, false },
        // a hole filled, then walked over to the goal
        new object[] { "fill a hole", new[] { "10+4  000+4  .  4  1+4  10+4", "10  .  4  .  .  10" },
            new[] { "tian", "right", "right", "right" }, 4, 0, true },
        // up a step built of two boxes to the goal on a ledge
        new object[] { "two steps", new[] { ".  .  .  .  .  .", ".  .  .  1+4  10+4  .", "10+4  000+4  4  7  7  10+4" },
            new[] { "tian", "rightjump", "rightjump" }, 3, 1, true },
        // walking off the edge of the area
        new object[] { "off the edge", new[] { Sky, Flat }, new[] { "left", "left" }, 0, 1, false },
    };

    [Theory]
    [MemberData(nameof(Programs))]
    public void The_run_ends_where_the_preview_ends(string what, string[] rows, string[] program, int column, int row, bool goal)
    {
        var h = ThreeRunnerHarness.Start(ThreeRunnerHarness.Fixture(false, rows));
        h.ResetLevel();
        h.PreviewProgram(program);
        var routeEnd = h.Map.rutePosition[^1];
        var leavesAt = h.Map.positionEnd;
        bool routeLeaves = !V3.Same(leavesAt, Vector3.Zero);
        h.ResetLevel();

        var run = h.Play(program, maxSeconds: 40f);
        Assert.True(run.Won || run.Failed, $"{what}: the run did not end");
        Assert.Equal(goal, run.Won);
        // the robot rises from the goal: there its end is the goal cell
        var end = goal ? h.Map.EndPosition : run.End;
        // a robot that leaves the area is still on its way out when the fail panel shows
        if (!routeLeaves) Assert.Equal((column, row), h.CellOf(end));
        Assert.Equal((column, row), h.CellOf(routeLeaves ? leavesAt : routeEnd));
    }

    [Fact]
    public void A_retry_removes_the_boxes_of_the_last_run_and_their_cells()
    {
        var h = ThreeRunnerHarness.Start(ThreeRunnerHarness.Fixture(false, Sky, Flat));
        h.ResetLevel();
        h.Play(new[] { "tian" }, maxSeconds: 6f);
        var ahead = h.Local(2, 1);
        Assert.Contains(h.Runner.BoxPosition, c => V3.SameCell(c, ahead));
        Assert.Contains(h.Runner.OnLand, c => V3.SameCell(c, ahead + new Vector3(0, 2.8f, 0)));
        Assert.Equal(1, h.Map.EnergyBoxRoot!.transform.GetChild(0).childCount);

        h.ResetLevel();
        Assert.DoesNotContain(h.Runner.BoxPosition, c => V3.SameCell(c, ahead));
        Assert.DoesNotContain(h.Runner.OnLand, c => V3.SameCell(c, ahead + new Vector3(0, 2.8f, 0)));
        Assert.Equal(0, h.Map.EnergyBoxRoot!.transform.childCount);
        // a first "tian" fills in front of the robot again, and the machine is calm
        var run = h.Play(new[] { "tian", "right" }, maxSeconds: 8f);
        Assert.Equal((1, 1), h.CellOf(run.End));
    }

    [Fact]
    public void Only_the_level_s_own_obstacles_show_the_crash_icon()
    {
        var h = ThreeRunnerHarness.Start(ThreeRunnerHarness.Fixture(false, Sky, "10+4  7  000+4  4  4  4  1+4  10+4"));
        h.ResetLevel();
        var energy = h.Play(new[] { "tian", "right" }, maxSeconds: 7f);
        Assert.True(energy.Failed);
        Assert.False(energy.CrashIcon);
        h.ResetLevel();
        var own = h.Play(new[] { "left" }, maxSeconds: 7f);
        Assert.True(own.CrashIcon);
    }

    [Fact]
    public void A_second_tian_in_front_of_a_box_makes_nothing()
    {
        var h = ThreeRunnerHarness.Start(ThreeRunnerHarness.Fixture(false, Sky, Flat));
        h.ResetLevel();
        var run = h.Play(new[] { "tian", "tian", "right" }, maxSeconds: 10f);
        Assert.InRange(run.StartOf(2) - run.StartOf(1), 2.3f - 0.05f, 2.3f + 0.05f);
        Assert.Equal(1, h.Map.EnergyBoxRoot!.transform.GetChild(0).childCount);
    }

    [Fact]
    public void The_preview_leaves_out_a_repeat_block_of_count_zero_or_less_and_the_facing_comes_back_at_every_simulation()
    {
        var h = ThreeRunnerHarness.Start(ThreeRunnerHarness.Fixture(false, Sky, Flat));
        h.ResetLevel();
        h.PreviewProgram(new[] { "RePlay*3(right)" });
        Assert.Equal((4, 1), h.CellOf(h.Map.rutePosition[^1]));
        h.PreviewProgram(new[] { "RePlay*0(right)" });
        Assert.Single(h.Map.rutePosition);
        h.PreviewProgram(new[] { "RePlay*-1(right)" });
        Assert.Single(h.Map.rutePosition);
        h.PreviewProgram(new[] { "left" });
        h.PreviewProgram(new[] { "tian" });
        Assert.Equal((2, 1), h.CellOf(h.Map.Interactivepoint.Single()));
    }

    [Fact]
    public void A_retry_after_a_run_that_ended_facing_the_other_way_faces_the_level_s_way_again()
    {
        var h = ThreeRunnerHarness.Start(ThreeRunnerHarness.Fixture(false, Sky, "10+4  4  000+4  4  4  4  1+4  10+4"));
        h.ResetLevel();
        h.Play(new[] { "left" }, maxSeconds: 6f);
        Assert.True(h.Runner.facingLeft);
        h.ResetLevel();
        Assert.False(h.Runner.facingLeft);
        Assert.Equal(0f, h.Runner.transform.localEulerAngles.Y, 1);
        h.Play(new[] { "tian" }, maxSeconds: 6f);
        Assert.Contains(h.Runner.BoxPosition, c => V3.SameCell(c, h.Local(3, 1)));
    }
}
