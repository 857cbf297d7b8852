/*
 * Checks the 2D physics layer: contact reports, falling and landing, forces, a hinge, ray and
 * point queries, and the release of a left scene. Steps passes the fixed time step to the loop, so
 * one tick is exactly one physics step and contact events can be counted. Make places an object
 * before adding its collider, ContactLog records what the object's behaviours are told, and the
 * tests compare that list or query Physics2D directly. The physics world is reached through static
 * members, so cases must not run side by side.
 */
namespace RoboSteps.Engine.Tests;

public class PhysicsTests : EngineFixture
{
    /// <summary>Writes every contact report it gets as "Kind:other".</summary>
    public sealed class ContactLog : Behaviour
    {
        public readonly List<string> events = new();
        public Collision2D? firstCollision;
        public override void OnTriggerEnter2D(Collider2D other) => events.Add("TriggerEnter:" + other.name);
        public override void OnTriggerStay2D(Collider2D other) => events.Add("TriggerStay:" + other.name);
        public override void OnTriggerExit2D(Collider2D other) => events.Add("TriggerExit:" + other.name);
        /// <summary>
        /// Keeps the first collision only, so the values of the first touch are not replaced by a
        /// later one.
        /// </summary>
        public override void OnCollisionEnter2D(Collision2D c) { firstCollision ??= c; events.Add("CollisionEnter:" + c.collider.name); }
        public override void OnCollisionStay2D(Collision2D c) => events.Add("CollisionStay:" + c.collider.name);
        public override void OnCollisionExit2D(Collision2D c) => events.Add("CollisionExit:" + c.collider.name);
    }

    /// <summary>Exactly <paramref name="n"/> physics steps.</summary>
    static void Steps(int n) { for (int i = 0; i < n; i++) EngineLoop.Tick(Time.fixedDeltaTime); }

    static T With<T>(T c, Action<T> set) { set(c); return c; }

    static T Make<T>(string name, Vector2 at, Action<T>? setup = null) where T : Collider2D, new()
    {
        var go = new GameObject(name);
        go.transform.position = at.ToV3();
        var c = go.AddComponent<T>();
        setup?.Invoke(c);
        return c;
    }

    /// <summary>
    /// Where the moved collider's body sits: nowhere, on the same object, or on the parent.
    /// </summary>
    public enum Mover { BodyLess, Kinematic, ChildOfKinematic }

    [Theory]
    [InlineData(Mover.BodyLess, false)]
    [InlineData(Mover.BodyLess, true)]
    [InlineData(Mover.Kinematic, false)]
    [InlineData(Mover.ChildOfKinematic, true)]
    public void A_collider_moved_by_its_transform_gets_enter_then_stays_then_one_exit_from_a_static_trigger(Mover mover, bool moverIsTrigger)
    {
        // One of the pair is a trigger in each case: the coin when the mover isn't, so both sides
        // get trigger and not collision reports.
        var coin = Make<CircleCollider2D>("coin", new Vector2(3, 0), c => c.isTrigger = !moverIsTrigger);
        var coinLog = coin.gameObject.AddComponent<ContactLog>();

        var robot = new GameObject("robot");
        var holder = mover == Mover.ChildOfKinematic ? new GameObject("detector", robot.transform) : robot;
        if (mover != Mover.BodyLess) robot.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        holder.AddComponent<BoxCollider2D>().isTrigger = moverIsTrigger;
        var log = holder.AddComponent<ContactLog>();
        // With the collider on a child, the parent gets its own log; otherwise both names mean one
        // log.
        var robotLog = holder != robot ? robot.AddComponent<ContactLog>() : log;

        Steps(2);
        Assert.Empty(log.events);

        // Only the transform is written, with no velocity, so the step must take over the new pose
        // itself. The box now spans x 2 to 3 and the coin 2.5 to 3.5; before, the box ended at
        // 0.5.
        robot.transform.position = new Vector3(2.5f, 0, 0);
        Steps(1);
        Assert.Equal(new[] { "TriggerEnter:coin" }, log.events);
        // The coin is told the collider's object, "detector" in the child case, not the body's
        // object.
        Assert.Equal(new[] { "TriggerEnter:" + holder.name }, coinLog.events);

        // Two more overlapping steps give the two stays; the three steps after the move away give
        // one exit and nothing more.
        Steps(2);
        robot.transform.position = new Vector3(10f, 0, 0);
        Steps(3);
        var expected = new[] { "TriggerEnter:coin", "TriggerStay:coin", "TriggerStay:coin", "TriggerExit:coin" };
        Assert.Equal(expected, log.events);
        Assert.Equal(expected, robotLog.events);   // the rigid body's object hears its child's contacts too
        Assert.Equal("TriggerExit:" + holder.name, coinLog.events[^1]);
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("destroy object")]
    [InlineData("destroy collider")]
    public void A_contact_ends_with_an_exit_when_the_other_collider_leaves_the_world(string how)
    {
        var stone = Make<BoxCollider2D>("stone", new Vector2(1, 0));
        var stoneLog = stone.gameObject.AddComponent<ContactLog>();
        // The detector covers x -0.3 to 0.7 and the stone 0.5 to 1.5, so they overlap without
        // either being moved.
        var detector = Make<BoxCollider2D>("right", new Vector2(0.2f, 0), c => c.isTrigger = true);
        var log = detector.gameObject.AddComponent<ContactLog>();
        Steps(2);
        Assert.Equal(new[] { "TriggerEnter:stone", "TriggerStay:stone" }, log.events);
        // The stone has no Rigidbody2D but still takes up one body in the world, which destroying
        // it must remove.
        int bodies = PhysicsSystem.world.BodyList.Count;

        switch (how)
        {
            case "disable collider": stone.enabled = false; break;
            case "deactivate object": stone.gameObject.SetActive(false); break;
            case "destroy object": EngineObject.Destroy(stone.gameObject); break;
            case "destroy collider": EngineObject.Destroy(stone); break;
        }
        Steps(3);

        Assert.Equal("TriggerExit:stone", log.events[^1]);
        Assert.Equal(1, log.events.Count(e => e.StartsWith("TriggerExit")));
        // The point is the stone's centre and outside the detector, so a hit could only be the
        // stone.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1, 0)));
        // the stone's own behaviours hear the exit while its object is still there and active
        Assert.Equal(how is "disable collider" or "destroy collider", stoneLog.events[^1] == "TriggerExit:right");
        if (how.StartsWith("destroy")) Assert.Equal(bodies - 1, PhysicsSystem.world.BodyList.Count);

        if (how == "disable collider")
        {
            stone.enabled = true;
            Steps(1);
            Assert.Equal("TriggerEnter:stone", log.events[^1]);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_left_scene_is_not_kept_alive_by_the_physics_world(bool keptCollider)
    {
        // Weak references let the test watch the objects without keeping them alive itself.
        var old = new List<WeakReference>();
        SceneManager.Register("crowded", s =>
        {
            for (int i = 0; i < 40; i++)
            {
                var c = Make<BoxCollider2D>("box" + i, new Vector2(i * 2f, 0));
                if (i % 2 == 0) c.gameObject.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
                old.Add(new WeakReference(c.gameObject));
            }
        });
        SceneManager.Register("small", s => Make<BoxCollider2D>("one", new Vector2(0, 5)));
        Collider2D? kept = null;
        if (keptCollider)
        {
            kept = Make<BoxCollider2D>("kept", new Vector2(0, -5));
            EngineObject.DontDestroyOnLoad(kept.gameObject);
        }
        SceneManager.LoadScene("crowded");
        Steps(3);
        SceneManager.LoadScene("small");
        Steps(3);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Runs again to free objects that only became collectable once finalizers had run.
        GC.Collect();
        // with an object kept across scenes the world is kept too; without, nothing of the old scene stays reachable
        if (!keptCollider) Assert.All(old, w => Assert.False(w.IsAlive));
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0, 5)));
        // (2, 0) was the centre of box1, so even when the world is kept, old colliders must have
        // left it.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2, 0)));
        if (kept != null) Assert.Same(kept, Physics2D.OverlapPoint(new Vector2(0, -5)));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_dynamic_body_falls_under_gravity_and_lands_on_a_static_box(float gravityScale)
    {
        var ground = Make<BoxCollider2D>("ground", new Vector2(0, 0), c => c.size = new Vector2(10, 1));
        var groundLog = ground.gameObject.AddComponent<ContactLog>();
        var ball = Make<BoxCollider2D>("ball", new Vector2(0, 6));
        var rb = ball.gameObject.AddComponent<Rigidbody2D>();
        rb.gravityScale = gravityScale;
        var log = ball.gameObject.AddComponent<ContactLog>();

        Steps(10);
        // Ten steps of 0.02 s are 0.2 s of fall: -1.962 at scale 1 and -3.924 at scale 2.
        Assert.Equal(-9.81f * gravityScale * 0.2f, rb.velocity.Y, 3);
        Assert.True(ball.transform.position.Y < 6f);
        Assert.Equal(rb.position.Y, ball.transform.position.Y, 5);   // the pose is written back
        Assert.Empty(log.events);

        // Three seconds; the five-unit fall takes about one second at scale 1, so the ball has
        // settled.
        Steps(150);
        Assert.Equal(1f, ball.transform.position.Y, 1);               // resting on the ground's top at 0.5
        Assert.Equal("CollisionEnter:ground", log.events[0]);
        // A bounce or flicker would add an exit and a second enter here.
        Assert.All(log.events.Skip(1), e => Assert.Equal("CollisionStay:ground", e));
        Assert.Equal("CollisionEnter:ball", groundLog.events[0]);

        var hit = log.firstCollision!;
        // Seen from the ball's log, collider is the other party and otherCollider the ball's own.
        Assert.Same(ground, hit.collider);
        Assert.Same(ball, hit.otherCollider);
        Assert.Same(rb, hit.otherRigidbody);
        Assert.NotEmpty(hit.contacts);
        Assert.Equal(1f, hit.contacts[0].normal.Y, 3);                // pointing from the ground to the ball
        Assert.True(hit.relativeVelocity.Y > 0);                      // the ground comes up at the falling ball
    }

    [Fact]
    public void Raycast_finds_the_nearest_enabled_collider_within_reach()
    {
        var near = Make<BoxCollider2D>("near", new Vector2(3, 0), c => c.isTrigger = true);
        var mid = Make<BoxCollider2D>("mid", new Vector2(6, 0));
        var far = Make<CircleCollider2D>("far", new Vector2(9, 0));
        mid.gameObject.layer = 5;

        // The direction has length 5, yet the distance comes back as 2.5 world units (near's left
        // edge), so its length doesn't scale the result. No step runs in this test, so the queries
        // must see new and changed colliders on their own.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(5, 0));
        Assert.True(hit);
        Assert.Same(near, hit.collider);                              // triggers are hit by default
        Assert.Equal(2.5f, hit.distance, 3);
        Assert.Equal(new Vector2(-1, 0), hit.normal);
        Assert.Equal(2.5f, hit.point.X, 3);
        Assert.Same(near.transform, hit.transform);

        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 2.4f));
        Assert.Same(mid, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f, 1 << 5).collider);     // layer mask

        near.enabled = false;
        Assert.Same(mid, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).collider);
        // Everything but layer 5, so the ray passes mid and reaches far.
        Assert.Same(far, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100f, ~(1 << 5)).collider);
        Assert.Equal(new[] { "mid", "far" }, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX).Select(h => h.collider!.name));

        // a ray of zero length is a point test; a ray starting inside a collider meets it at once
        Assert.Same(mid, Physics2D.Raycast(new Vector2(6.2f, 0.3f), Vector2.Zero, 0f).collider);
        var inside = Physics2D.Raycast(new Vector2(9f, 0f), Vector2.UnitX);
        Assert.Same(far, inside.collider);
        Assert.Equal(0f, inside.distance);

        // the query sees a transform moved since the last physics step
        mid.transform.position = new Vector3(0, 5, 0);
        Assert.Same(far, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).collider);
    }

    /// <summary>
    /// Rows are matched to the theory's parameters by position, and Row's typed parameters box
    /// whole numbers such as 5 as floats. The kind must equal a switch label; any other text makes
    /// the L polygon.
    /// </summary>
    public static IEnumerable<object[]> PointCases()
    {
        // kind, position, z rotation, scale, point, inside?
        object[] Row(string kind, float x, float y, float rot, float sx, float sy, float px, float py, bool inside) =>
            new object[] { kind, x, y, rot, sx, sy, px, py, inside };
        yield return Row("box 2x1", 5, 1, 90, 1, 1, 5, 1.9f, true);      // turned upright: 1 tall each way
        yield return Row("box 2x1", 5, 1, 90, 1, 1, 5.9f, 1, false);
        yield return Row("box 1x1", 0, 0, 0, 3, 1, 1.4f, 0, true);        // stretched to 3 wide
        yield return Row("box 1x1", 0, 0, 0, 3, 1, 0, 0.6f, false);
        yield return Row("circle r0.5 offset (1,0)", 0, 0, 90, 1, 1, 0, 1, true);   // the offset turns with the object
        yield return Row("circle r0.5 offset (1,0)", 0, 0, 90, 1, 1, 1, 0, false);
        // Scale (2, 1) makes the radius 0.5 * 2 = 1 in both directions, so 0.95 up is inside and
        // 1.05 along x is outside.
        yield return Row("circle r0.5", 0, 0, 0, 2, 1, 0, 0.95f, true);   // radius grows with the larger scale
        yield return Row("circle r0.5", 0, 0, 0, 2, 1, 1.05f, 0, false);
        yield return Row("L polygon", 0, 0, 0, 2, 2, 1, 3, true);         // concave: the notch is outside
        // Doubled, the arms reach 4 and are 2 thick, so (3, 3) lies in the notch.
        yield return Row("L polygon", 0, 0, 0, 2, 2, 3, 3, false);
        yield return Row("L polygon", 0, 0, 0, 2, 2, 3, 1, true);
        yield return Row("L polygon", 10, 0, 180, 1, 1, 9.5f, -1.5f, true);
        // Turning back by 180 degrees gives the local point (1.5, 1.5), in the notch; the row
        // above gives (0.5, 1.5), in the upright arm.
        yield return Row("L polygon", 10, 0, 180, 1, 1, 8.5f, -1.5f, false);
    }

    [Theory]
    [MemberData(nameof(PointCases))]
    public void OverlapPoint_follows_position_rotation_and_scale(string kind, float x, float y, float rot, float sx, float sy, float px, float py, bool inside)
    {
        var go = new GameObject("shape");
        go.transform.position = new Vector3(x, y, 0);
        go.transform.eulerAngles = new Vector3(0, 0, rot);
        go.transform.localScale = new Vector3(sx, sy, 1);
        Collider2D col = kind switch
        {
            "box 2x1" => With(go.AddComponent<BoxCollider2D>(), b => b.size = new Vector2(2, 1)),
            "box 1x1" => go.AddComponent<BoxCollider2D>(),
            "circle r0.5 offset (1,0)" => With(go.AddComponent<CircleCollider2D>(), c => c.offset = new Vector2(1, 0)),
            "circle r0.5" => go.AddComponent<CircleCollider2D>(),
            _ => With(go.AddComponent<PolygonCollider2D>(), p => p.points = new[]
                 { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) }),
        };
        var p = new Vector2(px, py);
        // The collider's own test, the single query and the list query must agree on each point.
        Assert.Equal(inside, col.OverlapPoint(p));
        Assert.Equal(inside ? col : null, Physics2D.OverlapPoint(p));
        Assert.Equal(inside, Physics2D.OverlapPointAll(p).Contains(col));
    }

    [Theory]
    [InlineData(ForceMode2D.Force, 10f, 2f, 0.1f)]     // a = F / m for one 0.02 s step
    [InlineData(ForceMode2D.Impulse, 2f, 2f, 1f)]      // Δv = impulse / m, at once
    public void Forces_and_impulses_change_velocity_by_mass(ForceMode2D mode, float amount, float mass, float expected)
    {
        var go = new GameObject("crate");
        go.AddComponent<BoxCollider2D>();
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0;
        rb.mass = mass;
        rb.AddForce(new Vector2(amount, 0), mode);
        // An impulse changes the velocity before any step; a force is only seen after one: 10 / 2
        // * 0.02 = 0.1.
        if (mode == ForceMode2D.Impulse) Assert.Equal(expected, rb.velocity.X, 4);
        Steps(1);
        Assert.Equal(expected, rb.velocity.X, 4);
        Steps(2);
        Assert.Equal(expected, rb.velocity.X, 4);                 // a force lasts one step only
        Assert.True(go.transform.position.X > 0);
    }

    [Fact]
    public void A_hinge_keeps_the_body_at_its_distance_from_the_pin_while_it_swings()
    {
        var bob = new GameObject("bob");
        bob.transform.position = new Vector3(2, 0, 0);
        bob.AddComponent<CircleCollider2D>().radius = 0.2f;
        var rb = bob.AddComponent<Rigidbody2D>();
        // The anchor is local to the bob: (2, 0) + (-2, 0) is the origin, so the length of
        // rb.position is the distance to the pin.
        bob.AddComponent<HingeJoint2D>().anchor = new Vector2(-2, 0);   // pinned to the world at the origin

        for (int i = 0; i < 10; i++)
        {
            // Checked each 0.1 s over one second, so a stretch in mid-swing is caught and not just
            // one at the end.
            Steps(5);
            Assert.Equal(2f, rb.position.Length(), 1);
        }
        Assert.True(bob.transform.position.Y < -1f);                   // it has swung down
        // The transform must keep the distance too, not just the body.
        Assert.Equal(2f, bob.transform.position.XY().Length(), 1);
    }
}
