/*
 * Exercises the simulated water from outside by building small scenes in code, stepping them and
 * reading the simulation's own arrays. MakeWater supplies a built water at the origin, MakeFloat a
 * body to drop into it, and SplashesOf and AudioObjects count the temporary children that splashes
 * and sounds leave under the water. Tests either call one step by hand, such as ApplyIdleWaves or
 * StepSprings, or let Frames and RunFor drive the scene. Settings go in through the setUp callback
 * because they must stand before BuildWater runs. The last tests cover the data checks, the light
 * streak, the moving level and the trembling object.
 */
using RoboSteps.Game.Tests.Flow;

namespace RoboSteps.Game.Tests.Water;

using Water = RoboSteps.Game.Water;

/// <summary>The water's surface, splashes, floating bodies, sounds and the rules its scene data keeps.</summary>
public sealed class WaterTests : FlowFixture
{
    /// <summary>A water of the given edges, 30 x 4 units, centred at the origin, built; no camera, so every node moves.</summary>
    static Water MakeWater(int edges = 60, WaterType type = WaterType.Interaction, bool splashes = false, Action<Water>? setUp = null)
    {
        var go = new GameObject("water");
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>();
        var water = go.AddComponent<Water>();
        water._Type = type;
        water._Size = new Vector2(30f, 4f);
        water._EdgeCount = edges;
        if (splashes)
        {
            // The template is a child of the water but stays inactive, and that is how SplashesOf
            // tells it from a live splash. Removing SetActive(false) would add one to each splash
            // count.
            var template = new GameObject("Splash", go.transform);
            var drops = template.AddComponent<ParticleSystem>();
            drops.main.playOnAwake = false;
            drops.main.loop = false;
            template.SetActive(false);
            water._Splash = drops;
            water._SplashRate = 1f;
        }
        // setUp runs after the defaults, so it can override them, and before BuildWater, so the
        // build and its data checks see the final values.
        setUp?.Invoke(water);
        water.BuildWater();
        return water;
    }

    /// <summary>
    /// Inactive children are searched too and then filtered by their own active flag, which drops
    /// the template whatever the state of its parents.
    /// </summary>
    static ParticleSystem[] SplashesOf(Water water) =>
        water.GetComponentsInChildren<ParticleSystem>(true).Where(p => p.gameObject.activeSelf).ToArray();

    /// <summary>
    /// The node changes fit a tenth of each velocity, held to 1.5 either way, then weighted 0.2 for
    /// the size of the sideways part and 0.8 for the signed vertical part. A fall of -5 gives -0.5
    /// and so -0.4; a fall of -20 gives -2, held to -1.5, and so -1.2.
    /// </summary>
    [Theory]
    // contact velocity, the nearest node's velocity change, the splash strength (its drops' lifetime), the drops' start speed
    [InlineData(0f, -20f, -1.2f, 6.5f, 27.5625f)]      // a fast fall is held to 5 % of the greatest velocity
    [InlineData(0f, -5f, -0.4f, 2.5f, 10.0625f)]
    [InlineData(10f, 0f, 0.2f, 2.5f, 6f)]              // sideways motion lifts the node
    [InlineData(-40f, 8f, 0.94f, 6.7f, 14f)]            // both axes clamped: vx -1.5 lifts by 0.3, vy 0.8 by 0.64
    public void A_splash_moves_the_nearest_node_and_throws_drops_by_the_contact_velocity(float vx, float vy, float nodeChange, float strength, float speed)
    {
        var water = MakeWater(splashes: true);
        int node = 20;
        // The change is measured as a difference, so the test does not depend on the node being at
        // rest after the build.
        float before = water._Velocities[node];
        // Sixty edges over 30 units put the nodes 0.5 apart, so an offset of 0.1 is still nearest
        // to node 20; beyond 0.25 node 21 would be hit instead.
        water.Splash(water._NodeXs[node] + 0.1f, new Vector2(vx, vy));
        Assert.Equal(nodeChange, water._Velocities[node] - before, 4);
        var drops = Assert.Single(SplashesOf(water));
        Assert.Equal(strength, drops.main.startLifetime, 4);
        Assert.Equal(speed, drops.main.startSpeed, 4);
        Assert.True(drops.isPlaying);
        // The strength is also the drops' lifetime in seconds, so this wait ends just after the
        // last of them expires.
        RunFor(strength + 0.1f);
        Assert.Empty(SplashesOf(water));        // the drops go when their lifetime is over
    }

    [Fact]
    public void A_splash_outside_the_node_row_or_on_still_water_changes_nothing()
    {
        var water = MakeWater(splashes: true);
        var before = water._Velocities.ToArray();
        // Half a unit is one full node spacing beyond either end of the row, with a fall strong
        // enough to show if it were accepted.
        water.Splash(water._NodeXs[^1] + 0.5f, new Vector2(0f, -20f));
        water.Splash(water._NodeXs[0] - 0.5f, new Vector2(0f, -20f));
        Assert.Equal(before, water._Velocities);
        Assert.Empty(SplashesOf(water));

        var calm = MakeWater(type: WaterType.Animation, splashes: true);
        before = calm._Velocities.ToArray();
        calm.Splash(0f, new Vector2(0f, -20f));
        Assert.Equal(before, calm._Velocities);
        Assert.Empty(SplashesOf(calm));
        // One child is subtracted for the template, so zero means that nothing else is left under
        // the water.
        Assert.Equal(0, calm.transform.childCount - 1);     // its trigger strips went after the warm-up; the template stays
    }

    [Fact]
    public void Idle_fronts_stand_a_stretch_apart_and_kick_each_node_of_their_stretch_in_turn()
    {
        var water = MakeWater(edges: 60, setUp: w => { w._IdleWaveNum = 3; w._IdleWaveForce = 0.1f; w._IdleWavesSpeed = 25f; });
        // Both fields are put back because building may already have moved the fronts. An index of
        // -1 matches no node, so the kick on node 0 still counts as a new one.
        water.idleWavePos = 0f;
        water.lastIdleWaveIndex = -1;
        var kicks = new List<int[]>();
        for (int step = 0; step < 60; step++)
        {
            water.ApplyIdleWaves();
            var kicked = Enumerable.Range(0, water.nodeCount).Where(i => water.idleForces[i] != 0f).ToArray();
            // Steps in which no front reaches a new node leave all forces at zero and are skipped.
            // The 60 steps must still yield at least 21 kicks, since firsts[20] is read below.
            if (kicked.Length > 0) kicks.Add(kicked);
            Assert.All(kicked, i => Assert.Equal(-0.1f, water.idleForces[i]));
        }
        // 61 nodes, three fronts: 20 nodes apart
        Assert.All(kicks, k => Assert.Equal(new[] { k[0], k[0] + 20, k[0] + 40 }, k));
        var firsts = kicks.Select(k => k[0]).ToList();
        Assert.Equal(Enumerable.Range(0, 20), firsts.Take(20));
        Assert.Equal(0, firsts[20]);             // back to the stretch's first node
        // Three stretches of 20 cover nodes 0 to 59. Node 60 is the remainder of 61 divided by 3
        // and belongs to no front.
        Assert.DoesNotContain(kicks, k => k.Contains(60));
    }

    [Fact]
    public void Too_few_nodes_for_the_idle_fronts_is_logged_and_the_water_stays_calm()
    {
        Debug.ClearTail();
        // 28 edges make 29 nodes, only 9 whole nodes for each of three fronts. The force and speed
        // are the same as in the working case, so the calm surface comes from the node count
        // alone.
        var water = MakeWater(edges: 28, setUp: w => { w._IdleWaveNum = 3; w._IdleWaveForce = 0.1f; w._IdleWavesSpeed = 25f; });
        Assert.True(Debug.Contains("idle waves"));
        Frames(30);
        Assert.All(Enumerable.Range(0, water.nodeCount), i => Assert.Equal(water._Tops[i], water._NodeYs[i], 5));
    }

    [Fact]
    public void A_disturbed_surface_settles_and_its_end_nodes_always_show_their_rest_height()
    {
        var water = MakeWater(edges: 40);
        // Opposite kicks three nodes from each end reach the ends quickly, where a moving end node
        // would show.
        water._Velocities[3] = -0.5f;
        water._Velocities[37] = 0.5f;
        Frames(3);
        // The end nodes are compared exactly, without a tolerance, because they are held at rest
        // height and not merely close to it. The check on the other nodes then proves that the
        // surface was really moving at that time.
        Assert.Equal(water._Tops[0], water._NodeYs[0]);
        Assert.Equal(water._Tops[^1], water._NodeYs[^1]);
        Assert.Contains(Enumerable.Range(0, water.nodeCount), i => MathF.Abs(water._NodeYs[i] - water._Tops[i]) > 1e-3f);
        RunFor(30f);
        Assert.All(Enumerable.Range(0, water.nodeCount), i => Assert.Equal(water._Tops[i], water._NodeYs[i], 2));
        // the mesh shows the surface: each node's upper vertex at its height
        var mesh = water.GetComponent<MeshFilter>()!.sharedMesh!;
        // Vertices come in pairs for each node with the upper one second, so node 20 has its upper
        // vertex at 2 * 20 + 1 = 41.
        Assert.Equal(water._NodeYs[20], mesh.vertices[41].Y, 2);
    }

    [Fact]
    public void Only_the_nodes_around_the_camera_move_and_none_once_the_camera_has_left_the_window()
    {
        var water = MakeWater(edges: 60, setUp: w => w._MaxActiveNodes = 100);
        var cam = new GameObject("cam") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        water.cameraTransform = cam.transform;
        water.UpdateActiveRange();
        // The end of the range is exclusive: (0, 61) covers nodes 0 to 60, and (0, 0) covers none.
        Assert.Equal((0, 61), (water.firstActive, water.endActive));   // fewer nodes than the window: all
        cam.transform.position = new Vector3(water.windowMaxX + 1f, 0f, -10f);
        water.UpdateActiveRange();
        Assert.Equal((0, 0), (water.firstActive, water.endActive));
        // The velocity is set by hand so that a spring step over node 30 would move it. Unchanged
        // heights therefore show that the empty range was respected.
        water._Velocities[30] = 1f;
        var before = water._NodeYs.ToArray();
        water.StepSprings();
        Assert.Equal(before, water._NodeYs);
    }

    /// <summary>A floating box of 1 x 1 on a body, <paramref name="depth"/> below the rest surface of a water at the origin.</summary>
    static (Rigidbody2D body, FloatingObject f) MakeFloat(float y, bool withRecord = true)
    {
        // The value y is the body's world height. A 4-unit-high water at the origin has its
        // surface at 2, so -1 starts under water and 4 starts above it.
        var go = new GameObject("float");
        go.transform.position = new Vector3(0f, y, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        body.constraints = RigidbodyConstraints2D.FreezePositionX;
        go.AddComponent<CircleCollider2D>().isTrigger = true;
        FloatingObject f = null!;
        if (withRecord)
        {
            // The record goes on after the body and the collider, both of which WaterRules.Check
            // demands.
            f = go.AddComponent<FloatingObject>();
            f._Size = new Vector2(1f, 1f);
            f._Density = 0.5f;
        }
        // Without the record f is null, so a caller that passes withRecord: false must discard it.
        return (body, f);
    }

    [Fact]
    public void Buoyancy_lifts_a_floating_body_to_ride_half_under_the_surface_and_a_thing_without_the_record_sinks()
    {
        var water = MakeWater(edges: 60);
        // Half the size is the water's top right corner in local space: (15, 2) for 30 x 4.
        float surface = water.transform.TransformPoint(new Vector3(15f, 2f, 0f)).Y;
        var (body, f) = MakeFloat(-1f);
        var (stone, _) = MakeFloat(-1f, withRecord: false);
        Frames(3);
        Assert.Contains(body, water.floatingBodies);
        Assert.DoesNotContain(stone, water.floatingBodies);
        Assert.True(body.velocity.Y > 0f);                  // pushed up from under the water
        RunFor(25f);
        // a density of one half: half the box under the surface, its centre on the rest level
        Assert.Equal(surface, f.GetWorldCenter().Y, 1);
        // The stone falls for the whole 25 seconds, far below the water's bottom at -2, so nothing
        // held it up on the way.
        Assert.True(stone.position.Y < -10f);
        // The bodies and their records sit in two lists that must grow and shrink together.
        Assert.Equal(water.floatingBodies.Count, water.floatingObjects.Count);
    }

    [Fact]
    public void Floating_bodies_dropped_in_again_and_again_leave_no_sound_objects_behind()
    {
        MakeAudioController();
        var water = MakeWater(edges: 60, splashes: true, setUp: w =>
        {
            w._IntoWaterAudios.Add(RoboSteps.Game.Art.ClipLibrary.Get("water_into01")!);
            w._SplashAudios.Add(RoboSteps.Game.Art.ClipLibrary.Get("water_splash01")!);
        });
        var cam = new GameObject("cam") { tag = "MainCamera" };
        cam.AddComponent<Camera>().orthographicSize = 10f;
        cam.transform.position = new Vector3(0f, 0f, -10f);
        var (body, _) = MakeFloat(4f);
        int most = 0;
        for (int drop = 0; drop < 8; drop++)
        {
            // The velocity is cleared with the move; otherwise each drop would carry over the
            // speed of the one before and the entries would differ.
            body.position = new Vector2(0f, 5f);
            body.velocity = Vector2.Zero;
            for (int i = 0; i < 150; i++)
            {
                Frames(1);
                most = Math.Max(most, AudioObjects(water));
            }
            body.position = new Vector2(0f, 30f);       // out of the water: it is let go
            Frames(3);
        }
        Assert.Contains(Sound.Played, p => p.clip == "water_into01");
        // The lower bound proves that sounds did create objects, without which the final count of
        // zero would mean nothing. The upper bound catches objects piling up over the eight drops.
        Assert.InRange(most, 1, 3);
        RunFor(2f);
        Assert.Equal(0, AudioObjects(water));
    }

    /// <summary>
    /// Objects already marked for destruction may still be listed as children, so they are left out
    /// of the count.
    /// </summary>
    static int AudioObjects(Water water) =>
        Enumerable.Range(0, water.transform.childCount).Count(i => water.transform.GetChild(i).name.StartsWith(Water.AudioPrefix) && !water.transform.GetChild(i).gameObject.IsDestroyPending);

    [Fact]
    public void A_muted_scene_hears_no_water_but_still_sees_its_splashes()
    {
        var control = MakeAudioController();
        var water = MakeWater(edges: 60, splashes: true, setUp: w =>
        {
            w._IntoWaterAudios.Add(RoboSteps.Game.Art.ClipLibrary.Get("water_into01")!);
            w._SplashAudios.Add(RoboSteps.Game.Art.ClipLibrary.Get("water_splash01")!);
        });
        var cam = new GameObject("cam") { tag = "MainCamera" };
        cam.AddComponent<Camera>().orthographicSize = 10f;
        cam.transform.position = new Vector3(0f, 0f, -10f);
        Frames(2);
        // Muting comes before the float is made, and the record of played sounds is cleared, so
        // the whole entry into the water happens in silence.
        control.isopen = false;
        Sound.Clear();
        MakeFloat(4f);
        bool splashed = false;
        // Splashes are looked for after each frame, because the drops disappear once their
        // lifetime is over and a single look at the end could miss them.
        for (int i = 0; i < 120; i++) { Frames(1); splashed |= SplashesOf(water).Length > 0; }
        Assert.True(splashed);
        Assert.DoesNotContain(Sound.Played, p => p.clip.StartsWith("water_"));
        Assert.Equal(0, AudioObjects(water));
    }

    [Fact]
    public void Splashes_close_together_make_one_sound_but_each_throws_its_drops()
    {
        MakeAudioController();
        var water = MakeWater(edges: 60, splashes: true, setUp: w => w._SplashAudios.Add(RoboSteps.Game.Art.ClipLibrary.Get("water_splash01")!));
        var cam = new GameObject("cam") { tag = "MainCamera" };
        cam.AddComponent<Camera>().orthographicSize = 10f;
        cam.transform.position = new Vector3(0f, 0f, -10f);
        // Half a second is more than the longest gap, so no sound from the start of the scene can
        // hold back the first splash's sound.
        RunFor(0.5f);
        Sound.Clear();
        water.Splash(0f, new Vector2(0f, -5f));
        Frames(6);                                    // 0.1 s: within the shortest gap
        water.Splash(1f, new Vector2(0f, -5f));
        Assert.Single(Sound.Played, p => p.clip == "water_splash01");
        Assert.Equal(2, SplashesOf(water).Length);
        RunFor(0.31f);                                // past the longest gap
        water.Splash(2f, new Vector2(0f, -5f));
        // The two sounds belong to the first and third splashes. The third comes about 0.41 s
        // after the first, while the second, at 0.1 s, stayed silent.
        Assert.Equal(2, Sound.Played.Count(p => p.clip == "water_splash01"));
    }

    [Fact]
    public void Bad_water_data_is_logged_and_replaced_by_safe_values()
    {
        // The log is cleared before each case, so a message from an earlier one cannot satisfy a
        // later check.
        Debug.ClearTail();
        var water = MakeWater(edges: 2);
        Assert.True(Debug.Contains("_EdgeCount 2"));
        // Two edges are replaced by five, which gives six nodes.
        Assert.Equal(6, water.nodeCount);
        water.Splash(0f, new Vector2(0f, -5f));      // still works

        Debug.ClearTail();
        var flat = MakeWater(edges: 20, setUp: w => w._Size = new Vector2(0f, -1f));
        Assert.True(Debug.Contains("_Size"));
        Assert.True(flat._NodeXs[^1] > flat._NodeXs[0]);

        // rows that do not fit the edges are built again when the water starts
        Debug.ClearTail();
        var broken = MakeWater(edges: 20);
        broken._NodeXs = new float[3];
        broken.InitSimulation();
        Assert.True(Debug.Contains("built again"));
        Assert.Equal(21, broken._NodeXs.Length);

        Debug.ClearTail();
        var loose = new GameObject("loose").AddComponent<FloatingObject>();
        // The body is checked for before the collider: with neither present the message names the
        // rigid body, and the collider is reported only after a body is added.
        Assert.False(WaterRules.Check(loose));
        Assert.True(Debug.Contains("rigid body"));
        loose.gameObject.AddComponent<Rigidbody2D>();
        Assert.False(WaterRules.Check(loose));
        Assert.True(Debug.Contains("collider"));
    }

    /// <summary>
    /// NaN needs its own row because every ordered comparison with it is false, so a check written
    /// only as "speed too small" would let it through.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.2f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void A_light_streak_too_slow_to_finish_a_sweep_is_logged_and_runs_at_the_default_speed(float speed)
    {
        Debug.ClearTail();
        var light = new GameObject("light").AddComponent<WaterLightController>();
        light.run_speed = speed;
        light.end_x = 5f;
        Frames(1);
        Assert.True(Debug.Contains("run_speed"));
        // The speed may differ from the default by up to 0.2 either way. Taken off a set speed of
        // 0.2, that spread would leave zero, and the sweep would never end.
        Assert.InRange(light.run_speed, WaterRules.DefaultLightSpeed - 0.2f, WaterRules.DefaultLightSpeed + 0.2f);
    }

    [Fact]
    public void A_light_streak_sweeps_from_its_start_to_its_end_fading_in_and_out()
    {
        var go = new GameObject("light");
        var look = go.AddComponent<SpriteRenderer>();
        var light = go.AddComponent<WaterLightController>();
        light.start_x = -5f;
        light.end_x = 5f;
        light.run_speed = 2f;
        light.do_alpha = true;
        go.transform.localPosition = new Vector3(5f, 1f, 0f);     // already at the end: the first sweep starts at once
        Frames(2);
        // The duration is worked out from the speed read back after two frames, not from the 2 set
        // above, since the controller may vary it. At exactly 2 the sweep lasts 5 s.
        float d = 10f / light.run_speed;
        Assert.InRange(go.transform.localPosition.X, -5f, -4.5f);
        RunFor(d / 2f);
        Assert.Equal(1f, look.color.a, 1);
        Assert.Equal(0f, go.transform.localPosition.X, 0);
        RunFor(d / 2f - 0.05f);
        Assert.True(look.color.a < 0.1f);
        Assert.Equal(1f, go.transform.localPosition.Y);
    }

    [Fact]
    public void A_water_level_takes_its_distance_over_its_speed_and_starts_each_later_pass_at_the_start_height()
    {
        var start = new GameObject("start").transform;
        start.position = new Vector3(0f, 10f, 0f);
        var end = new GameObject("end").transform;
        var go = new GameObject("level");
        go.transform.position = new Vector3(3f, 6f, 0f);
        var level = go.AddComponent<WaterController>();
        level.StartPoint = start;
        level.EndPoint = end;
        // Equal bounds leave one possible speed, 2 units a second. From height 6 to the end at 0
        // the first pass takes 3 s, so 1.5 s brings it to 3.
        level.DynamicMinMax = new Vector2(2f, 2f);
        Frames(1);
        RunFor(1.5f);
        Assert.Equal(3f, go.transform.position.Y, 1);
        RunFor(1.5f);
        // 3 s: the pass is over, the next begins at the start's height
        Assert.True(go.transform.position.Y > 8f);
        // Only the height is taken from the start point: its X is 0, yet the level keeps its own
        // 3.
        Assert.Equal(3f, go.transform.position.X);
    }

    [Fact]
    public void A_trembling_object_stays_within_its_offset_and_stops_where_it_stands_when_switched_off()
    {
        var go = new GameObject("rock");
        go.transform.localPosition = new Vector3(1f, 2f, 3f);
        var shake = go.AddComponent<WaterController1>();
        var seen = new HashSet<float>();
        for (int i = 0; i < 30; i++)
        {
            Frames(1);
            var p = go.transform.localPosition;
            Assert.InRange(p.X, 1f - shake.delta, 1f + shake.delta);
            Assert.InRange(p.Y, 2f - shake.delta, 2f + shake.delta);
            Assert.Equal(3f, p.Z);
            seen.Add(p.X);
        }
        // More than ten distinct positions in 30 frames show that it really trembles; an object
        // standing still would pass the range checks too.
        Assert.True(seen.Count > 10);
        shake.enabled = false;
        // The position is taken right after switching off, so the later comparison also fails if
        // the object snaps back to its resting place.
        var held = go.transform.localPosition;
        Frames(5);
        Assert.Equal(held, go.transform.localPosition);
    }
}
