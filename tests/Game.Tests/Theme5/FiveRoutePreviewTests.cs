namespace RoboSteps.Game.Tests.Theme5;

/// <summary>
/// The sky port's route preview: the repeat drives on until something stops it, sleeping helpers are passed, a
/// bump simulates the sub-routine, and a repeat whose drop or lift finds nowhere to stop ends instead of trying
/// the same cell for ever.
/// </summary>
public class FiveRoutePreviewTests
{
    static readonly string[] Corridor = { "4  000+4  4  5+4  4  5+4  4  4  4  10+4" };
    // no ground anywhere below the gap on (3,0)
    static readonly string[] Abyss = { "4  000+4  4  .  4  5+4  4  4  10+4", ".  .  .  .  .  .  .  .  ." };
    // an anti-gravity column ten cells high on (2, 0..9)
    static readonly string[] Tower =
        new[] { "4  .  1  4  5+4  4  4  4  10+4" }.Concat(Enumerable.Repeat(".  .  1  .  .  .  .  .  .", 8))
        .Append("4  000+4  1  .  .  .  .  .  .").ToArray();

    static List<(int, int)> Route(FiveRunnerHarness h) => h.Map.rutePosition.Select(h.CellOfNear).ToList();

    [Fact]
    public void The_repeat_passes_sleeping_helpers_and_ends_on_the_cell_before_the_last_one()
    {
        var h = FiveRunnerHarness.Start(FiveRunnerHarness.Fixture(Corridor, new[] { "sleep", "sleep" }, (7, 0)));
        h.PreviewProgram(new[] { "RePlay" });
        Assert.Equal(new[] { (1, 0), (2, 0), (3, 0), (4, 0) }, Route(h));
        Assert.True(h.Preview.routeFinished);
    }

    [Fact]
    public void A_bump_simulates_the_sub_routine_and_a_fitting_condition_services_the_helper()
    {
        var h = FiveRunnerHarness.Start(FiveRunnerHarness.Fixture(Corridor, new[] { "lowpower", "breaken" }, (7, 0)));
        h.PreviewProgram(new[] { "RePlay" }, new[] { "Judge:low:chongdian", "Judge:breakdown:weixiu" });
        Assert.Equal(new[] { (1, 0), (2, 0), (3, 0), (4, 0) }, Route(h));
        Assert.Equal(2, h.Map.Interactivepoint.Count);
        Assert.Equal(2, h.Map.touchcrashpoint.Count);

        // a condition that does not hold leaves the helper in the way: the route stops before it
        h.PreviewProgram(new[] { "RePlay" }, new[] { "Judge:breakdown:weixiu" });
        Assert.Equal((2, 0), Route(h)[^1]);
        Assert.Empty(h.Map.Interactivepoint);
    }

    [Theory]
    [InlineData("abyss")]
    [InlineData("tower")]
    public void A_repeat_that_cannot_move_ends_its_walk(string map)
    {
        var rows = map == "abyss" ? Abyss : Tower;
        var rocket = (6, 0);
        var h = FiveRunnerHarness.Start(FiveRunnerHarness.Fixture(rows, new[] { "lowpower" }, rocket));
        h.PreviewProgram(new[] { "RePlay", "RePlay" }, new[] { "chongdian" });
        Assert.True(h.Map.rutePosition.Count < PathManageForFive.MaxRepeatCells * 2, $"{h.Map.rutePosition.Count} route cells");
        Assert.Equal(map == "abyss" ? (2, 0) : (1, 9), h.CellOfNear(h.Map.playPosition));
    }
}
