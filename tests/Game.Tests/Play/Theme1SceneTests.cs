/*
 * Plays first-theme levels in their real scenes through LevelPlay, moving time on with the play's
 * runner and then reading the scene objects directly. The first test edits the program by dropping
 * and dragging blocks, and follows each edit from the hub to the marker map's simulated cells and
 * on to the drawn route. The others watch a plant's animation through a run and a counter that
 * follows the camera. The constructor starts from a fresh game and Dispose resets the engine loop,
 * because that state is static and would carry over to the next test.
 */
using RoboSteps.Game.Art;

namespace RoboSteps.Game.Tests.Play;

/// <summary>First-theme levels in their real scene: the route following the program, and a lit plant growing and glowing.</summary>
public class Theme1SceneTests : IDisposable
{
    public Theme1SceneTests() => LevelPlay.FreshGame();
    public void Dispose() => EngineLoop.ResetAll();

    /// <summary>
    /// A route line that is not there counts as zero segments, so the tests can ask before the
    /// first drawing and after the route is hidden.
    /// </summary>
    static int Segments(PathManageForOne route) => route.routeLine ? route.routeLine!.transform.childCount : 0;

    [Fact]
    public void The_route_follows_each_change_of_the_program_a_tenth_of_a_second_later_and_the_route_buttons_show_and_hide_it()
    {
        var play = LevelPlay.Open("1-09");                        // free programming, the route hidden at first
        var hub = (SceneManageForOne)play.Area.Hub!;
        var route = hub.sceneObjManage!.PathManage!;
        var map = hub.sceneObjManage.GetTags!;
        var cam = play.UiCamera;
        // Blocks released at this point are thrown away, as the strip check further down shows.
        var nowhere = cam.transform.position + new Vector3(-2f, 1.5f, 10f);
        Assert.Null(route.routeLine);

        play.Drop("right", false, 0);
        // The wait outlasts the tenth of a second after which a change reaches the simulation; by
        // then the map holds two cells, the start and the one walked to.
        play.Runner.RunFor(0.15f);
        Assert.Equal(2, map.rutePosition.Count);                 // simulated, not drawn
        Assert.Null(route.routeLine);

        play.Runner.Click(play.Area.OpenPathButton!, cam).Step(2);
        play.Runner.RunFor(0.15f);
        Assert.True(hub._dorute);
        Assert.Equal(1, Segments(route));
        Assert.True(play.Area.ClosePathButton!.activeSelf);

        play.Drop("right", false, 1);
        play.Runner.RunFor(0.15f);
        Assert.Equal(2, Segments(route));
        play.Drop("right", false, 2);
        play.Runner.RunFor(0.15f);
        Assert.Equal(4, Segments(route));                         // the third walk drops off the ledge: across, then down
        // n cells make n - 1 segments: the three walks give five cells here, because the drop adds
        // one.
        Assert.Equal(map.rutePosition.Count - 1, Segments(route));

        // a palette copy thrown away changes no program: the drawing stays as it is
        var drawn = route.routeLine;
        play.Runner.Press(play.Area.Orders!.transform.Find("left")!.gameObject, cam).DragTo(nowhere, cam, 6).Release().Step(3);
        play.Runner.RunFor(0.15f);
        // A redraw makes a new line object, so object identity tells a redraw from a drawing left
        // alone.
        Assert.Same(drawn, route.routeLine);

        // a block taken out of the strip and thrown away shortens the route
        var first = play.Area.MainRunArea!.transform.GetChild(0).gameObject;
        play.Runner.Press(first, cam).DragTo(nowhere, cam, 6).Release().Step(3);
        play.Runner.RunFor(0.15f);
        Assert.Equal(new[] { "right", "right" }, play.MainStrip);
        Assert.NotSame(drawn, route.routeLine);
        Assert.Equal(2, Segments(route));

        play.Runner.Click(play.Area.ClosePathButton!, cam).Step(2);
        play.Runner.RunFor(0.15f);
        Assert.Equal(0, Segments(route));
        Assert.True(hub._dorute);                                 // the level remembers the route was shown
        Assert.True(play.Area.OpenPathButton!.activeSelf);
    }

    [Fact]
    public void A_lit_plant_grows_with_its_sparkle_and_sound_glows_and_then_stays_big()
    {
        var play = LevelPlay.Open("1-01");
        // The level's own expected program goes into the main strip and nothing into the second
        // one, so the run lights the plant.
        play.Write(play.Level.MainOrderAnswers, Array.Empty<string>());
        var plant = EngineObject.FindObjectsOfType<PlantManage>().Single();
        var skeleton = plant.Plant!;
        Assert.Equal(PlantManage.SmallIdle, skeleton.AnimationName);
        Assert.Equal("t1_plant", SkeletonLooks.PictureFor(skeleton));
        var sound = (NullAudioBackend)Audio.Backend;
        play.PressStart();

        Assert.True(play.Runner.RunUntil(() => skeleton.AnimationName == PlantManage.GrowLit, 10f), "the plant never grew");
        // The time is taken in the frame where the growth is first seen, so the later checks allow
        // 0.03 s of slack.
        float grew = Time.time;
        Assert.False(skeleton.loop);
        Assert.Equal("t1_plant_lit", SkeletonLooks.PictureFor(skeleton));
        Assert.Contains(sound.Played, p => p.clip.StartsWith("1_plant0", StringComparison.Ordinal));
        Assert.True(sound.CountPlayed("bgm_plant03") == 1, "the tune of the last plant");
        Assert.False(plant.Particle0!.isPlaying);

        Assert.True(play.Runner.RunUntil(() => plant.Particle0.isPlaying, 1f));
        Assert.Equal(0.2f, Time.time - grew, 0.03f);               // the sparkle follows the growth
        Assert.True(play.Runner.RunUntil(() => skeleton.AnimationName == PlantManage.BigIdle, 4f));
        Assert.Equal(2.0f, Time.time - grew, 0.03f);               // after the growth's length
        Assert.True(skeleton.loop);
        Assert.Equal("t1_plant_lit", SkeletonLooks.PictureFor(skeleton));
    }

    [Fact]
    public void The_coin_counter_keeps_to_the_corner_of_the_view_when_the_camera_moves()
    {
        var play = LevelPlay.Open("1-07");
        var follow = EngineObject.FindObjectsOfType<CameraFollow>().Single();
        Assert.Equal("CoinCounter", follow.gameObject.name);
        var cam = follow._Target!;
        Assert.Same(Camera.main!.transform, cam);
        cam.position += new Vector3(6f, -2f, 0f);
        play.Runner.Step();
        var at = follow.transform.position;
        // The expected place is rebuilt from the camera's new position plus the follower's own
        // offsets, so it does not depend on where the counter stood before; a single step must be
        // enough to catch up.
        Assert.Equal(cam.position.X + follow._XOffset, at.X, 3);
        Assert.Equal(cam.position.Y + follow._YOffset, at.Y, 3);
    }
}
