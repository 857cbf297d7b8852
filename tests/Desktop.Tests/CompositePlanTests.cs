using RoboSteps.Desktop;

namespace RoboSteps.Desktop.Tests;

public class CompositePlanTests
{
    const int View = 7;

    /// <summary>A row of ten still tiles, 100 px apart, each with its own signature.</summary>
    static List<DrawMark> Tiles(int count = 10) =>
        Enumerable.Range(0, count).Select(i => DrawMark.Covering(1000 + i, i * 100, 400, i * 100 + 90, 490) with { Key = 1000 + i }).ToList();

    static DrawMark Sprite(long key, int signature, float x, float y, float size = 50, bool changing = false) =>
        DrawMark.Covering(signature, x, y, x + size, y + size, changing) with { Key = key };

    /// <summary>Runs the plan over frames whose lists the scene gives; the step taken in each frame.</summary>
    static List<CompositeStep> Run(CompositePlan plan, int from, int frames, Func<int, List<DrawMark>> scene, int view = View)
    {
        var steps = new List<CompositeStep>();
        for (int f = from; f < from + frames; f++) steps.Add(plan.Update(f, scene(f), view));
        return steps;
    }

    [Theory]
    // two boxes in pixels (x0, y0, x1, y1; y down), and whether a pixel may be painted by both
    [InlineData(100f, 0f, 192f, 90f, 192f, 0f, 283f, 90f, false)]          // ground tiles side by side
    [InlineData(438.4f, 0f, 519.04f, 20f, 519.04f, 0f, 599.7f, 20f, false)] // side by side at a fraction of a pixel
    [InlineData(100f, 0f, 192.6f, 90f, 192f, 0f, 283f, 90f, true)]          // the first reaches over the centre of column 192
    [InlineData(100f, 0f, 192.4f, 90f, 192.2f, 0f, 283f, 90f, false)]       // both edges inside column 192, neither over its centre
    [InlineData(0f, 0f, 50f, 50f, 20f, 50f, 70f, 90f, false)]               // one above the other
    [InlineData(0f, 0f, 50f, 50f, 20f, 30f, 70f, 90f, true)]                // overlapping corners
    [InlineData(0f, 0f, 50f, 50f, 60.2f, 0f, 60.4f, 50f, false)]            // a sliver that covers no pixel centre paints nothing
    public void Items_touch_the_same_pixel_only_where_both_cover_its_centre(float ax0, float ay0, float ax1, float ay1,
        float bx0, float by0, float bx1, float by1, bool overlap)
    {
        var a = DrawMark.Covering(1, ax0, ay0, ax1, ay1);
        var b = DrawMark.Covering(2, bx0, by0, bx1, by1);
        Assert.Equal(overlap, a.Overlaps(b));
        Assert.Equal(overlap, b.Overlaps(a));
    }

    [Fact]
    public void A_still_scene_is_composed_once_after_its_quiet_frames_and_then_only_shown()
    {
        var plan = new CompositePlan();
        var steps = Run(plan, 0, 300, _ => Tiles());
        Assert.All(steps.Take(CompositePlan.FirstQuietFrames), s => Assert.Equal(CompositeStep.Direct, s));
        Assert.Equal(CompositeStep.Build, steps[CompositePlan.FirstQuietFrames]);
        Assert.All(steps.Skip(CompositePlan.FirstQuietFrames + 1), s => Assert.Equal(CompositeStep.Use, s));
        Assert.Equal(10, plan.HeldCount);
    }

    [Fact]
    public void A_moving_robot_is_drawn_live_with_what_is_drawn_after_it_on_its_way_and_the_rest_is_held()
    {
        // the list: ten tiles, the robot walking right over them, a coin on tile 2 drawn after the robot, and a
        // counter far away at the top, drawn last
        List<DrawMark> Scene(int f)
        {
            var list = Tiles();
            list.Add(Sprite(1, 5000 + f, 20 + f, 380, 60));
            list.Add(Sprite(2, 42, 220, 380));
            list.Add(Sprite(3, 43, 1100, 10));
            return list;
        }
        var plan = new CompositePlan();
        var steps = Run(plan, 0, 40, Scene);
        Assert.Contains(CompositeStep.Build, steps);
        Assert.True(Enumerable.Range(0, 10).All(plan.Holds), "the tiles are drawn before the robot: they are held under it");
        Assert.False(plan.Holds(10));
        Assert.True(plan.Holds(12));
        Assert.True(plan.Holds(11), "the coin is not on the robot's way yet");
        // once the robot reaches the coin, the coin must be drawn over it: the held one no longer stands
        var later = Run(plan, 40, 200, Scene);
        int reach = Enumerable.Range(0, 200).First(i => Scene(40 + i)[10].Overlaps(Scene(40 + i)[11]));
        Assert.NotEqual(CompositeStep.Use, later[reach]);
        Assert.False(plan.Holds(11));
        Assert.True(plan.Holds(12));
    }

    [Theory]
    // what happens to the list in frame 100, long after it was composed
    [InlineData("a held tile changes")]
    [InlineData("a tile is taken out")]
    [InlineData("two tiles change places in the list")]
    [InlineData("the view changes")]
    [InlineData("a line is drawn at the front")]
    public void A_composite_whose_items_no_longer_match_is_never_shown(string change)
    {
        List<DrawMark> Scene(int f)
        {
            var list = Tiles();
            if (f < 100) return list;
            switch (change)
            {
                case "a held tile changes": list[3] = list[3] with { Signature = 77 }; break;
                case "a tile is taken out": list.RemoveAt(3); break;
                case "two tiles change places in the list": (list[3], list[4]) = (list[4], list[3]); break;
                case "a line is drawn at the front": list.Insert(0, DrawMark.Covering(1, 0, 0, 1280, 720, changing: true) with { Key = 1 }); break;
            }
            return list;
        }
        var plan = new CompositePlan();
        Run(plan, 0, 100, Scene);
        int view = change == "the view changes" ? View + 1 : View;
        var step = plan.Update(100, Scene(100), view);
        Assert.NotEqual(CompositeStep.Use, step);
        if (step == CompositeStep.Build && change == "a held tile changes") Assert.False(plan.Holds(3));
        // it settles again: held anew once the changed items have been still for their quiet frames; nothing can be
        // held under a line drawn live over the whole picture before it
        var steps = Run(plan, 101, 200, Scene, view);
        Assert.Equal(change == "a line is drawn at the front" ? CompositeStep.Direct : CompositeStep.Use, steps[^1]);
    }

    [Fact]
    public void A_second_drawing_in_the_same_frame_neither_counts_the_frame_nor_composes()
    {
        var plan = new CompositePlan();
        var tiles = Tiles();
        for (int i = 0; i < 5 * CompositePlan.FirstQuietFrames; i++) Assert.Equal(CompositeStep.Direct, plan.Update(3, tiles, View));
        Run(plan, 4, CompositePlan.FirstQuietFrames, _ => tiles);
        Assert.Equal(CompositeStep.Use, plan.Update(4 + CompositePlan.FirstQuietFrames, tiles, View));
        // a screenshot drawn in another view in the same frame draws item by item and leaves the composite standing
        Assert.Equal(CompositeStep.Direct, plan.Update(4 + CompositePlan.FirstQuietFrames, tiles, View + 1));
        Assert.Equal(CompositeStep.Use, plan.Update(5 + CompositePlan.FirstQuietFrames, tiles, View));
    }

    [Fact]
    public void A_twinkling_star_ends_up_drawn_live_so_the_composite_stops_being_made_anew()
    {
        // the star, at the back and under tile 0, changes every 50 frames; the tiles never change
        List<DrawMark> Scene(int f)
        {
            var list = Tiles();
            list.Insert(0, Sprite(1, f / 50, 10, 420, 30));
            return list;
        }
        var plan = new CompositePlan();
        var steps = Run(plan, 0, 3000, Scene);
        int builds = steps.Count(s => s == CompositeStep.Build);
        Assert.InRange(builds, 1, 8);
        Assert.All(steps.Skip(1000), s => Assert.Equal(CompositeStep.Use, s));
        Assert.False(plan.Holds(0));
        Assert.False(plan.Holds(1), "tile 0 lies over the star, which is drawn live before it");
        Assert.True(plan.Holds(2));
    }

    [Fact]
    public void Items_that_become_still_later_are_taken_in_and_a_few_held_items_never_make_a_composite()
    {
        // only three items are still at first: too few to be worth a composite
        List<DrawMark> Scene(int f)
        {
            var list = Tiles();
            for (int i = 3; i < list.Count; i++)
                if (f < 300) list[i] = list[i] with { Signature = f };
            return list;
        }
        var plan = new CompositePlan();
        var steps = Run(plan, 0, 300, Scene);
        Assert.DoesNotContain(CompositeStep.Build, steps);
        steps = Run(plan, 300, 300, Scene);
        Assert.Equal(CompositeStep.Use, steps[^1]);
        Assert.Equal(10, plan.HeldCount);
    }

    [Fact]
    public void A_shooting_star_that_comes_and_goes_away_from_the_held_items_leaves_the_composite_standing()
    {
        // the star crosses the sky above the tiles for 30 frames in every 100, drawn first
        List<DrawMark> Scene(int f)
        {
            var list = Tiles();
            if (f % 100 < 30) list.Insert(0, Sprite(1, f, 900 + f % 100 * 10, 100, 20));
            return list;
        }
        var plan = new CompositePlan();
        var steps = Run(plan, 0, 1000, Scene);
        Assert.Equal(1, steps.Count(s => s == CompositeStep.Build));
        Assert.All(steps.Skip(50), s => Assert.Equal(CompositeStep.Use, s));
    }

    [Fact]
    public void A_twinkle_that_shows_still_for_a_while_and_goes_away_ends_up_drawn_live()
    {
        // drawn last, over nothing: still while it shows (40 frames in every 100)
        List<DrawMark> Scene(int f)
        {
            var list = Tiles();
            if (f % 100 < 40) list.Add(Sprite(1, 7, 500, 100, 20));
            return list;
        }
        var plan = new CompositePlan();
        var steps = Run(plan, 0, 3000, Scene);
        Assert.InRange(steps.Count(s => s == CompositeStep.Build), 1, 8);
        Assert.All(steps.Skip(1500), s => Assert.Equal(CompositeStep.Use, s));
    }
}
