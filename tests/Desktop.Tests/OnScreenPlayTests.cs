/*
 * Plays game levels and the scenes leading to them in this process, replays the recorded pointer
 * actions in a real host process, and compares the two runs by log, settings file and screenshots.
 * The abstract class holds the shared steps, and each derived class holds plays that follow one
 * pattern: leave when no window can open, empty a folder, play and take shots inside a using
 * block, call Replay as the last act of that block, then compare the returned pictures. Replay
 * takes the play's current frame as the host's last one, so nothing may be stepped after it. Input
 * must go through the play's Click and Drag, because the host receives only what they record.
 */
using System.Text.Json.Nodes;
using RoboSteps.Game;
using Xunit.Abstractions;

namespace RoboSteps.Desktop.Tests;

/// <summary>
/// The real host in a window, driven by scripted clicks and drags: each script is first played headless in this
/// process from the same fresh state, recording the frame and pixel of every pointer action; the host then
/// replays it and takes screenshots at the frames the headless play chose. Its log must match the headless
/// play's line for line, its settings file must end the same, and the screenshots must show the screens changing.
/// The screenshots stay in a folder under the temporary directory (printed in the output) to be looked at.
/// </summary>
public abstract class OnScreenPlayTests
{
    readonly ITestOutputHelper output;
    protected OnScreenPlayTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// Where the plays' screenshots and logs stay, one folder per checkout: runs from other checkouts on the same
    /// machine must not empty this run's folders while it uses them.
    /// </summary>
    static readonly string ScreensFolder = Path.Combine(Path.GetTempPath(), "robosteps-screens",
        Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(Host.RepoRoot())))[..10].ToLowerInvariant());

    /// <summary>
    /// Emptying the folder matters as much as creating it: a screenshot, log or settings file left
    /// by an earlier run could otherwise satisfy the checks in Replay or give the host a state that
    /// is not fresh. Each test therefore needs a name of its own, since two tests sharing one would
    /// delete each other's files.
    /// </summary>
    protected static string Artifacts(string name)
    {
        string dir = Path.Combine(ScreensFolder, name);
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>
    /// True means the caller must return at once. The test then ends as passed without having
    /// played anything, and the printed reason is what tells the two cases apart.
    /// </summary>
    protected bool NoWindow()
    {
        if (Host.CanOpenWindow(out string why)) return false;
        Console.WriteLine(why + ": on-screen play not run");
        output.WriteLine(why + ": on-screen play not run");
        return true;
    }

    /// <summary>Runs the host on the script; checks its exit, its log against the headless play's, its settings and that every screenshot was written and is not blank.</summary>
    protected Dictionary<string, Png> Replay(HeadlessPlay play, string folder, params string[] start)
    {
        // This call comes first because HostArguments also sets Script.LastFrame to the current
        // frame, and the time limit, the awaited stop line and the messages below all read that
        // field. The start options given here must name the same scene and level the headless play
        // was started with, or the logs part early.
        var args = play.HostArguments(folder, start.Append("--mute").ToArray());
        // The script and the headless log are written before the host starts, so they are there to
        // read when the host fails, hangs or diverges. The first line holds the options the host
        // is run with, except the data folder that Host.Run adds.
        File.WriteAllLines(Path.Combine(folder, "script.txt"), play.Script.Describe().Prepend("RoboSteps " + string.Join(" ", args)));
        File.WriteAllLines(Path.Combine(folder, "headless.log"), play.Log.Select(l => l.ToString()));
        output.WriteLine("screenshots and logs in " + folder);
        foreach (var line in play.Script.Describe()) output.WriteLine(line);

        // The host gets a data folder beside the headless one, so the two runs never share a
        // settings file and can be compared at the end.
        string data = Path.Combine(folder, "host");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The time limit grows with the script: 60 s plus one second for each 20 whole frames, so
        // 1230 frames give 60 + 61 = 121 s. Host.Run kills the process and throws when the limit
        // passes. It returns null only when no window can open, which the tests rule out through
        // NoWindow before they get here.
        var result = Host.Run(data, TimeSpan.FromSeconds(60 + play.Script.LastFrame / 20), args)!.Value;
        output.WriteLine($"{DateTime.Now:T}: the host ran {play.Script.LastFrame} frames in {clock.Elapsed.TotalSeconds:F1} s");
        Assert.True(result.exit == 0, "the host failed: " + result.output);
        string log = Path.Combine(data, "robosteps.log");
        Assert.True(File.Exists(log), "the host wrote no log; it said: " + result.output);
        // This text must equal the host's message exactly. HostLog lists its beginning among the
        // host-only lines, so it marks the end of the run without counting as a difference from
        // the headless log.
        string stop = $"the host stops after frame {play.Script.LastFrame}";
        var hostLog = HostLog.Read(log);
        // the host's own last line marks the end of its run; should its process be reported gone before that, wait for it
        for (int i = 0; i < 120 && !hostLog.Any(l => l.Message == stop); i++)
        {
            // Line is a struct, so for a log without readable lines LastOrDefault gives frame 0
            // instead of null.
            if (i == 0) output.WriteLine($"the host's process ended before its log did (log at frame {hostLog.LastOrDefault().Frame}); waiting for it");
            // At most 120 rounds of 500 ms, so 60 s of waiting, with the whole log read again each
            // time. If the stop line is still missing then, the next assertion fails.
            System.Threading.Thread.Sleep(500);
            hostLog = HostLog.Read(log);
        }
        Assert.True(hostLog.Any(l => l.Message == stop), $"the host's log does not end with its last frame {play.Script.LastFrame}; it ends with: {hostLog.LastOrDefault()}");
        // Flickering frames are reported but do not fail the test, and HostLog leaves their lines
        // out of the comparison.
        var flicker = HostLog.FlickeringFrames(hostLog);
        if (flicker.Count > 0)
            output.WriteLine($"known host fault: {flicker.Count} frames drawn partly outside the game's picture (they flicker; screenshots of them are drawn again): {string.Join(" ", flicker)}");
        // Lines are compared by frame, type and message together, so the right message one frame
        // late is already a divergence. The returned text shows the lines around the first
        // difference from both logs.
        string? divergence = HostLog.Divergence(play.Log, hostLog);
        Assert.True(divergence == null, divergence + "\n(logs in " + folder + ")");
        // The comparison above cannot replace this check: an error that both runs write in the
        // same frame matches, and host-only lines are not compared. Here the host's whole log is
        // searched; warnings are allowed.
        Assert.DoesNotContain(hostLog, l => l.Type is "Error" or "Exception");
        // The play has not been disposed yet, so its settings must already be on disk at this
        // point.
        Assert.Equal(Settings(play.SettingsFile), Settings(Path.Combine(data, "settings.json")));

        var shots = new Dictionary<string, Png>();
        // The file name can serve as the key because the play puts a running number in front of
        // it: several shots named "walking" become 03-walking.png, 04-walking.png and so on.
        foreach (var shot in play.Script.Shots)
        {
            string path = Path.Combine(folder, shot.File);
            Assert.True(File.Exists(path), $"no screenshot {shot.File} at frame {shot.Frame}");
            var png = Png.Read(path);
            // The pictures must have the game's exact size, because the tests cut out areas in
            // game pixels and use those numbers directly as picture coordinates.
            Assert.Equal((DesktopSize.Width, DesktopSize.Height), (png.Width, png.Height));
            // A picture with 12 or fewer distinct colours counts as blank.
            Assert.True(png.DistinctColours() > 12, $"{shot.File} ({shot.Shows}) is blank");
            shots[shot.File] = png;
        }
        return shots;
    }

    /// <summary>
    /// Parsing and writing the JSON again removes differences in white space and indentation. The
    /// order of the properties is kept, so two files with the same values in another order still
    /// compare as different.
    /// </summary>
    static string Settings(string file)
    {
        Assert.True(File.Exists(file), "no settings file " + file);
        var node = JsonNode.Parse(File.ReadAllText(file))!;
        return node.ToJsonString();
    }

    /// <summary>The top of the screen, where the main camera shows the level's scenery (the program panel is below).</summary>
    protected const int SceneryRows = 420;

    /// <summary>
    /// Looks once and does not wait, so the caller must first have arrived in the scene that holds
    /// the object. A missing object ends the test with the frame and scene in the message instead
    /// of a null reference later.
    /// </summary>
    protected static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"headless, frame {HeadlessPlay.Frame}: no object {name} in {HeadlessPlay.ActiveScene}");

    /// <summary>
    /// Calls find again before each frame for up to 5 s; a null result and an inactive object both
    /// count as not shown yet. RunUntil evaluates the condition once more in its own assertion, so
    /// when it returns, found holds the object that was active in the current frame.
    /// </summary>
    protected static GameObject Shown(HeadlessPlay play, Func<GameObject?> find, string what)
    {
        GameObject? found = null;
        play.RunUntil(() => (found = find()) is { activeInHierarchy: true }, 5f, what + " to show");
        return found!;
    }
}

/// <summary>A first-theme level played in the window (each on-screen play is a class of its own, run beside the other window tests).</summary>
public sealed class FirstThemeOnScreenTests : OnScreenPlayTests
{
    public FirstThemeOnScreenTests(ITestOutputHelper output) : base(output) { }

    /// <summary>
    /// The robot's pixel is noted with each walking shot, so that the host's pictures can be
    /// compared just where the robot went. A change elsewhere on the screen does not prove that it
    /// walked.
    /// </summary>
    [Fact]
    public void A_first_theme_level_played_in_the_window_shows_the_robot_walking_its_route_then_the_win_panel_then_the_next_level()
    {
        if (NoWindow()) return;
        string folder = Artifacts("level-1-03");
        var walking = new List<(HostScript.Shot shot, Vector2 robot)>();
        HostScript.Shot open, written, win, next;
        Dictionary<string, Png> shots;
        using (var play = HeadlessPlay.Start(Path.Combine(folder, "headless"), "theme_1", "1-03"))
        {
            var level = FirstThemeLevel.WaitOpen(play, "1-03");
            open = play.Shot("level-open", "level 1-03 open: the robot at its start, the palette, the empty strip");
            level.WriteExpectedProgram();
            written = play.Shot("program-written", "the expected program in the strip, the route drawn");
            level.PressStart();
            var robot = FirstThemeLevel.Robot;
            var camera = Camera.main!;
            // Both outcomes end the run, so a lost level leaves the loop at once and fails in the
            // assertion on the win panel, not by running out of time.
            bool Ended() => FirstThemeLevel.Shown<winPanel>() || FirstThemeLevel.Shown<FailForOne>();
            // a screenshot every 0.6 s of the run, up to the win panel
            for (int frames = 0; !Ended() && frames < 60 * 60; frames++)
            {
                play.Step();
                // The counter starts at 0, so the first shot follows the 36th step, when frames is
                // 35. Ended is asked again because the step just made may have opened a panel, and
                // a shot with a panel must not enter the list of walking shots.
                if ((frames + 1) % 36 != 0 || Ended()) continue;
                // Pixel also asserts that the robot is on the screen. Its Y counts from the bottom
                // while pictures count rows from the top, hence the subtraction in the caption: Y
                // 300 is written as 420.
                var at = HeadlessPlay.Pixel(robot.transform.position, camera, "the robot");
                walking.Add((play.Shot("walking", $"the robot on its route, at pixel {at.X},{DesktopSize.Height - at.Y}"), at));
            }
            Assert.True(FirstThemeLevel.Shown<winPanel>(), "headless: the expected program of 1-03 did not win");
            Assert.True(App.GetData().eatAllcoins, "headless: not every coin was taken");
            play.RunFor(1.6f);
            win = play.Shot("win-panel", "the win panel, its stars lighting one after another");
            // No click is needed here: the game leaves the win panel by itself, and the start of
            // loading is the sign that it has done so.
            play.RunUntil(() => App.GetLevel().isLoading, 10f, "the switch to the next level");
            FirstThemeLevel.WaitOpen(play, "1-04");
            next = play.Shot("next-level", "the next level, 1-04, open");
            // This reads the headless run's value. Replay's comparison of the two settings files
            // then extends the check to the host.
            Assert.Equal(3, Prefs.GetInt("1-03"));
            shots = Replay(play, folder, "--scene", "theme_1", "--level", "1-03");
        }

        // the robot walked: its place changed between screenshots, and the window shows it where it went
        var moves = walking.Zip(walking.Skip(1)).Where(p => Vector2.Distance(p.First.robot, p.Second.robot) > 20).ToList();
        Assert.True(moves.Count >= 2, "headless: the robot hardly moved: " + string.Join(" ", walking.Select(w => w.robot)));
        foreach (var (a, b) in moves)
        {
            // The area spans both robot positions with 60 pixels to spare on each side, cut at the
            // screen's edges. Moving from (400,380) to (470,380) gives columns 340 to 530.
            int x0 = (int)Math.Clamp(Math.Min(a.robot.X, b.robot.X) - 60, 0, DesktopSize.Width - 1);
            int x1 = (int)Math.Clamp(Math.Max(a.robot.X, b.robot.X) + 60, 1, DesktopSize.Width);
            // Turns bottom-up Y into rows from the top, reaching 160 rows above the higher
            // position; for Y 380 that is 720 - 380 - 160 = 180. The cap at SceneryRows - 1 keeps
            // top + 1 within SceneryRows, because Math.Clamp on the next line throws when its
            // lower bound exceeds its upper one.
            int top = (int)Math.Clamp(DesktopSize.Height - Math.Max(a.robot.Y, b.robot.Y) - 160, 0, SceneryRows - 1);
            // Ends 10 rows below the lower position, row 350 for Y 380, but no lower than the
            // scenery, so a change in the program panel cannot pass for a walking robot. The lower
            // bound of top + 1 keeps the area at least one row high.
            int bottom = (int)Math.Clamp(DesktopSize.Height - Math.Min(a.robot.Y, b.robot.Y) + 10, top + 1, SceneryRows);
            double changed = shots[a.shot.File].ChangedShare(shots[b.shot.File], x0, top, x1 - x0, bottom - top);
            // The share is a fraction, so more than 3 percent of the area must differ.
            Assert.True(changed > 0.03, $"{a.shot.File} and {b.shot.File}: the robot moved from {a.robot} to {b.robot} but the window hardly changed there ({changed:P1})");
        }
        // The area starts at row 420, below the scenery, so movement in the scene alone cannot
        // satisfy this check.
        Assert.True(shots[written.File].ChangedShare(shots[open.File], 0, SceneryRows) > 0.01, "the strip looks the same with the program written");
        // The last walking shot was taken before a panel opened. The list cannot be empty here,
        // because at least two moves were asserted above.
        Assert.True(shots[win.File].ChangedShare(shots[walking[^1].shot.File]) > 0.05, "the win panel does not show");
        Assert.True(shots[next.File].ChangedShare(shots[win.File]) > 0.05, "the next level does not show after the win panel");
    }
}

/// <summary>A sixth-theme level played in the window.</summary>
public sealed class SixthThemeOnScreenTests : OnScreenPlayTests
{
    public SixthThemeOnScreenTests(ITestOutputHelper output) : base(output) { }

    /// <summary>
    /// Opening the level and writing its program go through the same helper as the first theme, but
    /// the end of the run must be looked for with this theme's own panel types.
    /// </summary>
    [Fact]
    public void A_sixth_theme_level_played_in_the_window_shows_the_robot_freeing_the_trapped_robot()
    {
        if (NoWindow()) return;
        string folder = Artifacts("level-6-01");
        HostScript.Shot open, written, freed, win;
        Dictionary<string, Png> shots;
        using (var play = HeadlessPlay.Start(Path.Combine(folder, "headless"), "theme_6", "6-01"))
        {
            var level = FirstThemeLevel.WaitOpen(play, "6-01");
            open = play.Shot("level-open", "level 6-01 open: the robot, the trapped robot in its cage, the palette");
            level.WriteExpectedProgram();
            written = play.Shot("program-written", "right and grab in the strip");
            level.PressStart();
            Assert.NotEmpty(EngineObject.FindObjectsOfType<robotManage>());
            // The wait counts from the return of PressStart and leaves 1.4 s after the move for
            // the grab. It is a fixed time, so a change to the robot's speed or the length of the
            // grab needs a new value here, or the shot shows another moment.
            play.RunFor(3.2f); // one move (1.8 s), then the grab
            freed = play.Shot("robot-freed", "the robot has grabbed the cage open: the freed robot cheers");
            play.RunUntil(() => FirstThemeLevel.Shown<winPanelForSix>() || FirstThemeLevel.Shown<FailForSix>(), 30f, "the run to end");
            Assert.True(FirstThemeLevel.Shown<winPanelForSix>(), "headless: the expected program of 6-01 did not win");
            play.RunFor(1.6f);
            win = play.Shot("win-panel", "the win panel");
            shots = Replay(play, folder, "--scene", "theme_6", "--level", "6-01");
        }
        Assert.True(shots[written.File].ChangedShare(shots[open.File], 0, SceneryRows) > 0.01, "the strip looks the same with the program written");
        // Limited to the scenery rows, so a change in the program strip during the run does not
        // count as the robot's action.
        Assert.True(shots[freed.File].ChangedShare(shots[written.File], 0, 0, DesktopSize.Width, SceneryRows) > 0.01, "the scene did not change while the robot freed its friend");
        Assert.True(shots[win.File].ChangedShare(shots[freed.File]) > 0.05, "the win panel does not show");
    }
}

/// <summary>A second-theme level with a repeat block played in the window.</summary>
public sealed class SecondThemeOnScreenTests : OnScreenPlayTests
{
    public SecondThemeOnScreenTests(ITestOutputHelper output) : base(output) { }

    /// <summary>
    /// Here the program is put together by single drags and clicks in the test itself, so the host
    /// also has to handle nested blocks and the repeat counter through real pointer input.
    /// </summary>
    [Fact]
    public void A_second_theme_level_played_in_the_window_shows_the_repeat_block_walking_the_robot_then_the_win_panel()
    {
        if (NoWindow()) return;
        string folder = Artifacts("level-2-02");
        HostScript.Shot written, looping, win;
        Dictionary<string, Png> shots;
        using (var play = HeadlessPlay.Start(Path.Combine(folder, "headless"), "theme_2", "2-02"))
        {
            // Find may return null while the scene loads; the pattern treats that like a closed
            // area and the wait goes on.
            play.RunUntil(() => SceneManageForTwo.Find() is { OperatingAreaIsOpen: true }, 40f, "level 2-02 to open its program area");
            play.RunFor(0.6f);
            var area = EngineObject.FindObjectsOfType<OperatingAreaManageForTwo>().Single();
            var cam = area.CameraForUI!;
            // Gives the one answer place that can take a block now. Single throws when there is
            // none or more than one, so each drop needs time to settle before the next call. The
            // open place changes with every drop, which is why it is looked up again each time and
            // not kept.
            GameObject Open() => area.AnswerStrip!.AnswerOrders.Single(o => o && o.activeInHierarchy && o.GetComponent<Collider2D>() is { enabled: true });
            var palette = area.Orders!.transform;
            var loopAnswer = Open();
            // Starts on the block's icon and drops 0.7 units to the right of the answer's own
            // origin, measured in the answer's local space. With 10 moves a drag takes 12 frames:
            // one for the press, ten for the moves and one for the release.
            play.Drag(palette.Find("RePlay")!.GetComponent<RoboSteps.Game.Attribute>()!.Icon!, loopAnswer.transform.TransformPoint(new Vector3(0.7f, 0f, 0f)), cam, 10, "the repeat block onto its answer");
            play.RunFor(0.7f);
            play.Drag(palette.Find("right")!.gameObject, Open().transform.position, cam, 10, "right into the repeat's body");
            play.RunFor(0.7f);
            // This is the block now standing first in the run area, not the one in the palette,
            // whose counter would be the wrong one to click.
            var loop = area.MainRunArea!.transform.GetChild(0).GetComponent<RoboSteps.Game.Attribute>()!;
            for (int i = 0; i < 2; i++) { play.Click(loop.repeatTimeobj!, cam); play.RunFor(0.3f); }
            // Checked before the run, so that a click that missed the counter is reported as such
            // and not as a level that was lost.
            Assert.Equal(3, loop.repeatTimes);
            play.Drag(palette.Find("weixiu")!.gameObject, Open().transform.position, cam, 10, "the repair after the repeat");
            play.RunFor(0.7f);
            written = play.Shot("program-written", "a repeat of three walks, then the repair");
            play.Click(area.StartButton!, cam);
            play.RunFor(2.4f);
            looping = play.Shot("repeating", "the robot walking in the repeat, the pointer under the body's block");
            play.RunUntil(() => FirstThemeLevel.Shown<winPanelForTwo>() || FirstThemeLevel.Shown<FailForTwo>(), 30f, "the run to end");
            Assert.True(FirstThemeLevel.Shown<winPanelForTwo>(), "headless: the expected program of 2-02 did not win");
            play.RunFor(1.6f);
            win = play.Shot("win-panel", "the win panel");
            shots = Replay(play, folder, "--scene", "theme_2", "--level", "2-02");
        }
        Assert.True(shots[looping.File].ChangedShare(shots[written.File], 0, 0, DesktopSize.Width, SceneryRows) > 0.01, "the scene did not change while the robot walked");
        Assert.True(shots[win.File].ChangedShare(shots[looping.File]) > 0.05, "the win panel does not show");
    }
}

/// <summary>The road from the splash to a won first level, clicked through in the window.</summary>
public sealed class RoadOnScreenTests : OnScreenPlayTests
{
    public RoadOnScreenTests(ITestOutputHelper output) : base(output) { }

    /// <summary>The scenes the road loads, in order (the loader's "Loading" scene between them left out).</summary>
    static readonly string[] Road =
        { "splash", "logo", "title", "theme_select", "theme_plot", "theme_robotselect", "theme_1_select", "theme_1", "theme_1" };

    /// <summary>
    /// This play names no scene, and Replay below gets no start options either, so both runs begin
    /// at the scene the game itself starts with.
    /// </summary>
    [Fact]
    public void Started_without_a_scene_and_driven_by_clicks_the_host_goes_from_the_splash_to_a_won_first_level_and_on_to_the_next()
    {
        if (NoWindow()) return;
        string folder = Artifacts("road");
        var screens = new List<HostScript.Shot>();
        List<HostLog.Line> headlessLog;
        Dictionary<string, Png> shots;
        using (var play = HeadlessPlay.Start(Path.Combine(folder, "headless")))
        {
            play.RunFor(0.8f);
            screens.Add(play.Shot("splash", "the brand splash"));
            play.ArriveAt("logo");
            // The controller may not exist in the first frames; the null-conditional access turns
            // that into "not shown yet" instead of an exception.
            var skip = Shown(play, () => EngineObject.FindObjectOfType<StartPageController>()?.JumpSceneObj, "the start page's skip button");
            play.RunFor(0.3f);
            screens.Add(play.Shot("logo", "the start page with its skip button"));
            play.Click(skip);

            play.ArriveAt("title");
            play.RunFor(3.6f);
            screens.Add(play.Shot("title", "the title with its start button"));
            play.Click(Find("Start"));

            play.ArriveAt("theme_select");
            play.RunFor(1f);
            screens.Add(play.Shot("theme-select", "the six themes"));
            play.Click(Find("1"));

            play.ArriveAt("theme_plot");
            var jump = Shown(play, () => EngineObject.FindObjectOfType<theme_Plot_Controller>()?.jump, "the story's skip button");
            play.RunFor(0.3f);
            screens.Add(play.Shot("story", "the first theme's story"));
            play.Click(jump);

            play.ArriveAt("theme_robotselect");
            play.RunFor(1f);
            screens.Add(play.Shot("robot-select", "the robot choice"));
            // Objects are named by theme number in this scene as well, so "1" is a different
            // object from the one clicked on the theme map. Its second child carries the
            // RobotSelectButton.
            var robot = Find("1").transform.GetChild(1).gameObject;
            // The skin is read before the click, because the click leads to another scene and the
            // button may be gone afterwards.
            string skin = robot.GetComponent<RobotSelectButton>()!.PlayerSkin;
            play.Click(robot);

            play.ArriveAt("theme_1_select");
            Assert.Equal(skin, App.GetData().PlayerSkin);
            play.RunFor(1f);
            screens.Add(play.Shot("level-map", "the first theme's level map, level 1 open"));
            play.Click(Find("1-01"));

            play.ArriveAt("theme_1");
            var level = FirstThemeLevel.WaitOpen(play, "1-01");
            screens.Add(play.Shot("level-1-01", "level 1-01 open"));
            level.WriteExpectedProgram();
            level.PressStart();
            play.RunFor(1.5f);
            screens.Add(play.Shot("level-1-01-walking", "the robot walking"));
            play.RunUntil(() => FirstThemeLevel.Shown<winPanel>() || FirstThemeLevel.Shown<FailForOne>(), 30f, "the end of the run");
            Assert.True(FirstThemeLevel.Shown<winPanel>(), "headless: the expected program of 1-01 did not win");
            play.RunFor(1.6f);
            screens.Add(play.Shot("win-panel", "the win panel of 1-01"));
            play.RunUntil(() => App.GetLevel().isLoading, 10f, "the switch to the next level");
            FirstThemeLevel.WaitOpen(play, "1-02");
            screens.Add(play.Shot("level-1-02", "the next level, 1-02, open"));
            Assert.Equal(3, Prefs.GetInt("1-01"));
            headlessLog = play.Log.ToList();
            shots = Replay(play, folder);
        }

        // These lines come from the handler HeadlessPlay adds to sceneLoaded. The scene theme_1 is
        // expected twice, once for level 1-01 and again when the game goes on to 1-02. Replay has
        // already matched the host's log to this one, so the order holds for the host too.
        var loads = headlessLog.Where(l => l.Message.StartsWith("scene loaded: ", StringComparison.Ordinal) && l.Message != "scene loaded: Loading")
            .Select(l => l.Message["scene loaded: ".Length..]).ToArray();
        Assert.Equal(Road, loads);
        // Each screen is compared only with the one before it, so a click that did nothing in the
        // window shows up as two pictures that are nearly alike. Screens further apart may
        // resemble each other.
        foreach (var (a, b) in screens.Zip(screens.Skip(1)))
            Assert.True(shots[b.File].ChangedShare(shots[a.File]) > 0.05, $"{b.File} ({b.Shows}) looks like {a.File} ({a.Shows})");
    }

    [Fact]
    public void A_third_theme_repeat_level_played_in_the_window_walks_the_loop_to_the_goal_and_rises()
    {
        if (NoWindow()) return;
        string folder = Artifacts("level-3-06");
        HostScript.Shot open, written, looping, win;
        Dictionary<string, Png> shots;
        using (var play = HeadlessPlay.Start(Path.Combine(folder, "headless"), "theme_3", "3-06"))
        {
            var level = GuidedLoopLevel.WaitOpen(play, "3-06");
            open = play.Shot("level-open", "level 3-06 open: the robot on the quay, the goal far right, the palette");
            level.WriteExpectedProgram();
            written = play.Shot("program-written", "a repeat block of two steps, its count at 3");
            level.PressStart();
            // A fixed time that has to fall inside the loop's second round for the shot to show
            // what its caption says. Changing the walking speed or the program moves that moment.
            play.RunFor(7.5f);
            looping = play.Shot("looping", "the robot walking the loop's second round along the quay");
            play.RunUntil(() => GuidedLoopLevel.Shown<winPanelForThree>() || GuidedLoopLevel.Shown<FailForThree>(), 30f, "the run to end");
            Assert.True(GuidedLoopLevel.Shown<winPanelForThree>(), "headless: the expected program of 3-06 did not win");
            Assert.True(App.GetData().eatAllcoins, "headless: not every coin was taken");
            play.RunFor(1.6f);
            win = play.Shot("win-panel", "the win panel");
            Assert.Equal(3, Prefs.GetInt("3-06"));
            shots = Replay(play, folder, "--scene", "theme_3", "--level", "3-06");
        }
        Assert.True(shots[written.File].ChangedShare(shots[open.File], 0, SceneryRows) > 0.01, "the strip looks the same with the program written");
        // Compares against the shot taken before the start, over the scenery only, so the robot's
        // way must be visible in the window and not just in the log.
        Assert.True(shots[looping.File].ChangedShare(shots[written.File], 0, 0, DesktopSize.Width, SceneryRows) > 0.01, "the scene did not change while the robot walked");
        Assert.True(shots[win.File].ChangedShare(shots[looping.File]) > 0.05, "the win panel does not show");
    }

    [Fact]
    public void A_fourth_theme_level_played_in_the_window_crashes_drills_through_its_sub_routine_and_opens_the_box()
    {
        if (NoWindow()) return;
        string folder = Artifacts("level-4-08");
        HostScript.Shot open, written, drilling, win;
        Dictionary<string, Png> shots;
        using (var play = HeadlessPlay.Start(Path.Combine(folder, "headless"), "theme_4", "4-08"))
        {
            var level = GuidedLoopLevel.WaitOpen(play, "4-08");
            open = play.Shot("level-open", "level 4-08 open: the robot in the tunnel, a stone, the treasure box, the drill in the sub-routine strip");
            level.WriteExpectedProgram();
            written = play.Shot("program-written", "a repeat block of one step, its count at 3");
            level.PressStart();
            play.RunFor(5.2f);
            drilling = play.Shot("drilling", "the robot has crashed into the stone and drills it");
            play.RunUntil(() => GuidedLoopLevel.Shown<winPanelForFour>() || GuidedLoopLevel.Shown<FailForFour>(), 40f, "the run to end");
            Assert.True(GuidedLoopLevel.Shown<winPanelForFour>(), "headless: the expected program of 4-08 did not win");
            Assert.True(App.GetData().eatAllcoins, "headless: not every coin was taken");
            play.RunFor(1.6f);
            win = play.Shot("win-panel", "the win panel");
            Assert.Equal(3, Prefs.GetInt("4-08"));
            shots = Replay(play, folder, "--scene", "theme_4", "--level", "4-08");
        }
        Assert.True(shots[written.File].ChangedShare(shots[open.File], 0, SceneryRows) > 0.01, "the strip looks the same with the program written");
        // Half a percent of the scenery is enough here, against one percent in the walking levels.
        Assert.True(shots[drilling.File].ChangedShare(shots[written.File], 0, 0, DesktopSize.Width, SceneryRows) > 0.005, "the scene did not change while the robot drove and drilled");
        Assert.True(shots[win.File].ChangedShare(shots[drilling.File]) > 0.05, "the win panel does not show");
    }

    /// <summary>
    /// Starts at the theme map, so the host gets that scene as its start option and no level; the
    /// level is reached by clicks alone.
    /// </summary>
    [Fact]
    public void The_third_theme_is_reached_from_the_theme_map_through_its_story_and_robot_choice_and_its_first_level_is_won()
    {
        if (NoWindow()) return;
        string folder = Artifacts("road-3");
        var screens = new List<HostScript.Shot>();
        Dictionary<string, Png> shots;
        using (var play = HeadlessPlay.Start(Path.Combine(folder, "headless"), "theme_select"))
        {
            TakeRoadToFirstLevel(play, screens, 3, "third");

            // The shared road ends right after the click on the level, so the arrival in the
            // level's scene still has to be awaited here.
            play.ArriveAt("theme_3");
            var level = GuidedLoopLevel.WaitOpen(play, "3-01");
            screens.Add(play.Shot("level-3-01", "level 3-01 open"));
            level.WriteExpectedProgram();
            level.PressStart();
            play.RunFor(2f);
            screens.Add(play.Shot("level-3-01-walking", "the robot walking to the goal"));
            play.RunUntil(() => GuidedLoopLevel.Shown<winPanelForThree>() || GuidedLoopLevel.Shown<FailForThree>(), 30f, "the end of the run");
            Assert.True(GuidedLoopLevel.Shown<winPanelForThree>(), "headless: the expected program of 3-01 did not win");
            play.RunFor(1.6f);
            screens.Add(play.Shot("win-panel", "the win panel of 3-01"));
            Assert.Equal(3, Prefs.GetInt("3-01"));
            shots = Replay(play, folder, "--scene", "theme_select");
        }
        // Neighbouring screens need to differ by more than 2 percent here, a lower bar than the 5
        // percent on the road from the splash.
        foreach (var (a, b) in screens.Zip(screens.Skip(1)))
            Assert.True(shots[b.File].ChangedShare(shots[a.File]) > 0.02, $"{b.File} ({b.Shows}) looks like {a.File} ({a.Shows})");
    }
    [Fact]
    public void A_fifth_theme_condition_level_played_in_the_window_charges_the_helper_which_boards_the_rocket()
    {
        if (NoWindow()) return;
        string folder = Artifacts("level-5-07");
        HostScript.Shot open, written, charging, launch, win;
        Dictionary<string, Png> shots;
        using (var play = HeadlessPlay.Start(Path.Combine(folder, "headless"), "theme_5", "5-07"))
        {
            var level = FifthThemeLevel.WaitOpen(play, "5-07");
            open = play.Shot("level-open", "level 5-07 open: the robot on the deck, a helper with a low battery, the rocket, the palette");
            level.WriteExpectedProgram();
            written = play.Shot("program-written", "a low-battery condition holding the charge block in the sub-routine strip");
            level.PressStart();
            // Waiting for a state and not a fixed time keeps the shot tied to the bump even when
            // the drive there takes longer. Such conditions are evaluated in the headless play
            // only: the host receives the resulting frame number and must be in the same state at
            // that frame.
            play.RunUntil(() => level.Robot.helperMode, 20f, "the bump into the helper");
            play.RunFor(2.5f);
            charging = play.Shot("charging", "the condition tested: its yes mark, the robot charging the helper");
            // The launch is recognised by the name of the rocket's running animation, so renaming
            // that animation would make this wait run out after 40 s.
            play.RunUntil(() => level.Robot.map!.huojian!.AnimationName == "shengkong", 40f, "the rocket's launch");
            play.RunFor(1f);
            launch = play.Shot("launch", "the rocket lifting off with the helper aboard");
            play.RunUntil(() => FifthThemeLevel.Shown<winPanelForFive>() || FifthThemeLevel.Shown<FailForFive>(), 20f, "the run to end");
            Assert.True(FifthThemeLevel.Shown<winPanelForFive>(), "headless: the expected program of 5-07 did not win");
            Assert.True(App.GetData().eatAllcoins, "headless: not every coin was taken");
            play.RunFor(1.6f);
            win = play.Shot("win-panel", "the win panel");
            Assert.Equal(3, Prefs.GetInt("5-07"));
            shots = Replay(play, folder, "--scene", "theme_5", "--level", "5-07");
        }
        Assert.True(shots[written.File].ChangedShare(shots[open.File], 0, SceneryRows) > 0.01, "the strip looks the same with the program written");
        // The pictures are checked as a chain, each against the one before it, so every stage of
        // the run has to bring a visible change of its own.
        Assert.True(shots[charging.File].ChangedShare(shots[written.File], 0, 0, DesktopSize.Width, SceneryRows) > 0.005, "the scene did not change while the robot drove and charged");
        Assert.True(shots[launch.File].ChangedShare(shots[charging.File], 0, 0, DesktopSize.Width, SceneryRows) > 0.005, "the scene did not change at the launch");
        Assert.True(shots[win.File].ChangedShare(shots[launch.File]) > 0.05, "the win panel does not show");
    }

    /// <summary>
    /// Takes the same road as the third theme's test, with the theme number deciding which objects
    /// are clicked and which scenes are awaited.
    /// </summary>
    [Fact]
    public void The_fifth_theme_is_reached_from_the_theme_map_through_its_story_and_robot_choice_and_its_first_level_is_won()
    {
        if (NoWindow()) return;
        string folder = Artifacts("road-5");
        var screens = new List<HostScript.Shot>();
        Dictionary<string, Png> shots;
        using (var play = HeadlessPlay.Start(Path.Combine(folder, "headless"), "theme_select"))
        {
            TakeRoadToFirstLevel(play, screens, 5, "fifth");

            play.ArriveAt("theme_5");
            var level = FifthThemeLevel.WaitOpen(play, "5-01");
            screens.Add(play.Shot("level-5-01", "level 5-01 open"));
            level.WriteExpectedProgram();
            level.PressStart();
            play.RunFor(2.5f);
            screens.Add(play.Shot("level-5-01-driving", "the robot driving to the sleeping helper"));
            play.RunUntil(() => FifthThemeLevel.Shown<winPanelForFive>() || FifthThemeLevel.Shown<FailForFive>(), 40f, "the end of the run");
            Assert.True(FifthThemeLevel.Shown<winPanelForFive>(), "headless: the expected program of 5-01 did not win");
            play.RunFor(1.6f);
            screens.Add(play.Shot("win-panel", "the win panel of 5-01"));
            Assert.Equal(3, Prefs.GetInt("5-01"));
            shots = Replay(play, folder, "--scene", "theme_select");
        }
        foreach (var (a, b) in screens.Zip(screens.Skip(1)))
            Assert.True(shots[b.File].ChangedShare(shots[a.File]) > 0.02, $"{b.File} ({b.Shows}) looks like {a.File} ({a.Shows})");
    }

    /// <summary>
    /// From the theme map through the theme's story (skipped) and its robot choice to its level map, a shot of each
    /// screen; the chosen robot's skin must be the one kept. Ends with the theme's first level clicked.
    /// </summary>
    static void TakeRoadToFirstLevel(HeadlessPlay play, List<HostScript.Shot> screens, int theme, string ordinal)
    {
        // The theme number serves as object name, as part of the scene name and as the first part
        // of the level name: 3 leads to the object "3", the scene "theme_3_select" and the level
        // "3-01". The ordinal is used in captions only.
        play.ArriveAt("theme_select");
        play.RunFor(1f);
        screens.Add(play.Shot("theme-select", "the six themes"));
        play.Click(Find($"{theme}"));

        play.ArriveAt("theme_plot");
        // The story runs for 6 s before its shot, and the skip button is looked for only after
        // that, so the picture shows the story under way and not its first moment.
        play.RunFor(6f);
        screens.Add(play.Shot("story", $"the {ordinal} theme's story"));
        var jump = Shown(play, () => EngineObject.FindObjectOfType<theme_Plot_Controller>()?.jump, "the story's skip button");
        play.Click(jump);

        play.ArriveAt("theme_robotselect");
        play.RunFor(1f);
        screens.Add(play.Shot("robot-select", $"the robot choice of the {ordinal} theme"));
        var robot = Find($"{theme}").transform.GetChild(1).gameObject;
        string skin = robot.GetComponent<RobotSelectButton>()!.PlayerSkin;
        play.Click(robot);

        play.ArriveAt($"theme_{theme}_select");
        // Checked only after the level map has been reached, when the choice must have been
        // stored.
        Assert.Equal(skin, App.GetData().PlayerSkin);
        play.RunFor(1f);
        screens.Add(play.Shot("level-map", $"the {ordinal} theme's level map, level 1 open"));
        // Click runs just the frames of the press and the release, so the level's scene is not
        // awaited here; the caller does that with ArriveAt.
        play.Click(Find($"{theme}-01"));
    }
}
