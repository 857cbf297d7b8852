/*
 * Finds the collider pairs that touch after a physics step and turns the differences from the step
 * before into calls on behaviours. AfterStep fills a new table through CollectTriggers and
 * CollectCollisions, compares it by key with current, and hands the results to Deliver, which
 * reports to both sides. When a collider leaves, Forget moves its pairs from current to
 * pendingExits for the next AfterStep. Handlers run inside AfterStep, so the shared tables are
 * updated before the first one is called.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using static RoboSteps.Engine.AetherMath;
using Vector2 = System.Numerics.Vector2;
using AXf = nkast.Aether.Physics2D.Common.Transform;
using AV = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using ACollision = nkast.Aether.Physics2D.Collision.Collision;

namespace RoboSteps.Engine;

/// <summary>
/// Who touches whom, step by step, and the enter / stay / exit reports that follow.
/// Trigger pairs come from an overlap test of our own (so a body-less or kinematic collider moved by
/// tweens meets a static trigger); solid pairs come from the library's touching contacts.
/// After each step: exits first (including those of colliders that left the world since the last step),
/// then enters and stays; triggers before collisions, and pairs in the order of their collider ids.
/// </summary>
internal static class ContactReports
{
    /// <summary>
    /// One contact as seen in one step. Bodies and velocities are stored here so that an exit can
    /// still be reported after the collider has lost its carrier.
    /// </summary>
    internal sealed class Pair
    {
        public Collider2D a = null!, b = null!;    // a has the lower instance id
        public Rigidbody2D? rbA, rbB;
        public bool trigger;
        public Vector2 velA, velB;
        public readonly List<(Vector2 point, Vector2 normal)> points = new(); // normal from a towards b
    }

    enum Phase { Enter, Stay, Exit }

    static Dictionary<(int, int), Pair> current = new();
    static readonly List<Pair> pendingExits = new();

    public static void Reset() { current.Clear(); pendingExits.Clear(); }

    /// <summary>A collider left the world (disabled, deactivated, destroyed): its pairs end at the next step.</summary>
    public static void Forget(Collider2D c)
    {
        if (current.Count == 0) return;
        // ToList finishes the query before the loop removes entries from the table it reads.
        var gone = current.Where(kv => kv.Value.a == c || kv.Value.b == c).OrderBy(kv => kv.Key).ToList();
        foreach (var kv in gone) { current.Remove(kv.Key); pendingExits.Add(kv.Value); }
    }

    /// <summary>True while the two colliders touch (as of the last physics step).</summary>
    public static bool Touching(Collider2D x, Collider2D y) => current.ContainsKey(Key(x, y));

    /// <summary>
    /// Puts the lower id first, so both argument orders find the same entry: ids 7 and 3 give (3,
    /// 7).
    /// </summary>
    static (int, int) Key(Collider2D x, Collider2D y) =>
        x.instanceId < y.instanceId ? (x.instanceId, y.instanceId) : (y.instanceId, x.instanceId);

    static Pair NewPair(Collider2D x, Collider2D y, bool trigger)
    {
        var p = new Pair { trigger = trigger };
        // Must follow the same order as Key, since stored normals and reports depend on which side
        // is a.
        if (x.instanceId < y.instanceId) { p.a = x; p.b = y; } else { p.a = y; p.b = x; }
        p.rbA = p.a.carrier; p.rbB = p.b.carrier;
        // A collider without a rigid body counts as standing still.
        p.velA = p.rbA?.stepStartVelocity ?? Vector2.Zero;
        p.velB = p.rbB?.stepStartVelocity ?? Vector2.Zero;
        return p;
    }

    public static void AfterStep(IReadOnlyList<Collider2D> colliders, AWorld world)
    {
        var next = new Dictionary<(int, int), Pair>();
        CollectTriggers(colliders, world, next);
        CollectCollisions(world, next);

        // Emptied before handlers run, so pairs they cause to be forgotten wait for the next step.
        var exits = new List<Pair>(pendingExits);
        pendingExits.Clear();
        // A pair that switched between trigger and solid gets an exit of the old kind here and an
        // enter of the new kind below.
        foreach (var kv in current.OrderBy(kv => kv.Key))
            if (!next.TryGetValue(kv.Key, out var n) || n.trigger != kv.Value.trigger) exits.Add(kv.Value);
        var events = new List<(Pair pair, Phase phase)>();
        foreach (var kv in next.OrderBy(kv => kv.Key))
        {
            bool entered = !current.TryGetValue(kv.Key, out var old) || old.trigger != kv.Value.trigger;
            events.Add((kv.Value, entered ? Phase.Enter : Phase.Stay));
        }
        // Replaced before delivery so that Forget, when a handler triggers it, removes pairs from
        // the new table, where Live looks.
        current = next;

        // Exits skip the Live check because their pairs are no longer in current.
        foreach (var p in exits.Where(p => p.trigger)) Deliver(p, Phase.Exit);
        foreach (var p in exits.Where(p => !p.trigger)) Deliver(p, Phase.Exit);
        foreach (var (p, phase) in events) if (p.trigger && Live(p)) Deliver(p, phase);
        foreach (var (p, phase) in events) if (!p.trigger && Live(p)) Deliver(p, phase);
    }

    /// <summary>A report handler may have switched a collider off meanwhile; its pair then ends next step instead.</summary>
    static bool Live(Pair p) => current.TryGetValue(Key(p.a, p.b), out var q) && q == p;

    /// <summary>
    /// Works in two stages: a box query gathers nearby fixtures, then Overlaps tests the real
    /// shapes.
    /// </summary>
    static void CollectTriggers(IReadOnlyList<Collider2D> colliders, AWorld world, Dictionary<(int, int), Pair> into)
    {
        var candidates = new List<Fixture>();
        foreach (var trig in colliders)
        {
            if (!trig.isTrigger || trig.body == null || !trig.body.Enabled || trig.fixtures.Count == 0) continue;
            trig.body.GetTransform(out AXf xfA);
            candidates.Clear();
            foreach (var fa in trig.fixtures)
                for (int child = 0; child < fa.Shape.ChildCount; child++)
                {
                    fa.Shape.ComputeAABB(out AABB box, ref xfA, child);
                    world.QueryAABB(fb =>
                    {
                        // Several shapes of one trigger can find the same fixture, so duplicates
                        // are dropped. Returning true keeps the query going.
                        if (fb.Tag is Collider2D other && other != trig && other.registered && !candidates.Contains(fb)) candidates.Add(fb);
                        return true;
                    }, ref box);
                }
            foreach (var fb in candidates)
            {
                var other = (Collider2D)fb.Tag;
                // Colliders on the same body or the same object do not trigger each other.
                if (other.body == trig.body || other.gameObjectRaw == trig.gameObjectRaw) continue;
                var key = Key(trig, other);
                // Two overlapping triggers find each other from both sides, and a collider may
                // have several fixtures; the first overlap settles the pair.
                if (into.ContainsKey(key)) continue;
                fb.Body.GetTransform(out AXf xfB);
                if (Overlaps(trig, xfA, fb, xfB)) into[key] = NewPair(trig, other, true);
            }
        }
    }

    static bool Overlaps(Collider2D trig, AXf xfA, Fixture fb, AXf xfB)
    {
        foreach (var fa in trig.fixtures)
            for (int ca = 0; ca < fa.Shape.ChildCount; ca++)
                for (int cb = 0; cb < fb.Shape.ChildCount; cb++)
                    if (ACollision.TestOverlap(fa.Shape, ca, fb.Shape, cb, ref xfA, ref xfB)) return true;
        return false;
    }

    static void CollectCollisions(AWorld world, Dictionary<(int, int), Pair> into)
    {
        foreach (var c in world.ContactList)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            if (c.FixtureA.Tag is not Collider2D x || c.FixtureB.Tag is not Collider2D y) continue;
            if (!x.registered || !y.registered || x.isTrigger || y.isTrigger || x == y) continue;
            var key = Key(x, y);
            // Two colliders can share several contacts, one for each pair of fixtures; their
            // points are gathered in one pair.
            if (!into.TryGetValue(key, out var pair)) into[key] = pair = NewPair(x, y, false);
            if (pair.trigger) continue;
            c.GetWorldManifold(out AV normal, out FixedArray2<AV> pts);
            var n = N(normal);
            // The library's normal runs from fixture A to fixture B, so it is flipped when x is
            // the pair's b.
            if (pair.a != x) n = -n;
            // The point array has a fixed size; only the first PointCount entries are valid.
            for (int i = 0; i < c.Manifold.PointCount; i++) pair.points.Add((N(pts[i]), n));
        }
    }

    static void Deliver(Pair p, Phase phase)
    {
        if (p.trigger)
        {
            Send(p.a, p.rbA, b => Trigger(b, p.b, phase));
            Send(p.b, p.rbB, b => Trigger(b, p.a, phase));
            return;
        }
        // The report is built inside the callback, so each behaviour gets its own copy and cannot
        // alter what the next one sees.
        Send(p.a, p.rbA, b => Collide(b, Report(p, true, phase), phase));
        Send(p.b, p.rbB, b => Collide(b, Report(p, false, phase), phase));
    }

    static void Trigger(Behaviour b, Collider2D other, Phase phase)
    {
        switch (phase)
        {
            case Phase.Enter: b.OnTriggerEnter2D(other); break;
            case Phase.Stay: b.OnTriggerStay2D(other); break;
            default: b.OnTriggerExit2D(other); break;
        }
    }

    static void Collide(Behaviour b, Collision2D c, Phase phase)
    {
        switch (phase)
        {
            case Phase.Enter: b.OnCollisionEnter2D(c); break;
            case Phase.Stay: b.OnCollisionStay2D(c); break;
            default: b.OnCollisionExit2D(c); break;
        }
    }

    /// <summary>The report as the side <paramref name="forA"/> sees it.</summary>
    static Collision2D Report(Pair p, bool forA, Phase phase)
    {
        var self = forA ? p.a : p.b;
        var other = forA ? p.b : p.a;
        // Stored normals run from a to b, but a receiver expects them to point at itself. With a
        // to the left of b the stored normal is (1, 0): a gets (-1, 0) and b gets (1, 0).
        var contacts = phase == Phase.Exit ? Array.Empty<ContactPoint2D>() : p.points
            .Select(q => new ContactPoint2D { point = q.point, normal = forA ? -q.normal : q.normal, collider = other, otherCollider = self })
            .ToArray();
        // Velocity is other minus self: if a moves at (2, 0) and b rests, a sees (-2, 0) and b
        // sees (2, 0). An exit carries the velocities of the last step in which the pair touched.
        return new Collision2D
        {
            collider = other,
            otherCollider = self,
            rigidbody = forA ? p.rbB : p.rbA,
            otherRigidbody = forA ? p.rbA : p.rbB,
            relativeVelocity = forA ? p.velB - p.velA : p.velA - p.velB,
            contacts = contacts,
        };
    }

    /// <summary>Every behaviour on the collider's object and, when different, on its rigid body's object.</summary>
    static void Send(Collider2D self, Rigidbody2D? rb, Action<Behaviour> call)
    {
        SendTo(self.gameObjectRaw, call);
        var rbObject = rb?.gameObjectRaw;
        if (rbObject != null && rbObject != self.gameObjectRaw) SendTo(rbObject, call);
    }

    static void SendTo(GameObject? go, Action<Behaviour> call)
    {
        // An object that has been deactivated or destroyed gets no report, not even the exit; the
        // other side still does.
        if (go == null || go.destroyed || !go.activeInHierarchy) return;
        // The copy lets handlers add or remove components during the loop. Behaviours destroyed by
        // an earlier handler are skipped, while disabled ones are still called.
        foreach (var c in go.components.ToArray())
        {
            if (c is not Behaviour b || b.destroyed) continue;
            // Catching per behaviour lets the remaining reports go out when one handler throws.
            try { call(b); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
