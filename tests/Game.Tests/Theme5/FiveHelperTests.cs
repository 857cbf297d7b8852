namespace RoboSteps.Game.Tests.Theme5;

/// <summary>
/// The helpers' way to the rocket and the end of a level: the drop on the way, the last helper's launch, the win
/// panel 3 s after the launch reports the level complete, and restarts that must leave no win behind.
/// </summary>
public class FiveHelperTests
{
    // start (1,0); helper A on (3,0); a gap on (5,0) with ground two cells below; the way point on (7,2)
    static readonly string[] Steps =
    {
        "4  000+4  4  5+4  4  .  .  .  .  .",
        ".  .      .  .    .  .  .  .  .  .",
        ".  .      .  .    .  4  4  4  4  10+4",
    };
    // two helpers: A (3,0), B (5,0); the way point on (7,0)
    static readonly string[] Two = { "4  000+4  4  5+4  4  5+4  4  4  4  4  10+4" };

    [Fact]
    public void The_serviced_helper_drops_to_the_lower_deck_boards_and_launches_the_rocket_and_the_win_comes_3_s_later()
    {
        var h = FiveRunnerHarness.Start(FiveRunnerHarness.Fixture(Steps, new[] { "lowpower" }, (7, 2)));
        var helper = h.Helper(0);
        var rocket = h.Map.huojian!;
        float rocketY = rocket.transform.position.Y;
        foreach (var b in h.Blocks(new[] { "RePlay" })) h.Runner.mainAreaTransform.Add(b.transform);
        foreach (var b in h.Blocks(new[] { "chongdian" })) h.Runner.funAreaTransform.Add(b.transform);
        h.Runner.RunProgram();

        bool landed = false;
        float launchAt = -1f;
        Assert.True(h.Scene.RunUntil(() =>
        {
            if (helper.gameObject.activeSelf && h.CellOfNear(helper.transform.localPosition) == (5, 2)) landed = true;
            if (launchAt < 0 && rocket.AnimationName == "shengkong") launchAt = Time.time;
            return h.WinPanel.activeSelf;
        }, 60f), "no win");
        Assert.True(landed, "the helper never stood on the lower deck below the gap");
        Assert.True(helper.isend, "the last helper is marked as such");
        Assert.False(helper.gameObject.activeSelf, "the helper boarded");
        Assert.InRange(Time.time - launchAt, 2.95f, 3.05f);
        Assert.True(App.GetData().eatAllcoins);
        h.Scene.RunFor(11f);
        Assert.True(rocket.transform.position.Y > rocketY + 5f, "the rocket lifted off");
    }

    [Fact]
    public void A_helper_falls_as_deep_as_the_ground_lies_and_waits_its_landing()
    {
        var h = FiveRunnerHarness.Start(FiveRunnerHarness.Fixture(Steps, new[] { "lowpower" }, (7, 2)));
        var helper = h.Helper(0);
        helper.transform.localPosition = h.Level.Map.CellToLocal(4, 0);
        h.Scene.Step();
        helper.StartCoroutine(helper.FallSequence(h.Level.Map.CellToLocal(5, 0)));
        // two cells: the landing animation (0.5 s) and 0.6 s a cell
        Assert.InRange(helper.fallWaitTime, 1.69f, 1.71f);
        h.Scene.RunFor(1.3f);
        Assert.Equal((5, 2), h.CellOfNear(helper.transform.localPosition));
    }

    [Fact]
    public void A_restart_during_the_last_helpers_walk_leaves_no_win_for_the_next_run()
    {
        var h = FiveRunnerHarness.Start(FiveRunnerHarness.Fixture(Two, new[] { "lowpower", "breaken" }, (7, 0)));
        foreach (var b in h.Blocks(new[] { "RePlay" })) h.Runner.mainAreaTransform.Add(b.transform);
        foreach (var b in h.Blocks(new[] { "chongdian", "weixiu" })) h.Runner.funAreaTransform.Add(b.transform);
        h.Runner.RunProgram();
        var last = h.Helper(1);
        Assert.True(h.Scene.RunUntil(() => last.had_end, 60f), "the second helper was never serviced");
        Assert.True(last.isend);
        h.Scene.RunFor(1.5f);

        h.ResetLevel();
        Assert.All(new[] { h.Helper(0), h.Helper(1) }, r => Assert.False(r.isend || r.had_end));
        Assert.Equal(2, h.Runner.robot.Count);
        // the next run services the first helper only and runs out of program
        var run = h.Play(new[] { "right", "right", "right" }, new[] { "chongdian" }, 40f);
        Assert.False(run.Won);
        Assert.True(run.Failed);
        h.Scene.RunFor(15f);
        Assert.False(h.WinPanel.activeSelf, "a win panel came after the restart");
    }
}
