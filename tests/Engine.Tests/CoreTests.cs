/*
 * Checks object lifecycle, hierarchy, cloning, coroutines and scene loading by ticking the engine
 * loop by hand and looking at what happened. The three test classes derive from EngineFixture;
 * xUnit builds a new instance for each test case, so the engine, the call log and the debug tail
 * are reset before a case and the engine again after it. Engine state and Recorder.Log are static,
 * so cases that use them must not run at the same time. A case sets up objects, advances time with
 * Frames, then asserts.
 */
namespace RoboSteps.Engine.Tests;

public sealed class Recorder : Behaviour
{
    public static readonly List<string> Log = new();
    public string label = "";
    public override void Awake() => Log.Add(label + ":Awake");
    public override void OnEnable() => Log.Add(label + ":OnEnable");
    public override void Start() => Log.Add(label + ":Start");
    /// <summary>
    /// Frame callbacks are logged on their first call only, so the log shows the order of first
    /// calls however many frames run.
    /// </summary>
    public override void FixedUpdate() { if (!Log.Contains(label + ":FixedUpdate")) Log.Add(label + ":FixedUpdate"); }
    public override void Update() { if (!Log.Contains(label + ":Update")) Log.Add(label + ":Update"); }
    public override void LateUpdate() { if (!Log.Contains(label + ":LateUpdate")) Log.Add(label + ":LateUpdate"); }
    public override void OnDisable() => Log.Add(label + ":OnDisable");
    public override void OnDestroy() => Log.Add(label + ":OnDestroy");
}

public sealed class Host : Behaviour { }

public class EngineFixture : IDisposable
{
    /// <summary>
    /// The log is cleared after the reset, so entries the reset itself may cause are dropped too.
    /// </summary>
    public EngineFixture() { EngineLoop.ResetAll(); Recorder.Log.Clear(); Debug.ClearTail(); }
    public void Dispose() => EngineLoop.ResetAll();
    protected static void Frames(int n) { for (int i = 0; i < n; i++) EngineLoop.Tick(); }
}

public class LifecycleTests : EngineFixture
{
    [Fact]
    public void Calls_come_in_lifecycle_order_and_destroy_waits_for_the_end_of_the_frame()
    {
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        Assert.Equal(new[] { ":Awake", ":OnEnable" }, Recorder.Log);
        Frames(2); // a 60 Hz frame is shorter than the 50 Hz physics step: the first fixed step comes in frame 2
        // Two frames add up to 0.033 s, enough for one 0.02 s step; the repeated Update and
        // LateUpdate of frame 2 are not logged, which leaves FixedUpdate last.
        Assert.Equal(new[] { ":Awake", ":OnEnable", ":Start", ":Update", ":LateUpdate", ":FixedUpdate" }, Recorder.Log);

        var parent = new GameObject("p");
        var child = new GameObject("c", parent.transform);
        EngineObject.Destroy(child);
        Assert.Equal(1, parent.transform.childCount);   // still there until the end of the frame
        Assert.True(child);
        Frames(1);
        Assert.Equal(0, parent.transform.childCount);
        Assert.False(child);

        EngineObject.Destroy(go);
        Frames(1);
        Assert.Equal(":OnDestroy", Recorder.Log[^1]);
        Assert.Equal(":OnDisable", Recorder.Log[^2]);
    }

    [Fact]
    public void An_object_created_inactive_is_set_up_when_first_activated()
    {
        var go = new GameObject("a");
        // Must come before AddComponent, which on an active object runs Awake and OnEnable at
        // once.
        go.SetActive(false);
        go.AddComponent<Recorder>();
        Assert.Empty(Recorder.Log);
        go.SetActive(true);
        Assert.Equal(new[] { ":Awake", ":OnEnable" }, Recorder.Log);
        go.SetActive(false);
        Assert.Equal(":OnDisable", Recorder.Log[^1]);
    }

    [Fact]
    public void Sibling_order_and_lookups()
    {
        var root = new GameObject("root");
        var a = new GameObject("a", root.transform);
        var b = new GameObject("b", root.transform) { tag = "T" };
        var c = new GameObject("c", b.transform);
        b.transform.SetSiblingIndex(0);
        Assert.Equal(new[] { "b", "a" }, root.transform.Select(t => t.gameObject.name));
        Assert.Same(c.transform, root.transform.Find("b/c"));
        Assert.Same(c, GameObject.Find("c"));
        Assert.Same(b, GameObject.FindWithTag("T"));
        // Switching off b hides its child c from Find as well, though c's own flag was not
        // touched.
        b.SetActive(false);
        Assert.Null(GameObject.Find("c"));
        Assert.Null(GameObject.FindWithTag("T"));
    }

    [Fact]
    public void World_positions_follow_the_parent_chain()
    {
        var p = new GameObject("p");
        p.transform.position = new Vector3(10, 0, 0);
        p.transform.localScale = new Vector3(2, 2, 1);
        var c = new GameObject("c", p.transform);
        c.transform.localPosition = new Vector3(1, 1, 0);
        Assert.True(V3.Same(new Vector3(12, 2, 0), c.transform.position));
        c.transform.SetParent(null, true);
        Assert.True(V3.Same(new Vector3(12, 2, 0), c.transform.position));
        // With the parent turned and scaled, keeping the world position means a new local one: the
        // offset (2, 2) turned back by 90 degrees is (2, -2), halved to (1, -1).
        p.transform.eulerAngles = new Vector3(0, 0, 90);
        c.transform.SetParent(p.transform, true);
        Assert.True(V3.Same(new Vector3(12, 2, 0), c.transform.position));
    }

    public sealed class Holder : Behaviour
    {
        public GameObject? child;
        public int count = 3;
        public List<int> values = new() { 1 };
        /// <summary>
        /// Static, so it counts set-ups of source and clone together; the test zeroes it once the
        /// source is awake.
        /// </summary>
        public static int awakes;
        public override void Awake() => awakes++;
    }

    [Fact]
    public void A_clone_copies_fields_repoints_inner_references_and_runs_its_set_up_inside_the_call()
    {
        var src = new GameObject("src");
        var h = src.AddComponent<Holder>();
        h.child = new GameObject("inner", src.transform);
        h.count = 7;
        Holder.awakes = 0;
        // Passing a component clones its whole object, children included, and returns the matching
        // component of the copy.
        var copy = EngineObject.Instantiate(h);
        Assert.Equal(1, Holder.awakes);
        Assert.Equal(7, copy.count);
        Assert.NotSame(h.child, copy.child);
        Assert.Same(copy.transform.GetChild(0).gameObject, copy.child);
        // Adding to the copy's list must leave the source's single entry alone, which shows the
        // list was copied and not shared.
        copy.values.Add(2);
        Assert.Single(h.values);
    }
}

public class RoutineTests : EngineFixture
{
    static IEnumerator After(float s, Action a) { yield return new WaitForSeconds(s); a(); }

    [Fact]
    public void Routines_stop_with_their_owner_and_by_name_only_when_named()
    {
        var go = new GameObject("o");
        var b = go.AddComponent<Host>();
        var hits = new List<string>();
        b.StartCoroutine(After(0.1f, () => hits.Add("unnamed")));
        b.StartCoroutine("named", After(0.1f, () => hits.Add("named")));
        b.StopCoroutine("named");
        Frames(10);
        Assert.Equal(new[] { "unnamed" }, hits);

        b.StartCoroutine(After(0.1f, () => hits.Add("deactivated")));
        // Deactivating ends the routine rather than pausing it: ten frames after reactivation it
        // still hasn't fired.
        go.SetActive(false);
        Frames(10);
        go.SetActive(true);
        Frames(10);
        b.StartCoroutine(After(0.1f, () => hits.Add("destroyed")));
        EngineObject.Destroy(go);
        Frames(10);
        b.StartCoroutine(After(0.1f, () => hits.Add("stopall")));
        Assert.Equal(new[] { "unnamed" }, hits);
    }

    [Fact]
    public void Zero_delay_waits_a_frame_end_of_frame_runs_in_the_same_frame_and_due_calls_keep_their_order()
    {
        var b = new GameObject("o").AddComponent<Host>();
        var hits = new List<string>();
        b.StartCoroutine(After(0f, () => hits.Add("zero")));
        Assert.Empty(hits);
        IEnumerator Eof() { yield return new WaitForEndOfFrame(); hits.Add("eof@" + Time.frameCount); }
        b.StartCoroutine(Eof());
        Frames(1);
        // Frame 1 serves timed waits before end-of-frame waits; the count is 1 because no frame
        // has run since the reset.
        Assert.Equal(new[] { "zero", "eof@1" }, hits);

        hits.Clear();
        var other = new GameObject("p").AddComponent<Host>();
        b.StartCoroutine(After(0.5f, () => hits.Add("first")));
        // A second owner in the middle shows that waits due together fire in start order, not
        // grouped by owner, which would give first, third, second.
        other.StartCoroutine(After(0.5f, () => hits.Add("second")));
        b.StartCoroutine(After(0.5f, () => hits.Add("third")));
        Frames(30);
        Assert.Equal(new[] { "first", "second", "third" }, hits);
    }

    [Fact]
    public void Waits_count_game_time_and_time_scale_zero_holds_them()
    {
        var b = new GameObject("o").AddComponent<Host>();
        bool done = false;
        b.StartCoroutine(After(1f, () => done = true));
        Time.timeScale = 0;
        Frames(120);
        Assert.False(done);
        Time.timeScale = 1;
        // Frames run at scale zero add nothing: 59 frames make 0.983 s, and the 60th completes the
        // second.
        Frames(59);
        Assert.False(done);
        Frames(1);
        Assert.True(done);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ended_without_stopping_the_loop()
    {
        var b = new GameObject("o").AddComponent<Host>();
        // The yield puts the throw inside a later tick, not in StartCoroutine; if the loop let it
        // through, Frames would fail the test.
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("boom"); }
        b.StartCoroutine(Bad());
        Frames(3);
        Assert.Contains(Debug.Entries, e => e.Type == LogType.Exception && e.Message.Contains("boom"));
    }
}

public class SceneTests : EngineFixture
{
    [Fact]
    public void Loading_replaces_the_scene_keeps_persistent_objects_and_reports()
    {
        SceneManager.Register("one", s => new GameObject("in-one"));
        // The label is set after AddComponent, yet the test finds "two:Awake": during a load,
        // set-up waits until the label is in place.
        SceneManager.Register("two", s => new GameObject("in-two").AddComponent<Recorder>().label = "two");
        var keep = new GameObject("keep");
        EngineObject.DontDestroyOnLoad(keep);
        string? loaded = null;
        SceneManager.sceneLoaded += (s, m) => loaded = s.name;
        SceneManager.LoadScene("one");
        Assert.NotNull(GameObject.Find("in-one"));
        var op = SceneManager.LoadSceneAsync("two")!;
        // Holds the load short of activation, so progress stays at 0.9 and isDone stays false
        // until the flag is set again.
        op.allowSceneActivation = false;
        Frames(10);
        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);
        op.allowSceneActivation = true;
        Frames(2);
        Assert.True(op.isDone);
        Assert.Equal("two", loaded);
        Assert.Null(GameObject.Find("in-one"));
        Assert.NotNull(GameObject.Find("keep"));
        Assert.Contains("two:Awake", Recorder.Log);
        Assert.False(SceneManager.LoadScene("nowhere"));
        Assert.True(Debug.Contains("nowhere"));
    }
}
