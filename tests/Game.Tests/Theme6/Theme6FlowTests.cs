/*
 * Plays the sixth theme's levels in the real scene and checks the opening, the restarts, Start's
 * checks and the result panels. Theme6Scene.Enter loads a level and, unless told otherwise, waits
 * for its opening to finish, so tests of the opening itself pass waitForOpening: false. Programs
 * are put into the strips directly, then run either through the Start button or by RunProgram,
 * which skips the button's checks. Timing is measured with When against a start time taken by the
 * test.
 */
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Theme6;

/// <summary>The sixth theme's level hub, buttons and result panels in the real scene: the opening, the reset and its counters, Start's checks, restarts.</summary>
public class Theme6FlowTests
{
    /// <summary>
    /// Two and a half frames at 60 frames a second, about 0.042 s, since an event can only be
    /// noticed at a frame's end.
    /// </summary>
    const float Tolerance = 2.5f / 60f;

    /// <summary>
    /// Gives the time passed since t0, or null if the condition does not come true within max. The
    /// limit counts from this call and not from t0. Successive calls wait one after another, so an
    /// event that came before its call would be measured too late: ask for events in the order they
    /// happen.
    /// </summary>
    static float? When(Theme6Scene s, Func<bool> condition, float t0, float max) =>
        s.Runner.RunUntil(condition, max) ? Time.time - t0 : null;

    [Theory]
    [InlineData("6-01")]   // the route shown from the start: the closing path button
    [InlineData("6-07")]   // two trapped robots; the route hidden: the opening path button
    public void The_opening_tours_the_robots_then_opens_the_area_shows_the_path_button_and_brings_the_palette_in(string id)
    {
        var s = Theme6Scene.Enter(id, waitForOpening: false);
        // Enter has already run one frame, so the start time is set back by that frame.
        float t0 = Time.time - Theme6Scene.Frame; // the scene's first frame has run
        var hub = s.Hub;
        int n = s.Map.robotObjs.Length;
        // The array holds the marked robots plus one more entry, the rider's start "000", which
        // has to come last.
        Assert.Equal(s.Level.Map.MarkersOf(Theme6Markers.Robot).Count() + 1, n);
        Assert.Equal("000", s.Map.robotObjs[^1].name);
        Assert.All(s.Panel.Orders!.transform.Cast<Transform>(), b => Assert.False(b.gameObject.activeSelf));
        var rider = s.Robot.character!;
        var entrance = When(s, () => rider.AnimationName == "1_chuchang", t0, 30f);
        var area = When(s, () => s.Sound.CountPlayed("quizboard_app06") > 0, t0, 30f);
        var firstBlock = When(s, () => s.Sound.Played.Any(r => r.clip.StartsWith("icon_app")), t0, 30f);
        bool appear = s.Level.appearPath;
        Assert.Equal(appear, s.Panel.ClosePathButton!.activeSelf);
        Assert.Equal(!appear, s.Panel.OpenPathButton!.activeSelf);
        Assert.True(s.Runner.RunUntil(() => hub.areaOpened, 5f));
        // The first camera move starts after about 0.5 s and each further one 2.5 s later. With
        // two trapped robots n is 3, so the last move starts at 0.501 + 2.5 = 3.001 s, the
        // entrance follows at 5.001 s, the area at 5.501 s and the first palette block at 6.501 s.
        float lastMove = 0.001f + 0.5f + 2.5f * (n - 2);
        Assert.Equal(lastMove + 2f, entrance!.Value, 0.05f);
        Assert.Equal(lastMove + 2.5f, area!.Value, 0.05f);
        Assert.Equal(lastMove + 3.5f, firstBlock!.Value, 0.05f);
        Assert.True(hub.OperatingAreaIsOpen);
        Assert.All(s.Panel.Orders!.transform.Cast<Transform>(), b => Assert.True(b.gameObject.activeSelf));
        // One sound for each palette block shows that the blocks came in singly and none was
        // skipped or repeated.
        Assert.Equal(s.Level.Palette.Count, s.Sound.Played.Count(r => r.clip.StartsWith("icon_app")));
        s.Runner.RunFor(2.5f);
        Assert.True(V3.Same(hub.cameraStart, hub.MainCamera!.transform.position));
    }

    [Fact]
    public void The_tour_moves_go_on_while_the_game_is_paused()
    {
        var s = Theme6Scene.Enter("6-07", waitForOpening: false);
        var cam = s.Hub.MainCamera!.transform;
        s.Runner.RunFor(0.6f); // the first move has started
        // With the time scale at 0, a move that ran on scaled time would stand still. At 0.6 + 2.2
        // = 2.8 s the first move has ended and the second, due at about 3 s, has not begun, so the
        // camera must rest on the robot at index 1.
        Time.timeScale = 0f;
        s.Runner.RunFor(2.2f);
        var stop = s.Map.robotObjs[1].transform.position;
        Assert.Equal((stop.X, stop.Y), (cam.position.X, cam.position.Y));
        // The time scale is global and would slow whatever runs next, so it is put back.
        Time.timeScale = 1f;
    }

    [Fact]
    public void A_reset_during_the_opening_ends_it_at_once()
    {
        var s = Theme6Scene.Enter("6-07", waitForOpening: false);
        // At 1.5 s the first camera move is still the latest step, so the reset has to supply
        // everything the opening had yet to do: the area, the palette and the path button.
        s.Runner.RunFor(1.5f);
        s.ClickRestart();
        s.Runner.RunFor(0.3f);
        var hub = s.Hub;
        Assert.True(hub.areaOpened && hub.OperatingAreaIsOpen);
        Assert.True(V3.Same(hub.cameraStart, hub.MainCamera!.transform.position));
        Assert.All(s.Panel.Orders!.transform.Cast<Transform>(), b => Assert.True(b.gameObject.activeSelf));
        Assert.True(s.Panel.OpenPathButton!.GetComponent<UIButton>()!.isEnabled);
        Assert.Equal(0f, s.Panel.OperatingAreaAnimation!.transform.localPosition.Y, 3);
        // Fifteen seconds go well beyond the opening's normal length. A step left pending would
        // show itself by the area's sound or by moving the camera away again.
        s.Runner.RunFor(15f);
        Assert.Equal(0, s.Sound.CountPlayed("quizboard_app06"));
        Assert.True(V3.Same(hub.cameraStart, hub.MainCamera!.transform.position));
    }

    [Theory]
    [InlineData(false, 1, true, false)]  // the first retry shows the route; matching waits
    [InlineData(false, 2, true, true)]   // the second makes the level a matching level
    [InlineData(true, 1, true, true)]    // the route opened by the child before: the first retry already does
    public void Retries_show_the_route_and_then_make_the_level_a_matching_level(bool openPathFirst, int retries, bool route, bool match)
    {
        var s = Theme6Scene.Enter("6-07");
        Assert.False(s.Hub.OrderData!.NeedMatch);
        if (openPathFirst) s.Button("OpenPath").OnButtonClick(s.Button("OpenPath").gameObject);
        for (int i = 0; i < retries; i++)
        {
            s.ClickRestart();
            s.Runner.RunFor(0.8f);
        }
        // The counter counts retries only: in the third row it stays at 1 although the route had
        // been opened by the button before.
        Assert.Equal(retries, s.Hub.replaytimes_forpath);
        Assert.Equal((route, route, match), (s.Hub._dorute, s.Preview._dorute, s.Hub.OrderData!.NeedMatch));
        // A matching level shows itself by its first answer collider being open while Start is
        // disabled. The other rows must not have both together.
        Assert.Equal(match, s.Panel.FirstCollider != null && s.Panel.FirstCollider.activeSelf && !s.StartEnabled);
    }

    [Theory]
    [InlineData("6-07", false)] // an empty main strip: its mark
    [InlineData("6-10", true)]  // a main strip of three slots and an empty sub-routine: the sub-routine's mark
    public void Start_refuses_an_empty_strip_with_its_mark(string id, bool emptyFun)
    {
        var s = Theme6Scene.Enter(id);
        var start = s.Button("Start");
        // The flag given to Put chooses the strip: true for the sub-routine, false for the main
        // program.
        if (emptyFun) s.Put(true, Array.Empty<string>());
        else s.Put(false, Array.Empty<string>());
        start.OnButtonClick(start.gameObject);
        Assert.Equal((!emptyFun, emptyFun), (s.Panel.errorMain!.activeSelf, s.Panel.errorFun!.activeSelf));
        // The counter stands at -1 until a program starts and at 0 right after a successful start,
        // so -1 proves that nothing ran.
        Assert.Equal(-1, s.Robot.programCounter);
        Assert.DoesNotContain("play", s.Clips);
    }

    [Fact]
    public void Start_colours_the_locked_grey_blocks_and_runs()
    {
        var s = Theme6Scene.Enter("6-13");  // the sub-routine is given, locked and grey
        var fun = s.Strip(true);
        Assert.All(fun.ordersObj, b => Assert.EndsWith("_G", b.GetComponent<SpriteRenderer>()!.sprite!.name));
        // The main strip has to be filled first, or Start would refuse it as empty and colour
        // nothing.
        s.Put(false, s.Level.MainOrderAnswers);
        var start = s.Button("Start");
        s.Sound.Clear();
        start.OnButtonClick(start.gameObject);
        Assert.Equal(0, s.Robot.programCounter);
        Assert.Contains("play", s.Clips);
        Assert.True(s.Panel.MaskCollider!.activeSelf);
        Assert.False(s.StartEnabled);
        Assert.All(fun.ordersObj, b =>
        {
            // The coloured picture is named after the block's own order, so this also catches a
            // block that was given another block's picture.
            Assert.Equal("block_" + b.GetComponent<Attribute>()!.order, b.GetComponent<SpriteRenderer>()!.sprite!.name);
            Assert.True(b.GetComponent<LockeAnswer>()!.ColorOrder!.activeSelf);
        });
    }

    [Fact]
    public void The_fail_panel_restarts_the_level_by_itself()
    {
        var s = Theme6Scene.Enter("6-02");
        s.Put(false, new[] { "left", "left", "left" });
        s.Robot.RunProgram();
        Assert.NotNull(s.RunToEnd(5f));
        Assert.True(s.FailPanel.activeSelf);
        // Time is counted from the end of the run, when the panel is already up. The sound is due
        // 1.5 s later and the panel closes 0.25 s after that, with no press from the test.
        float t0 = Time.time;
        var again = When(s, () => s.Sound.CountPlayed("again") > 0, t0, 3f);
        var hidden = When(s, () => !s.FailPanel.activeSelf, t0, 3f);
        Assert.Equal(1.5f, again!.Value, Tolerance);
        Assert.Equal(1.75f, hidden!.Value, Tolerance);
        // The restart made by the panel counts as a retry, so it also brings the route and the
        // matching level nearer.
        Assert.Equal(1, s.Hub.replaytimes_forpath);
        Assert.False(s.Panel.MaskCollider!.activeSelf);
    }

    [Fact]
    public void A_win_stores_the_stars_and_continue_goes_on_to_the_next_level()
    {
        var s = Theme6Scene.Enter("6-01");
        s.Put(false, s.Level.MainOrderAnswers);
        s.Robot.RunProgram();
        Assert.NotNull(s.RunToEnd(10f));
        // Two frames are given for the result to be stored. The saved data names the next level at
        // this point, before the scene has changed.
        s.Runner.Step(2);
        Assert.Equal(3, Prefs.GetInt("6-01"));   // a level that always scores three
        var data = App.GetData();
        Assert.Equal((2, "6-02", "theme_6"), (data.SceneIndex, data.SceneObjName, data.NextScene));
        s.Runner.RunFor(2.2f);
        // A hub of the old scene could still be found for a while, so the wait is for one that is
        // a different object.
        Assert.True(s.Runner.RunUntil(() => SceneManage.Find() is { } hub && hub != s.Hub, 10f), "the next level did not open");
        Assert.Equal("6-02", App.GetData().SceneObjName);
    }

    // ---- faults mended ----

    [Fact]
    public void A_last_answer_slot_reached_before_it_has_bound_binds_the_hub_first()
    {
        var s = Theme6Scene.Enter("6-01");
        var slots = s.Panel.MainAnswerCollider!.transform.Cast<Transform>().Select(t => t.gameObject.GetComponent<ColliderAttribute>()!).ToArray();
        // The last answer decides the slot, not the last child, so the index is the number of
        // answers less one.
        var last = slots[s.Level.MainOrderAnswers.Count - 1];
        // the slot has just been opened by the one before it: it has not started, let alone bound
        last.gameObject.SetActive(true);
        // Clearing both references recreates a slot that has not bound yet. Start is disabled
        // next, so that finding it enabled later can only come from OnAnswerReached, which is
        // called before any frame runs.
        last.sceneManage = null;
        last.playerManage = null;
        s.Panel.StartButton!.GetComponent<UIButton>()!.isEnabled = false;
        last.OnAnswerReached();
        Assert.Same(s.Hub, last.sceneManage);
        Assert.True(s.StartEnabled);
        s.Runner.RunFor(0.2f);
        // dragging is off: the palette's blocks take no press
        Assert.All(s.Panel.Orders!.transform.Cast<Transform>(), b => Assert.False(b.gameObject.GetComponent<Collider2D>()!.enabled));
        Assert.DoesNotContain(Debug.Entries, e => e.Type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void A_tour_with_only_the_robot_s_start_opens_the_level_without_failing()
    {
        // The map's only marker is the start "000", so the robot array has a single entry and the
        // tour has no further stop to move to.
        var level = Theme6Scene.Fixture(new[] { "4  4    4  4", "4  000  .  4", "4  4    4  4" });
        var s = Theme6Scene.EnterFixture(level, waitForOpening: false);
        Assert.Single(s.Map.robotObjs);
        Assert.True(s.Runner.RunUntil(() => s.Hub.areaOpened, 15f));
        Assert.DoesNotContain(Debug.Entries, e => e.Type is LogType.Error or LogType.Exception);
        // a level without trapped robots is won at its first block
        s.Put(false, new[] { "right" });
        s.Robot.RunProgram();
        // With nobody to free, the end is decided inside RunProgram itself, before a frame has
        // passed.
        Assert.True(s.Robot.isend);
        Assert.NotNull(s.RunToEnd(6f));
        Assert.True(s.WinPanel.activeSelf);
    }
}
