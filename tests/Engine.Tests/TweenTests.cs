/*
 * Checks easings, curves, tweens, sequences and paths by running the engine frame by frame. RunFor
 * turns seconds into frames at 60 per second, and the tests then look at the target's value, the
 * callbacks that ran and the number of live tweens. A tween takes its start value when it begins,
 * not when it is created, so the order of creating tweens, moving targets and running frames
 * matters. End values are mostly compared exactly, while values on the way get a tolerance or a
 * range.
 */
namespace RoboSteps.Engine.Tests;

public class TweenTests : EngineFixture
{
    /// <summary>
    /// Rounds up to whole frames: 0.26 s is 15.6 frames and gives 16. The small amount taken off
    /// keeps float noise from adding a frame, so 30.00001 still gives 30.
    /// </summary>
    static int FramesFor(float seconds) => (int)MathF.Ceiling(seconds * 60f - 1e-3f);
    static void RunFor(float seconds) => Frames(FramesFor(seconds));
    static Transform NewTransform(string name = "t") => new GameObject(name).transform;

    // ---- easing ----

    public static TheoryData<Ease> AllEases()
    {
        // Filled from the enum itself, so a newly added easing is covered without a change here.
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_easing_starts_at_0_and_ends_exactly_at_1(Ease ease)
    {
        // No tolerance is given, since tweens rely on exact ends. Times before 0 and after 1 are
        // held at the ends.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1.5f));
    }

    [Theory]
    [InlineData("Sine")]
    [InlineData("Quad")]
    [InlineData("Cubic")]
    [InlineData("Quart")]
    [InlineData("Quint")]
    [InlineData("Expo")]
    [InlineData("Circ")]
    [InlineData("Back")]
    [InlineData("Elastic")]
    [InlineData("Bounce")]
    public void Ease_out_mirrors_ease_in_and_in_out_is_symmetric(string family)
    {
        // The names are put together from prefix and family, so Parse throws if the enum lacks one
        // of the three variants.
        var inE = Enum.Parse<Ease>("In" + family);
        var outE = Enum.Parse<Ease>("Out" + family);
        var inOut = Enum.Parse<Ease>("InOut" + family);
        foreach (float t in new[] { 0.1f, 0.3f, 0.5f, 0.8f })
        {
            // An ease-out is the ease-in turned by half a circle. For Quad at 0.3 that is 1 - 0.7
            // * 0.7 = 0.51.
            Assert.Equal(1f - EaseFunctions.Evaluate(inE, 1f - t), EaseFunctions.Evaluate(outE, t), 1e-4f);
            Assert.Equal(1f - EaseFunctions.Evaluate(inOut, 1f - t), EaseFunctions.Evaluate(inOut, t), 1e-4f);
        }
        Assert.Equal(0.5f, EaseFunctions.Evaluate(inOut, 0.5f), 1e-4f);
        Assert.True(EaseFunctions.Evaluate(inE, 0.25f) < 0.25f, "an ease-in starts slower than linear");
        Assert.True(EaseFunctions.Evaluate(inOut, 0.25f) < 0.25f, "an ease-in-out starts slower than linear");
    }

    /// <summary>
    /// Two rows worked out: InOutQuart at 0.25 is 8 * 0.25^4 = 0.03125, and OutExpo at 0.5 is 1 -
    /// 2^-5 = 0.96875. InBack is negative here because it swings below the start first, so callers
    /// must not assume results between 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.292893f)]
    [InlineData(Ease.InBack, 0.5f, -0.087698f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    public void Easings_have_their_textbook_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 1e-5f);

    [Fact]
    public void Curves_evaluate_as_hermite_between_keys_and_hold_outside()
    {
        var lin = AnimationCurve.Linear(0, 0, 2, 4);
        Assert.Equal(1f, lin.Evaluate(0.5f), 5);
        Assert.Equal(4f, lin.Evaluate(3f));
        Assert.Equal(0f, lin.Evaluate(-1f));
        var s = AnimationCurve.EaseInOut(0, 0, 1, 1);
        // With flat tangents the Hermite form is 3t^2 - 2t^3, at 0.25 this is 0.1875 - 0.03125.
        Assert.Equal(0.15625f, s.Evaluate(0.25f), 5);
        Assert.Equal(0.5f, s.Evaluate(0.5f), 5);
        // An infinite tangent makes a step: the value 2 holds until the next key instead of
        // blending towards 5.
        var step = new AnimationCurve(new Keyframe(0, 2, 0, float.PositiveInfinity), new Keyframe(1, 5));
        Assert.Equal(2f, step.Evaluate(0.9f));
        // A curve without keys gives 0 and does not throw.
        Assert.Equal(new AnimationCurve().Evaluate(0.3f), 0f);
    }

    [Fact]
    public void A_curve_eases_a_value_tween_and_the_end_is_exact()
    {
        // The middle key lifts the curve to 0.9 at half time, so the tween must stand at 9 there
        // and not at 5.
        var curve = new AnimationCurve(new Keyframe(0, 0, 0, 3), new Keyframe(0.5f, 0.9f), new Keyframe(1, 1));
        float v = -1;
        Tweens.Value(0, 10, 1f, x => v = x).SetEase(curve);
        RunFor(0.5f);
        Assert.Equal(10 * curve.Evaluate(0.5f), v, 3);
        RunFor(0.5f);
        Assert.Equal(10f, v);
    }

    // ---- end values and timing ----

    [Fact]
    public void Tweens_end_exactly_on_their_end_value_in_the_frame_their_time_is_up()
    {
        var t = NewTransform();
        // Values such as 0.1 and 0.7 have no exact binary form, so adding the change to the start
        // could miss the end by a rounding error. The exact comparisons below hold only if the
        // last step writes the end value itself.
        t.localPosition = new Vector3(0.1f, 0.7f, 3);
        var parent = NewTransform("p");
        // The moved and scaled parent forces the child's world position through a conversion to
        // local space and back, which is why the child is compared with V3.Same and not exactly.
        parent.localPosition = new Vector3(0.3f, 0.1f, 0);
        parent.localScale = new Vector3(3, 3, 1);
        var child = new GameObject("c", parent).transform;
        float f = 0.1f;
        Color c = Color.white;

        var tweens = new Tween[]
        {
            t.TweenLocalMove(new Vector3(0.3f, -0.2f, 3.3f), 0.1f),
            t.TweenScale(0.7f, 0.1f).SetEase(Ease.OutBack),
            t.TweenLocalRotate(new Vector3(0, 0, 350), 0.1f),
            child.TweenMove(new Vector3(1.7f, 2.9f, 0.3f), 0.1f).SetEase(Ease.InOutElastic),
            Tweens.To(() => f, x => f = x, 0.3f, 0.1f).SetEase(Ease.Linear),
            Tweens.To(() => c, x => c = x, new Color(0.3f, 0.6f, 0.1f, 0.7f), 0.1f),
        };
        // 0.1 s is 6 frames: after 5 of them all tweens must still be alive, and the sixth must
        // end them together.
        Frames(FramesFor(0.1f) - 1);
        Assert.All(tweens, tw => Assert.True(tw.IsActive));
        Frames(1);
        Assert.All(tweens, tw => Assert.False(tw.IsActive));
        Assert.Equal(new Vector3(0.3f, -0.2f, 3.3f), t.localPosition);
        Assert.Equal(new Vector3(0.7f, 0.7f, 0.7f), t.localScale);
        Assert.Equal(new Vector3(0, 0, 350), t.localEulerAngles);
        Assert.True(V3.Same(new Vector3(1.7f, 2.9f, 0.3f), child.position));
        Assert.Equal(0.3f, f);
        Assert.Equal(new Color(0.3f, 0.6f, 0.1f, 0.7f), c);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Default_ease_is_quadratic_out_and_a_rotation_takes_the_short_way()
    {
        var t = NewTransform();
        t.localEulerAngles = new Vector3(0, 0, 10);
        t.TweenLocalMoveX(10, 1f);
        t.TweenLocalRotate(new Vector3(0, 0, 330), 1f).SetEase(Ease.Linear);
        RunFor(0.5f);
        // No ease was set for the move, so the default applies: 1 - 0.5^2 = 0.75 of the way to 10.
        Assert.Equal(7.5f, t.localPosition.X, 3);
        Assert.Equal(350f, t.localEulerAngles.Z, 3); // 10 -> -30 through 0, not up through 180
    }

    [Fact]
    public void A_zero_length_tween_lands_in_the_frame_it_was_made()
    {
        var t = NewTransform();
        bool done = false;
        // With a length of 0, elapsed time divided by length is no number, yet the move must land
        // on its end and report completion.
        t.TweenLocalMove(new Vector3(5, 5, 0), 0f).OnComplete(() => done = true);
        Frames(1);
        Assert.Equal(new Vector3(5, 5, 0), t.localPosition);
        Assert.True(done);
    }

    [Fact]
    public void A_delayed_tween_starts_from_the_value_the_target_has_when_the_delay_ends()
    {
        var t = NewTransform();
        int starts = 0;
        var tw = t.TweenLocalMoveX(10, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => starts++);
        RunFor(0.25f);
        t.localPosition = new Vector3(4, 0, 0); // moved during the delay
        // This makes 27 frames or 0.45 s, still inside the delay, so neither the start callback
        // nor a step may have happened.
        RunFor(0.2f);
        Assert.Equal(0, starts);
        Assert.Equal(4f, t.localPosition.X);
        // 60 frames in all: 0.5 s of delay and then half of the tween, which now runs from 4 and
        // not from 0.
        RunFor(0.55f);
        Assert.Equal(1, starts);
        Assert.Equal(7f, t.localPosition.X, 1); // half-way from 4 to 10
        RunFor(0.5f);
        Assert.Equal(10f, t.localPosition.X);
        // Elapsed counts the tween's own time and leaves out the delay.
        Assert.Equal(1f, tw.Elapsed, 3);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void A_relative_move_goes_by_the_amount_and_a_chained_move_starts_where_the_last_ended()
    {
        var t = NewTransform();
        t.localPosition = new Vector3(0, 1, 0);
        // SetRelative makes the 2 an amount to add: the move goes from 1 to 3, and the one created
        // on its completion takes 2 off again.
        t.TweenLocalMoveY(2, 0.5f).SetRelative().SetEase(Ease.OutQuad)
         .OnComplete(() => t.TweenLocalMoveY(-2, 0.5f).SetRelative().SetEase(Ease.InCubic));
        RunFor(0.5f);
        Assert.Equal(3f, t.localPosition.Y);
        RunFor(0.25f);
        // Halfway, the cubic ease-in has covered 0.5^3 = 0.125 of the way, which puts y near 3 -
        // 0.25 = 2.75.
        Assert.InRange(t.localPosition.Y, 2.5f, 3f); // cubic ease-in: slow start down from 3
        // 0.26 s gives 16 frames instead of 15, which leaves one to spare for the chained tween.
        RunFor(0.26f);
        Assert.Equal(1f, t.localPosition.Y, 5);
    }

    /// <summary>
    /// Moves its object up and down from a coroutine that waits exactly as long as each move lasts.
    /// The second move is therefore created in the frame where the first ends, and startsAt records
    /// the height at which each one begins.
    /// </summary>
    sealed class Lifter : Behaviour
    {
        public readonly List<float> startsAt = new();
        public bool done;
        public override void Start() => StartCoroutine(Lift());
        IEnumerator Lift()
        {
            transform.TweenLocalMoveY(2, 0.5f).SetRelative().OnStart(() => startsAt.Add(transform.localPosition.Y));
            yield return new WaitForSeconds(0.5f);
            // A relative move adds to the height it finds when it begins. If the first move had
            // not yet taken its last step, this one would start below 3 and end below 1.
            transform.TweenLocalMoveY(-2, 0.5f).SetRelative().SetEase(Ease.InCubic).OnStart(() => startsAt.Add(transform.localPosition.Y));
            yield return new WaitForSeconds(0.5f);
            done = true;
        }
    }

    [Fact]
    public void A_tween_started_by_a_routine_begins_that_frame_and_the_next_one_starts_from_its_exact_end()
    {
        var go = new GameObject("holder");
        go.transform.localPosition = new Vector3(0, 1, 0);
        var lifter = go.AddComponent<Lifter>();
        Frames(1); // Start runs the routine; its tween takes a step of no time in the same frame
        Assert.Equal(new[] { 1f }, lifter.startsAt);
        Assert.Equal(1f, go.transform.localPosition.Y);
        RunFor(0.5f);
        Assert.Equal(new[] { 1f, 3f }, lifter.startsAt); // the first move's last step came before the second began
        RunFor(0.5f);
        Assert.True(lifter.done);
        Assert.Equal(1f, go.transform.localPosition.Y);
    }

    // ---- loops ----

    [Theory]
    [InlineData(LoopType.Restart, 3, 10f, 3)]
    [InlineData(LoopType.Yoyo, 2, 0f, 2)]
    [InlineData(LoopType.Yoyo, 3, 10f, 3)]
    [InlineData(LoopType.Incremental, 3, 30f, 3)]
    public void Loops_end_on_the_right_value_after_the_right_number_of_rounds(LoopType type, int loops, float final, int rounds)
    {
        float v = 0;
        int steps = 0, completes = 0;
        // Restart jumps back to 0 before each round and ends on 10. Yoyo turns round each time, so
        // it ends on 0 after an even number of rounds and on 10 after an odd one. Incremental
        // begins each round where the last one ended, so three rounds reach 30.
        var tw = Tweens.To(() => v, x => v = x, 10, 0.5f).SetLoops(loops, type).SetEase(Ease.Linear)
                       .OnStepComplete(() => steps++).OnComplete(() => completes++);
        RunFor(0.75f);
        // 0.75 s is one and a half rounds: Restart is halfway up again, Yoyo halfway back, and
        // Incremental at 10 + 5.
        float expectedMid = type switch { LoopType.Restart => 5f, LoopType.Yoyo => 5f, _ => 15f };
        Assert.Equal(expectedMid, v, 1);
        RunFor(0.5f * loops - 0.75f);
        Assert.Equal(final, v);
        // The last round counts as a step too, while completion is reported once for the whole
        // tween.
        Assert.Equal(rounds, steps);
        Assert.Equal(1, completes);
        Assert.False(tw.IsActive);
    }

    [Fact]
    public void An_endless_yoyo_keeps_going_back_and_forth_until_completed()
    {
        float v = 0;
        // A loop count of -1 means no end, so only Complete or a kill can finish this tween.
        var tw = Tweens.Value(0, 1, 0.5f, x => v = x).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
        // 1.25 s divided by 0.5 s is 2.5 rounds; the next half second brings it to 3.5.
        RunFor(1.25f); // third round, forwards
        Assert.Equal(0.5f, v, 1);
        RunFor(0.5f); // fourth round, backwards
        Assert.Equal(0.5f, v, 1);
        Assert.True(tw.IsActive);
        tw.Complete(); // the end of the current (backward) round
        Assert.Equal(0f, v);
        Assert.False(tw.IsActive);
    }

    // ---- sequences ----

    [Fact]
    public void A_sequence_runs_its_parts_at_their_places_and_calls_back_in_time_order()
    {
        var log = new List<string>();
        var t = NewTransform();
        float y = 0;
        // Before the prepend the first move fills 0 to 0.5, the joined value 0 to 0.25, the
        // callback stands at 0.75 and the second move runs from there to 1.25. PrependInterval
        // then shifts everything by 0.5 s, callbacks included, so the times in the labels are the
        // ones from before the shift.
        var s = Tweens.Sequence()
            .Append(t.TweenLocalMoveX(1, 0.5f).OnComplete(() => log.Add("moveX")))
            .Join(Tweens.Value(0, 2, 0.25f, v => y = v).OnComplete(() => log.Add("y")))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("cb@0.75"))
            .Append(t.TweenLocalMoveX(3, 0.5f).SetEase(Ease.Linear).OnStart(() => log.Add("moveX2 start")))
            .InsertCallback(0.1f, () => log.Add("cb@0.1"))
            .PrependInterval(0.5f)
            .OnComplete(() => log.Add("done"));
        Assert.Equal(1.75f, s.Duration, 4);

        RunFor(0.5f);
        Assert.Empty(log);
        Assert.Equal(0f, t.localPosition.X, 4);
        // At 0.8 s the callback placed at 0.1 has run at 0.6, and the joined value has ended at
        // 0.75.
        RunFor(0.3f);
        Assert.Equal(new[] { "cb@0.1", "y" }, log);
        Assert.Equal(2f, y);
        // At 1.25 s the first move is over, and the callback and the start of the second move fall
        // on the same moment; they must come in the order they were appended.
        RunFor(0.45f);
        Assert.Equal(new[] { "cb@0.1", "y", "moveX", "cb@0.75", "moveX2 start" }, log);
        Assert.Equal(1f, t.localPosition.X, 5); // the second move starts from where the first ended
        RunFor(0.25f);
        Assert.Equal(2f, t.localPosition.X, 1);
        RunFor(0.25f);
        Assert.Equal(3f, t.localPosition.X);
        Assert.Equal("done", log[^1]);
        Assert.False(s.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_restarting_sequence_replays_from_its_start_values()
    {
        var t = NewTransform();
        int calls = 0;
        Tweens.Sequence()
            .Append(t.TweenLocalMoveX(1, 0.5f).SetEase(Ease.Linear))
            .Append(t.TweenLocalMoveY(1, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(2, LoopType.Restart);
        // One round lasts 1 s, so 1.25 s is a quarter into the second round, halfway through its X
        // move. The callback at the end of a round has run once.
        RunFor(1.25f);
        Assert.Equal(0.5f, t.localPosition.X, 1);
        Assert.Equal(0f, t.localPosition.Y); // rewound for the second round
        Assert.Equal(1, calls);
        RunFor(0.75f);
        Assert.Equal(new Vector3(1, 1, 0), t.localPosition);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_tween_that_has_begun_or_belongs_to_another_sequence_is_refused()
    {
        var t = NewTransform();
        var a = t.TweenLocalMoveX(1, 1f);
        // One frame is enough for the tween to begin, and from then on a sequence may not take it
        // over.
        Frames(1);
        var s = Tweens.Sequence().Append(a);
        // The refused tween adds nothing to the sequence, so its length stays 0.
        Assert.Equal(0f, s.Duration);
        Assert.True(Debug.Contains("has already begun"));
        Assert.True(a.IsActive); // still runs on its own
    }

    // ---- control ----

    [Fact]
    public void Kill_by_target_stops_where_it_is_or_jumps_to_the_end()
    {
        var a = NewTransform("a");
        var b = NewTransform("b");
        var c = NewTransform("c");
        float alpha = 1;
        bool aDone = false, bDone = false, aKilled = false;
        a.TweenLocalMoveX(10, 1f).OnComplete(() => aDone = true).OnKill(() => aKilled = true);
        b.TweenLocalMoveX(10, 1f).OnComplete(() => bDone = true);
        // This tween knows only a getter and a setter, so it must be told its target before it can
        // be found through c.
        Tweens.To(() => alpha, x => alpha = x, 0f, 1f).SetTarget(c).SetId("fade");
        c.TweenScale(2f, 1f).SetId("grow");
        RunFor(0.5f);

        Assert.Equal(1, Tweens.Kill(a.gameObject)); // the scene object finds its transform's tween
        Assert.True(aKilled);
        Assert.False(aDone);
        // Halfway with the default ease is 7.5; the range shows that the kill neither finished the
        // move nor put it back.
        Assert.InRange(a.localPosition.X, 5f, 9f);
        // Killing with complete jumps to the end value and runs OnComplete, unlike the plain kill
        // above.
        Assert.Equal(1, Tweens.Kill(b, complete: true));
        Assert.True(bDone);
        Assert.Equal(10f, b.localPosition.X);
        Assert.Equal(2, Tweens.TweensOf(c).Count);
        // Selecting by id ends only the fade; the scaling of the same target goes on and is the
        // one tween left for KillAll.
        Assert.Equal(1, Tweens.Kill("fade", complete: true));
        Assert.Equal(0f, alpha);
        Assert.True(Tweens.IsTweening(c.gameObject));
        Assert.Equal(1, Tweens.KillAll());
        Assert.Equal(0, Tweens.ActiveCount);
        float x = a.localPosition.X;
        // A full second would be enough to finish the move if the killed tween were still being
        // stepped.
        RunFor(1f);
        Assert.Equal(x, a.localPosition.X);
    }

    [Fact]
    public void A_paused_tween_holds_until_played_again()
    {
        var t = NewTransform();
        var tw = t.TweenLocalMoveX(1, 1f).SetEase(Ease.Linear);
        RunFor(0.5f);
        Assert.Equal(1, Tweens.Pause(t));
        Assert.False(tw.IsPlaying);
        // A paused tween still counts as tweening unless the caller also asks whether it is
        // playing.
        Assert.True(Tweens.IsTweening(t));
        Assert.False(Tweens.IsTweening(t, alsoCheckIfPlaying: true));
        // Twice the tween's length passes while it is paused, so any time caught up later would
        // show as a jump.
        RunFor(2f);
        Assert.Equal(0.5f, t.localPosition.X, 2);
        tw.Play();
        RunFor(0.25f);
        Assert.Equal(0.75f, t.localPosition.X, 2);
        RunFor(0.25f);
        Assert.Equal(1f, t.localPosition.X);
    }

    [Fact]
    public void Restart_goes_back_to_the_start_values_and_the_delay()
    {
        var t = NewTransform();
        var tw = t.TweenLocalMoveX(1, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        // 1 s is the 0.5 s delay and half of the move.
        RunFor(1f);
        Assert.Equal(0.5f, t.localPosition.X, 2);
        tw.Restart();
        // Restart puts the start value back at once, before another frame runs.
        Assert.Equal(0f, t.localPosition.X);
        // The delay applies again, so the object must still rest at 0 when it ends.
        RunFor(0.5f);
        Assert.Equal(0f, t.localPosition.X, 3);
        RunFor(1f);
        Assert.Equal(1f, t.localPosition.X);
    }

    [Fact]
    public void An_unscaled_tween_goes_on_at_time_scale_0_while_a_scaled_one_holds()
    {
        var t = NewTransform();
        float ui = 0;
        t.TweenLocalMoveX(1, 0.5f);
        // SetUpdate(true) makes this tween run on unscaled time, as an interface needs while the
        // game is paused.
        Tweens.Value(0, 1, 0.5f, v => ui = v).SetUpdate(true);
        // Lets both tweens begin, so the value held below is that of a move already under way.
        Frames(1);
        float held = t.localPosition.X;
        Time.timeScale = 0;
        RunFor(1f);
        Assert.Equal(held, t.localPosition.X);
        Assert.Equal(1f, ui);
        Time.timeScale = 1;
        RunFor(0.5f);
        Assert.Equal(1f, t.localPosition.X);
    }

    [Fact]
    public void Destroying_the_target_kills_its_tweens_without_a_report()
    {
        var t = NewTransform();
        var sprite = new GameObject("sprite").AddComponent<Host>();
        bool completed = false;
        float alpha = 1;
        t.TweenLocalMoveX(1, 1f).OnComplete(() => completed = true);
        // The setter touches the sprite, so a step taken after its destruction would work on a
        // dead object.
        Tweens.To(() => alpha, v => { _ = sprite.transform; alpha = v; }, 0f, 1f).SetTarget(sprite);
        var inner = NewTransform("inner");
        // The sequence lasts 1 s, of which the doomed move is the first half. Losing that part
        // must not leave the sequence hanging, and 1.25 s in all is enough for it to run out.
        var seq = Tweens.Sequence().Append(inner.TweenLocalMoveX(1, 0.5f)).AppendInterval(0.5f);
        RunFor(0.25f);
        EngineObject.Destroy(t.gameObject);
        EngineObject.Destroy(sprite.gameObject);
        // Destroys the object on the spot, while the two calls above use the ordinary Destroy;
        // tweens must cope with both.
        EngineObject.DestroyImmediate(inner.gameObject);
        RunFor(1f);
        Assert.False(completed);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.False(seq.IsActive); // the sequence itself ran out
        Assert.DoesNotContain(Debug.Entries, e => e.Type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_tweens_go_on()
    {
        var t = NewTransform();
        bool otherDone = false;
        // Throws on each update, yet the move must still reach its end: a callback only listens,
        // so its failure does not stop the tween.
        t.TweenLocalMoveX(1, 0.2f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Tweens.Value(0, 1, 0.2f, _ => { }).OnComplete(() => otherDone = true);
        RunFor(0.2f);
        Assert.Equal(1f, t.localPosition.X);
        Assert.True(otherDone);
        Assert.True(Debug.Contains("boom"));
        Frames(1); // the loop itself is unharmed
    }

    [Fact]
    public void A_failing_setter_ends_only_its_own_tween()
    {
        int calls = 0;
        // A setter is the tween's own work, so here a failure does end the tween. The single call
        // counted below shows that it is not tried again on the next frame.
        var bad = Tweens.Value(0, 1, 1f, _ => { calls++; throw new InvalidOperationException("setter"); });
        float v = 0;
        Tweens.Value(0, 1, 0.5f, x => v = x);
        RunFor(0.5f);
        Assert.False(bad.IsActive);
        Assert.Equal(1, calls);
        Assert.Equal(1f, v);
    }

    // ---- paths ----

    [Fact]
    public void A_named_scene_path_moves_in_local_space_and_loops_from_its_start()
    {
        var holder = new GameObject("paths").AddComponent<TweenPathNodes>();
        holder.pathName = "test1";
        // The path is 3 + 1 = 4 units long and is run in 4 s, so with linear easing the distance
        // covered equals the seconds passed.
        holder.nodes = new List<Vector3> { new(0, 0, 0), new(3, 0, 0), new(3, 1, 0) };
        var parent = NewTransform("parent");
        // Local and world positions differ by 100 here, so a path followed in the wrong space
        // would be far off.
        parent.localPosition = new Vector3(100, 0, 0);
        var obj = new GameObject("obj", parent).transform;
        // Lies off the path, to show that a named path does not begin from where the object
        // stands.
        obj.localPosition = new Vector3(9, 9, 0);

        var tw = obj.TweenPathByName("test1", 4f, local: true).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        Frames(1);
        Assert.Equal(0f, obj.localPosition.Y); // no preliminary move: it is put on the path's start at once
        // One frame covers 1/60 = 0.0167 units.
        Assert.InRange(obj.localPosition.X, 0f, 0.02f);
        Frames(89); // 1.5 s in all
        Assert.True(V3.Same(new Vector3(1.5f, 0, 0), obj.localPosition), obj.localPosition.ToString()); // constant speed: 4 units in 4 s
        // At 3.5 s the first leg of 3 units is done and half of the second is covered.
        RunFor(2f);
        Assert.Equal(3f, obj.localPosition.X, 4);
        Assert.Equal(0.5f, obj.localPosition.Y, 1);
        RunFor(1f);
        Assert.Equal(0.5f, obj.localPosition.X, 1); // second round, from the start again
        Assert.True(tw.IsActive);
    }

    [Fact]
    public void A_path_starts_where_the_transform_is_and_ends_on_the_last_waypoint()
    {
        var t = NewTransform();
        t.position = new Vector3(0, 0, 1);
        // The start is not listed: the path runs from the current position (0, 0, 1) through both
        // points. Start and end lie evenly on both sides of (2, 2), so half the time brings the
        // object to the middle waypoint.
        var pts = new[] { new Vector3(2, 2, 1), new Vector3(4, 0, 1) };
        t.TweenPath(pts, 1f, kind: PathKind.CatmullRom).SetEase(Ease.Linear);
        RunFor(0.5f);
        Assert.Equal(2f, t.position.X, 1);
        Assert.True(t.position.Y > 1.9f);
        RunFor(0.5f);
        Assert.Equal(new Vector3(4, 0, 1), t.position);
    }

    [Fact]
    public void A_missing_path_is_logged_and_gives_a_tween_that_does_nothing()
    {
        var t = NewTransform();
        var tw = t.TweenPathByName("nowhere", 1f).SetEase(Ease.Linear).SetLoops(-1);
        // The call gives back an inactive tween, so a caller's chain of settings still works when
        // the path does not exist.
        Assert.False(tw.IsActive);
        Assert.True(Debug.Contains("no path named \"nowhere\""));
        Frames(5);
        Assert.Equal(Vector3.Zero, t.localPosition);
    }
}
