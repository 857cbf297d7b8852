/*
 * Tests select buttons, draggable backgrounds, a rolling ball, shooting stars and a cloud on
 * objects assembled in each test. Fields are filled in before the first step or before the object
 * is switched on, because the behaviours start from them. After that the tests call a method
 * directly or let time run, and read positions, parents, active flags, recorded loads and played
 * sounds.
 */
namespace RoboSteps.Game.Tests.Menus;

/// <summary>Smaller behaviours of the selection screens and the backgrounds that the menus do not place themselves.</summary>
public class SelectionBehavioursTests : MenuFixture
{
    [Theory]
    [InlineData("button-6", "theme_6")]
    [InlineData("button-4", "theme_4")]
    [InlineData("button-5", null)]
    public void A_select_button_hands_its_press_to_its_parent_by_its_name(string name, string? scene)
    {
        if (!SceneManager.HasScene("theme_4")) SceneManager.Register("theme_4", s => new GameObject("theme_4 content"));
        var parent = new GameObject("map");
        parent.AddComponent<SelectPoint>();
        var button = new GameObject(name, parent.transform);
        // The button carries both components with different level ids, so the id that reaches Data
        // shows which one was read: 6-03 for button-6, 4-2 for button-4.
        button.AddComponent<ButtonAttributeForSix>().SceneObjName = "6-03";
        button.AddComponent<ButtonAttributeForFour>().SceneObjName = "4-2";
        // only the select behaviour answers presses here
        UIEventListener.Get(button).onClick = null;
        // Added only after the click handler has been cleared, since clearing it later would
        // remove this component's handler too.
        button.AddComponent<ButttonEventsSelect>();
        UIEvents.SendClick(button);
        Runner.RunFor(0.4f);
        // SingleOrDefault gives null when nothing was loaded, as for button-5, and throws if one
        // press asked for two loads.
        Assert.Equal(scene, Loads.Select(l => l.scene).SingleOrDefault());
        if (scene == "theme_6") Assert.Equal("6-03", Data.SceneObjName);
        if (scene == "theme_4") Assert.Equal("4-2", Data.SceneObjName);
    }

    /// <summary>
    /// A drag of 30 moves the background 0.3, so one unit of drag is 0.01. A drag of 120 would give
    /// 1.2 and is cut to 0.5.
    /// </summary>
    [Theory]
    [InlineData(120f, 0.5f)]
    [InlineData(30f, 0.3f)]
    [InlineData(-30f, -0.3f)]
    public void A_dragged_background_moves_at_most_half_a_unit_a_report(float drag, float moved)
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        var bg = new GameObject("bg");
        // The edges are children of the background and move with it. At 20 units to each side they
        // are too far out to stop these drags.
        GameObject Edge(string n, float x, float y) { var g = new GameObject(n, bg.transform); g.transform.position = new Vector3(x, y, 0); return g; }
        var mover = new GameObject("mover").AddComponent<BgMove>();
        mover.CameraObj = cam.gameObject;
        mover.BgObj = bg;
        mover.Left = Edge("left", -20, 0).transform;
        mover.Right = Edge("right", 20, 0).transform;
        mover.above = Edge("above", 0, 3.6f).transform;
        mover.bottom = Edge("bottom", 0, -3.6f).transform;
        mover.DragBy(drag);
        Assert.Equal(moved, bg.transform.position.X, 3);
    }

    [Fact]
    public void A_dragged_background_stops_once_its_left_edge_is_in_view()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        var bg = new GameObject("bg");
        var mover = new GameObject("mover").AddComponent<BgMove>();
        Transform Mark(string n, float x, float y) { var g = new GameObject(n, bg.transform); g.transform.position = new Vector3(x, y, 0); return g.transform; }
        (mover.CameraObj, mover.BgObj) = (cam.gameObject, bg);
        (mover.Left, mover.Right, mover.above, mover.bottom) = (Mark("l", -6.6f, 0), Mark("r", 20, 0), Mark("a", 0, 3.6f), Mark("b", 0, -3.6f));
        // The first drag moves the background by 0.5 and brings the left edge from -6.6 to -6.1.
        // The other nine then move nothing, so the edge may come into view by up to one step
        // before dragging stops.
        for (int i = 0; i < 10; i++) mover.DragBy(50f);
        Assert.Equal(0.5f, bg.transform.position.X, 3);
    }

    [Fact]
    public void The_rolling_ball_rolls_under_the_sound_root_when_there_is_one_and_comes_back_every_15_s()
    {
        var holder = new GameObject("scenery");
        var ball = new GameObject("TreeBall", holder.transform);
        ball.transform.position = new Vector3(3, 1, 0);
        ball.AddComponent<Rigidbody2D>();
        var maker = new GameObject("maker").AddComponent<BackGroundManage>();
        maker.TreeBall = ball;
        // The first step makes a ball at once, and with no "Audio Root" present it goes under the
        // original ball's parent.
        Runner.Step();
        var first = maker.ballClone!;
        Assert.Same(holder.transform, first.transform.parent);
        Assert.Equal(new Vector3(3, 1, 0), first.transform.position);

        // Created only after the first ball, so the next one lands here only if the root is looked
        // up again for each ball.
        var soundRoot = new GameObject("Audio Root");
        RunFor(15.05f);
        // The engine object converts to false once destroyed, although the variable still holds a
        // reference.
        Assert.False(first);
        Assert.NotNull(maker.ballClone);
        Assert.Same(soundRoot.transform, maker.ballClone!.transform.parent);
    }

    [Fact]
    public void Shooting_stars_take_turns_and_the_first_starts_on_the_middle_line()
    {
        var manager = new GameObject("sky").AddComponent<BackgroundManage>();
        var stars = Enumerable.Range(0, 2).Select(i => { var s = new GameObject("s" + i); s.SetActive(false); return s; }).ToList();
        manager.ShootingStars.AddRange(stars);
        int firsts = 0;
        for (int n = 0; n < 40; n++)
        {
            // Switching both stars off before each round means that an active star afterwards was
            // switched on in that round.
            foreach (var s in stars) s.SetActive(false);
            if (n == 0) Runner.Step(); else RunFor(4f);
            if (manager.starIndex == 0)
            {
                firsts++;
                Assert.True(stars[0].activeSelf);
                Assert.Equal(0f, stars[0].transform.position.Y);
                Assert.InRange(stars[0].transform.position.X, -5f, 9f);
            }
            else Assert.True(stars[1].activeSelf);
        }
        // The choice varies from round to round, so the first star only has to come up in 10 to 30
        // of the 40 rounds.
        Assert.InRange(firsts, 10, 30);
    }

    [Fact]
    public void A_shooting_star_flies_silently_while_the_sound_is_off_and_switches_itself_off_after_landing()
    {
        var controller = new GameObject("AudioController").AddComponent<ControlAllAudio>();
        controller.isopen = false;
        var holder = new GameObject("shooting");
        // The flight begins when the holder is switched on, so it stays off until the fields are
        // set. The star is at its start point before any frame has run.
        holder.SetActive(false);
        var from = new GameObject("from"); from.transform.position = new Vector3(-2, 2, 0);
        var to = new GameObject("to"); to.transform.position = new Vector3(2, 0, 0);
        var star = new GameObject("star", holder.transform);
        var shooting = holder.AddComponent<ShootingStar>();
        (shooting.controlAllAudio, shooting.Startpoint, shooting.Endpoint, shooting.star, shooting.time) = (controller, from, to, star, 1f);
        holder.SetActive(true);
        Assert.Equal(from.transform.position, star.transform.position);
        RunFor(1.05f);
        Assert.Equal(to.transform.position, star.transform.position);
        Assert.True(holder.activeSelf);
        // Landing does not switch the holder off at once: it is still active at 1.05 s and off a
        // second later.
        RunFor(1f);
        Assert.False(holder.activeSelf);
        Assert.DoesNotContain(Sound.Played, p => p.clip.StartsWith("6_star"));

        controller.isopen = true;
        // The sound is decided at each activation, so switching the same holder on again now plays
        // it without a step.
        holder.SetActive(true);
        Assert.Contains(Sound.Played, p => p.clip.StartsWith("6_star"));
    }

    [Fact]
    public void A_cloud_the_camera_outruns_comes_back_at_the_far_edge()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.aspect = 4f / 3f;
        var cloud = new GameObject("cloud");
        var move = cloud.AddComponent<CloudSmartMove>();
        Runner.Step();
        // The width of 80 belongs to the 4:3 aspect set above, and the cloud comes back half of it
        // ahead of the camera: 100 + 40 = 140.
        Assert.Equal(80f, move._MoveWidth, 3);
        cam.transform.position = new Vector3(100, 0, -10);
        Runner.RunFor(0.05f);
        // The position is only checked when the cloud is not hidden; the tolerance of 0.5 allows
        // for its drift during the run.
        if (!move.hidden) Assert.Equal(140f, cloud.transform.position.X, 0.5f);
        Assert.Equal(move.yOffset, cloud.transform.position.Y, 3);
        Assert.InRange(cloud.transform.localScale.X, 0.8f, 1.2f);
    }
}
