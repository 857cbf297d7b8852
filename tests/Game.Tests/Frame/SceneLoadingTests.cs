/*
 * Runs the level service's LoadLevelScene in its various modes, with built-in scenes and with
 * scene packs, and checks order, timing, clean-up and failures. A SwitchTimeline, made before the
 * switch starts, supplies the steps (cover, clean, load with the scene's name, uncover) and their
 * times while frames are stepped at 1/60 s. Tests that load from packs call UseBundles and put the
 * pack in place before the switch. Timing asserts leave a frame or two of slack because events
 * fall on frame boundaries.
 */
namespace RoboSteps.Game.Tests.Frame;

public class SceneLoadingTests : FrameFixture
{
    const string T = Target;
    static readonly string[] Plain = { "clean", "load " + T };
    static readonly string[] Faded = { "cover", "clean", "load " + T, "uncover" };
    /// <summary>
    /// Cleans up once, before "Loading", and not again before the target. The data below slices it:
    /// [1..] drops the opening cover, leaving six steps, and [..^1] drops the last uncover, so the
    /// target stays covered.
    /// </summary>
    static readonly string[] ThroughLoading = { "cover", "clean", "load Loading", "uncover", "cover", "load " + T, "uncover" };

    /// <summary>
    /// Among these rows coverFirst = false removes the opening cover just for
    /// LoadingCacheStreamFadeAsync; LoadingCacheStreamFadeInAsync keeps it. The last column gives
    /// the overlay's final alpha, true meaning 1.
    /// </summary>
    public static TheoryData<LevelLoadMode, bool, bool, string[], bool> Sequences => new()
    {
        // mode, packs, coverFirst, steps, covered at the end
        { LevelLoadMode.Default, false, true, Plain, false },
        { LevelLoadMode.StreamAsync, false, true, Plain, false },
        { LevelLoadMode.FadeAsync, false, true, Faded, false },
        { LevelLoadMode.StreamFadeAsync, false, true, Faded, false },
        { LevelLoadMode.LoadingFadeAsync, false, false, ThroughLoading, false },        // always covers first
        { LevelLoadMode.LoadingStreamFadeAsync, false, true, ThroughLoading, false },
        { LevelLoadMode.LoadingCacheStreamFadeAsync, false, true, ThroughLoading, false },
        { LevelLoadMode.LoadingCacheStreamFadeAsync, false, false, ThroughLoading[1..], false },
        { LevelLoadMode.LoadingCacheStreamFadeInAsync, false, false, ThroughLoading[..^1], true },
        // from content packs
        { LevelLoadMode.Default, true, true, Plain, false },                             // never uses a pack
        { LevelLoadMode.StreamAsync, true, true, Plain, false },
        { LevelLoadMode.StreamFadeAsync, true, true, Faded, false },
        { LevelLoadMode.LoadingFadeAsync, true, true, ThroughLoading, false },           // never uses a pack
        { LevelLoadMode.LoadingStreamFadeAsync, true, true, ThroughLoading, false },
        { LevelLoadMode.LoadingCacheStreamFadeAsync, true, false, ThroughLoading[1..], false },
        { LevelLoadMode.LoadingCacheStreamFadeInAsync, true, true, ThroughLoading[..^1], true },
    };

    /// <summary>
    /// Tells whether the log should report a pack load: even with packs on, the three listed modes
    /// take the registered builder.
    /// </summary>
    static bool UsesPack(LevelLoadMode m, bool packs) => packs && m is not (LevelLoadMode.Default or LevelLoadMode.FadeAsync or LevelLoadMode.LoadingFadeAsync);

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Each_mode_runs_its_sequence_and_is_ready_again_0_3_s_after_the_first_scene_has_loaded(
        LevelLoadMode mode, bool packs, bool coverFirst, string[] steps, bool coveredAtEnd)
    {
        if (packs) { UseBundles(); WriteScenePack(T); }
        var level = App.GetLevel();
        var timeline = new SwitchTimeline();
        float start = Time.time;
        Assert.True(level.LoadLevelScene(T, 0.5f, mode, coverFirst, true));
        Assert.False(level.LoadLevelScene(Other, 0f, LevelLoadMode.Default));   // refused while busy, without a trace
        timeline.RunFor(4f);

        Assert.Equal(steps, timeline.Steps);
        Assert.Equal(T, ActiveScene);
        Assert.False(level.isLoading);
        Assert.Equal(coveredAtEnd ? 1f : 0f, FadeAlpha);
        Assert.Equal(UsesPack(mode, packs), Debug.Contains(T + " load over !"));
        Assert.Null(level.packRequest);
        Assert.Empty(ContentPack.GetAllLoaded());                                 // the scene's pack is closed after the load

        // the first step waits the delay; a cover is held 0.3 s before the clean-up
        float first = timeline.Events[0].at - start;
        Assert.InRange(first, 0.5f, 0.5f + 2 * Frame);
        if (steps[0] == "cover") Assert.InRange(timeline.At("clean") - timeline.At("cover"), 0.3f - Frame, 0.3f + 2 * Frame);
        // ready again 0.3 s after the first load report ("Loading" where the mode passes through it)
        float firstLoad = timeline.Events.First(e => e.what.StartsWith("load")).at;
        // With a built-in target this moment comes before the target has loaded, as the switch
        // then stays a second on "Loading"; isLoading being false does not mean that the target is
        // in.
        Assert.InRange(timeline.ReadyAt!.Value - firstLoad, 0.3f - Frame, 0.3f + 2 * Frame);
    }

    [Theory]
    [InlineData(false, 1.0f)]   // built-in: one second on "Loading" before covering again
    [InlineData(true, 0.0f)]    // from a pack: the fetch starts as "Loading" uncovers
    public void The_loading_screen_stays_a_second_only_when_the_target_is_built_in(bool packs, float pause)
    {
        if (packs) { UseBundles(); WriteScenePack(T); }
        var timeline = new SwitchTimeline();
        App.GetLevel().LoadLevelScene(T, 0f, LevelLoadMode.LoadingCacheStreamFadeAsync);
        timeline.RunFor(4f);
        // Index 1 is the second cover, the one that hides "Loading". It exists because the switch
        // also covers at the start when coverFirst is left out.
        float onLoading = timeline.At("cover", 1) - timeline.At("uncover", 0);
        Assert.InRange(onLoading, pause, pause + 0.3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_loading_screen_shows_a_progress_bar_only_while_a_pack_load_reports_progress(bool packs)
    {
        if (packs) { UseBundles(); WriteScenePack(T); }
        App.GetLevel().LoadLevelScene(T, 0f, LevelLoadMode.LoadingCacheStreamFadeAsync);
        bool barSeen = false;
        float shown = 0f;
        // Samples frame by frame, for at most 240 frames or 4 s, because the loading screen exists
        // only during part of the switch and its bar could be missed by a single look at the end.
        for (int i = 0; i < 240 && ActiveScene != T; i++)
        {
            Frames(1);
            var screen = EngineObject.FindObjectOfType<LoadingScreen>();
            if (screen == null) continue;
            barSeen |= screen.bar!.activeSelf;
            shown = Math.Max(shown, screen.shownProgress);
        }
        Assert.Equal(T, ActiveScene);
        Assert.Equal(packs, barSeen);
        if (packs) Assert.InRange(shown, 0.75f, 1f);
    }

    [Fact]
    public void A_second_switch_is_accepted_0_3_s_after_the_target_has_loaded_not_before()
    {
        var level = App.GetLevel();
        var timeline = new SwitchTimeline();
        level.LoadLevelScene(T, 0f, LevelLoadMode.FadeAsync);
        Assert.True(RunUntil(() => ActiveScene == T, 2f));
        float loaded = timeline.At("load " + T);
        // At 0.2 s after the load the service must still refuse; the wait below may add 0.2 s
        // more, and the range assert narrows the moment to between about 0.283 and 0.333 s.
        RunFor(0.2f);
        Assert.False(level.LoadLevelScene(Other, 0f, LevelLoadMode.Default));
        Assert.True(RunUntil(() => !level.isLoading, 0.2f));
        Assert.InRange(Time.time - loaded, 0.3f - Frame, 0.3f + 2 * Frame);
        Assert.True(level.LoadLevelScene(Other, 0f, LevelLoadMode.Default));
    }

    [Fact]
    public void The_clean_up_clears_sounds_packs_and_timed_work_before_the_callbacks_and_widgets_after()
    {
        var level = App.GetLevel();
        var audio = App.GetAudio();
        var tool = App.GetTool();
        audio.PlayTrackedAudio("button_press", true, 1f, 1f, null);
        audio.PlayOrResumeAudio("bgm_main", true, 1f, 1f);
        WritePack("open_one", ("a.txt", "a"u8.ToArray()));
        tool.StartCoroutine(App.GetBundle().LoadBundleRoutine("open_one"));
        RunFor(0.1f);
        Assert.True(App.GetBundle().IsBundleLoaded("open_one"));
        bool delayedRan = false;
        tool.DelayCall(5f, () => delayedRan = true);
        var widget = new GameObject("widget").AddComponent<UISprite>();
        var listener = UIEventListener.Get(widget.gameObject);

        var seen = new List<string>();
        // The text is built when the callback runs, so it captures the state in the middle of
        // CleanUpScene: tracked sounds and packs are already at 0, the persistent sound is kept,
        // and the widget is still alive.
        level.onBeforeLoad.Add(name => seen.Add(
            $"{name} tracked:{audio.trackedSources.Count} persistent:{audio.persistentSources.Count} packs:{App.GetBundle().bundles.Count} widget:{(bool)widget}"));
        // CleanUpScene hands currentSceneName to the callbacks; it is set by hand because the test
        // calls the clean-up without a switch.
        level.currentSceneName = "old";
        level.CleanUpScene();

        Assert.Equal(new[] { "old tracked:0 persistent:1 packs:0 widget:True" }, seen);
        Assert.False(widget);                                   // destroyed at once, its object stays
        Assert.False(listener);
        Assert.NotNull(GameObject.Find("widget"));
        Assert.Empty(ContentPack.GetAllLoaded());
        // Six seconds go past the 5 s due time of the delayed call, so its silence shows that it
        // was cancelled.
        RunFor(6f);
        Assert.False(delayedRan);

        seen.Clear();
        level.currentSceneName = "";
        level.CleanUpScene();
        Assert.Empty(seen);                                     // no scene name, no callbacks
    }

    [Fact]
    public void A_scene_with_neither_builder_nor_pack_is_refused_before_anything_is_cleaned_up()
    {
        var level = App.GetLevel();
        var audio = App.GetAudio();
        audio.PlayTrackedAudio("button_press", true, 1f, 1f, null);
        bool cleaned = false;
        level.onBeforeLoad.Add(_ => cleaned = true);
        Assert.False(level.LoadLevelScene("no_such_scene", 0f, LevelLoadMode.LoadingCacheStreamFadeAsync));
        Assert.False(level.isLoading);
        Assert.True(Debug.Contains("scene \"no_such_scene\" cannot be loaded: it has no builder and no content pack"));
        // A switch works over several frames, so time must pass before the missing clean-up and
        // the still tracked sound prove anything.
        RunFor(2f);
        Assert.False(cleaned);
        Assert.Single(audio.trackedSources);
        Assert.NotEqual("Loading", ActiveScene);
    }

    public static TheoryData<string, LevelLoadMode, string> Failures => new()
    {
        { "missing pack", LevelLoadMode.StreamAsync, "content pack file not found" },
        { "missing pack", LevelLoadMode.LoadingCacheStreamFadeAsync, "content pack file not found" },
        { "broken pack", LevelLoadMode.StreamFadeAsync, "is not a pack archive" },
        { "broken pack", LevelLoadMode.LoadingStreamFadeAsync, "is not a pack archive" },
        { "unknown builder", LevelLoadMode.LoadingCacheStreamFadeInAsync, "which is not registered" },
        { "unknown builder", LevelLoadMode.StreamAsync, "which is not registered" },
        { "built-in without builder", LevelLoadMode.FadeAsync, "has no builder" },
        { "built-in without builder", LevelLoadMode.LoadingCacheStreamFadeAsync, "has no builder" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_switch_that_cannot_finish_is_logged_and_ends_on_the_title_uncovered_and_ready(string fault, LevelLoadMode mode, string logged)
    {
        string scene = T;
        // Each fault gets past the first check, which turns down a scene with neither builder nor
        // pack, so it shows up in the middle of the switch.
        switch (fault)
        {
            case "missing pack": UseBundles(); break;                                  // the builder exists, the pack file does not
            case "broken pack": UseBundles(); File.WriteAllText(Path.Combine(packFolder, T + ContentPack.Extension), "junk"); break;
            case "unknown builder": UseBundles(); WriteScenePack(T, "not_registered_anywhere"); break;
            // UseBundles is left out, so the mode looks for a registered builder, while the pack
            // file is what lets the request through the first check.
            case "built-in without builder": scene = "only_in_a_pack"; WriteScenePack(scene); break;
        }
        var level = App.GetLevel();
        Assert.True(level.LoadLevelScene(scene, 0.1f, mode));
        RunFor(4f);
        Assert.True(Debug.Entries.Any(e => e.Type == LogType.Error && e.Message.Contains(logged)), string.Join("\n", Debug.Entries.Select(e => e.Message)));
        Assert.Equal("title", ActiveScene);
        Assert.False(level.isLoading);
        // Holds even for LoadingCacheStreamFadeInAsync, which ends covered when it succeeds: a
        // failed switch must not leave the title hidden.
        Assert.Equal(0f, FadeAlpha);
        Assert.Null(level.packRequest);
        Assert.True(level.LoadLevelScene(Other, 0f, LevelLoadMode.Default));
    }

    [Fact]
    public void The_packs_the_build_makes_from_content_are_opened_by_the_loader()
    {
        // the build packs content/packs into the folder "packs" beside the program
        Application.streamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "packs");
        // Stops early when the build has not produced the packs, instead of failing later on a
        // scene that does not load.
        Assert.True(File.Exists(Path.Combine(Application.streamingAssetsPath, "logo" + ContentPack.Extension)));
        // The base path is a file URL with a closing slash and is set to match the changed folder;
        // Dispose puts streamingAssetsPath back afterwards.
        App.GetLevel().bundleBasePath = "file://" + Application.streamingAssetsPath + "/";
        UseBundles();
        Assert.True(App.GetLevel().LoadLevelScene("logo", 0f, LevelLoadMode.StreamAsync));
        Assert.True(RunUntil(() => ActiveScene == "logo", 2f));
        // A built-in load does not write this line, so it proves that the scene came through its
        // pack.
        Assert.True(Debug.Contains("logo load over !"));
    }
}
