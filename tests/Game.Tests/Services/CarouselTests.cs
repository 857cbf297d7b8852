/*
 * Checks two ways of moving pictures sideways in simulated time: a ring of posters whose end one
 * is carried over to the other side, and strips that slide between numbered positions. Each test
 * builds its objects through a small helper, triggers a step by call, drag, swipe or waiting, then
 * runs frames and compares local x positions or the strip's index. Run times sit just before or
 * after the moment a change is due, so changing a duration in the game code means changing them
 * too.
 */
namespace RoboSteps.Game.Tests.Services;

/// <summary>The poster carousel and the swipeable picture strips.</summary>
public sealed class CarouselTests : ServiceFixture
{
    /// <summary>
    /// Builds one poster per x value. List order follows the arguments, and the tests rely on that
    /// to tell posters apart after a move.
    /// </summary>
    PosterMove Carousel(params float[] xs)
    {
        var move = new GameObject("Posters").AddComponent<PosterMove>();
        foreach (float x in xs)
        {
            var p = new GameObject("P" + x, move.transform);
            p.transform.localPosition = new Vector3(x, -145, 0);
            move._PosterLists.Add(p);
        }
        return move;
    }

    /// <summary>
    /// Reads positions in list order, not from left to right, so each expected value belongs to the
    /// poster that started at the same index.
    /// </summary>
    static float[] Xs(PosterMove m) => m._PosterLists.Select(p => p.transform.localPosition.X).ToArray();

    /// <summary>
    /// A step shifts posters by 532. For direction 1, 0 becomes -532 and 570 becomes 38, while the
    /// poster at -570 is carried to 570, which is 532 beyond its neighbour at 38. Direction -1
    /// mirrors this.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 570f, -532f, 38f })]
    [InlineData(-1, new[] { -38f, 532f, -570f })]
    public void A_step_moves_every_poster_and_carries_the_end_one_over(int direction, float[] expected)
    {
        var m = Carousel(-570, 0, 570);
        m.MoveToPoster(direction);
        RunFor(1.1f);
        Assert.Equal(expected, Xs(m));
        Assert.False(m.isMoving);
    }

    [Fact]
    public void A_request_during_a_step_is_dropped_but_restarts_the_idle_time()
    {
        // The two runs add up to 1.2 s, enough for the first step to end; a queued second request
        // would show as positions other than those of a single step.
        var m = Carousel(-570, 0, 570);
        m.MoveToPoster(1);
        RunFor(0.5f);
        m.MoveToPoster(1);
        Assert.Equal(0f, m.idleTime);
        RunFor(0.7f);
        Assert.Equal(new[] { 570f, -532f, 38f }, Xs(m));
    }

    [Fact]
    public void After_five_idle_seconds_the_carousel_steps_by_itself_and_two_posters_never_move()
    {
        var m = Carousel(-570, 0, 570);
        RunFor(4.9f);
        Assert.False(m.isMoving);
        RunFor(0.3f);
        Assert.True(m.isMoving);

        // With two posters the request is refused outright: isMoving stays false straight after
        // the call and the positions hold.
        var two = Carousel(0, 570);
        two.MoveToPoster(1);
        Assert.False(two.isMoving);
        RunFor(1.2f);
        Assert.Equal(new[] { 0f, 570f }, Xs(two));
    }

    /// <summary>
    /// A drag of 30 to the right gives the result of direction -1, a drag of -30 that of direction
    /// 1, and 15 is too short to start a step.
    /// </summary>
    [Theory]
    [InlineData(30f, new[] { -38f, 532f, -570f })]
    [InlineData(-30f, new[] { 570f, -532f, 38f })]
    [InlineData(15f, new[] { -570f, 0f, 570f })]
    public void Each_drag_step_of_a_poster_is_judged_on_its_own(float dx, float[] expected)
    {
        var m = Carousel(-570, 0, 570);
        var poster = m._PosterLists[1].AddComponent<AdPoster>();
        Runner.Step();
        poster.OnPosterDrag(poster.gameObject, new Vector2(dx, 3));
        RunFor(1.1f);
        Assert.Equal(expected, Xs(m));
    }

    /// <summary>
    /// The wait of 100 s keeps the automatic step out of tests that run for about a second. With
    /// dis at 100 the resting x is (mindex - 1) * 100, so index 0 rests at -100 and index 3 at 200.
    /// </summary>
    XuanChuanMove Strip(int mindex = 0)
    {
        var s = new GameObject("Strip").AddComponent<XuanChuanMove>();
        s.mindex = mindex;
        s.dis = 100;
        s.NextWaitTime = 100;
        return s;
    }

    [Fact]
    public void A_strip_at_its_first_position_stepping_back_jumps_to_its_last_after_0_6_s_without_a_slide()
    {
        var s = Strip();
        Runner.Step();
        Assert.Equal(-100f, s.transform.localPosition.X);
        s.SlidePrevious();
        RunFor(0.55f);
        Assert.Equal(-100f, s.transform.localPosition.X);
        RunFor(0.1f);
        Assert.Equal(3, s.mindex);
        Assert.Equal(200f, s.transform.localPosition.X);
        Assert.False(s.move);

        // From index 3 to 2 there is a real slide, so halfway through x lies strictly between 200
        // and 100, unlike in the wrap above.
        s.SlidePrevious();
        RunFor(0.3f);
        Assert.InRange(s.transform.localPosition.X, 100.5f, 199.5f);
        RunFor(0.4f);
        Assert.Equal(100f, s.transform.localPosition.X);

        var end = Strip(3);
        Runner.Step();
        end.SlideNext();
        RunFor(0.7f);
        Assert.Equal((0, -100f), (end.mindex, end.transform.localPosition.X));
    }

    [Fact]
    public void A_strip_steps_by_itself_after_its_wait()
    {
        // The automatic step goes the same way as SlidePrevious, from index 2 to 1.
        var s = Strip(2);
        s.NextWaitTime = 4;
        RunFor(3.9f);
        Assert.Equal(2, s.mindex);
        RunFor(0.2f);
        Assert.Equal(1, s.mindex);
    }

    /// <summary>
    /// A leftward swipe lowers the index and a rightward one raises it. 500 units in 0.1 s step,
    /// but not in 0.2 s; 200 units in 0.05 s do not step either, so a short time alone is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(900, 400, 0.2f, 2)]
    [InlineData(900, 400, 0.1f, 1)]
    [InlineData(400, 900, 0.1f, 3)]
    [InlineData(700, 200, 0.1f, 1)]
    [InlineData(700, 500, 0.05f, 2)]
    public void Only_a_quick_and_mostly_sideways_swipe_steps_the_strips(float fromX, float toX, float seconds, int mindex)
    {
        var s = Strip(2);
        var manage = new GameObject("Manage").AddComponent<XuanChuanManage>();
        manage.xuanChuanMoves = new[] { s };
        Runner.Step();
        // At least one frame is used, which avoids dividing by zero, and the last move has f equal
        // to frames, so it lands exactly on toX before the release.
        int frames = Math.Max(1, (int)MathF.Round(seconds / Frame));
        Input.QueuePress(0, new Vector2(fromX, 300));
        Runner.Step();
        for (int f = 1; f <= frames; f++)
        {
            Input.QueueMove(0, new Vector2(fromX + (toX - fromX) * f / frames, 300));
            Runner.Step();
        }
        Input.QueueRelease(0, new Vector2(toX, 300));
        Runner.Step();
        RunFor(0.7f);
        Assert.Equal(mindex, s.mindex);
    }

    [Fact]
    public void A_mostly_upright_swipe_moves_nothing()
    {
        var s = Strip(2);
        var manage = new GameObject("Manage").AddComponent<XuanChuanManage>();
        manage.xuanChuanMoves = new[] { s };
        Runner.Step();
        // Sets the press by hand and judges it directly, without input events: 500 sideways
        // against 600 upright is refused despite the short time, and pressTime is cleared even so.
        manage.pressStart = new Vector2(900, 100);
        manage.pressEnd = new Vector2(400, 700);
        manage.pressTime = 0.05f;
        manage.EvaluateSwipe();
        Assert.Equal(2, s.mindex);
        Assert.Equal(0f, manage.pressTime);
    }
}
