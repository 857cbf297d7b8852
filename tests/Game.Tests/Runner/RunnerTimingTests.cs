namespace RoboSteps.Game.Tests.Runner;

/// <summary>How long each kind of first-theme block takes, measured as the start of the block after it.</summary>
public class RunnerTimingTests
{
    const float Tolerance = 1.5f * RunnerHarness.Frame;

    // Row 0 is the top. "000" starts on ground; the plant far to the right keeps the run going.
    public static IEnumerable<object[]> Blocks => new[]
    {
        // a walk onto ground: 2.0 s
        new object[] { "walk", new[] { ".  .  .  .  .  .", "10+4  000+4  4  4  1+4  10+4" }, new[] { "right", "right" }, 2.0f },
        // a walk off a ledge with ground one, two, three cells below: 2.3 + 0.6 n s
        new object[] { "drop 1", new[] { "10+4  000+4  .  .  1+4  10", "10+4  4  4  4  4  10+4" }, new[] { "right", "right" }, 2.9f },
        new object[] { "drop 2", new[] { "10+4  000+4  .  .  1+4  10", "10  .  .  .  .  10", "10+4  4  4  4  4  10+4" }, new[] { "right", "right" }, 3.5f },
        new object[] { "drop 3", new[] { "10+4  000+4  .  .  1+4  10", "10  .  .  .  .  10", "10  .  .  .  .  10", "10+4  4  4  4  4  10+4" }, new[] { "right", "right" }, 4.1f },
        // a walk into a box: 2.0 s, the robot stays
        new object[] { "crash", new[] { ".  .  .  .  .  .", "10+4  000+4  7  4  1+4  10+4" }, new[] { "right", "right" }, 2.0f },
        // a jump onto ground (a step up): 3.9 s
        new object[] { "jump up", new[] { ".  .  .  .  .  .", "10  .  4  4  1+4  10+4", "10+4  000+4  7  4  4  10+4" }, new[] { "rightjump", "right" }, 3.9f },
        // a jump on flat ground: the arc ends in the air and a one-cell drop follows: 3.2 + 0.6 s
        new object[] { "jump drop", new[] { ".  .  .  .  .  .", ".  .  .  .  .  .", "10+4  000+4  4  4  1+4  10+4" }, new[] { "rightjump", "right" }, 3.8f },
        // a jump under a ceiling: 2.0 s
        new object[] { "head bump", new[] { ".  .  .  .  .  .", "10+4  000+4+5  4  4  1+4  10+4" }, new[] { "rightjump", "right" }, 2.0f },
        // "light" without a plant ahead 2.0 s, with one 2.2 s
        new object[] { "light nothing", new[] { ".  .  .  .  .  .", "10+4  000+4  4  4  1+4  10+4" }, new[] { "light", "right" }, 2.0f },
        new object[] { "light plant", new[] { ".  .  .  .  .  .", "10+4  000+4  1+4  4  1+4  10+4" }, new[] { "light", "right" }, 2.2f },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void BlockTakesItsTime(string what, string[] rows, string[] program, float seconds)
    {
        var h = RunnerHarness.Start(RunnerHarness.Fixture(true, rows));
        h.ResetLevel();
        var run = h.Play(program, maxSeconds: seconds + 1f);
        Assert.True(run.Counters.Count >= 2, $"{what}: the second block never started");
        Assert.InRange(run.StartOf(1), seconds - Tolerance, seconds + Tolerance);
    }
}
