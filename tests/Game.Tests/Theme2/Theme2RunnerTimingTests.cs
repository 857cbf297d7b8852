namespace RoboSteps.Game.Tests.Theme2;

/// <summary>How long each kind of second-theme block takes, measured as the start of the block after it.</summary>
public sealed class Theme2RunnerTimingTests
{
    const float Tolerance = 2.5f / 60f;
    const string Far = "4  4  4  1+4  10+4";

    // Row 0 is the top. The helper far to the right keeps the run going; the second block is timed from the first.
    public static IEnumerable<object[]> Blocks => new[]
    {
        new object[] { "walk", new[] { "10+4  000+4  4  4  " + Far }, new[] { "right", "right" }, 1.7f },
        new object[] { "drop 1", new[] { "10+4  000+4  .  .  .  .  .  .  10", "10+4  4  4  4  " + Far }, new[] { "right", "right" }, 2.55f },
        new object[] { "drop 2", new[] { "10+4  000+4  .  .  .  .  .  .  10", "10  .  .  .  .  .  .  .  10", "10+4  4  4  4  " + Far }, new[] { "right", "right" }, 3.15f },
        new object[] { "lift, a column of two", new[] { "10  .  2  4  " + Far, "10  .  2  .  .  .  .  .  10", "10+4  000+4  2  4  " + Far }, new[] { "right", "right" }, 3.925f },
        new object[] { "lift, no column", new[] { ".  .  .  .  .  .  .  .  .", "10+4  000+4  2  4  " + Far }, new[] { "right", "right" }, 2.225f },
        new object[] { "crash", new[] { "10+4  000+4  7  4  " + Far }, new[] { "right", "right" }, 1.7f },
        new object[] { "jump up", new[] { "10  .  4  4  " + Far, "10+4  000+4  7  4  4  4  4  4  10+4" }, new[] { "rightjump", "right" }, 3.47f },
        new object[] { "jump drop 1", new[] { ".  .  .  .  .  .  .  .  .", "10+4  000+4  4  4  " + Far }, new[] { "rightjump", "right" }, 3.37f },
        new object[] { "head bump", new[] { "10+4  000+4+5  4  4  " + Far }, new[] { "rightjump", "right" }, 1.7f },
        new object[] { "repair nothing", new[] { "10+4  000+4  4  4  " + Far }, new[] { "weixiu", "right" }, 1.7f },
        new object[] { "repair", new[] { "10+4  000+4  1+4  4  " + Far }, new[] { "weixiu", "right" }, 2.2f },
        // a repeat takes no time of its own: its body round after round (each walk starts a frame after its block)
        new object[] { "repeat 3 walks", new[] { "10+4  000+4  4  4  4  4  " + Far }, new[] { "RePlay(3):right", "right" }, 5.1f + 3f / 60f },
        new object[] { "repeat 0 runs once", new[] { "10+4  000+4  4  4  4  4  " + Far }, new[] { "RePlay(0):right", "right" }, 1.7f },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void BlockTakesItsTime(string what, string[] rows, string[] program, float seconds)
    {
        using var scene = new Theme2Scene(rows);
        var starts = scene.Run(program, seconds + 2f);
        Assert.True(starts.Count >= 2, $"{what}: the second block never started");
        Assert.InRange(starts[1] - starts[0], seconds - Tolerance, seconds + Tolerance);
    }

    [Fact]
    public void Walking_out_of_a_hover_onto_ground_takes_2_55_s()
    {
        using var scene = new Theme2Scene(".  .  .  .  .  .  .  .  .", "10+4  000+4  2  4  " + Far);
        var starts = scene.Run(new[] { "right", "right", "right" }, 8f);
        Assert.True(starts.Count >= 3);
        Assert.InRange(starts[2] - starts[1], 2.55f - Tolerance, 2.55f + Tolerance);
    }
}
