namespace RoboSteps.Desktop.Tests;

/// <summary>Starts the real host in a window (under Xvfb when there is no display) and checks what it shows.</summary>
public class WindowTests
{
    [Fact]
    public void The_host_opens_a_window_and_writes_a_screenshot_that_is_not_blank()
    {
        string dir = Path.Combine(Path.GetTempPath(), "robosteps-window-" + Guid.NewGuid().ToString("N"));
        string shot = Path.Combine(dir, "splash.png");
        var result = Host.Run(dir, "--frames", "90", "--screenshot", shot, "--mute");
        if (result == null) { Console.WriteLine("no display and no Xvfb on this machine: window test not run"); return; }
        Assert.True(result.Value.exit == 0, result.Value.output);
        Assert.True(File.Exists(shot), "no screenshot; host said: " + result.Value.output);
        var png = Png.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 3, "the screenshot is blank");
        Assert.True(File.Exists(Path.Combine(dir, "robosteps.log")));
    }

    [Theory]
    [InlineData("--drag 0:10,10:20,20", "--drag needs FRAME:X1,Y1:X2,Y2[:FRAMES]")]
    [InlineData("--drag 5:10,10:20", "--drag needs")]
    [InlineData("--drag 5:10,10:20,20:0", "--drag needs")]
    [InlineData("--drag 5:10,x:20,20", "--drag needs")]
    [InlineData("--seed many", "--seed needs a whole number")]
    [InlineData("--drag 5:10,10:20,20:4 --click 10:1,1", "scripted pointer actions overlap: the click at frame 10 starts before the drag at frame 5 has released")]
    [InlineData("--click 7:1,1 --click 8:1,1", "overlap")]
    public void Broken_automation_options_are_refused_with_a_message_before_a_window_opens(string options, string message)
    {
        string dir = Path.Combine(Path.GetTempPath(), "robosteps-options-" + Guid.NewGuid().ToString("N"));
        var (exit, output) = Host.Run(dir, TimeSpan.FromMinutes(1), options.Split(' '), window: false)!.Value;
        Assert.Equal(2, exit);
        Assert.Contains(message, output);
        Assert.Contains("usage: RoboSteps", output);
    }
}
