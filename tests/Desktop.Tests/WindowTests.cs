/*
 * Runs the host with command-line options through Host.Run and judges it by its exit code, its
 * output, its screenshots and the robosteps.log it leaves in the test's own directory. Tests that
 * need a window treat a null result as no display to be had, print a line and return, which xUnit
 * counts as a pass. The command-line theory asks for no window, so it has no such way out.
 */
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
        // The host's output is the failure message, so a failed run shows in the test report why
        // it ended.
        Assert.True(result.Value.exit == 0, result.Value.output);
        Assert.True(File.Exists(shot), "no screenshot; host said: " + result.Value.output);
        var png = Png.Read(shot);
        // No option sets a size, so 1280 by 720 is what the host uses by default.
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 3, "the screenshot is blank");
        Assert.True(File.Exists(Path.Combine(dir, "robosteps.log")));
    }

    [Fact]
    public void A_level_screenshot_is_opaque_where_translucent_shapes_lie_over_the_scene()
    {
        string dir = Path.Combine(Path.GetTempPath(), "robosteps-opaque-" + Guid.NewGuid().ToString("N"));
        string shot = Path.Combine(dir, "level.png");
        var result = Host.Run(dir, "--scene", "theme_1", "--level", "1-18", "--frames", "400", "--screenshot", shot, "--mute");
        if (result == null) { Console.WriteLine("no display and no Xvfb on this machine: window test not run"); return; }
        Assert.True(result.Value.exit == 0, result.Value.output);
        // translucent shapes lie over the scene: the window shows them opaque, and so must the file
        Assert.Equal(0, Png.Read(shot).SeeThroughPixels);
    }

    [Fact]
    public void A_new_scene_releases_the_textures_only_the_old_one_drew_before_it_makes_its_own()
    {
        string dir = Path.Combine(Path.GetTempPath(), "robosteps-scenes-" + Guid.NewGuid().ToString("N"));
        // No --scene is given: the host has to start with the splash and reach the logo scene by
        // itself within 300 frames.
        var result = Host.Run(dir, "--frames", "300", "--mute");
        if (result == null) { Console.WriteLine("no display and no Xvfb on this machine: window test not run"); return; }
        Assert.True(result.Value.exit == 0, result.Value.output);
        var log = HostLog.Read(Path.Combine(dir, "robosteps.log"));
        int logo = log.FindIndex(l => l.Message == "scene loaded: logo");
        // FindIndex gives -1 when nothing matches. This check has to come before the next search,
        // which would throw if it were told to start at -1.
        Assert.True(logo >= 0, "the splash never moved on to the logo");
        // the splash's picture goes in the logo's first frame, before the logo's own is made
        int released = log.FindIndex(logo, l => l.Message.StartsWith("a new scene: 1 textures only the old one drew released", StringComparison.Ordinal));
        // The search starts at the logo entry itself, whose text cannot match, so a hit lies above
        // logo. A miss is -1 and fails here too.
        Assert.True(released > logo, "the splash's texture was kept into the logo scene");
        Assert.Equal(log[logo].Frame, log[released].Frame);
    }

    /// <summary>
    /// The expected message is a part of the printed line, so short rows check just its beginning.
    /// {file} stands for a path made at run time, since attribute arguments must be constants. In
    /// the overlap rows, a drag from frame 5 over 4 frames still holds the pointer at frame 10, and
    /// a click at 7 still holds it at 8.
    /// </summary>
    [Theory]
    [InlineData("--drag 0:10,10:20,20", "--drag needs FRAME:X1,Y1:X2,Y2[:FRAMES]")]
    [InlineData("--drag 5:10,10:20", "--drag needs")]
    [InlineData("--drag 5:10,10:20,20:0", "--drag needs")]
    [InlineData("--drag 5:10,x:20,20", "--drag needs")]
    [InlineData("--seed many", "--seed needs a whole number")]
    [InlineData("--drag 5:10,10:20,20:4 --click 10:1,1", "scripted pointer actions overlap: the click at frame 10 starts before the drag at frame 5 has released")]
    [InlineData("--click 7:1,1 --click 8:1,1", "overlap")]
    [InlineData("--level abc", "--level needs a level id such as 1-03 (theme digit, hyphen, level number), not \"abc\"")]
    [InlineData("--scene theme_1 --level 1-", "--level needs a level id")]
    [InlineData("--level 12-3", "--level needs a level id")]
    [InlineData("--level", "--level needs a level id")]
    [InlineData("--scene nosuch", "there is no scene \"nosuch\"; scenes: ")]
    [InlineData("--data", "--data needs a folder")]
    [InlineData("--data {file}", "--data needs a folder, and \"{file}\" is a file")]
    [InlineData("--frames 0", "--frames needs a positive number")]
    [InlineData("--bogus", "unknown option --bogus")]
    public void A_bad_command_line_is_refused_with_one_line_and_exit_code_2_before_a_window_opens(string options, string message)
    {
        string dir = Path.Combine(Path.GetTempPath(), "robosteps-options-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(Path.GetTempPath(), "robosteps-options-file-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(file, "not a folder");
        try
        {
            // The path goes in before the split at spaces, so an option's value, the temporary
            // path included, must hold no space.
            var args = options.Replace("{file}", file).Split(' ');
            var (exit, output) = Host.Run(dir, TimeSpan.FromMinutes(1), args, window: false)!.Value;
            Assert.Equal(2, exit);
            Assert.Contains(message.Replace("{file}", file), output);
            // Trimming and dropping empty pieces keeps a final line end or a carriage return from
            // counting as a second line.
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            Assert.True(lines.Length == 1, "more than one line:\n" + output);
            Assert.True(File.Exists(file), "the file named as the data folder was touched");
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void A_level_scene_without_a_level_opens_its_first_one_and_screenshots_that_cannot_be_written_fail_the_run()
    {
        string dir = Path.Combine(Path.GetTempPath(), "robosteps-shots-" + Guid.NewGuid().ToString("N"));
        // The folder exists, so the frame.xyz shot can fail for its extension alone. The other
        // shot has a good extension and a missing folder, which gives one cause of failure per
        // file.
        Directory.CreateDirectory(dir);
        string badExtension = Path.Combine(dir, "frame.xyz");
        string missingFolder = Path.Combine(dir, "not", "there");
        var result = Host.Run(dir, TimeSpan.FromMinutes(2),
            new[] { "--scene", "theme_1", "--frames", "240", "--mute", "--shot", "5:" + badExtension, "--screenshot", Path.Combine(missingFolder, "last.png") });
        if (result == null) { Console.WriteLine("no display and no Xvfb on this machine: window test not run"); return; }
        Assert.True(result.Value.exit != 0, "the failed screenshots were reported as success: " + result.Value.output);
        Assert.Contains("a screenshot could not be written", result.Value.output);
        Assert.False(File.Exists(badExtension));
        Assert.False(Directory.Exists(Path.Combine(dir, "not")), "a folder was made for the screenshot");
        var log = HostLog.Read(Path.Combine(dir, "robosteps.log"));
        Assert.Contains(log, l => l.Message.Contains("has no image extension this host writes"));
        Assert.Contains(log, l => l.Message.Contains("screenshot failed: the folder " + missingFolder + " does not exist"));
        Assert.Contains(log, l => l.Message == "no --level for \"theme_1\": opening its first level, 1-01");
        // The "or" is part of the type pattern, so the && applies to both types: an Error or
        // Exception entry passes if it is a screenshot failure, and fails the test otherwise.
        Assert.DoesNotContain(log, l => l.Type is "Error" or "Exception" && !l.Message.StartsWith("screenshot failed: ", StringComparison.Ordinal));
    }
}
