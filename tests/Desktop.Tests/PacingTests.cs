/*
 * Checks how measured frame time, queued input and frame statistics turn into game behaviour. The
 * pacer, option and statistics checks work on plain values, while the Escape and level checks
 * drive the static engine and first obtain it through HeadlessPlay. The last test joins the parts:
 * a paced loop plays a level and the step length is read from the game's own clock.
 */
using RoboSteps.Game;

namespace RoboSteps.Desktop.Tests;

/// <summary>The host's pacing: the game moves in wall time whatever the frame rate.</summary>
public class PacingTests
{
    /// <summary>
    /// With the fixed step on, 0.05 and 2.5 both give DefaultFrameTime, so the measured time has no
    /// influence; with it off, the result is held between 0 and MaxStep.
    /// </summary>
    [Theory]
    [InlineData(false, 0.05, 0.05f)]
    [InlineData(false, 0.004, 0.004f)]
    [InlineData(false, 2.5, FramePacer.MaxStep)]   // a stall does not jump the game
    [InlineData(false, -1.0, 0f)]                  // a clock that steps back does not run it backwards
    [InlineData(true, 0.05, EngineLoop.DefaultFrameTime)]
    [InlineData(true, 2.5, EngineLoop.DefaultFrameTime)]
    public void A_frame_advances_the_game_by_its_real_time_clamped_or_by_the_fixed_step(bool fixedStep, double real, float expected)
    {
        Assert.Equal(expected, new FramePacer(fixedStep).Next(real), 5);
    }

    [Theory]
    [InlineData(new[] { "--frames", "10" }, true)]
    [InlineData(new[] { "--shot", "5:a.png" }, true)]
    [InlineData(new[] { "--click", "5:1,1" }, true)]
    [InlineData(new[] { "--drag", "5:1,1:2,2" }, true)]
    [InlineData(new[] { "--fixed-step" }, true)]
    [InlineData(new[] { "--scene", "title" }, false)]
    public void Automation_that_counts_frames_implies_the_fixed_step(string[] args, bool fixedStep)
    {
        var o = HostOptions.Parse(args, out string? error);
        Assert.True(o != null, error);
        Assert.Equal(fixedStep, o!.FixedStep);
    }

    [Theory]
    [InlineData(1, "down up - -")]
    [InlineData(2, "down up down up")]
    public void Escape_taps_shorter_than_a_frame_each_reach_the_game_as_a_press_then_a_release(int taps, string expected)
    {
        using var _ = HeadlessPlay.HoldEngine();
        InputPump.QueueBackKeyTaps(taps); // all of them between two frames
        var seen = new List<string>();
        for (int frame = 0; frame < 4; frame++)
        {
            // A tick delivers one edge of the queue, so two taps fill four ticks, while one tap
            // fills two and the rest must stay quiet.
            EngineLoop.Tick();
            seen.Add(Input.backKeyDown ? "down" : Input.GetKeyUp(KeyCode.Escape) ? "up" : "-");
        }
        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void Frame_statistics_count_only_settled_frames_and_report_nearest_rank_percentiles()
    {
        var stats = new FrameStats();
        stats.SceneLoaded(0);
        // The settling frames carry 100 ms and would pull p95 up to 100 if they were counted.
        // Among the 140 kept draw times, nearest rank puts the median at the 70th, a 2 ms frame,
        // and p95 at the 133rd, which is already one of 50 ms.
        for (int f = 1; f <= 200; f++) stats.Add(f, 1, f < FrameStats.SettleFrames ? 100 : f % 10 == 0 ? 50 : 2, madePictures: f == 150);
        // frames 60..200 count, frame 150 made a picture: 140 frames, 13 of them slow
        Assert.Equal(140, stats.SteadyFrames);
        var report = stats.Report().ToList();
        Assert.Contains(report, l => l.StartsWith("frame statistics: 140 steady frames of 200", StringComparison.Ordinal));
        Assert.Contains(report, l => l.StartsWith("draw ", StringComparison.Ordinal) && l.Contains("median   2.00 ms") && l.Contains("p95  50.00 ms") && l.Contains("p99  50.00 ms"));
        // The input is unsorted, so Percentile has to order it: 0.5 of 5 values is 2.5, rounded up
        // to rank 3, which holds 3.
        Assert.Equal(3.0, FrameStats.Percentile(new double[] { 5, 1, 3, 2, 4 }, 0.5));
        Assert.Equal(5.0, FrameStats.Percentile(new double[] { 5, 1, 3, 2, 4 }, 0.99));
    }

    [Fact]
    public void A_host_loop_fed_frames_of_a_twentieth_of_a_second_plays_a_step_in_its_own_time()
    {
        string folder = Path.Combine(Path.GetTempPath(), "robosteps-pacing-" + Guid.NewGuid().ToString("N"));
        using var play = HeadlessPlay.Start(folder, "theme_6", "6-01");
        var level = FirstThemeLevel.WaitOpen(play, "6-01");
        level.WriteExpectedProgram();
        var runner = EngineObject.FindObjectsOfType<PlayerManage>().Single();
        level.PressStart();

        var pacer = new FramePacer(fixedStep: false);
        double? firstStep = null, secondStep = null;
        int frames = 0, framesAtFirst = 0;
        // 200 frames are 10 s of game time, so a stalled run ends in the assertion below.
        for (int i = 0; i < 200 && secondStep == null; i++)
        {
            pacer.Advance(1.0 / 20);
            frames++;
            if (runner.programCounter >= 0 && firstStep == null) { firstStep = Time.time; framesAtFirst = frames; }
            if (runner.programCounter >= 1) secondStep = Time.time;
        }
        Assert.True(firstStep != null && secondStep != null, $"the run did not reach its second block (counter {runner.programCounter})");
        double step = secondStep!.Value - firstStep!.Value;
        // A counter change is only seen after a whole frame, so the difference may be off by one
        // frame of 0.05 s, plus a little for rounding.
        Assert.InRange(step, PlayerManage.StepSeconds - 0.051, PlayerManage.StepSeconds + 0.051);
        Assert.InRange(frames - framesAtFirst, 35, 37); // 1.8 s at 20 frames a second
    }
}
