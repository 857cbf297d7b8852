/*
 * Plays short programs on small fixture maps and checks how and when each run ends. A test starts
 * a RunnerHarness, calls ResetLevel, then either lets Play record the whole run or calls Run and
 * advances the scene by hand to look just before and just after a moment. The expected times add
 * up from the block durations, so a change to the runner's timing moves many of these numbers
 * together. The harness resets the engine-wide state at each start, so it must be created before
 * anything is read from App, Audio or Debug.
 */
namespace RoboSteps.Game.Tests.Runner;

/// <summary>How a first-theme run ends: the win, each failure reason with its icon, and the faults the runner mends.</summary>
public class RunnerOutcomeTests
{
    /// <summary>
    /// One and a half frames, 0.025 s at 60 frames a second: room for an event that lands a frame
    /// early or late.
    /// </summary>
    const float Tolerance = 1.5f * RunnerHarness.Frame;

    /// <summary>
    /// Each case gives a name, whether the robot starts facing right, the map rows from top to
    /// bottom, the program and the one failure icon expected. Within a row, spaces part the columns
    /// and "+" joins the codes of one cell: "000" start, "4" ground, "10" out of the area, "1"
    /// plant, "7" box.
    /// </summary>
    public static IEnumerable<object[]> Failures => new[]
    {
        // walks onto out-of-area ground, right and left
        new object[] { "off the right edge", true, new[] { ".  .  .  .", "1+4  000+4  10+4  1+4" }, new[] { "right" }, "FailRightOutIcon" },
        new object[] { "off the left edge", false, new[] { ".  .  .  .", "1+4  10+4  000+4  1+4" }, new[] { "left" }, "FailLeftOutIcon" },
        // no ground within three cells below: a fall out of the area, not a stop in mid-air
        new object[] { "into the void", true, new[] { "10+4  000+4  .  1+4", ".  .  .  .", ".  .  .  .", ".  .  .  .", ".  .  .  ." }, new[] { "right" }, "FailDownOutIcon" },
        // ground four cells below lies beyond the search: the same fall
        new object[] { "ground too deep", true, new[] { "10+4  000+4  .  1+4", ".  .  .  .", ".  .  .  .", ".  .  .  .", ".  .  4  ." }, new[] { "right" }, "FailDownOutIcon" },
        // a drop into an out-of-area pit with ground in it: the landing, then out of the area downwards
        new object[] { "into a pit", true, new[] { "10+4  000+4  10  1+4", ".  .  4  ." }, new[] { "right" }, "FailDownOutIcon" },
        // a jump onto ground outside the play area ends the run as a walk there does
        new object[] { "jump out", true, new[] { ".  .  .  .", ".  .  10+4  .", "10+4  000+4  7  1+4" }, new[] { "rightjump" }, "FailRightOutIcon" },
        // the program runs out before the plants are lit
        new object[] { "unfinished", true, new[] { ".  .  .  .  .", "10+4  000+4  4  4  1+4" }, new[] { "right" }, "FailUnFinishedIcon" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void FailureShowsItsIconAndTheFailPanel(string what, bool toRight, string[] rows, string[] program, string icon)
    {
        var h = RunnerHarness.Start(RunnerHarness.Fixture(toRight, rows));
        h.ResetLevel();
        var run = h.Play(program, maxSeconds: 12f);
        Assert.True(run.Failed && !run.Won, $"{what}: no fail panel");
        // The crash icon is left out because it marks a bump, not the end of a run. What remains
        // must be exactly the expected icon, so a second failure reason shown at any frame fails
        // the case.
        Assert.Equal(new[] { icon }, run.IconsShown.Where(n => n != "CrashIcon"));
        // Leaving the area sets isend; running out of blocks does not, though the fail panel shows
        // in both cases.
        Assert.Equal(icon != "FailUnFinishedIcon", h.Runner.isend);
    }

    [Fact]
    public void UnfinishedRunShowsItsIconHalfASecondAfterTheProgramAndThePanelTwoSecondsLater()
    {
        var h = RunnerHarness.Start(RunnerHarness.Fixture(true, ".  .  .  .  .", "10+4  000+4  4  4  1+4"));
        h.ResetLevel();
        h.Run(new[] { "right" });
        // The walk takes 2.0 s, so the icon is due at 2.5 s: still hidden at 2.45 s, shown at 2.55
        // s. The panel is due at 4.5 s and is checked the same way, at 4.45 s and 4.55 s.
        h.Scene.RunFor(2.0f + 0.45f);
        Assert.False(h.Runner.FailUnFinishedIcon!.activeSelf);
        h.Scene.RunFor(0.1f);
        Assert.True(h.Runner.FailUnFinishedIcon.activeSelf);
        Assert.Equal("8_shibai", h.Runner.character!.AnimationName);
        h.Scene.RunFor(1.9f);
        Assert.False(h.FailPanel.activeSelf);
        h.Scene.RunFor(0.1f);
        Assert.True(h.FailPanel.activeSelf);
    }

    [Fact]
    public void CrashIntoABoxShowsTheCrashIconAndTheRunGoesOn()
    {
        // The robot starts in column 3. "right" meets the box in column 4, "left" walks to column
        // 2, and "light" then reaches the plant in column 1, so the win depends on the bump
        // leaving the robot on its cell.
        var h = RunnerHarness.Start(RunnerHarness.Fixture(false, ".  .  .  .  .  .", "10+4  1+4  4  000+4  7  10+4"));
        h.ResetLevel();
        var run = h.Play(new[] { "right", "left", "light" }, maxSeconds: 10f);
        Assert.Contains("CrashIcon", run.IconsShown);
        Assert.True(run.Won);
        // the bounce back runs in world space: the robot is back on its cell up to rounding
        Assert.True(V3.Same(h.Local(3, 1), run.BlockStarts[1].At), $"{run.BlockStarts[1].At}");
        Assert.True(V3.Same(h.Local(2, 1), run.End), $"{run.End}");
    }

    [Fact]
    public void LightingTheLastPlantWinsTwoSecondsLaterAndTheRemainingBlocksDoNotRun()
    {
        // The plant is directly ahead of the start, so the first block already wins. Either
        // "right" would move the robot, which the comparison with the start position further down
        // would reveal.
        var h = RunnerHarness.Start(RunnerHarness.Fixture(true, ".  .  .  .  .", "10+4  000+4  1+4  4  10+4"));
        h.ResetLevel();
        h.Run(new[] { "light", "right", "right" });
        var start = h.Runner.transform.localPosition;
        h.Scene.RunFor(2.0f - Tolerance);
        Assert.False(h.Runner.isend);
        h.Scene.RunFor(2 * Tolerance);
        Assert.True(h.Runner.isend);
        // This is 2.825 s into the run; the panel must still be hidden here and visible at 3.525
        // s.
        h.Scene.RunFor(0.8f);
        Assert.Equal("7_shengli", h.Runner.character!.AnimationName);
        Assert.False(h.WinPanel.activeSelf);
        h.Scene.RunFor(0.7f);
        Assert.True(h.WinPanel.activeSelf);
        Assert.False(h.FailPanel.activeSelf);
        Assert.Equal(start, h.Runner.transform.localPosition);
        Assert.True(App.GetData().eatAllcoins);
        // Long enough for the unfinished icon to appear if the rest of the program were still
        // being carried out.
        h.Scene.RunFor(3f);
        Assert.False(h.Runner.FailUnFinishedIcon!.activeSelf || h.FailPanel.activeSelf);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 2, true)]
    [InlineData(2, 1, false)]
    public void WinStoresWhetherEveryCoinWasCollected(int coins, int collected, bool all)
    {
        var h = RunnerHarness.Start(RunnerHarness.Fixture(true, ".  .  .  .  .", "10+4  000+4  1+4  4  10+4"));
        for (int i = 0; i < coins; i++) new GameObject("coin", h.Map.CoinsObjRoot!.transform);
        h.ResetLevel();
        h.Run(new[] { "light" });
        h.Scene.RunFor(3.0f);
        // The count changes one second after the win is decided and before the panel is seen. The
        // case with 2 of 2 therefore passes only if the coins are compared late, so coins still
        // arriving after the win count too.
        h.Coins.CollectCoinNumber = collected;
        h.Scene.RunFor(0.6f);
        Assert.True(h.WinPanel.activeSelf);
        Assert.Equal(all, App.GetData().eatAllcoins);
    }

    [Fact]
    public void BlocksTheThemeDoesNotCarryOutTakeNoTimeAndAreLoggedOnce()
    {
        var h = RunnerHarness.Start(RunnerHarness.Fixture(true, ".  .  .  .  .  .", "10+4  000+4  4  4  1+4  10+4"));
        h.ResetLevel();
        // StartOf takes the program counter, which also counts skipped blocks: the two "right"
        // blocks are 2 and 4. They bring the robot from column 1 to column 3, next to the plant in
        // column 4.
        var run = h.Play(new[] { "fun", "up", "right", "fun", "right", "light" }, maxSeconds: 8f);
        Assert.True(run.Won);
        // "right" runs at once, the second "right" 2 s later, past the second "fun"
        Assert.InRange(run.StartOf(4), 2f - Tolerance, 2f + Tolerance);
        Assert.Equal(1, Debug.Entries.Count(e => e.Message.Contains("\"fun\"")));
        Assert.Equal(1, Debug.Entries.Count(e => e.Message.Contains("\"up\"")));
    }

    [Fact]
    public void ResetDuringADropPutsTheRobotBackAndNothingOfTheOldRunArrives()
    {
        var h = RunnerHarness.Start(RunnerHarness.Fixture(true, "10+4  000+4  .  1+4  10", "10  .  .  .  10", "10+4  4  4  4  10+4"));
        h.ResetLevel();
        var start = h.Runner.transform.localPosition;
        h.Run(new[] { "right", "right" });
        // The ground is two cells below the ledge, so this block lasts 3.5 s and the reset falls
        // in the middle of the drop.
        h.Scene.RunFor(1.6f);
        Assert.Equal("5_tiao_xialuo", h.Runner.player!.AnimationName);
        h.ResetLevel();
        Assert.Equal(start, h.Runner.transform.localPosition);
        // Left alone, the old run would finish its drop at 3.5 s and the second walk at 5.5 s, and
        // show the unfinished icon at 6.0 s. Waiting until 6.6 s covers all of that.
        h.Scene.RunFor(5f);
        Assert.Equal(start, h.Runner.transform.localPosition);
        Assert.Equal(-1, h.Runner.programCounter);
        Assert.False(h.WinPanel.activeSelf || h.FailPanel.activeSelf || h.Runner.FailUnFinishedIcon!.activeSelf);
    }

    [Fact]
    public void RetryFacesTheLevelsDirectionAgain()
    {
        var h = RunnerHarness.Start(RunnerHarness.Fixture(false, ".  .  .  .  .", "10+4  1+4  000+4  4  10+4"));
        h.ResetLevel();
        // An angle of 0 faces left and 180 faces right. The absolute value accepts -180 as well,
        // which is the same direction.
        Assert.Equal(0f, MathF.Abs(h.Runner.transform.localEulerAngles.Y), 3);
        var first = h.Play(new[] { "right" }, maxSeconds: 6f);
        Assert.True(first.Failed, $"{first.Seconds} {first.End} {string.Join(",", first.Counters)} {string.Join(",", first.IconsShown)}");
        Assert.Equal(180f, MathF.Abs(h.Runner.transform.localEulerAngles.Y), 3);
        h.ResetLevel();
        Assert.Equal(0f, MathF.Abs(h.Runner.transform.localEulerAngles.Y), 3);
        Assert.False(h.Runner.facingRight);
        // The plant is to the left of the start, so "light" wins only if the reset has turned the
        // robot back.
        var second = h.Play(new[] { "light" }, maxSeconds: 6f);
        Assert.True(second.Won);
    }

    [Fact]
    public void JumpOntoABoxBumpsAndDropsBackOntoItsCell()
    {
        // The jump aims one column over and one row up, straight at the box. After the drop the
        // robot is in column 1 again, and "right" brings it next to the plant in column 3.
        var h = RunnerHarness.Start(RunnerHarness.Fixture(true, ".  .  .  .  .", ".  .  7  .  .", "10+4  000+4  4  1+4  10+4"));
        h.ResetLevel();
        var start = h.Runner.transform.localPosition;
        var run = h.Play(new[] { "rightjump", "right", "light" }, maxSeconds: 10f);
        // 1.1 s take-off, the bump over a third of the step time, 0.15 s, then a one-cell drop (0.4 s + 1.3 s)
        Assert.InRange(run.StartOf(1), 1.1f + 2f / 3f + 0.15f + 0.4f + 1.3f - Tolerance, 1.1f + 2f / 3f + 0.15f + 0.4f + 1.3f + Tolerance);
        Assert.Equal(start.X, run.BlockStarts[1].At.X, 3);
        Assert.Equal(start.Y, run.BlockStarts[1].At.Y, 3);
        Assert.True(run.Won);
    }

    [Fact]
    public void WalkEndsExactlyOnItsCellBlockAfterBlock()
    {
        var h = RunnerHarness.Start(RunnerHarness.Fixture(true, ".  .  .  .  .  .  .  .  .  .  .  .", "10+4  000+4  4  4  4  4  4  4  4  4  1+4  10+4"));
        h.ResetLevel();
        var start = h.Runner.transform.localPosition;
        var run = h.Play(Enumerable.Repeat("right", 8).Append("light").ToList(), maxSeconds: 25f);
        Assert.True(run.Won);
        // Eight cells of 2.8 make 22.4. An error repeated in each walk would add up eightfold
        // here, so the tight bound shows that steps do not drift.
        Assert.True(Vector3.Distance(start + new Vector3(8 * 2.8f, 0, 0), run.End) < 1e-4f, $"{run.End}");
    }

    [Fact]
    public void TheRobotsVoiceFollowsItsAnimationsAndTheLitPlantSounds()
    {
        var h = RunnerHarness.Start(RunnerHarness.Fixture(true, ".  .  .  .  .", "10+4  000+4  4  1+4  10+4"));
        // The other tests light a plant that is only a marker on the map. The sounds need a plant
        // object on the marker's cell, and RecordChildObjects has to run again so that the map
        // knows the late addition.
        var plant = new GameObject("植物2", h.Map.plantObjRoot1!.transform);
        plant.transform.localPosition = h.Local(3, 1);
        h.Map.RecordChildObjects(h.Map.plantObjRoot1!);
        h.ResetLevel();
        var sound = (NullAudioBackend)Audio.Backend;
        var run = h.Play(new[] { "right", "light" }, maxSeconds: 8f);
        Assert.True(run.Won);
        Assert.Contains(sound.Played, r => r.clip.StartsWith("1_robot_walk", StringComparison.Ordinal));
        // Exact counts catch a sound that is started again on each frame of an animation.
        Assert.Equal(1, sound.CountPlayed("1_robot_light"));
        Assert.Equal(1, sound.CountPlayed("1_plant02"));
        Assert.Equal(1, sound.CountPlayed("bgm_plant03"));
    }
}
