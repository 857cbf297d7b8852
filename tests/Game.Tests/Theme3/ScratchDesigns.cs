/*
 * Checks third-theme level designs, each a map paired with a program that should solve it. Designs
 * feeds its rows to Wins, which sends the same program through one harness twice: first as a route
 * preview, then as a played run, with a level reset before each. A design passes when the run
 * wins, the previewed route ends on the goal and the coins count as all eaten.
 */
namespace RoboSteps.Game.Tests.Theme3;

public class ScratchDesigns
{
    /// <summary>
    /// Each row fills the parameters of Wins by position: id, left, rows from the top down,
    /// program. "RePlay*n(a,b)" stands for n rounds of a, b. In "06" the robot starts in column 1
    /// and the goal is in column 7, so RePlay*3(right,right) gives the 3 x 2 = 6 steps needed. In
    /// "07" one right and four rightjumps cover columns 1 to 6 while the jumps climb from row 5 to
    /// row 1. A "tian" adds no column: in "04" the three rights alone lead from column 2 to 5.
    /// </summary>
    public static IEnumerable<object[]> Designs => new[]
    {
        new object[] { "01", false, new[] { ".  .  .  .  .  .", "10+4  4  000+4  4  1+4  10+4" }, new[] { "right", "right" } },
        new object[] { "02", true, new[] { ".  .  .  .  .  .  .", "10+4  1+4  4  4  000+4  4  10+4" }, new[] { "left", "left", "left" } },
        new object[] { "03", false, new[] { ".  .  .  .  .  .  .", "10  .  .  4  4+8  1+4  10+4", "10+4  000+4  4  7  7  7  ." }, new[] { "right", "rightjump", "right", "right" } },
        new object[] { "04", false, new[] { ".  .  .  .  .  .  .", "10+4  4  000+4  .  4+8  1+4  10+4", "10  7  7  4  7  7  ." }, new[] { "tian", "right", "right", "right" } },
        new object[] { "05", false, new[] { ".  .  .  .  .  .  .", "10  .  .  .  4+8  1+4  10+4", "10  .  .  .  7  7  .", "10+4  000+4  4  4  7  7  ." }, new[] { "right", "tian", "rightjump", "rightjump", "right" } },
        new object[] { "06", false, new[] { ".  .  .  .  .  .  .  .  .", "10+4  000+4  4  4  4+8  4  4  1+4  10+4" }, new[] { "RePlay*3(right,right)" } },
        new object[] { "07", false, new[] { ".  .  .  .  .  .  .  .", "10  .  .  .  .  .  1+4  10+4", "10  .  .  .  .  4  7  .", "10  .  .  .  4+8  7  7  .", "10  .  .  4  7  7  7  .", "10+4  000+4  4  7  7  7  7  ." }, new[] { "right", "RePlay*4(rightjump)" } },
        new object[] { "08", false, new[] { ".  .  .  .  .  .  .  .  .  .", "10+4  000+4  .  4+8  .  4+8  .  4  1+4  10+4", "10  7  4  7  4  7  4  7  7  ." }, new[] { "RePlay*3(tian,right,right)", "right" } },
        new object[] { "09", false, new[] { ".  .  .  .  .  .  .  .", "10+4  000+4  4  .  4  4+8  1+4  10+4", "10  7  7  .  7  7  7  .", "10  7  7  4  7  7  7  ." }, new[] { "right", "RePlay*2(tian)", "RePlay*4(right)" } },
        new object[] { "10", false, new[] { ".  .  .  .  .  .  .  .  .  .", "10  .  4+8  .  4  .  4  .  .  10", "10+4  000+4  7  4  7  4+8  7  4  1+4  10+4" }, new[] { "RePlay*3(rightjump,right)", "right" } },
        new object[] { "11", false, new[] { ".  .  .  .  .  .  .  .", "10  .  .  .  .  4+8  1+4  10+4", "10+4  000+4+5  4+5  4+5  4  7  7  ." }, new[] { "RePlay*3(right)", "rightjump", "right" } },
        new object[] { "12", false, new[] { ".  .  .  .  .  .  .  .  .", "10+4  000+4  4  .  8  .  4  1+4  10+4", "10  7  7  4  4  4  7  7  ." }, new[] { "right", "RePlay*3(tian,right)", "RePlay*2(right)" } },
        new object[] { "13", false, new[] { ".  .  .  .  .  .  .  .  .", "10  .  .  .  .  .  4+8  1+4  10+4", "10  .  .  .  .  .  7  7  .", "10  .  .  4  4  4  7  7  .", "10  .  .  7  7  7  7  7  .", "10+4  000+4  4  7  7  7  7  7  ." }, new[] { "RePlay*2(tian,rightjump,rightjump,right)" } },
        new object[] { "14", true, new[] { ".  .  .  .  .  .  .  .  .", "10+4  1+4  4+8  .  4  .  4  000+4  10+4", "10  7  7  4  7  4  7  7  ." }, new[] { "RePlay*2(left,tian,left)", "RePlay*2(left)" } },
        new object[] { "15", true, new[] { ".  .  .  .  .  .  .  .", "10  .  .  .  .  .  000+4  10+4", "10  .  .  .  .  4  7  .", "10+4  1+4  4+8  .  4  7  7  .", "10  7  7  4  7  7  7  ." }, new[] { "RePlay*2(left)", "tian", "RePlay*3(left)" } },
        new object[] { "16", false, new[] { ".  .  .  .  .  .  .  .  .", "10  .  .  4+8  4  .  .  .  10", "10+4  000+4  4  7  7  .  4  1+4  10+4", "10  7  7  7  7  4  7  7  ." }, new[] { "right", "rightjump", "right", "tian", "RePlay*3(right)" } },
        new object[] { "17", false, new[] { ".  .  .  .  .  .  .", "10  .  .  .  1+4  4  10+4", "10  .  .  8  7  7  .", "10  .  .  .  7  7  .", "10+4  000+4  4  4  7  7  ." }, new[] { "RePlay*2(tian,tian,rightjump)", "rightjump" } },
        new object[] { "18", false, new[] { ".  .  .  .  .  .  .  .  .  .", "10  .  .  .  .  .  .  4+8  1+4  10+4", "10  .  .  .  .  .  .  7  7  .", "10+4  000+4  .  4  .  4  4  7  7  .", "10  7  4  7  4  7  7  7  7  ." }, new[] { "RePlay*2(tian,right,right)", "tian", "RePlay*2(rightjump)", "right" } },
    };

    /// <summary>
    /// Every row of Designs becomes a test case of its own, so one losing design does not hide the
    /// others, and the id in the messages tells which map to look at.
    /// </summary>
    [Theory]
    [MemberData(nameof(Designs))]
    public void Wins(string id, bool left, string[] rows, string[] program)
    {
        // The last route cell is taken before the second reset, so it belongs to the preview and
        // not to the run. The win is asserted first, since a lost run explains the other two
        // failures, and its message gives the place where the robot ended.
        var h = ThreeRunnerHarness.Start(ThreeRunnerHarness.Fixture(left, rows));
        h.ResetLevel();
        h.PreviewProgram(program);
        var routeEnd = h.Map.rutePosition[^1];
        h.ResetLevel();
        var run = h.Play(program, maxSeconds: 90f);
        Assert.True(run.Won, id + " lost at " + run.End);
        Assert.True(V3.Same(routeEnd, h.Map.EndPosition), id + " preview ends at " + routeEnd + " goal " + h.Map.EndPosition);
        Assert.True(App.GetData().eatAllcoins, id + " coins " + h.Coins.CollectCoinNumber);
    }
}
