/*
 * Tests wires, which draw a line through editable nodes, and ropes, which draw one through physics
 * segments. MakeWire adds the nodes at once, and most wire tests read the line or the node list
 * straight after a call; only the following wire needs frames. MakeRope builds a hinged chain
 * whose top is kinematic, and the rope tests let frames pass so that the rope, the physics and the
 * swing or drag component can act on it.
 */
using RoboSteps.Game.Tests.Flow;

namespace RoboSteps.Game.Tests.Gadgets;

/// <summary>Wires drawn through their nodes, their node editing, and ropes drawn through and driven by their segments.</summary>
public sealed class WireAndRopeTests : FlowFixture
{
    /// <summary>
    /// Looks through every entry logged so far, so it shows that a message was written but not
    /// which call wrote it. Each expected text therefore has to be distinct within its test.
    /// </summary>
    static bool Logged(string text) => Debug.Entries.Any(e => e.Message.Contains(text));

    /// <summary>
    /// Kind and closing are set before the nodes go in, because AddNodes draws the line itself: the
    /// callers read positionCount with no Refresh and no frame in between.
    /// </summary>
    static CustomWire MakeWire(WireType type, bool closed, params Vector3[] at)
    {
        var go = Make("Wire");
        var wire = go.AddComponent<CustomWire>();
        wire.lineRenderer = go.AddComponent<LineRenderer>();
        wire.wireType = type;
        wire.closeWire = closed;
        wire.AddNodes(at);
        return wire;
    }

    static readonly Vector3[] Three = { new(0, 0, 0), new(2, 1, 0), new(4, 0, 0) };

    /// <summary>
    /// A closed wire counts its first node again at the end, which turns three nodes into four
    /// points. A curve then has 20 x points + 1 positions, so three open nodes give 61, while a
    /// straight line has one position for each point.
    /// </summary>
    [Theory]
    [InlineData(WireType.Curve, true, 3, 81)]     // four points once closed: 20 x 4 + 1
    [InlineData(WireType.Curve, false, 3, 61)]
    [InlineData(WireType.Curve, false, 2, 0)]     // a curve needs three points
    [InlineData(WireType.Curve, true, 2, 61)]     // closed, two nodes make three points
    [InlineData(WireType.Linear, false, 1, 1)]
    [InlineData(WireType.Linear, true, 3, 4)]
    [InlineData(WireType.Linear, false, 0, 0)]
    public void A_wire_draws_its_points_by_its_kind_and_whether_it_is_closed(WireType type, bool closed, int nodes, int points)
    {
        var wire = MakeWire(type, closed, Three.Take(nodes).ToArray());
        Assert.Equal(nodes, wire.NodeCount);
        Assert.Equal(points, wire.lineRenderer!.positionCount);
    }

    [Fact]
    public void A_curve_passes_through_every_node_and_a_closed_one_wraps_smoothly_through_the_first()
    {
        var open = MakeWire(WireType.Curve, false, Three);
        var line = open.lineRenderer!;
        Assert.Equal(Three[0], line.GetPosition(0));
        // 61 positions make 60 steps over two spans, so the middle node falls exactly on position
        // 30. On the closed curve 80 steps cover three spans, the inner nodes fall between
        // positions, and only the join is checked.
        Assert.True(V3.Same(Three[1], line.GetPosition(30)), $"{line.GetPosition(30)}");
        Assert.Equal(Three[2], line.GetPosition(60));

        var closed = MakeWire(WireType.Curve, true, Three).lineRenderer!;
        Assert.True(V3.Same(closed.GetPosition(0), closed.GetPosition(80)));
        // at the join the curve leaves and arrives along the same tangent, from the last node towards the second
        var join = Vector3.Normalize(Three[1] - Three[2]);
        var after = Vector3.Normalize(closed.GetPosition(1) - closed.GetPosition(0));
        var before = Vector3.Normalize(closed.GetPosition(80) - closed.GetPosition(79));
        // A dot product above 0.98 allows about 11 degrees. The slack is needed because the first
        // and last steps are short chords of the curve, not the tangent itself.
        Assert.True(Vector3.Dot(after, join) > 0.98f && Vector3.Dot(before, join) > 0.98f, $"{after} and {before} against {join}");
    }

    [Fact]
    public void A_wire_that_follows_its_nodes_redraws_when_a_node_moves_and_drops_a_destroyed_node()
    {
        var wire = MakeWire(WireType.Linear, false, Three);
        // Without this flag the test would have to call Refresh; with it, one frame is enough to
        // pick up the moved node.
        wire.setOnUpdate = true;
        wire.GetNode(2)!.transform.position = new Vector3(5, 3, 0);
        Frames(1);
        Assert.Equal(new Vector3(5, 3, 0), wire.lineRenderer!.GetPosition(2));
        // The node is destroyed behind the wire's back, not through RemoveNode, so the wire has to
        // notice the dead entry and take it out of its list before it draws.
        EngineObject.DestroyImmediate(wire.GetNode(1)!.gameObject);
        Frames(1);
        Assert.Equal(2, wire.NodeCount);
        Assert.Equal(2, wire.lineRenderer.positionCount);
    }

    [Fact]
    public void New_nodes_are_named_by_the_smallest_free_number_and_bad_inserts_say_why()
    {
        var go = Make("Wire");
        // Away from the origin, so that a first node left at (0, 0, 0) would not pass for one
        // placed on the wire.
        go.transform.position = new Vector3(3, 2, 0);
        var wire = go.AddComponent<CustomWire>();
        wire.lineRenderer = go.AddComponent<LineRenderer>();

        // The flag chooses the side: true inserts before the given index, false after it. On an
        // empty wire only index 0 with true works; the two refused calls log a reason and leave
        // the list empty.
        wire.InsertNode(0, false);
        Assert.True(Logged("Can't add node at back, because the node list is empty"));
        wire.InsertNode(1, true);
        Assert.True(Logged("The node list is empty, please add node at first place"));
        Assert.Equal(0, wire.NodeCount);

        wire.InsertNode(0, true);
        var first = wire.GetNode(0)!;
        Assert.Equal("Wire Node 0", first.name);
        Assert.Same(go.transform, first.transform.parent);
        Assert.Equal(go.transform.position, first.transform.position);

        wire.AddNode();
        wire.AddNode();
        Assert.Equal(new[] { "Wire Node 0", "Wire Node 1", "Wire Node 2" }, wire.GetNodes().Select(n => n!.name));
        // Removing the middle node frees number 1. The insert after node 0 takes that number and
        // that place, so names and order match again; counting on from the highest number would
        // have given 3.
        wire.RemoveNode(1, true);
        wire.InsertNode(0, false);
        Assert.Equal(new[] { "Wire Node 0", "Wire Node 1", "Wire Node 2" }, wire.GetNodes().Select(n => n!.name));

        // With three nodes the last valid index is 2. Index 3 is refused even for an insert before
        // it, and the count stays as it was.
        wire.InsertNode(3, true);
        Assert.True(Logged("The insert index out of range"));
        Assert.Equal(3, wire.NodeCount);
    }

    [Fact]
    public void Nodes_know_their_neighbours_which_wrap_only_on_a_closed_wire_and_swaps_reorder_them()
    {
        var wire = MakeWire(WireType.Linear, false, Three);
        var (a, b, c) = (wire.GetNode(0)!, wire.GetNode(1)!, wire.GetNode(2)!);
        Assert.Null(a.GetPreviousNode());
        Assert.Null(c.GetNextNode());
        Assert.Same(b, a.GetNextNode());
        // Neighbours are worked out at the moment of the call, so closing the wire changes the
        // answers without a redraw.
        wire.closeWire = true;
        Assert.Same(c, a.GetPreviousNode());
        Assert.Same(a, c.GetNextNode());

        wire.SwapWithNext(0);
        Assert.Equal(new[] { b, a, c }, wire.GetNodes());
        // The wire is closed by now, yet swaps do not wrap as the neighbours do: the first and
        // last nodes stay where they are.
        wire.SwapWithPrevious(0);   // no node before the first: nothing changes
        wire.SwapWithNext(2);       // nor after the last
        Assert.Equal(new[] { b, a, c }, wire.GetNodes());
        Assert.Equal(1, a.GetIndex());
        // A node that belongs to no wire answers with -1 and null instead of throwing.
        var stray = Make("stray").AddComponent<CustomWireNode>();
        Assert.Equal(-1, stray.GetIndex());
        Assert.Null(stray.GetNextNode());
    }

    [Fact]
    public void A_wire_without_a_line_says_so_when_it_draws()
    {
        var wire = Make("Wire").AddComponent<CustomWire>();
        wire.Refresh();
        Assert.True(Logged("LineRenderer has not been assigned!"));
    }

    // ---- ropes ----

    /// <summary>A rope of hinged segments hanging from (x, 0) down, one unit apart; the first segment is kinematic when asked.</summary>
    static Rope MakeRope(int segments, float x = 0f)
    {
        var go = Make("Rope");
        var rope = go.AddComponent<Rope>();
        rope.UseLineRenderer = true;
        Rigidbody2D? previous = null;
        for (int i = 0; i < segments; i++)
        {
            var seg = Make("Segment" + i, go.transform);
            seg.transform.position = new Vector3(x, -i, 0f);
            var r = seg.AddComponent<SpriteRenderer>();
            r.sprite = Sprite.Create("white", 0.1f, 1f);
            var body = seg.AddComponent<Rigidbody2D>();
            // The top has no hinge and is kinematic, so gravity leaves it in place and the rest
            // hang from it. The swing and the drag can then move it directly.
            if (previous == null) body.bodyType = RigidbodyType2D.Kinematic;
            else
            {
                var hinge = seg.AddComponent<HingeJoint2D>();
                hinge.connectedBody = previous;
                // Automatic set-up would replace the anchors given here. With it off, the hinge of
                // segment 1 sits at -1 + 0.5 = -0.5 and its partner on segment 0 at 0 - 0.5 =
                // -0.5, so the joint starts without strain.
                hinge.autoConfigureConnectedAnchor = false;
                hinge.anchor = new Vector2(0f, 0.5f);
                hinge.connectedAnchor = new Vector2(0f, -0.5f);
            }
            previous = body;
        }
        return rope;
    }

    [Fact]
    public void A_rope_line_has_a_point_on_every_segment_follows_them_and_hides_their_pictures()
    {
        var rope = MakeRope(4);
        Frames(1);
        // MakeRope adds no LineRenderer, so finding one here shows that the rope made its own.
        var line = rope.GetComponent<LineRenderer>()!;
        Assert.Equal(4, line.positionCount);
        Assert.Equal(0.5f, line.startWidth);    // no width set: the default
        Assert.All(rope.GetComponentsInChildren<SpriteRenderer>(true), r => Assert.False(r.enabled));

        rope.transform.GetChild(0).position = new Vector3(2f, 0f, 0f);
        // The lower segments follow only through their hinges, so the physics needs some frames to
        // pull the end sideways.
        Frames(30);
        for (int i = 0; i < 4; i++) Assert.Equal(rope.transform.GetChild(i).position, line.GetPosition(i));
        Assert.True(line.GetPosition(3).X > 0.2f, "the hanging end follows the moved top");
    }

    [Fact]
    public void A_rope_whose_segments_are_all_gone_removes_itself()
    {
        var rope = MakeRope(2);
        Frames(1);
        // The query is lazy: GetChild(0) runs again after each destroy and so reaches the next
        // segment. Turned into a list first, it would hold the same child twice.
        foreach (var t in Enumerable.Range(0, 2).Select(i => rope.transform.GetChild(0))) EngineObject.DestroyImmediate(t.gameObject);
        Frames(2);
        // The reference itself is not null; a destroyed engine object converts to false.
        Assert.False(rope);
    }

    [Theory]
    [InlineData(false)]   // the swing found on the rope's own object
    [InlineData(true)]    // a rope the scene gives a swing on another object moves as well
    public void A_swing_carries_the_rope_s_top_four_units_right_and_back_every_two_pi_seconds(bool assigned)
    {
        var rope = MakeRope(3, x: 1f);
        RopeSlefMovementControl swing;
        if (assigned)
        {
            swing = Make("Crane").AddComponent<RopeSlefMovementControl>();
            // The crane has no rope of its own, so the swing must be given one before the first
            // frame runs.
            swing.rope = rope;
        }
        else swing = rope.gameObject.AddComponent<RopeSlefMovementControl>();
        var top = rope.transform.GetChild(0);
        float farthest = 1f;
        float? farAt = null;
        for (float t = 0; t < 2f * MathF.PI; t += Frame)
        {
            Frames(1);
            if (top.position.X > farthest) { farthest = top.position.X; farAt = Time.time; }
        }
        Assert.Same(top, swing.firstSegment);
        // From x 1, four units to the right ends at 5, reached half-way through the period, at pi
        // seconds. After the full loop the top is back near 1.
        Assert.InRange(farthest, 4.8f, 5.1f);
        // Time.time is compared with pi directly, which counts on the clock standing near zero
        // when the loop starts.
        Assert.InRange(farAt!.Value, MathF.PI - 0.2f, MathF.PI + 0.2f);
        Assert.InRange(top.position.X, 0.9f, 1.2f);
    }

    [Fact]
    public void A_dragged_rope_s_top_goes_to_the_pointer()
    {
        var cam = Make("Main Camera").AddComponent<Camera>();
        cam.tag = "MainCamera";
        cam.orthographic = true;
        cam.orthographicSize = 10f;
        cam.transform.position = new Vector3(0, 0, -10);
        var rope = MakeRope(3);
        var drag = rope.gameObject.AddComponent<DragRopeWithMouse>();
        // An orthographic size of 10 makes the view 20 units high. The pointer, a quarter of the
        // width right of the centre, therefore belongs at x = 5 x the aspect ratio and y = 0.
        Input.QueueMove(0, new Vector2(Screen.width * 0.75f, Screen.height * 0.5f));
        Frames(3);
        var want = cam.ScreenToWorldPoint(new Vector3(Screen.width * 0.75f, Screen.height * 0.5f, 0));
        Assert.Equal(want.X, drag.firstSegment!.position.X, 2);
        Assert.Equal(want.Y, drag.firstSegment.position.Y, 2);
    }
}
