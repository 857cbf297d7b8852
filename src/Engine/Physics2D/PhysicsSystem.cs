using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using static RoboSteps.Engine.AetherMath;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using AXf = nkast.Aether.Physics2D.Common.Transform;

namespace RoboSteps.Engine;

/// <summary>
/// Steps the 2D physics world at every fixed step: colliders and bodies follow their transforms,
/// the library solves, dynamic bodies write their poses back, then trigger and collision reports go out.
/// Queries (<see cref="Physics2D"/>) bring the world up to date with the transforms first.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
{
    public override int Order => 100;

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Install() => EngineLoop.Register(new PhysicsSystem());

    internal static AWorld world;
    /// <summary>The fixed point that joints without a connected body hang on.</summary>
    static Body ground;
    static readonly List<Collider2D> colliders = new();
    static readonly List<Rigidbody2D> rigidbodies = new();
    static readonly List<Joint2D> joints = new();

    /// <summary>Something was added, removed or reshaped since the last sync (forces need the mass and inertia right).</summary>
    internal static bool structureDirty;

    static PhysicsSystem() => world = NewWorld(out ground);

    static AWorld NewWorld(out Body groundBody)
    {
        var w = new AWorld(A(Physics2D.gravity));
        groundBody = w.CreateBody(default, 0f, BodyType.Static);
        return w;
    }

    /// <summary>Colliders in the world, for tests and the developer console.</summary>
    internal static IReadOnlyList<Collider2D> Colliders => colliders;

    public override void FixedStep(float dt)
    {
        SyncAll();
        var g = Physics2D.gravity;
        world.Gravity = A(g);
        foreach (var rb in rigidbodies) rb.BeforeStep(dt, g);
        try { world.Step(dt); }
        catch (Exception e) { Debug.LogException(e); }
        foreach (var rb in rigidbodies) rb.AfterStep();
        ContactReports.AfterStep(colliders.ToArray(), world);
    }

    public override void Reset()
    {
        foreach (var c in colliders) c.DropWorld();
        foreach (var rb in rigidbodies) rb.ForgetBody(false);
        foreach (var j in joints) j.DropWorld();
        colliders.Clear(); rigidbodies.Clear(); joints.Clear();
        Physics2D.ResetSettings();
        FreshWorld();
    }

    static void FreshWorld()
    {
        ContactReports.Reset();
        structureDirty = false;
        world = NewWorld(out ground);
    }

    /// <summary>Objects of the old scene are destroyed right after this; anything that slipped through is swept at the next sync.</summary>
    public override void SceneUnloading(Scene scene) => Purge();

    /// <summary>
    /// With the old scene gone and nothing kept across scenes in the world, the next scene starts in a fresh one:
    /// the library's broad phase keeps its freed tree nodes with their last fixtures in them, which would hold the
    /// whole old scene alive (and grow with the largest scene seen) until those nodes are reused.
    /// </summary>
    public override void SceneUnloaded(Scene scene)
    {
        Purge();
        if (colliders.Count > 0 || rigidbodies.Count > 0 || joints.Count > 0) return;
        FreshWorld();
    }

    // ---- membership ----
    internal static void Register(Collider2D c)
    {
        if (c.registered || c.destroyed) return;
        c.registered = true;
        c.shapeDirty = true;
        colliders.Add(c);
        structureDirty = true;
    }

    internal static void Unregister(Collider2D c)
    {
        if (!c.registered) return;
        c.registered = false;
        colliders.Remove(c);
        c.Detach();
        structureDirty = true;
        ContactReports.Forget(c);
    }

    internal static void Register(Rigidbody2D rb)
    {
        if (rb.registered || rb.destroyed) return;
        rb.registered = true;
        rb.CreateBody(world);
        rigidbodies.Add(rb);
        structureDirty = true;
    }

    internal static void Unregister(Rigidbody2D rb)
    {
        if (!rb.registered) return;
        foreach (var c in colliders)
            if (c.carrier == rb) { c.DetachFixtures(); c.carrier = null; c.body = null; }
        if (rb.body != null) RemoveBody(rb.body);
        rb.ForgetBody(keepMotion: true);
        rigidbodies.Remove(rb);
        structureDirty = true;
    }

    internal static void Register(Joint2D j)
    {
        if (j.registered || j.destroyed) return;
        j.registered = true;
        joints.Add(j);
    }

    internal static void Unregister(Joint2D j)
    {
        if (!j.registered) return;
        j.registered = false;
        j.Drop();
        joints.Remove(j);
    }

    internal static void RemoveBody(Body b)
    {
        if (b.World == null) return;
        WakeTouching(b);
        b.World.Remove(b);
    }

    /// <summary>Bodies resting on something that goes away must wake up, or they would hang in the air.</summary>
    internal static void WakeTouching(Body b)
    {
        for (var e = b.ContactList; e != null; e = e.Next)
            if (e.Other is { BodyType: BodyType.Dynamic, Awake: false } other) other.Awake = true;
    }

    /// <summary>Sleeping dynamic bodies next to a body that was moved by hand wake up and feel it.</summary>
    internal static void WakeAround(Body moved)
    {
        moved.GetTransform(out AXf xf);
        foreach (var f in moved.FixtureList)
            for (int child = 0; child < f.Shape.ChildCount; child++)
            {
                f.Shape.ComputeAABB(out AABB box, ref xf, child);
                world.QueryAABB(o =>
                {
                    if (o.Body != moved && o.Body.BodyType == BodyType.Dynamic && !o.Body.Awake) o.Body.Awake = true;
                    return true;
                }, ref box);
            }
    }

    // ---- keeping up with the transforms ----
    static void Purge()
    {
        foreach (var c in colliders.Where(c => c.destroyed).ToList()) Unregister(c);
        foreach (var rb in rigidbodies.Where(r => r.destroyed).ToList()) Unregister(rb);
        foreach (var j in joints.Where(j => j.destroyed).ToList()) Unregister(j);
    }

    static void SyncAll()
    {
        Purge();
        foreach (var rb in rigidbodies) rb.SyncFromTransform();
        foreach (var c in colliders) c.Sync();
        foreach (var rb in rigidbodies) rb.ApplyMass();
        foreach (var j in joints) j.Sync(ground);
        structureDirty = false;
    }

    /// <summary>Queries see the transforms as they are now, not as they were at the last step.</summary>
    internal static void SyncForQuery()
    {
        if (world.IsLocked) return;
        SyncAll();
    }

    /// <summary>How far a ray from <paramref name="origin"/> can meet anything at all (plus a margin).</summary>
    internal static float Reach(Vector2 origin)
    {
        float max = 0f;
        foreach (var c in colliders)
        {
            if (c.body == null) continue;
            c.body.GetTransform(out AXf xf);
            foreach (var f in c.fixtures)
                for (int child = 0; child < f.Shape.ChildCount; child++)
                {
                    f.Shape.ComputeAABB(out AABB box, ref xf, child);
                    float dx = MathF.Max(MathF.Abs(box.LowerBound.X - origin.X), MathF.Abs(box.UpperBound.X - origin.X));
                    float dy = MathF.Max(MathF.Abs(box.LowerBound.Y - origin.Y), MathF.Abs(box.UpperBound.Y - origin.Y));
                    max = MathF.Max(max, MathF.Sqrt(dx * dx + dy * dy));
                }
        }
        return max + 1f;
    }
}
