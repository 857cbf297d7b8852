/*
 * Checks the application object that App's static accessors create on demand, and the tool manager
 * reached through App.GetTool. The first tests cover creation, the stored first run, the export
 * flavour and a second instance; the others cover delayed calls, press bounces, random intervals
 * and random numbers. Frames and RunFor move the game time on, so a timed action is checked by
 * running some time and then looking at what it left behind. Application.Host,
 * AppTemplate.ExportType and Prefs are static and outlive a single application object.
 */
namespace RoboSteps.Game.Tests.Frame;

public class AppAndToolsTests : FrameFixture
{
    [Fact]
    public void The_first_accessor_makes_one_application_object_with_its_managers_in_order()
    {
        var data = App.GetData();
        var app = GameObject.Find("App")!;
        Assert.NotNull(app);
        Assert.Same(data, App.GetData());
        // The length less one is 0 only when exactly one application object exists.
        Assert.Equal(0, EngineObject.FindObjectsOfType<App>().Length - 1);
        var names = app.transform.Select(t => t.gameObject.name).ToArray();
        Assert.Equal(new[] { "MgrData", "MgrTool", "MgrResource", "MgrBundle", "MgrAudio", "MgrPrefab", "MgrLevel" }, names);
        Assert.Equal(("0-0", "zise", "Obstacles", true, true, 1f), (data.SceneObjName, data.PlayerSkin, data.Condition, data.NeedMatch, data.PlayBGM, data.bgaudiovolume));
        Assert.True(Debug.Contains("<color=#ff0000>RELEASE</color>"));
        Assert.Empty(((LoggingPlatformHost)Application.Host).HostCalls.Where(c => c == "HWCheckUpdate"));

        // survives a scene switch with the same record and values
        data.SceneIndex = 7;
        SceneManager.LoadScene(Target);
        Frames(2);
        Assert.Same(data, App.GetData());
        Assert.Equal(7, App.GetData().SceneIndex);
    }

    [Fact]
    public void The_gesture_layer_comes_from_its_template_with_the_application_object_and_the_tool_switches_it()
    {
        var gestures = GestureInput.instance;                       // asked for first: makes the application object too
        Assert.NotNull(App.instance);
        Assert.NotNull(gestures);
        Assert.Same(App.instance!.gestureInput, gestures!.gameObject);
        Assert.Single(EngineObject.FindObjectsOfType<GestureInput>());

        App.GetTool().DisableGestures(true);
        Assert.False(gestures.enabled);
        App.GetTool().EnableGestures(false);                         // without its flag the call does nothing
        Assert.False(gestures.enabled);
        SceneManager.LoadScene(Target);
        Frames(2);
        Assert.Same(gestures, GestureInput.instance);               // it lives as long as the application object
        App.GetTool().EnableGestures(true);
        Assert.True(gestures.enabled);
    }

    [Fact]
    public void First_run_is_read_from_the_presence_of_the_stored_key()
    {
        App.GetInstance();
        Assert.True(App.FirstRun);
        // The key is already written while FirstRun is still true: its presence decides the next
        // run, not its text.
        Assert.Equal("false", Prefs.GetString("FirstRun"));
        // Stands for a restart: the application object goes, the stored key stays. The template is
        // registered again before GetInstance asks for a new object.
        EngineLoop.ResetAll();
        AppTemplate.Register();
        App.GetInstance();
        Assert.False(App.FirstRun);
    }

    [Theory]
    [InlineData(ExportKind.HuaWeiFree, 1)]
    [InlineData(ExportKind.HuaWeiPaid, 0)]
    [InlineData(ExportKind.GoogleFree, 0)]
    public void Only_the_HuaWeiFree_flavour_asks_its_host_for_an_update_check(ExportKind flavour, int calls)
    {
        var host = new LoggingPlatformHost();
        var savedHost = Application.Host;
        var savedFlavour = AppTemplate.ExportType;
        try
        {
            Application.Host = host;
            AppTemplate.ExportType = flavour;
            // Comes after the flavour is set, so that an App template loaded earlier cannot carry
            // the old flavour into GetInstance.
            Resources.ClearCache();
            App.GetInstance();
            Assert.Equal(calls, host.HostCalls.Count(c => c == "HWCheckUpdate"));
        }
        finally { Application.Host = savedHost; AppTemplate.ExportType = savedFlavour; }
    }

    [Fact]
    public void A_second_application_object_does_not_take_over_the_managers()
    {
        // Asked for first, so that the managers already belong to the first object when the copy
        // is made.
        var tool = App.GetTool();
        var second = EngineObject.Instantiate(Resources.Load<GameObject>("App")!);
        Assert.Same(tool, App.GetTool());
        Assert.True(second.GetComponent<App>()!.IsInert);
    }

    [Fact]
    public void A_delayed_call_of_zero_seconds_waits_one_frame_and_dies_with_its_owner()
    {
        var owner = new GameObject("button").AddComponent<Host>();
        int hits = 0;
        owner.StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => hits++, 0f));
        // Even a delay of zero does not run inside StartCoroutine.
        Assert.Equal(0, hits);
        Frames(1);
        Assert.Equal(1, hits);

        // The steps of 1, 10 and 100 show which call ran. The owner goes after 0.1 s and takes its
        // call along, while the tool's call still runs: 1 + 10 = 11.
        owner.StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => hits++, 0.5f));
        App.GetTool().DelayCall(0.5f, () => hits += 10);
        RunFor(0.1f);
        EngineObject.Destroy(owner.gameObject);
        RunFor(0.6f);
        Assert.Equal(11, hits);

        App.GetTool().DelayCall(0.5f, () => hits += 100);
        App.GetTool().StopAllTimedActions();
        RunFor(1f);
        Assert.Equal(11, hits);
    }

    /// <summary>
    /// An empty component, there only to own coroutines.
    /// </summary>
    public sealed class Host : Behaviour { }

    [Fact]
    public void Press_bounces_follow_their_scales_and_share_one_half_second_guard()
    {
        var tool = App.GetTool();
        var obj = new GameObject("btn");
        obj.transform.localScale = new Vector3(2, 2, 1);
        var seen = new List<float>();
        void Sample(float seconds) { RunFor(seconds); seen.Add(MathF.Round(obj.transform.localScale.X, 2)); }
        tool.BounceObject(obj, 0f);
        // The waits add up, so the samples fall at 0.1, 0.19, 0.27, 0.34, 0.40 and 0.45 s. From a
        // base scale of 2, the first peak of 2.6 is a factor of 1.3 and the dip to 1.8 one of 0.9.
        foreach (var d in new[] { 0.1f, 0.09f, 0.08f, 0.07f, 0.06f, 0.05f }) Sample(d);
        Assert.Equal(new[] { 2.6f, 1.8f, 2.4f, 2.0f, 2.1f, 2.0f }, seen, new Near(0.12f));

        // a second press within 0.5 s is ignored; the small bounce shares the guard
        RunFor(0.2f);
        // This press comes 0.65 s after the first, so it is accepted and sets the guard anew. The
        // small bounce 0.3 s later is ignored; the one at 0.7 s is accepted and changes the guard
        // time.
        tool.BounceObject(obj, 0f);
        RunFor(0.3f);
        tool.BounceObjectSmall(obj, 0f);
        Assert.Equal(obj, tool.lastGuardedObject);
        float guardTime = tool.lastGuardTime;
        RunFor(0.1f);
        Assert.Equal(guardTime, tool.lastGuardTime);
        RunFor(0.3f);
        tool.BounceObjectSmall(obj, 0f);
        Frames(1);
        Assert.NotEqual(guardTime, tool.lastGuardTime);
    }

    sealed class Near : IEqualityComparer<float>
    {
        readonly float tol;
        public Near(float tol) { this.tol = tol; }
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tol;
        /// <summary>
        /// Values within the tolerance count as equal, so they need the same hash; a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }

    [Fact]
    public void Random_interval_actions_fire_within_their_range_and_drop_with_their_target()
    {
        // A fixed seed makes the intervals the same on each run.
        Rng.InitState(7);
        var tool = App.GetTool();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var firedA = new List<float>();
        var ticks = new List<float>();
        tool.AddRandomIntervalAction(a, () => firedA.Add(Time.time), 3f, 5f);
        tool.AddRandomIntervalAction(b, dt => ticks.Add(dt), 3f, 5f);
        RunFor(20f);
        Assert.True(firedA[0] <= 5.1f);
        // The extra 0.1 s allows for an action firing on the first frame after its interval ends.
        for (int i = 1; i < firedA.Count; i++) Assert.InRange(firedA[i] - firedA[i - 1], 3f, 5.1f);
        Assert.All(ticks, t => Assert.InRange(t, 3f, 5f));

        EngineObject.Destroy(b);
        Frames(2);
        // The action tied to b is gone and the one tied to a remains.
        Assert.Single(tool.timedActions);
    }

    /// <summary>
    /// The upper bound is exclusive: 3 to 4 holds only 3, which is returned although it is
    /// excluded, and the empty range 3 to 3 gives min.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 2)]
    [InlineData(3, 4, 3)]
    [InlineData(3, 3, 3)]
    public void RandomIntExcept_never_returns_the_excluded_value_unless_nothing_else_exists(int min, int max, int except)
    {
        var tool = App.GetTool();
        // Fifty draws make a missed exclusion show: among five equally likely values, 2 would stay
        // away with a chance of only about 1 in 70,000.
        for (int i = 0; i < 50; i++)
        {
            int v = tool.RandomIntExcept(min, max, except);
            if (max - min > 1) Assert.NotEqual(except, v);
            else Assert.Equal(min, v);
        }
    }
}
