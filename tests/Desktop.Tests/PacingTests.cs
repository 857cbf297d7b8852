using RoboSteps.Game;

namespace RoboSteps.Desktop.Tests;

/// <summary>The host's pacing: the game moves in wall time whatever the frame rate.</summary>
public class PacingTests
{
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
        for (int i = 0; i < 200 && secondStep == null; i++)
        {
            pacer.Advance(1.0 / 20);
            frames++;
            if (runner.programCounter >= 0 && firstStep == null) { firstStep = Time.time; framesAtFirst = frames; }
            if (runner.programCounter >= 1) secondStep = Time.time;
        }
        Assert.True(firstStep != null && secondStep != null, $"the run did not reach its second block (counter {runner.programCounter})");
        double step = secondStep!.Value - firstStep!.Value;
        Assert.InRange(step, PlayerManage.StepSeconds - 0.051, PlayerManage.StepSeconds + 0.051);
        Assert.InRange(frames - framesAtFirst, 35, 37); // 1.8 s at 20 frames a second
    }
}
