/*
 * Runs the level hub on a hand-made level and checks when each step of the opening happens and
 * what a reset does to it. The constructor wires the camera, marker map, robot animation and
 * palette blocks; Tour adds the camera stops and plants, and is called before the first frame
 * because the opening starts there. Tests then tick frames and compare the moments of events with
 * the start time. ResetLevel ends a running opening, puts the level into its opened look and
 * raises the retry counts that turn on the route and the forced match.
 */
namespace RoboSteps.Game.Tests.Flow;

/// <summary>The first theme's level hub: the opening tour and palette reveal, and the level reset with its retry counting.</summary>
public sealed class HubTests : FlowFixture
{
    readonly GameObject camera;
    readonly SceneManageForOne hub;
    readonly GetTagsForOne map;
    readonly OperatingAreaManageForOne panel;
    readonly SkeletonAnimation rider;
    readonly List<PlantManage> plants = new();
    readonly List<GameObject> blocks = new();
    readonly OrderData record;

    static readonly Vector3 CameraHome = new(0, 0, -10);

    public HubTests()
    {
        camera = Make("Main Camera");
        var hubObject = Make(SceneManageForOne.ObjectName);
        // The hub's own position serves as the camera's home, where the camera must be once the
        // opening or a reset is over.
        hubObject.transform.position = CameraHome;
        hub = hubObject.AddComponent<SceneManageForOne>();
        hub.MainCamera = camera;
        record = Make("record").AddComponent<OrderData>();
        // The forced match starts switched off, so a later true must come from the resets.
        record.NeedMatch = false;
        hub.OrderData = record;

        var holder = Make("SceneObjManage").AddComponent<SceneObjManageForOne>();
        map = Make("GetTags").AddComponent<GetTagsForOne>();
        holder.GetTags = map;
        var runnerObject = Make("robot", active: false);
        var runner = runnerObject.AddComponent<PlayerManageForOne>();
        // The rider is a separate, active object, so its animation can be watched although the
        // robot object is created inactive.
        rider = Make("rider").AddComponent<SkeletonAnimation>();
        rider.skeletonData = new SkeletonData("rider").AddAnimation("1_chuchang", 2f).AddAnimation("3_idle", 1f)
            .AddAnimation("3_idle2", 0.83f).AddAnimation("3_idle3", 1f);
        runner.character = rider;
        holder.PlayerManage = runner;
        hub.sceneObjManage = holder;

        var operating = Make("OperatingManage", active: false).AddComponent<OperatingManageForOne>();
        panel = Make("Opera", active: false).AddComponent<OperatingAreaManageForOne>();
        operating.OperatingAreaManage = panel;
        hub.operatingManage = operating;
        var orders = Make("Orders");
        // The order of the children is the order of the reveal. The "light" block comes last and
        // has its own sound, so the kinds matter to the sound counts.
        foreach (var kind in new[] { "left", "right", "light" })
        {
            var block = Make(kind, orders.transform, active: false);
            block.AddComponent<Attribute>().order = kind;
            blocks.Add(block);
        }
        panel.Orders = orders;
    }

    /// <summary>The tour: plants at the given cells (x, y in cells of 2.8), then the robot's start marker.</summary>
    void Tour(params (int x, int y)[] plantCells)
    {
        var stops = new List<GameObject>();
        var markers = Make("tags");
        var plantRoot = Make("plantObjRoot1");
        for (int i = 0; i < plantCells.Length; i++)
        {
            // Marker, plant object and both map lists get the same position, so they agree on
            // where a plant stands. Cell (4, 1) becomes (11.2, 2.8, 0).
            var at = new Vector3(plantCells[i].x * 2.8f, plantCells[i].y * 2.8f, 0);
            var marker = Make("1", markers.transform);
            marker.transform.localPosition = at;
            stops.Add(marker);
            map.plants.Add(at);
            var plantObject = Make("植物" + (i + 1), plantRoot.transform);
            plantObject.transform.localPosition = at;
            var plant = plantObject.AddComponent<PlantManage>();
            plant.Plant = plantObject.AddComponent<SkeletonAnimation>();
            // The first growing clip lasts 1.5 s, which fixes when a plant may return to its small
            // idle.
            plant.Plant.skeletonData = new SkeletonData("plant").AddAnimation("chengzhang", 1.5f).AddAnimation("chengzhang2", 1.2f)
                .AddAnimation("xiao_idle", 1f).AddAnimation("da_idle", 1f);
            plants.Add(plant);
            map.plantOandV.Add(new ObjandVector3(plantObject, at));
        }
        // The robot's marker is added after the plants and so is the last stop: two plants make a
        // tour of three stops.
        var start = Make("000", markers.transform);
        start.transform.localPosition = new Vector3(-2.8f, 0, 0);
        stops.Add(start);
        map.plantObjs = stops.ToArray();
    }

    /// <summary>
    /// The camera stops at the marker's x and y, with z halfway between its home and the marker:
    /// (-10 + 0) / 2 = -5.
    /// </summary>
    Vector3 Target(int stop) => map.plantObjs[stop].transform.position with { Z = (CameraHome.Z + map.plantObjs[stop].transform.position.Z) / 2f };
    bool CameraAt(Vector3 p) => Vector3.Distance(camera.transform.position, p) < 1e-3f;

    [Fact]
    public void The_opening_tours_the_plants_brings_the_robot_in_and_reveals_the_palette_block_by_block()
    {
        Tour((2, 0), (4, 1));
        float start = Time.time;
        Frames(1);
        Assert.True(CameraAt(Target(0)));                            // the camera jumps to the first plant
        // Each search goes on from the frame where the last one ended, so these lines must keep
        // the order of the events. An event looked for too late would report the time of the
        // search instead of its own.
        float? grow1 = TimeWhen(() => Played("1_grow01") > 0, 2f);
        float? leave0 = TimeWhen(() => !CameraAt(Target(0)), 2f);
        float? grow2 = TimeWhen(() => Played("1_grow02") > 0, 2f);
        float? at1 = TimeWhen(() => CameraAt(Target(1)), 3f);
        float? entrance = TimeWhen(() => rider.AnimationName == "1_chuchang", 4f);
        float? quiz = TimeWhen(() => Played("quizboard_app01") > 0, 3f);
        float? block0 = TimeWhen(() => blocks[0].activeSelf, 2f);
        float? block2 = TimeWhen(() => blocks[2].activeSelf, 1f);
        float? home = TimeWhen(() => CameraAt(CameraHome), 2f);

        Assert.Equal(0.5f, grow1!.Value - start, tolerance: 0.05f);
        Assert.Equal(1.5f, leave0!.Value - start, tolerance: 0.05f);
        Assert.Equal(2.0f, grow2!.Value - start, tolerance: 0.05f);
        Assert.Equal(3.5f, at1!.Value - start, tolerance: 0.05f);                   // a tour move takes 2 s
        Assert.Equal(5.0f, entrance!.Value - start, tolerance: 0.05f);              // 1 s after the move to the robot's marker
        Assert.Equal(6.5f, quiz!.Value - start, tolerance: 0.05f);
        Assert.Equal(7.5f, block0!.Value - start, tolerance: 0.05f);
        // The third block comes 0.2 s after the first, which makes about 0.1 s from block to
        // block.
        Assert.Equal(7.7f, block2!.Value - start, tolerance: 0.05f);
        Assert.Equal(8.5f, home!.Value - start, tolerance: 0.05f);
        Assert.True(hub.areaOpened);
        Assert.True(hub.OperatingAreaIsOpen);
        Assert.Equal(1, Played("icon_last_app"));                    // the "light" block
        // These are "left" and "right"; the clip of the "light" block begins with "icon_last" and
        // is not counted here.
        Assert.Equal(2, Sound.Played.Count(p => p.clip.StartsWith("icon_app")));
        Assert.Equal(0, Played("1_grow03"));                          // the robot's marker grows nothing
        Assert.Equal("xiao_idle", plants[0].Plant!.AnimationName);
    }

    [Fact]
    public void Plants_grow_at_their_stop_and_go_back_to_their_small_idle_after_the_growing_animation()
    {
        Tour((2, 0), (4, 1));
        float start = Time.time;
        float? growing = TimeWhen(() => plants[0].Plant!.AnimationName == "chengzhang", 2f);
        // The growing clip must play once, as a loop would have no end to return from; the idle
        // clip loops again.
        Assert.False(plants[0].Plant!.loop);
        float? idle = TimeWhen(() => plants[0].Plant!.AnimationName == "xiao_idle", 3f);
        Assert.Equal(1.0f, growing!.Value - start, tolerance: 0.05f);               // asked at 0.5 s, shown 0.5 s later
        Assert.Equal(2.5f, idle!.Value - start, tolerance: 0.05f);                  // the growing animation lasts 1.5 s
        Assert.True(plants[0].Plant!.loop);
    }

    [Fact]
    public void A_reset_during_the_tour_stops_it_and_gives_the_level_its_opened_look_at_once()
    {
        Tour((2, 0), (4, 1));
        // At 2.6 s the camera is between the first two stops, which it leaves at 1.5 s and reaches
        // at 3.5 s, and both growing sounds have been played. The reset therefore interrupts a
        // move and a growing plant.
        RunFor(2.6f);
        hub.ResetLevel();
        Frames(1);
        Assert.True(CameraAt(CameraHome));
        Assert.True(blocks.All(b => b.activeSelf));
        Assert.True(hub.areaOpened);
        // Counted after the reset, so the later comparison shows that no further plant is started.
        int grows = Sound.Played.Count(p => p.clip.StartsWith("1_grow"));
        // This runs to 10.6 s, past the 8.5 s of a full opening. Steps that outlived the reset,
        // such as the entrance at 5 s or the palette sound at 6.5 s, would have shown by then.
        RunFor(8f);
        Assert.True(CameraAt(CameraHome));
        Assert.Equal(grows, Sound.Played.Count(p => p.clip.StartsWith("1_grow")));
        Assert.Equal(0, Played("quizboard_app01"));
        Assert.NotEqual("1_chuchang", rider.AnimationName);
        // The second plant had been asked to grow before the reset and must not be left in its
        // growing clip.
        Assert.All(plants, p => Assert.Equal("xiao_idle", p.Plant!.AnimationName));
        Assert.All(plants, p => Assert.True(p.Plant!.loop));
        Assert.Equal(1, hub.replaytimes_forpath);
    }

    [Fact]
    public void The_tour_moves_go_on_while_the_game_is_paused_and_the_next_step_waits()
    {
        Tour((2, 0), (4, 1));
        // The camera has just left the first stop, at 1.5 s, so the pause falls into its
        // two-second move.
        RunFor(1.6f);
        Time.timeScale = 0f;
        // Frames are still ticked while the game clock stands. The 2.5 s exceed the 1.9 s left of
        // the move, so the camera arrives, but the tour index must wait for game time.
        RunFor(2.5f);
        Assert.True(CameraAt(Target(1)));
        Assert.Equal(1, hub.tourIndex);
        Time.timeScale = 1f;
        RunFor(3f);
        Assert.Equal(2, hub.tourIndex);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_tour_with_fewer_than_two_stops_still_opens_the_level(int stops)
    {
        // One stop means the robot's marker alone, without a plant; zero leaves no stop at all.
        // The entrance and the palette must not depend on a camera move having taken place.
        if (stops == 1) map.plantObjs = new[] { Make("000") };
        else map.plantObjs = Array.Empty<GameObject>();
        Assert.NotNull(TimeWhen(() => rider.AnimationName == "1_chuchang", 3f));
        RunFor(4f);
        Assert.True(hub.areaOpened);
        Assert.True(blocks.All(b => b.activeSelf));
        Assert.True(CameraAt(CameraHome));
    }

    [Theory]
    [InlineData(0, false, 1, false, true)]      // first reset: the route goes on, no forced match
    [InlineData(0, false, 2, true, true)]       // second reset: the forced match
    [InlineData(0, true, 1, true, true)]        // the route was opened before the first reset
    [InlineData(-1, false, 1, false, false)]    // a level that starts its count at -1: the route comes at the second reset
    [InlineData(-1, false, 2, false, true)]
    public void Resets_count_the_retries_turn_the_route_on_and_then_the_forced_match(int startCount, bool openedRoute, int resets, bool match, bool route)
    {
        Tour((2, 0));
        // From 0, the first reset gives 1 and turns the route on, and the second gives 2 and turns
        // the match on. From -1, the first reset only reaches 0, so the route waits for the second
        // and the match stays off. Both counts are set before the first frame.
        hub.replaytimes_forpath = startCount;
        hub.replaytimes_formatch = startCount;
        // With the route already on, the first reset is enough to bring the forced match.
        hub._dorute = openedRoute;
        Frames(1);
        // A frame after each reset keeps two resets from falling into the same frame.
        for (int i = 0; i < resets; i++) { hub.ResetLevel(); Frames(1); }
        Assert.Equal(startCount + resets, hub.replaytimes_forpath);
        Assert.Equal(match, record.NeedMatch);
        Assert.Equal(route, hub._dorute);
    }
}
