/*
 * Checks the moving gadgets one at a time on bare objects, without the scenes they decorate. A
 * test builds an object with its component and the points or bodies it needs, lets simulated time
 * pass, and compares position, angle, colour, velocity or texture offset with values worked out
 * from speed and time. Some gadgets move by elapsed time and others by a fixed step per frame, and
 * the tests keep the two apart. Ranges are used where a speed or force is random or where a frame
 * more or less matters.
 */
using RoboSteps.Game.Tests.Flow;

namespace RoboSteps.Game.Tests.Gadgets;

/// <summary>Moving stones, bursting rocks, bodies pushed by forces, turning parts, scrolling and dotted lines, smoke and clouds.</summary>
public sealed class MotionGadgetTests : FlowFixture
{
    /// <summary>
    /// Makes an empty marker object at the given place, for gadgets that take their start and end
    /// as transforms.
    /// </summary>
    static Transform Point(string name, float x, float y = 0f)
    {
        var t = Make(name).transform;
        t.position = new Vector3(x, y, 0f);
        return t;
    }

    /// <summary>
    /// The stone covers one unit a second, so its travel time equals the distance left. From 3 to 5
    /// that is 2 s, and from the start at -1 it is 6 s.
    /// </summary>
    [Fact]
    public void A_moving_stone_rolls_to_its_end_jumps_back_to_its_start_and_sets_off_again_a_tenth_later()
    {
        var stone = Make("stone");
        stone.transform.position = new Vector3(3f, 1f, 0f);
        var move = stone.AddComponent<StoneMove>();
        move.strat = Point("start", -1f, 1f);
        move.end = Point("end", 5f, 1f);
        Frames(1);
        Assert.Equal(2f, move.time, 3);
        Assert.Equal(3f, move.startX, 3);
        RunFor(1f);
        Assert.Equal(4f, stone.transform.position.X, 1);
        float? back = null;
        // Looks for the jump frame by frame, for at most 1.5 s, and notes the time at which the
        // stone is first seen left of zero.
        for (int i = 0; i < 90 && back == null; i++) { Frames(1); if (stone.transform.position.X < 0f) back = Time.time; }
        Assert.InRange(back!.Value, 2f, 2f + 3 * Frame);
        Assert.Equal(-1f, stone.transform.position.X, 3);
        // Still waiting 0.05 s after the jump; the next 0.1 s passes the tenth of a second, and
        // the stone must be moving again.
        RunFor(0.05f);
        Assert.Equal(-1f, stone.transform.position.X, 3);
        RunFor(0.1f);
        Assert.Equal(6f, move.time, 3);    // the next travel starts from the start point
        Assert.True(stone.transform.position.X > -1f);
    }

    /// <summary>
    /// BreakObject and FadeOutStones are separate calls: the first switches the trembling off and
    /// sets the pieces free, the second starts the fade.
    /// </summary>
    [Fact]
    public void A_bursting_rock_stops_its_water_trembling_throws_its_pieces_up_and_left_and_fades_them_in_3_s()
    {
        var water = Make("water");
        var tremble = water.AddComponent<WaterController1>();
        var rock = Make("rock").AddComponent<DoBreaken>();
        rock.waterController1 = water;
        for (int i = 0; i < 3; i++)
        {
            var piece = Make("piece" + i, rock.transform);
            piece.AddComponent<SpriteRenderer>().sprite = Sprite.Create("t4_stone_piece0", 0.5f, 0.5f);
            // The bodies start unsimulated so that the pieces stay in the rock until it bursts.
            piece.AddComponent<Rigidbody2D>().simulated = false;
            rock.stones.Add(piece);
        }
        Frames(1);
        rock.BreakObject();
        Frames(2);
        Assert.False(tremble.enabled);
        foreach (var piece in rock.stones)
        {
            var body = piece.GetComponent<Rigidbody2D>()!;
            Assert.True(body.simulated);
            // The lower limit for y leaves room for a little gravity in the two frames since the
            // burst.
            Assert.True(body.velocity.X <= 0f && body.velocity.Y > -1f, $"{body.velocity}");
        }
        rock.FadeOutStones();
        // Half way through the 3 s every piece must be partly transparent; the next reading, at
        // 3.1 s, finds them fully faded.
        RunFor(1.5f);
        Assert.All(rock.stones, p => Assert.InRange(p.GetComponent<SpriteRenderer>()!.color.a, 0.05f, 0.95f));
        RunFor(1.6f);
        Assert.All(rock.stones, p => Assert.Equal(0f, p.GetComponent<SpriteRenderer>()!.color.a, 3));
    }

    /// <summary>
    /// The water is optional: with waterController1 left null the burst must still free the pieces.
    /// </summary>
    [Fact]
    public void A_rock_without_water_just_bursts()
    {
        var rock = Make("rock").AddComponent<DoBreaken>();
        var piece = Make("piece", rock.transform);
        piece.AddComponent<Rigidbody2D>().simulated = false;
        rock.stones.Add(piece);
        rock.BreakObject();
        Assert.True(piece.GetComponent<Rigidbody2D>()!.simulated);
    }

    /// <summary>
    /// Sixty frames at 2 degrees make 120.
    /// </summary>
    [Fact]
    public void Turning_parts_move_per_frame_whatever_its_length()
    {
        var gear = Make("gear").AddComponent<GearController>();
        gear.speed = 2f;
        var scroll = Make("belt");
        scroll.AddComponent<SpriteRenderer>().sprite = Sprite.Create("white", 1f, 1f);
        var offset = scroll.AddComponent<TextureOffset>();
        Frames(60);
        Assert.Equal(120f, gear.transform.localEulerAngles.Z, 2);
        // Thirty frames of double length add 60 degrees, to 180. Steps scaled by time would have
        // reached 240. The belt likewise moves 0.002 in each of the 90 frames.
        for (int i = 0; i < 30; i++) EngineLoop.Tick(Frame * 2f);   // slower frames: the same step each
        Assert.Equal(180f, gear.transform.localEulerAngles.Z, 2);
        Assert.Equal(90 * 0.002f, scroll.GetComponent<SpriteRenderer>()!.material.GetTextureOffset(Material.MainTex).X, 4);
    }

    /// <summary>
    /// Half a turn in 5 s is 36 degrees a second: -90 at 2.5 s and about -178 at 4.95 s. At 5.05 s
    /// the device has jumped back and is only about 2 degrees into its next turn.
    /// </summary>
    [Fact]
    public void A_gravity_device_turns_clockwise_half_a_turn_in_5_s_and_snaps_back()
    {
        var device = Make("device").AddComponent<GravityDevice>();
        RunFor(2.5f);
        Assert.InRange(device.transform.localEulerAngles.Z, -92f, -88f);
        RunFor(2.45f);
        Assert.InRange(device.transform.localEulerAngles.Z, -180f, -170f);
        RunFor(0.1f);
        Assert.InRange(device.transform.localEulerAngles.Z, -5f, 0f);
    }

    [Fact]
    public void An_obstacle_keeps_its_angle_or_turns_a_quarter_clockwise_every_3_to_5_s()
    {
        var obstacle = Make("valve").AddComponent<ObstaclesAnimation>();
        float last = 0f;
        var seen = new HashSet<int>();
        // Runs for 60 s of frames, enough for many waits of 3 to 5 s.
        for (int i = 0; i < 60 * 60; i++)
        {
            Frames(1);
            float z = obstacle.transform.eulerAngles.Z;
            // The angle is read only while no tween is running, so half-finished turns are not
            // counted, and changes of up to one degree are ignored. The set must end up holding
            // -90 alone.
            if (!Tweens.IsTweening(obstacle.transform) && MathF.Abs(Turn(last, z)) > 1f)
            {
                seen.Add((int)MathF.Round(Turn(last, z)));
                last = z;
            }
        }
        Assert.Equal(new[] { -90 }, seen.ToArray());
    }

    /// <summary>
    /// Gives the shortest signed turn between two angles, from -180 up to but not including 180.
    /// From 0 to 270 it gives -90, a quarter clockwise.
    /// </summary>
    static float Turn(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    [Fact]
    public void Forces_push_their_bodies_the_wrench_once_a_second_within_its_range_and_the_push_once_to_the_left()
    {
        var push = Make("ball");
        var pushed = push.AddComponent<Rigidbody2D>();
        // Gravity is off for both bodies, so any change in velocity comes from the forces under
        // test.
        pushed.gravityScale = 0f;
        push.AddComponent<AddForce>();
        var wrench = Make("wrench");
        var nudged = wrench.AddComponent<Rigidbody2D>();
        nudged.gravityScale = 0f;
        wrench.AddComponent<Add_wrench_force>();
        Frames(3);
        // one step of the force: (-500, 0) for 0.02 s on a body of mass 1
        Assert.Equal(-10f, pushed.velocity.X, 2);
        Assert.Equal(0f, pushed.velocity.Y, 3);

        var pushes = new List<(float at, Vector2 force)>();
        var before = nudged.velocity;
        for (int i = 0; i < 60 * 6; i++)
        {
            Frames(1);
            var v = nudged.velocity;
            // Works the force back out of the velocity: on a body of mass 1 it is the change
            // divided by the fixed step, so a change of 0.2 in 0.02 s means a force of 10.
            if (Vector2.DistanceSquared(v, before) > 1e-8f) pushes.Add((Time.time, (v - before) / Time.fixedDeltaTime));
            before = v;
        }
        Assert.Equal(-10f, pushed.velocity.X, 2);   // pushed once only
        // One push a second gives about six in 6 s; one more or less depends on where the first
        // falls.
        Assert.InRange(pushes.Count, 5, 7);
        for (int i = 1; i < pushes.Count; i++) Assert.InRange(pushes[i].at - pushes[i - 1].at, 1f - 2 * Frame, 1f + 2 * Frame);
        foreach (var (_, f) in pushes)
        {
            // Each component is a whole number from -20 to 19. The extra 0.01 allows for rounding
            // in the division.
            Assert.InRange(f.X, -20.01f, 19.01f);
            Assert.InRange(f.Y, -20.01f, 19.01f);
            Assert.Equal(MathF.Round(f.X), f.X, 1);
        }
    }

    /// <summary>
    /// The dots are scaled by the distance from the line's first point to its second; the third
    /// point does not count. 2.5 units give 25 dots, and moving the second point to 3 gives 30.
    /// </summary>
    [Fact]
    public void A_scrolling_line_moves_its_texture_left_one_width_a_second_and_a_dotted_line_keeps_ten_dots_a_unit()
    {
        var go = Make("line");
        var line = go.AddComponent<LineRenderer>();
        line.SetPositions(new[] { Vector3.Zero, new Vector3(2.5f, 0, 0), new Vector3(9f, 0, 0) });
        var dots = go.AddComponent<LineRanderController>();
        dots.point = new Texture2D("dot", 8, 8);
        Frames(1);
        // The material does not exist after the first frame and appears in the second, so the
        // scale cannot be read earlier.
        Assert.Null(dots.Mat);
        Frames(1);
        Assert.Same(dots.Mat, line.sharedMaterial);
        Assert.Equal(new Vector2(25f, 1f), dots.Mat!.GetTextureScale(Material.MainTex));
        line.SetPosition(1, new Vector3(3f, 0, 0));
        Frames(1);
        Assert.Equal(30f, dots.Mat.GetTextureScale(Material.MainTex).X, 3);

        var belt = Make("belt");
        var beltLine = belt.AddComponent<LineRenderer>();
        var scroll = belt.AddComponent<LineMove>();
        RunFor(2f);
        Assert.Equal(-2f, scroll.m!.mainTextureOffset.X, 1);
        // Brings the total to 100.1 s. The offset has gone back to zero by then and moved on only
        // about 0.1, instead of running on to -100.
        RunFor(98.1f);
        Assert.InRange(scroll.m.mainTextureOffset.X, -0.2f, 0f);   // started over
    }

    /// <summary>
    /// Follows one puff through a whole climb and into the next one.
    /// </summary>
    [Fact]
    public void Smoke_puffs_rise_shrink_fade_and_start_again_at_the_chimney()
    {
        var mouth = Point("mouth", 0f, 0f);
        var top = Point("top", 0f, 5f);
        var controller = Make("chimney").AddComponent<smokeController>();
        var puff = Make("puff");
        var r = puff.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create("gadget_smoke", 0.5f, 0.5f);
        var body = puff.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.drag = 1f;
        var smoke = puff.AddComponent<Smoke>();
        smoke.StartTransform = mouth;
        smoke.EndTransform = top;
        controller.smokes.Add(smoke);
        Frames(2);
        Assert.InRange(smoke.Speed, 2.5f, 3f);
        // The climb time follows from the puff's random speed: 5 units from mouth to top at 2.5 a
        // second take 2 s. The readings below are fractions of it, so they hold for any speed.
        float d = 5f / smoke.Speed;
        RunFor(d * 0.5f);
        Assert.True(puff.transform.position.Y > 0.5f, $"{puff.transform.position}");
        Assert.True(puff.transform.localScale.X < 3f);
        RunFor(d * 0.45f);
        Assert.True(r.color.a < 1f);
        Assert.True(puff.transform.position.X < 0f, "the puff drifts left");
        // Adds up to 1.05 climb times, so the puff has passed its end and is back near the mouth,
        // opaque again.
        RunFor(d * 0.1f);
        Assert.InRange(puff.transform.position.Y, 0f, 0.5f);
        Assert.Equal(1f, r.color.a, 3);   // the new puff shows again
        // About half way up the second climb the puff is still opaque, so the fading belongs to
        // the later part of a climb.
        RunFor(d * 0.5f);
        Assert.Equal(1f, r.color.a, 3);
        // Restarting through the controller cuts a climb short: the size jumps back to almost 3
        // within a frame.
        controller.StartAllSmokes();
        Frames(1);
        Assert.InRange(puff.transform.localScale.X, 2.85f, 3f);   // a new puff from its full size
    }

    /// <summary>
    /// Both controllers run the same course in mirrored directions. The rightward one sets its own
    /// speed, which is read after the first frame; the leftward one is given 0.5.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Clouds_cross_to_their_end_and_come_back_at_their_start(bool rightward)
    {
        var cloud = Make("cloud");
        cloud.transform.position = new Vector3(0f, 4f, 0f);
        Transform start = Point("start", rightward ? -4f : 4f), end = Point("end", rightward ? 1f : -1f);
        float speed;
        if (rightward)
        {
            var c = cloud.AddComponent<CloudController1>();
            c.StartPoint = start; c.EndPoint = end;
            Frames(1);
            speed = c.Speed;
            Assert.InRange(speed, 0.1f, 0.5f);
        }
        else
        {
            var c = cloud.AddComponent<CloudController>();
            c.StartPoint = start; c.EndPoint = end; c.Speed = 0.5f;
            speed = 0.5f;
            Frames(1);
        }
        // The end is one unit from the cloud's place at zero, so it is reached after 1 / speed
        // seconds, 2 s at 0.5. The readings fall 0.1 s before and 0.1 s after that.
        RunFor(1f / speed - 0.1f);
        Assert.Equal(rightward ? 1f : -1f, cloud.transform.position.X, 1);
        RunFor(0.2f);
        Assert.Equal(start.position.X, cloud.transform.position.X, 0);
        Assert.Equal(4f, cloud.transform.position.Y, 3);
    }

    /// <summary>
    /// A width of 4 gives a band from -2 to 2. At one unit a second the cloud is at 1 after 1 s,
    /// crosses 2 after 2 s, and at 2.1 s is back at about -1.9.
    /// </summary>
    [Fact]
    public void A_wrapping_cloud_drifts_along_its_right_and_comes_back_in_at_the_left_of_its_band()
    {
        var cloud = Make("cloud").AddComponent<CloudMove>();
        cloud._MoveWidth = 4;
        // Equal limits take the chance out of the speed, so the positions can be worked out
        // exactly.
        cloud._MinSpeed = cloud._MaxSpeed = 1f;
        RunFor(1f);
        Assert.Equal(1f, cloud.transform.localPosition.X, 1);
        RunFor(1.1f);
        Assert.InRange(cloud.transform.localPosition.X, -2f, -1.8f);
    }
}
