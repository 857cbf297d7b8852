/*
 * Checks two ways of animating, both moved on by fixed EngineLoop.Tick steps. The first class
 * plays named animations with timed events on track 0 of a skeleton's state and compares the
 * reports its listeners record. The second plays curve clips through Animation and Animator and
 * reads the values they write to transforms. Run turns seconds into whole ticks in both, with a
 * default step of 0.1 s in the first and 0.25 s in the second, and the expected numbers count on
 * those steps.
 */
namespace RoboSteps.Engine.Tests;

public class SkeletonAnimationTests : EngineFixture
{
    /// <summary>
    /// "walk" has its events inside the pass, while "jump" has them at its very start and very end,
    /// to test the edges.
    /// </summary>
    static SkeletonData RobotData() => new SkeletonData("robot")
        .AddAnimation("walk", 1f, ("step", 0.25f), ("step", 0.75f))
        .AddAnimation("jump", 0.5f, ("takeoff", 0f), ("land", 0.5f))
        .AddAnimation("idle", 2f)
        .AddSkin("default").AddSkin("zise").AddSkin("huangguan");

    static SkeletonAnimation MakeSkeleton(string name = "robot")
    {
        // Assigning skeletonData is enough to make sk.state usable, so tests can subscribe at
        // once, before a tick has run. Tests also set loop before AnimationName, because assigning
        // the name starts the animation inside that call.
        var sk = new GameObject(name).AddComponent<SkeletonAnimation>();
        sk.skeletonData = RobotData();
        return sk;
    }

    /// <summary>Records what the state reports, with the game time of each report.</summary>
    static List<(string what, float at)> Listen(SkeletonAnimation sk)
    {
        // The listeners go on adding to this same list after it is returned, so a test can Clear
        // it and see just what comes next.
        var log = new List<(string, float)>();
        sk.state.Start += e => log.Add(("start " + e.Animation.Name, Time.time));
        sk.state.End += e => log.Add(("end " + e.Animation.Name, Time.time));
        sk.state.Complete += e => log.Add(("complete " + e.Animation.Name, Time.time));
        sk.state.Event += (e, ev) => log.Add((ev.Name, Time.time));
        return log;
    }

    static void Run(float seconds, float step = 0.1f)
    {
        // Rounding keeps float error in the division from dropping a tick: 2.5 s at 0.1 s gives 25
        // ticks.
        for (int i = 0; i < (int)Math.Round(seconds / step); i++) EngineLoop.Tick(step);
    }

    [Fact]
    public void Events_fire_when_crossed_on_every_pass_and_complete_ends_each_pass()
    {
        var sk = MakeSkeleton();
        var log = Listen(sk);
        sk.loop = true;
        sk.AnimationName = "walk";
        Assert.Equal("start walk", log.Single().what); // reported inside the call
        Run(2.5f);
        // In 2.5 s the 1 s clip makes two full passes, with two steps and a complete each, and
        // half of a third, which crosses the step at 0.25 but not the one at 0.75.
        Assert.Equal(new[] { "start walk", "step", "step", "complete walk", "step", "step", "complete walk", "step" },
                     log.Select(l => l.what));
        // Entry i is the due time of log entry i. The loop starts at 1 because the start report
        // came before the first tick.
        float[] due = { 0f, 0.25f, 0.75f, 1f, 1.25f, 1.75f, 2f, 2.25f };
        for (int i = 1; i < due.Length; i++)
            Assert.InRange(log[i].at, due[i] - 1e-4f, due[i] + 0.1f + 1e-4f); // within the frame that crossed it
        // AnimationTime is the place within the current pass, so 2.5 s reads as 0.5.
        Assert.Equal(0.5f, sk.state.GetCurrent(0)!.AnimationTime, 3);
    }

    /// <summary>
    /// The passes are the whole part of 2.1 times the three scales: 2.1 * 2 = 4.2 gives 4, 2.1 *
    /// 0.5 = 1.05 gives 1, and a zero scale gives none.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 1f, 4)]
    [InlineData(1f, 0.5f, 1f, 1)]
    [InlineData(1f, 1f, 0.5f, 1)]
    [InlineData(0f, 1f, 1f, 0)]
    public void Time_runs_at_game_time_times_both_time_scales(float skeletonScale, float stateScale, float gameScale, int passes)
    {
        var sk = MakeSkeleton();
        int completes = 0;
        sk.state.Complete += _ => completes++;
        sk.timeScale = skeletonScale;
        sk.state.TimeScale = stateScale;
        Time.timeScale = gameScale;
        sk.state.SetAnimation(0, "walk", true);
        // The extra 0.1 s keeps the end of a pass away from the end of the run, where rounding
        // could decide whether it counts.
        Run(2.1f);
        Assert.Equal(passes, completes);
        Assert.Equal(2.1f * skeletonScale * stateScale * gameScale, sk.state.GetCurrent(0)!.TrackTime, 3);
    }

    [Fact]
    public void A_one_shot_completes_once_and_holds_then_replacing_it_reports_end_before_start()
    {
        var sk = MakeSkeleton();
        var log = Listen(sk);
        sk.loop = false;
        sk.AnimationName = "jump";
        Run(1.5f);
        // The event at time 0 fires although nothing lies before it, and the one at the full
        // length of 0.5 fires before the complete. One complete in 1.5 s, three times the length,
        // shows that the clip does not repeat.
        Assert.Equal(new[] { "start jump", "takeoff", "land", "complete jump" }, log.Select(l => l.what));
        Assert.Equal("jump", sk.AnimationName);
        // Compared without a tolerance: the time is held at exactly the duration and does not run
        // past it.
        Assert.Equal(0.5f, sk.state.GetCurrent(0)!.AnimationTime);

        log.Clear();
        sk.AnimationName = "jump"; // finished one-shot: plays again
        Run(0.1f);
        // The old entry ends when it is replaced, not when it completes, which is why no end was
        // reported in the first list.
        Assert.Equal(new[] { "end jump", "start jump", "takeoff" }, log.Select(l => l.what));

        sk.loop = true;
        sk.AnimationName = "walk";
        Run(0.5f);
        log.Clear();
        sk.AnimationName = "walk"; // already looping: goes on
        Assert.Empty(log);
        // A restart would have put the track time back to 0.
        Assert.Equal(0.5f, sk.state.GetCurrent(0)!.TrackTime, 3);
    }

    [Fact]
    public void An_unknown_animation_name_warns_and_keeps_the_current_animation()
    {
        var sk = MakeSkeleton();
        sk.loop = true;
        sk.AnimationName = "walk";
        Run(0.3f);
        sk.AnimationName = "9_missing";
        // The name setter, SetAnimation and AddAnimation all meet the unknown name here. The two
        // methods return null, and the 0.3 s read below shows that none of the three touched the
        // running track.
        Assert.Null(sk.state.SetAnimation(0, "9_missing", false));
        Assert.Null(sk.state.AddAnimation(0, "9_missing", false, 0f));
        Assert.True(Debug.Contains("\"9_missing\""));
        Assert.Equal(LogType.Warning, Debug.Entries.Last(e => e.Message.Contains("9_missing")).Type);
        Assert.Equal("walk", sk.AnimationName);
        Assert.Equal(0.3f, sk.state.GetCurrent(0)!.TrackTime, 3);

        var bare = new GameObject("bare").AddComponent<SkeletonAnimation>();
        // Without data the name is not remembered: it reads back as null and the problem is
        // logged, with no exception thrown.
        bare.AnimationName = "walk"; // no data yet
        Assert.Null(bare.AnimationName);
        Assert.False(bare.valid);
        Assert.True(Debug.Contains("has no skeleton data"));
    }

    [Fact]
    public void A_listener_that_switches_animation_stops_the_old_ones_reports_at_once()
    {
        var sk = MakeSkeleton();
        var log = Listen(sk);
        // Added after the listeners from Listen, and delegates run in the order they were added.
        // So "complete walk" is logged before this switch causes "end walk" and "start jump".
        sk.state.Complete += e => { if (e.Animation.Name == "walk") sk.state.SetAnimation(0, "jump", false); };
        sk.state.SetAnimation(0, "walk", true);
        // The tick crosses the steps at 0.25 and 0.75 and the end at 1. The step due at 1.25 must
        // not be reported, because the listener has replaced "walk" by then.
        EngineLoop.Tick(1.3f); // a long frame that would reach into the next pass of "walk"
        Assert.Equal(new[] { "start walk", "step", "step", "complete walk", "end walk", "start jump" }, log.Select(l => l.what));
        // The "takeoff" at time 0 is not reported in the long frame that started "jump", but in
        // the next one.
        Run(0.1f);
        Assert.Equal("takeoff", log[^1].what);
    }

    [Fact]
    public void Queued_animation_takes_over_at_the_end_of_the_one_before()
    {
        var sk = MakeSkeleton();
        var log = Listen(sk);
        sk.state.SetAnimation(0, "jump", false);
        var next = sk.state.AddAnimation(0, "walk", true, 0f)!;
        // A delay of 0 is turned into the time the previous animation needs to finish, here the
        // 0.5 s of "jump".
        Assert.Equal(0.5f, next.Delay);
        Run(0.6f);
        Assert.Equal(new[] { "start jump", "takeoff", "land", "complete jump", "end jump", "start walk" }, log.Select(l => l.what));
        Assert.Same(next, sk.state.GetCurrent(0));
        // The track time counts from the takeover at 0.5 s, so 0.1 s is left of the 0.6 s.
        Assert.Equal(0.1f, next.TrackTime, 3);
    }

    [Fact]
    public void Skins_and_reinitialisation()
    {
        var sk = MakeSkeleton();
        Assert.Equal("default", sk.skeleton.ShownSkin?.Name);
        sk.initialSkinName = "zise";
        sk.Initialize(true);
        Assert.Equal("zise", sk.skeleton.Skin?.Name);
        // An unknown skin name is logged and the skin in use stays.
        sk.skeleton.SetSkin("nope");
        Assert.Equal("zise", sk.skeleton.Skin?.Name);
        Assert.True(Debug.Contains("no skin \"nope\""));

        int steps = 0;
        sk.state.Event += (_, _) => steps++;
        sk.loop = true;
        sk.AnimationName = "walk";
        // This scale and the alpha below are moved off 1 so that the full initialisation can be
        // seen to reset them.
        sk.state.TimeScale = 3f;
        sk.skeleton.a = 0.3f;
        Run(0.3f);
        // A new initialSkinName has no effect until Initialize(true) runs; after Initialize(false)
        // the skin is still "zise".
        sk.initialSkinName = "huangguan";
        sk.Initialize(false); // already valid: nothing happens
        Assert.Equal("zise", sk.skeleton.Skin?.Name);
        sk.Initialize(true);
        Assert.Equal("huangguan", sk.skeleton.Skin?.Name);
        Assert.Equal(("walk", 0f), (sk.AnimationName, sk.state.GetCurrent(0)!.TrackTime)); // starting animation again
        Assert.Equal((1f, 1f), (sk.state.TimeScale, sk.skeleton.a));
        // The earlier 0.3 s ran at three times speed, so 0.9 s of "walk" crossed both steps. From
        // here 0.3 s at normal speed crosses just the step at 0.25: a count of 0 would mean the
        // listener was lost, and 2 that it was attached twice.
        steps = 0;
        Run(0.3f);
        Assert.Equal(1, steps); // listeners survive the re-initialisation
    }

    [Fact]
    public void Animations_keep_their_order_and_durations_and_bad_values_are_made_safe()
    {
        var data = RobotData();
        Assert.Equal(new[] { "walk", "jump", "idle" }, data.Animations.Select(a => a.Name));
        Assert.Equal(0.5f, data.Animations[1].Duration);
        Assert.Equal(2f, data.FindAnimation("idle")!.Duration);
        Assert.Null(data.FindAnimation("nope"));

        // Covers a negative duration, events out of order and events past the end. The duration of
        // -1 becomes 0, the events are sorted by time, and "past" at 7 is pulled back to the
        // clip's end at 1.
        var bad = new SkeletonData("bad").AddAnimation("x", -1f, ("late", 3f)).AddAnimation("y", 1f, ("b", 0.9f), ("a", 0.1f), ("past", 7f));
        Assert.Equal(0f, bad.Animations[0].Duration);
        Assert.Equal(new[] { ("a", 0.1f), ("b", 0.9f), ("past", 1f) }, bad.Animations[1].Events.Select(e => (e.Name, e.Time)));
        Assert.True(Debug.Count("outside") >= 2);
    }

    [Fact]
    public void Skeletons_stand_still_while_disabled_or_inactive_and_a_clone_has_its_own_state()
    {
        var sk = MakeSkeleton();
        sk.loop = true;
        sk.AnimationName = "walk";
        sk.sortingOrder = 7;
        sk.skeleton.SetSkin("zise");
        sk.enabled = false;
        Run(0.3f);
        sk.enabled = true;
        sk.gameObject.SetActive(false);
        Run(0.3f);
        sk.gameObject.SetActive(true);
        // Exactly 0 after 0.6 s spent disabled and then inactive: the missed time is not made up
        // later.
        Assert.Equal(0f, sk.state.GetCurrent(0)!.TrackTime);

        Run(0.3f);
        var copy = EngineObject.Instantiate(sk);
        Assert.NotSame(sk.state, copy.state);
        // The clone takes over the animation, sorting order and skin, but starts its animation at
        // 0 rather than at the original's 0.3 s.
        Assert.Equal(("walk", 0f, 7, "zise"), (copy.AnimationName, copy.state.GetCurrent(0)!.TrackTime, copy.sortingOrder, copy.skeleton.Skin?.Name));
        Run(0.2f);
        // The original has run 0.3 + 0.2 s and the copy 0.2 s, so neither moves the other's time.
        Assert.Equal(0.5f, sk.state.GetCurrent(0)!.TrackTime, 3);
        Assert.Equal(0.2f, copy.state.GetCurrent(0)!.TrackTime, 3);
    }
}

public class FrameAnimationTests : EngineFixture
{
    /// <summary>A 1 s clip moving x from 0 to 10.</summary>
    static (Animation anim, GameObject go) MakeAnimated(WrapMode mode = WrapMode.Once)
    {
        var go = new GameObject("box");
        var anim = go.AddComponent<Animation>();
        // x is ten times the clip time, so a position of 2.5 means that the clip stands at 0.25 s.
        anim.AddClip(new AnimationClip("open", 1f, mode).SetCurve(ClipProperty.LocalPositionX, (0f, 0f), (1f, 10f)));
        return (anim, go);
    }

    static void Run(float seconds, float step = 0.25f)
    {
        // A step of 0.25 is exact in binary, so ticks add up to the clip's end without drift.
        for (int i = 0; i < (int)Math.Round(seconds / step); i++) EngineLoop.Tick(step);
    }

    /// <summary>
    /// At 1.25 s Once has stopped at the end, Loop is at 0.25 (x 2.5) and PingPong is on its way
    /// back at 0.75 (x 7.5). ClampForever holds the last value like Once, but still counts as
    /// playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 10f, false)]
    [InlineData(WrapMode.Loop, 2.5f, true)]
    [InlineData(WrapMode.PingPong, 7.5f, true)]
    [InlineData(WrapMode.ClampForever, 10f, true)]
    public void Wrap_modes_after_a_clip_and_a_quarter(WrapMode mode, float x, bool playing)
    {
        var (anim, go) = MakeAnimated(mode);
        Assert.True(anim.Play("open"));
        Run(1.25f);
        Assert.Equal(x, go.transform.localPosition.X, 3);
        Assert.Equal(playing, anim.isPlaying);
        Assert.Equal(playing, anim.IsPlaying("open"));
    }

    [Fact]
    public void Forward_from_the_start_and_backward_from_the_end()
    {
        var (anim, go) = MakeAnimated();
        var st = anim["open"]!;
        // Play keeps the time and speed set on the clip's state. At speed 2, a tick of 0.25 s
        // reaches 0.5 s, so x is 5.
        st.time = 0f; st.speed = 2f;
        anim.Play("open");
        Run(0.25f);
        Assert.Equal(5f, go.transform.localPosition.X, 3);
        Assert.Equal(0.5f, st.normalizedTime, 3);
        Run(0.25f);
        // When the clip ends, the object keeps its last position but the state's time goes back to
        // 0. That is why time has to be set to the length again before playing backward.
        Assert.Equal((10f, false, 0f), (go.transform.localPosition.X, anim.isPlaying, st.time));

        // One tick of 1/60 s at this speed goes back about 16.7 s, far past the start; the clip
        // must stop at its first value, 0.
        st.time = st.length; st.speed = -1000f;
        anim.Play("open");
        EngineLoop.Tick(1 / 60f);
        Assert.Equal((0f, false), (go.transform.localPosition.X, anim.isPlaying)); // back at the first frame at once
    }

    [Fact]
    public void Playing_a_clip_stops_the_others_and_unknown_names_warn()
    {
        var (anim, _) = MakeAnimated(WrapMode.Loop);
        // This clip drives another property than "open", so "open" is stopped because a new clip
        // plays, not because the two write the same value.
        anim.AddClip(new AnimationClip("spin", 1f).SetCurve(ClipProperty.LocalEulerZ, (0f, 0f), (1f, 90f)));
        anim.Play("open");
        Run(0.5f);
        anim.Play("spin");
        Assert.Equal((false, true, 0f), (anim.IsPlaying("open"), anim.IsPlaying("spin"), anim["open"]!.time));
        Assert.False(anim.Play("nope"));
        Assert.True(Debug.Contains("no clip \"nope\""));
        Assert.True(anim.IsPlaying("spin"));
        anim.Stop();
        Assert.False(anim.isPlaying);
    }

    [Fact]
    public void The_default_clip_plays_by_itself_and_drives_children_and_callbacks()
    {
        var go = new GameObject("medal");
        var star = new GameObject("star", go.transform);
        // -1 lies outside the curve's range of 0 to 1, so it would show that the callback never
        // ran.
        float alpha = -1f;
        var anim = go.AddComponent<Animation>(); // enabled before its clip exists, as scene builders do it
        // The first argument is the path of the target: "star" is the child, an empty path is
        // paired with a callback here, and "gone" has no matching child. The missing target is
        // logged and the other curves still run.
        anim.clip = new AnimationClip("jiangpai")
            .SetCurve("star", ClipProperty.LocalScaleX, (0f, 0f), (0.5f, 1f))
            .SetCurve("", (_, v) => alpha = v, (0f, 0f), (0.5f, 1f))
            .SetCurve("gone", ClipProperty.LocalScaleY, (0f, 1f));
        // No length was passed in; it comes from the last key, at 0.5 s.
        Assert.Equal(0.5f, anim.clip.length);
        Run(0.25f);
        Assert.True(anim.isPlaying);
        Assert.InRange(star.transform.localScale.X, 0.49f, 0.51f);
        Assert.InRange(alpha, 0.49f, 0.51f);
        Run(0.5f);
        Assert.Equal(1, Debug.Count("animates \"gone\"")); // reported once
    }

    [Fact]
    public void Animator_records_parameters_and_plays_known_states()
    {
        var go = new GameObject("gate");
        var animator = go.AddComponent<Animator>();
        animator.AddState("Idle");
        animator.AddState("Shake", new AnimationClip("shake", 0.5f).SetCurve(ClipProperty.LocalPositionX, (0f, 0f), (0.5f, 1f)));
        animator.SetTrigger("hit"); animator.SetBool("open", true); animator.SetInteger("n", 3); animator.SetFloat("f", 0.5f);
        Assert.Equal((true, true, 3, 0.5f), (animator.GetTrigger("hit"), animator.GetBool("open"), animator.GetInteger("n"), animator.GetFloat("f")));
        animator.Play("Shake");
        // An unknown state is logged and "Shake" goes on playing.
        animator.Play("Rotation");
        Assert.Equal("Shake", animator.currentStateName);
        Assert.True(Debug.Contains("no state \"Rotation\""));
        Run(0.25f);
        Assert.Equal(0.5f, go.transform.localPosition.X, 3);
        // Without this the next 0.25 s would bring the 0.5 s clip to its end, with x at 1.
        animator.enabled = false;
        Run(0.25f);
        Assert.Equal(0.5f, go.transform.localPosition.X, 3);
    }
}
