using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using static RoboSteps.Engine.AetherMath;
using AXf = nkast.Aether.Physics2D.Common.Transform;

namespace RoboSteps.Engine;

/// <summary>
/// Base of the 2D colliders. The outline follows the object's world position, z rotation and scale.
/// A collider without a rigid body above it is placed where its transform is at every physics step
/// (moved by tweens or by code); one under a rigid body rides on that body.
/// Triggers report enter, stay and exit against every other collider they overlap, whatever their bodies.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>A trigger only reports overlaps; nothing bounces off it.</summary>
    public bool isTrigger;
    Vector2 offsetRaw;

    [NonCloned] internal bool registered;
    /// <summary>The body the fixtures hang on (the carrier's, or the collider's own static one).</summary>
    [NonCloned] internal Body? body;
    [NonCloned] internal Body? ownBody;
    [NonCloned] internal Rigidbody2D? carrier;
    internal readonly List<Fixture> fixtures = new();
    [NonCloned] internal bool shapeDirty = true;
    [NonCloned] internal bool builtTrigger;
    [NonCloned] Affine2D builtAffine;
    [NonCloned] bool warned;

    /// <summary>Centre of the outline in the object's local space.</summary>
    public Vector2 offset
    {
        get => offsetRaw;
        set { if (offsetRaw != value) { offsetRaw = value; MarkShapeDirty(); } }
    }

    /// <summary>The rigid body this collider moves with: the nearest one on its object or above it.</summary>
    public Rigidbody2D? attachedRigidbody => FindRigidbody(false);

    /// <summary>World-space box around the outline; empty while the collider is off.</summary>
    public Bounds bounds
    {
        get
        {
            PhysicsSystem.SyncForQuery();
            if (!registered || body == null || fixtures.Count == 0) return default;
            body.GetTransform(out AXf xf);
            bool any = false;
            Vector2 lo = default, hi = default;
            foreach (var f in fixtures)
                for (int child = 0; child < f.Shape.ChildCount; child++)
                {
                    f.Shape.ComputeAABB(out AABB box, ref xf, child);
                    float skin = f.Shape is CircleShape ? 0f : f.Shape.Radius;
                    var l = N(box.LowerBound) + new Vector2(skin);
                    var h = N(box.UpperBound) - new Vector2(skin);
                    if (!any) { lo = l; hi = h; any = true; }
                    else { lo = Vector2.Min(lo, l); hi = Vector2.Max(hi, h); }
                }
            if (!any) return default;
            var b = new Bounds();
            float z = transform.position.Z;
            b.SetMinMax(new Vector3(lo, z), new Vector3(hi, z));
            return b;
        }
    }

    /// <summary>True when the world point lies inside this collider's outline (edges have no inside).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        PhysicsSystem.SyncForQuery();
        return ContainsPoint(point);
    }

    internal bool ContainsPoint(Vector2 point)
    {
        if (!registered || body == null || !body.Enabled) return false;
        var p = A(point);
        foreach (var f in fixtures) if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Adds the outline's shapes, with <paramref name="toBody"/> mapping local points to the body's frame.</summary>
    internal abstract void BuildShapes(in Affine2D toBody, List<Shape> shapes);

    /// <summary>Marks the outline for a rebuild at the next physics step or query.</summary>
    internal void MarkShapeDirty() { shapeDirty = true; PhysicsSystem.structureDirty = true; }

    /// <summary>Bad authored outline: one log line per collider until its data changes again.</summary>
    internal void WarnOnce(string message)
    {
        if (warned) return;
        warned = true;
        Debug.LogWarning($"{GetType().Name} on '{name}': {message}");
    }
    internal void ClearWarning() => warned = false;

    // ---- life in the physics world ----
    public override void OnEnable() { if (gameObject.activeInHierarchy) PhysicsSystem.Register(this); }
    public override void OnDisable() => PhysicsSystem.Unregister(this);
    internal override void OnHierarchyActive(bool active)
    {
        if (active && enabled) PhysicsSystem.Register(this);
        else PhysicsSystem.Unregister(this);
    }
    internal override void OnComponentDestroyed() => PhysicsSystem.Unregister(this);

    /// <summary>The nearest rigid body on this object or above it; with <paramref name="live"/> only one that is in the world.</summary>
    internal Rigidbody2D? FindRigidbody(bool live)
    {
        if (gameObjectRaw == null) return null;
        for (var t = transform; t != null; t = t.parent)
            foreach (var c in t.gameObject.components)
                if (c is Rigidbody2D rb && !rb.destroyed && (!live || rb.body != null)) return rb;
        return null;
    }

    /// <summary>Before a step or a query: follow the transform, move to the right body, rebuild a changed outline.</summary>
    internal void Sync()
    {
        var rb = FindRigidbody(true);
        if (rb != carrier || (rb != null && body != rb.body))
        {
            DetachFixtures();
            carrier?.MarkMassDirty();
            carrier = rb;
            body = null;
        }

        var m = transform.localToWorldMatrix;
        Vector2 bodyPos;
        float bodyAngle;
        if (carrier == null)
        {
            bodyPos = new Vector2(m.M41, m.M42);
            bodyAngle = transform.eulerAngles.Z * Mathf.Deg2Rad;
            if (ownBody == null)
            {
                ownBody = PhysicsSystem.world.CreateBody(A(bodyPos), bodyAngle, BodyType.Static);
                ownBody.Tag = this;
            }
            else if (N(ownBody.Position) != bodyPos || ownBody.Rotation != bodyAngle)
            {
                ownBody.SetTransform(A(bodyPos), bodyAngle);
                PhysicsSystem.WakeAround(ownBody);
            }
            if (body != ownBody) { DetachFixtures(); body = ownBody; }
        }
        else
        {
            if (ownBody != null) { DetachFixtures(); PhysicsSystem.RemoveBody(ownBody); ownBody = null; }
            body = carrier.body!;
            bodyPos = N(body.Position);
            bodyAngle = body.Rotation;
        }

        var toBody = Affine2D.InversePose(bodyPos, bodyAngle) * Affine2D.FromMatrix(m);
        if (shapeDirty || builtTrigger != isTrigger || !toBody.Near(builtAffine)) Rebuild(toBody);
    }

    void Rebuild(in Affine2D toBody)
    {
        DetachFixtures();
        var shapes = new List<Shape>();
        BuildShapes(toBody, shapes);
        foreach (var s in shapes)
        {
            var f = body!.CreateFixture(s);
            f.Tag = this;
            f.Friction = 0.4f;
            f.Restitution = 0f;
            ApplyFlags(f);
            fixtures.Add(f);
        }
        builtAffine = toBody;
        shapeDirty = false;
        builtTrigger = isTrigger;
        carrier?.MarkMassDirty();
    }

    void ApplyFlags(Fixture f)
    {
        // trigger overlaps are found by our own test; the library only handles solid contacts
        f.IsSensor = isTrigger;
        f.CollidesWith = isTrigger ? Category.None : Category.All;
        builtTrigger = isTrigger;
    }

    internal void DetachFixtures()
    {
        if (fixtures.Count > 0 && fixtures[0].Body is { World: not null } b) PhysicsSystem.WakeTouching(b);
        foreach (var f in fixtures)
            if (f.Body != null && f.Body.World != null) f.Body.Remove(f);
        fixtures.Clear();
        shapeDirty = true;
    }

    /// <summary>Leaves the world: fixtures and own body go.</summary>
    internal void Detach()
    {
        DetachFixtures();
        if (ownBody != null) { PhysicsSystem.RemoveBody(ownBody); ownBody = null; }
        carrier?.MarkMassDirty();
        carrier = null;
        body = null;
    }

    /// <summary>Forgets everything about an old physics world (engine reset).</summary>
    internal void DropWorld()
    {
        fixtures.Clear();
        ownBody = null; body = null; carrier = null;
        registered = false;
        shapeDirty = true;
    }
}
