using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using static RoboSteps.Engine.AetherMath;
using Vector2 = System.Numerics.Vector2;
using AXf = nkast.Aether.Physics2D.Common.Transform;
using AV = nkast.Aether.Physics2D.Common.Vector2;
using ACollision = nkast.Aether.Physics2D.Collision.Collision;

namespace RoboSteps.Engine;

/// <summary>
/// World settings and queries of the 2D physics. Queries see active, enabled colliders only, triggers included
/// unless <see cref="queriesHitTriggers"/> is off, and use the transforms as they are at the moment of the call.
/// Layer masks select by <see cref="GameObject.layer"/> (bit 1 &lt;&lt; layer).
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;
    public const int DefaultRaycastLayers = ~0;
    static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    /// <summary>World gravity in units per second squared.</summary>
    public static Vector2 gravity { get; set; } = DefaultGravity;
    /// <summary>Whether ray casts and overlap queries report trigger colliders.</summary>
    public static bool queriesHitTriggers { get; set; } = true;
    /// <summary>Whether a ray that starts inside a collider reports it (at distance 0).</summary>
    public static bool queriesStartInColliders { get; set; } = true;

    internal static void ResetSettings()
    {
        gravity = DefaultGravity;
        queriesHitTriggers = true;
        queriesStartInColliders = true;
    }

    /// <summary>Brings the physics world up to date with the transforms (queries do this themselves).</summary>
    public static void SyncTransforms() => PhysicsSystem.SyncForQuery();

    // ---- rays ----
    /// <summary>
    /// The nearest collider along the ray within <paramref name="distance"/>. A ray of zero length or without a
    /// direction reports a collider under the origin point.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = Cast(origin, direction, distance, layerMask);
        return hits.Count > 0 ? hits[0] : default;
    }

    /// <summary>Every collider along the ray, nearest first (one hit per collider).</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Cast(origin, direction, distance, layerMask).ToArray();

    static List<RaycastHit2D> Cast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        PhysicsSystem.SyncForQuery();
        var best = new Dictionary<Collider2D, RaycastHit2D>();
        if (!Finite(origin)) return new List<RaycastHit2D>();
        if (float.IsNaN(distance) || distance < 0f) distance = 0f;
        float dirLength = Finite(direction) ? direction.Length() : 0f;
        bool pointOnly = dirLength < 1e-12f || distance <= 0f;
        var dir = pointOnly ? Vector2.Zero : direction / dirLength;

        if (pointOnly || queriesStartInColliders)
            foreach (var c in PointColliders(origin, layerMask))
                best[c] = new RaycastHit2D { collider = c, point = origin, normal = -dir, distance = 0f };

        if (!pointOnly)
        {
            float length = MathF.Min(distance, PhysicsSystem.Reach(origin));
            if (length > 0f)
            {
                PhysicsSystem.world.RayCast((f, p, n, fraction) =>
                {
                    if (f.Tag is not Collider2D c || !Accept(c, layerMask)) return -1f;
                    float d = fraction * length;
                    if (!best.TryGetValue(c, out var h) || d < h.distance)
                        best[c] = new RaycastHit2D { collider = c, point = origin + dir * d, normal = N(n), distance = d };
                    return 1f;
                }, A(origin), A(origin + dir * length));
            }
        }
        return best.Values.OrderBy(h => h.distance).ThenBy(h => h.collider!.instanceId).ToList();
    }

    // ---- overlaps ----
    /// <summary>A collider whose outline contains the point, or null; the first of <see cref="OverlapPointAll"/>.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        PhysicsSystem.SyncForQuery();
        return PointColliders(point, layerMask).FirstOrDefault();
    }

    /// <summary>Every collider containing the point, in a stable order (by creation).</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        PhysicsSystem.SyncForQuery();
        return PointColliders(point, layerMask).ToArray();
    }

    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) =>
        OverlapCircleAll(point, radius, layerMask).FirstOrDefault();

    /// <summary>Every collider that overlaps the circle, in a stable order (by creation).</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
    {
        PhysicsSystem.SyncForQuery();
        if (!(radius > 0f) || !float.IsFinite(radius) || !Finite(point)) return PointColliders(point, layerMask).ToArray();
        var shape = new CircleShape(radius, 1f);
        return ShapeColliders(shape, new AXf(A(point), 0f), layerMask);
    }

    /// <summary>A collider overlapping the box (size, turned by <paramref name="angle"/> degrees), or null.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers) =>
        OverlapBoxAll(point, size, angle, layerMask).FirstOrDefault();

    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers)
    {
        PhysicsSystem.SyncForQuery();
        var h = Vector2.Abs(size) * 0.5f;
        if (!Finite(point) || !Finite(h) || !float.IsFinite(angle)) return Array.Empty<Collider2D>();
        if (h.X < 1e-6f || h.Y < 1e-6f) return PointColliders(point, layerMask).ToArray();
        var shape = new PolygonShape(PolygonTools.CreateRectangle(h.X, h.Y), 1f);
        return ShapeColliders(shape, new AXf(A(point), angle * Mathf.Deg2Rad), layerMask);
    }

    // ---- helpers ----
    static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    internal static bool Accept(Collider2D c, int layerMask) =>
        c.registered && !c.destroyed && (queriesHitTriggers || !c.isTrigger) && (layerMask & (1 << (c.gameObject.layer & 31))) != 0;

    static IEnumerable<Collider2D> PointColliders(Vector2 point, int layerMask)
    {
        if (!Finite(point)) return Array.Empty<Collider2D>();
        var p = A(point);
        var box = new AABB(new AV(point.X - 1e-4f, point.Y - 1e-4f), new AV(point.X + 1e-4f, point.Y + 1e-4f));
        var found = new List<Collider2D>();
        PhysicsSystem.world.QueryAABB(f =>
        {
            if (f.Tag is Collider2D c && !found.Contains(c) && Accept(c, layerMask) && f.TestPoint(ref p)) found.Add(c);
            return true;
        }, ref box);
        return found.OrderBy(c => c.instanceId);
    }

    static Collider2D[] ShapeColliders(Shape shape, AXf xf, int layerMask)
    {
        shape.ComputeAABB(out AABB box, ref xf, 0);
        var found = new List<Collider2D>();
        PhysicsSystem.world.QueryAABB(f =>
        {
            if (f.Tag is not Collider2D c || found.Contains(c) || !Accept(c, layerMask)) return true;
            f.Body.GetTransform(out AXf fxf);
            for (int child = 0; child < f.Shape.ChildCount; child++)
                if (ACollision.TestOverlap(shape, 0, f.Shape, child, ref xf, ref fxf)) { found.Add(c); break; }
            return true;
        }, ref box);
        return found.OrderBy(c => c.instanceId).ToArray();
    }
}
