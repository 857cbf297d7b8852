/*
 * Builds a win panel from bare objects, activates it and checks the score, the stored keys, the
 * next scene and the timing. EnterLevel puts the current level into Data, a hub is added where the
 * score needs one, and Win then activates the panel and runs one frame. Data and Prefs are shared
 * state that the panel reads and writes, so a test has to prepare them before it calls Win. A win
 * also moves Data on to the following level, which is why a second win needs a new EnterLevel.
 */
namespace RoboSteps.Game.Tests.Flow;

/// <summary>The first theme's win panel: stars, the stored progress, the next scene and its timing.</summary>
public sealed class WinPanelTests : FlowFixture
{
    /// <summary>A win panel as the level scene holds it: stars (each with its grey picture), the robot, the continue controls.</summary>
    internal sealed class Panel
    {
        public GameObject root = null!;
        public winPanel win = null!;
        public GameObject[] stars = null!;
        /// <summary>
        /// The panel shows next when it leads to a level or the level map, and themeSelect when it
        /// leads to theme_select; both sit under controls, which appear later.
        /// </summary>
        public GameObject next = null!, themeSelect = null!, controls = null!;
        public SkeletonAnimation robot = null!;
        public WinSpine spine = null!;
    }

    /// <summary>
    /// Returns the panel inactive, with its fields already filled, so that start-up code run on
    /// activation finds its objects. The caller activates the root: Win does it here, and
    /// SwitchArrivalTests does it by itself.
    /// </summary>
    internal static Panel MakePanel()
    {
        var p = new Panel { root = Make("WinPanel", active: false) };
        var starRoot = Make("Stars", p.root.transform);
        p.stars = Enumerable.Range(0, 3).Select(i =>
        {
            var star = Make("star" + i, starRoot.transform, active: false);
            // Has to stay the star's first child, since the test of a win without stars fetches it
            // with GetChild(0).
            Make("grey", star.transform).AddComponent<SpriteRenderer>();
            return star;
        }).ToArray();
        var robot = Make("Player", p.root.transform);
        p.robot = robot.AddComponent<SkeletonAnimation>();
        var data = new SkeletonData("win robot").AddAnimation("idle", 1f).AddAnimation(WinPanelBase.MedalCheer, 2f)
            .AddAnimation("kaixin", 1f).AddAnimation("idle_1", 1f).AddAnimation("kaixin_jiangpai2", 1f).AddAnimation("idle_jiangpai", 1f);
        // The skins expected after a medal: huangguan for finishing the theme, xingxing for
        // reaching 54 stars.
        data.AddSkin("huangguan"); data.AddSkin("xingxing");
        p.robot.skeletonData = data;
        p.robot.loop = true;
        p.robot.AnimationName = "idle";
        p.spine = robot.AddComponent<WinSpine>();
        p.controls = Make("Continue", p.root.transform, active: false);
        p.next = Make("winCollider", p.controls.transform);
        p.themeSelect = Make("winCollider_themeselect", p.controls.transform, active: false);
        p.win = p.root.AddComponent<winPanel>();
        p.win.Stars = starRoot;
        p.win.Player = robot;
        p.win.wincollider = p.next;
        p.win.winCollider_themeselect = p.themeSelect;
        return p;
    }

    /// <summary>
    /// The number is padded to two digits because the same text is the key of the stored stars:
    /// level 7 gives "1-07".
    /// </summary>
    void EnterLevel(int level)
    {
        Data.SceneName = "theme_1";
        Data.SceneIndex = level;
        Data.SceneObjName = "1-" + level.ToString("00");
    }

    /// <summary>Shows the panel (as the runner does at the goal) and lets it start.</summary>
    static Panel Win(bool coins, SceneManageForOne? hub = null)
    {
        Data.eatAllcoins = coins;
        var p = MakePanel();
        p.root.SetActive(true);
        // Callers that measure time subtract this one frame from Time.time to get the moment of
        // activation.
        Frames(1);
        return p;
    }

    /// <summary>
    /// With a hub that does not always give three, a star is lost for a shown route, for missed
    /// coins and for needMatch. The sixth row loses two and keeps 3 - 2 = 1; the last row loses all
    /// three and keeps 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true, false, 3)]   // no hub: all coins give three
    [InlineData(false, false, false, false, false, 2)]  // no hub: two without them
    [InlineData(true, true, true, false, true, 3)]      // a level that always gives three
    [InlineData(true, false, false, true, false, 3)]    // no route, all coins, free solution
    [InlineData(true, false, true, true, false, 2)]     // the route was shown
    [InlineData(true, false, false, false, true, 1)]
    [InlineData(true, false, true, false, true, 0)]
    public void Stars_are_scored_stored_under_the_level_and_the_level_advances(bool hub, bool onStart, bool route, bool coins, bool needMatch, int stars)
    {
        EnterLevel(7);
        if (hub) { var h = MakeIdleHub(needMatch, onStart); h._dorute = route; }
        var p = Win(coins);
        Assert.Equal(stars, p.win.starCount);
        // The default of -1 tells a stored 0 from a missing key, which matters for the row that
        // scores no stars.
        Assert.Equal(stars, Prefs.GetInt("1-07", -1));
        Assert.Equal(8, Data.SceneIndex);
        Assert.Equal("1-08", Data.SceneObjName);
        Assert.Equal("theme_1", Data.NextScene);
        Assert.Equal(1, Played("win"));
        Assert.Equal(1, Played("happy_kobu"));
        Assert.False(ControlAllAudio.Find()?.isopen ?? false);
    }

    /// <summary>
    /// The kept value is the larger of the two: a 1 after a stored 3 leaves 3, while a 2 after a
    /// stored 1 raises it to 2.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3)]
    [InlineData(1, 2, 2)]
    [InlineData(2, 2, 2)]
    public void The_best_stars_are_never_lowered(int stored, int scored, int kept)
    {
        EnterLevel(4);
        Prefs.SetInt("1-04", stored);
        // With all coins taken, needMatch costs the first star and the route the second, so a
        // score of 1 needs both and a score of 3 neither.
        var hub = MakeIdleHub(needMatch: scored < 3);
        hub._dorute = scored < 2;
        Win(coins: true);
        Assert.Equal(kept, Prefs.GetInt("1-04"));
    }

    [Fact]
    public void Stars_show_a_third_of_a_second_apart_and_the_level_switches_1_2_s_after_the_last_continue_at_2_s()
    {
        EnterLevel(3);
        MakeIdleHub();
        var p = Win(coins: true);
        float start = Time.time - Frame;
        // The waits follow one another, so each limit counts from the previous event and not from
        // the start. A wait that runs out gives null, and reading its Value then fails the test.
        float? second = TimeWhen(() => p.stars[1].activeSelf, 1f);
        float? third = TimeWhen(() => p.stars[2].activeSelf, 1f);
        float? load = TimeWhen(() => Loads.Count > 0, 2f);
        // Called as soon as the load is seen, because the panel is still needed for the controls
        // that appear about 0.2 s later.
        HoldSceneSwitch();
        float? controls = TimeWhen(() => p.controls.activeSelf, 1f);
        Assert.True(p.stars[0].activeSelf);
        Assert.Equal(0.3f, second!.Value - start, tolerance: 0.05f);
        Assert.Equal(0.6f, third!.Value - start, tolerance: 0.05f);
        // The third star comes at 0.6 s and the switch 1.2 s after it, which makes 1.8 s.
        Assert.Equal(1.8f, load!.Value - start, tolerance: 0.05f);
        Assert.Equal("theme_1", Loads.Single().scene);
        Assert.Equal(2.0f, controls!.Value - start, tolerance: 0.05f);
        Assert.Equal(3, Played("star"));
        Assert.True(p.next.activeSelf);
        Assert.False(p.themeSelect.activeSelf);
    }

    [Fact]
    public void A_win_of_no_stars_stores_0_still_shows_the_first_star_and_switches_at_1_2_s()
    {
        EnterLevel(9);
        var hub = MakeIdleHub(needMatch: true);
        hub._dorute = true;
        var p = Win(coins: false);
        float start = Time.time - Frame;
        Assert.Equal(0, Prefs.GetInt("1-09", -1));
        Assert.True(p.stars[0].activeSelf);
        float? load = TimeWhen(() => Loads.Count > 0, 2f);
        HoldSceneSwitch();
        // No further star delays the switch here, so the 1.2 s run from the first star, which
        // shows at once.
        Assert.Equal(1.2f, load!.Value - start, tolerance: 0.05f);
        // Reaches about 2.1 s after the start, well past the 0.3 s at which a second star would
        // have shown and past the end of the grey picture's fade.
        RunFor(0.9f);
        Assert.False(p.stars[1].activeSelf);
        var grey = p.stars[0].transform.GetChild(0).GetComponent<SpriteRenderer>()!;
        Assert.Equal(0f, grey.color.a, 2);                       // faded out over the second after the first
    }

    [Fact]
    public void The_first_win_of_level_18_finishes_the_theme_and_the_next_one_leads_to_the_level_map()
    {
        EnterLevel(18);
        var first = Win(coins: true);
        Assert.Equal(1, Prefs.GetInt("theme_1isend"));
        Assert.Equal(1, Prefs.GetInt("theme_1normalpassfirst"));
        Assert.Equal("theme_select", Data.NextScene);
        Assert.Equal(19, Data.SceneIndex);
        Assert.Equal("1-19", Data.SceneObjName);
        Assert.False(first.next.activeSelf);
        Assert.True(first.themeSelect.activeSelf);
        Assert.True(first.spine.isend);
        Assert.Equal("huangguan", first.robot.initialSkinName);
        Assert.Equal(WinPanelBase.MedalCheer, first.robot.AnimationName);
        EngineObject.Destroy(first.root);

        // The first win left Data at level 19, so the level is entered again. The stored
        // theme_1isend is kept, and that makes this a later win.
        EnterLevel(18);
        var second = Win(coins: true);
        Assert.Equal(0, Prefs.GetInt("theme_1normalpassfirst"));
        Assert.Equal(1, Prefs.GetInt("theme_1isend"));
        Assert.Equal("theme_1_select", Data.NextScene);
        Assert.True(second.next.activeSelf);
        Assert.True(second.spine.isend);                          // the theme is finished: the robot cheers with its medal
    }

    [Fact]
    public void The_three_star_win_that_completes_54_stars_earns_the_all_stars_medal_once()
    {
        // Seventeen levels at 3 and level 5 at 2 make 53, so three stars on level 5 bring the sum
        // to exactly 54.
        for (int level = 1; level <= 18; level++) Prefs.SetInt("1-" + level.ToString("00"), level == 5 ? 2 : 3);
        Prefs.SetInt("theme_1isend", 1);
        EnterLevel(5);
        var p = Win(coins: true);                                // no hub and all coins: three stars
        Assert.Equal(54, p.win.SumThemeStars());
        Assert.Equal(1, Prefs.GetInt("theme_1allpassfirst"));
        Assert.Equal("theme_select", Data.NextScene);
        Assert.False(p.next.activeSelf);
        Assert.True(p.themeSelect.activeSelf);
        Assert.Equal("xingxing", p.robot.initialSkinName);
        Assert.Equal(WinPanelBase.MedalCheer, p.robot.AnimationName);
        EngineObject.Destroy(p.root);

        // Replays the level with the sum already at 54: the robot keeps its skin, but the panel
        // leads on to the next level as usual.
        EnterLevel(5);
        var again = Win(coins: true);
        Assert.Equal(1, Prefs.GetInt("theme_1allpassfirst"));
        Assert.Equal("theme_1", Data.NextScene);
        Assert.True(again.next.activeSelf);
        Assert.Equal("xingxing", again.robot.initialSkinName);
        EngineObject.Destroy(again.root);

        EnterLevel(6);
        Win(coins: false);                                       // two stars, the sum stays 54
        // The default of -1 proves that a 0 was written, not that the key is missing.
        Assert.Equal(0, Prefs.GetInt("theme_1allpassfirst", -1));
        Assert.Equal(3, Prefs.GetInt("1-06"));
    }

    [Fact]
    public void A_win_writes_all_its_keys_to_the_settings_file_at_once()
    {
        string dir = Path.Combine(Path.GetTempPath(), "robosteps-win-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(dir, "settings.json");
        try
        {
            Prefs.Open(file);
            // These 51 stars plus three for level 18 make 54, so one win finishes the theme and
            // completes the stars together.
            for (int level = 1; level <= 17; level++) Prefs.SetInt("1-" + level.ToString("00"), 3);
            // Read after the stars are prepared, so that only writes made from here on count.
            int writes = Prefs.FileWrites;
            EnterLevel(18);

            Win(coins: true);                                    // stars, the theme's end and the all-stars medal

            Assert.Equal(writes + 1, Prefs.FileWrites);
            // Opens the file again so that the values checked are those that reached the disk.
            Prefs.Open(file);
            Assert.Equal((3, 1, 1, 1), (Prefs.GetInt("1-18"), Prefs.GetInt("theme_1isend"), Prefs.GetInt("theme_1normalpassfirst"), Prefs.GetInt("theme_1allpassfirst")));
        }
        finally
        {
            // Prefs is static, so it is taken off the file before the folder goes; later tests
            // must not keep using that path.
            Prefs.UseMemory();
            // A folder that cannot be deleted must not hide the result of the test.
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void The_cheering_robot_cheers_a_tenth_of_a_second_after_the_panel_and_settles_after_3_2_s()
    {
        EnterLevel(2);
        var p = Win(coins: true);
        float start = Time.time - Frame;
        RunFor(0.15f);
        Assert.Equal("kaixin", p.robot.AnimationName);
        TimeWhen(() => Loads.Count > 0, 2f);
        HoldSceneSwitch();
        float? idle = TimeWhen(() => p.robot.AnimationName == "idle_1", 5f);
        // The cheer starts at 0.1 s and lasts 3.2 s, so 3.3 s less a small margin. If idle_1 never
        // came, idle is null, the comparison is false and the test fails.
        Assert.True(idle - start >= 3.29f, $"idle at {idle - start}");
    }

    [Fact]
    public void Sum_of_theme_stars_ignores_missing_and_other_themes_keys()
    {
        Prefs.SetInt("1-01", 2);
        Prefs.SetInt("1-18", 3);
        Prefs.SetInt("6-01", 3);
        Prefs.SetInt("1-19", 3);
        // The panel stays inactive, so no win is scored and the sum covers just the keys set
        // above: 2 + 3 = 5.
        var p = MakePanel();
        Assert.Equal(5, p.win.SumThemeStars());
    }
}
