using nkast.Aether.Physics2D.Dynamics;
using static RoboSteps.Engine.AetherMath;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace RoboSteps.Engine;

/// <summary>
/// Puts its object under the physics simulation. The colliders on the object and below it ride on its body.
/// A dynamic body writes its pose back to the transform after every physics step; a transform moved by
/// code or tweens moves the body too (that is how kinematic and static bodies are driven).
/// Angles are in degrees, angular velocity in degrees per second.
/// </summary>
public sealed class Rigidbody2D : Component
{
    RigidbodyType2D bodyTypeRaw = RigidbodyType2D.Dynamic;
    bool simulatedRaw = true;
    float massRaw = 1f, gravityScaleRaw = 1f, dragRaw, angularDragRaw = 0.05f;
    RigidbodyConstraints2D constraintsRaw;

    [NonCloned] internal Body? body;
    [NonCloned] internal bool registered;
    [NonCloned] bool massDirty = true;
    [NonCloned] Vector2 pendingVelocity;
    [NonCloned] float pendingAngularVelocity;
    // the transform pose as last read back after we wrote it, and the body pose we wrote
    [NonCloned] Vector2 syncedPos;
    [NonCloned] float syncedAngle;
    [NonCloned] Vector2 writtenBodyPos;
    [NonCloned] float writtenBodyAngle;
    [NonCloned] Vector2? moveTarget;
    [NonCloned] float? rotateTarget;
    [NonCloned] Vector2 stepStartPos, savedVelocity;
    [NonCloned] float rotateTo;
    [NonCloned] float savedAngularVelocity;
    [NonCloned] internal Vector2 stepStartVelocity;

    public RigidbodyType2D bodyType
    {
        get => bodyTypeRaw;
        set
        {
            if (bodyTypeRaw == value) return;
            bodyTypeRaw = value;
            if (body == null) return;
            body.BodyType = ToAether(value);
            massDirty = true;
            ApplyMass();
        }
    }

    public bool isKinematic
    {
        get => bodyTypeRaw == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Off: the body and its colliders leave the simulation and the queries until switched on again.</summary>
    public bool simulated
    {
        get => simulatedRaw;
        set
        {
            if (simulatedRaw == value) return;
            simulatedRaw = value;
            if (body == null) return;
            if (!value) PhysicsSystem.WakeTouching(body);
            body.Enabled = value;
        }
    }

    public float mass
    {
        get => massRaw;
        set
        {
            float m = float.IsFinite(value) ? MathF.Max(value, 1e-4f) : 1f;
            if (m == massRaw) return;
            massRaw = m;
            massDirty = true;
            ApplyMass();
        }
    }

    /// <summary>Share of the world's gravity that pulls this body (1 = all of it).</summary>
    public float gravityScale { get => gravityScaleRaw; set => gravityScaleRaw = value; }

    /// <summary>Linear damping.</summary>
    public float drag
    {
        get => dragRaw;
        set { dragRaw = MathF.Max(0, value); if (body != null) body.LinearDamping = dragRaw; }
    }

    /// <summary>Angular damping.</summary>
    public float angularDrag
    {
        get => angularDragRaw;
        set { angularDragRaw = MathF.Max(0, value); if (body != null) body.AngularDamping = angularDragRaw; }
    }

    public RigidbodyConstraints2D constraints
    {
        get => constraintsRaw;
        set
        {
            constraintsRaw = value;
            if (body == null) return;
            bool fixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            if (body.FixedRotation != fixedRotation) { body.FixedRotation = fixedRotation; massDirty = true; ApplyMass(); }
        }
    }

    public bool freezeRotation
    {
        get => (constraintsRaw & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value ? constraintsRaw | RigidbodyConstraints2D.FreezeRotation : constraintsRaw & ~RigidbodyConstraints2D.FreezeRotation;
    }

    public Vector2 velocity
    {
        get => body != null ? N(body.LinearVelocity) : pendingVelocity;
        set
        {
            if (body != null) body.LinearVelocity = A(value);
            else pendingVelocity = value;
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => body != null ? body.AngularVelocity * Mathf.Rad2Deg : pendingAngularVelocity;
        set
        {
            if (body != null) body.AngularVelocity = value * Mathf.Deg2Rad;
            else pendingAngularVelocity = value;
        }
    }

    /// <summary>World position of the body; setting it moves the body and its transform at once.</summary>
    public Vector2 position
    {
        get => body != null ? N(body.Position) : transform.position.XY();
        set
        {
            if (body == null) { transform.position = value.ToV3(transform.position.Z); return; }
            body.SetTransform(A(value), body.Rotation);
            body.Awake = true;
            WriteBack(force: true);
        }
    }

    /// <summary>Z rotation in degrees; setting it turns the body and its transform at once.</summary>
    public float rotation
    {
        get => body != null ? body.Rotation * Mathf.Rad2Deg : transform.eulerAngles.Z;
        set
        {
            if (body == null) { var e = transform.eulerAngles; transform.eulerAngles = new Vector3(e.X, e.Y, value); return; }
            body.SetTransform(body.Position, value * Mathf.Deg2Rad);
            body.Awake = true;
            WriteBack(force: true);
        }
    }

    // ---- forces ----
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!Pushable() || !Finite(force)) return;
        if (mode == ForceMode2D.Impulse) body!.ApplyLinearImpulse(A(force));
        else body!.ApplyForce(A(force));
    }

    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!Pushable() || !Finite(force) || !Finite(position)) return;
        if (mode == ForceMode2D.Impulse) body!.ApplyLinearImpulse(A(force), A(position));
        else body!.ApplyForce(A(force), A(position));
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!Pushable() || !float.IsFinite(torque)) return;
        if (mode == ForceMode2D.Impulse) body!.ApplyAngularImpulse(torque);
        else body!.ApplyTorque(torque);
    }

    bool Pushable()
    {
        if (body == null || body.BodyType != BodyType.Dynamic || !simulatedRaw) return false;
        // colliders added since the last step shape the inertia that a push acts on
        if (PhysicsSystem.structureDirty) PhysicsSystem.SyncForQuery();
        ApplyMass();
        return body != null;
    }
    static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    /// <summary>Moves the body to the point during the next physics step (pushing what is in the way).</summary>
    public void MovePosition(Vector2 target) { if (Finite(target)) moveTarget = target; }
    /// <summary>Turns the body to the angle (degrees) during the next physics step.</summary>
    public void MoveRotation(float angle) { if (float.IsFinite(angle)) rotateTarget = angle; }

    public void Sleep() { if (body != null) body.Awake = false; }
    public void WakeUp() { if (body != null) body.Awake = true; }
    public bool IsSleeping() => body != null && !body.Awake;
    public bool IsAwake() => body != null && body.Awake;

    // ---- life in the physics world ----
    internal override void OnHierarchyActive(bool active)
    {
        if (active) PhysicsSystem.Register(this);
        else PhysicsSystem.Unregister(this);
    }
    internal override void OnComponentDestroyed() => PhysicsSystem.Unregister(this);

    internal void CreateBody(AWorld world)
    {
        var pos = transform.position.XY();
        float angle = transform.eulerAngles.Z;
        body = world.CreateBody(A(pos), angle * Mathf.Deg2Rad, ToAether(bodyTypeRaw));
        body.Tag = this;
        body.LinearDamping = dragRaw;
        body.AngularDamping = angularDragRaw;
        body.FixedRotation = freezeRotation;
        body.Enabled = simulatedRaw;
        body.LinearVelocity = A(pendingVelocity);
        body.AngularVelocity = pendingAngularVelocity * Mathf.Deg2Rad;
        syncedPos = pos; syncedAngle = angle;
        writtenBodyPos = N(body.Position); writtenBodyAngle = body.Rotation;
        moveTarget = null; rotateTarget = null;
        massDirty = true;
        ApplyMass();
    }

    /// <summary>The body left the world; keep its motion for when it comes back.</summary>
    internal void ForgetBody(bool keepMotion)
    {
        if (body != null && keepMotion)
        {
            pendingVelocity = N(body.LinearVelocity);
            pendingAngularVelocity = body.AngularVelocity * Mathf.Rad2Deg;
        }
        body = null;
        registered = false;
    }

    internal void MarkMassDirty() => massDirty = true;

    /// <summary>The mass is the component's own (not the colliders' area); the colliders only shape the inertia.</summary>
    internal void ApplyMass()
    {
        if (!massDirty || body == null) return;
        massDirty = false;
        if (body.BodyType != BodyType.Dynamic) return;
        body.ResetMassData();
        float m0 = body.Mass, i0 = body.Inertia;
        body.Mass = massRaw;
        if (!body.FixedRotation && m0 > 0 && i0 > 0) body.Inertia = i0 * massRaw / m0;
    }

    /// <summary>Before a step or query: a transform moved by code or tweens carries the body with it.</summary>
    internal void SyncFromTransform()
    {
        if (body == null) return;
        var pos = transform.position.XY();
        float angle = transform.eulerAngles.Z;
        if (pos == syncedPos && angle == syncedAngle) return;
        body.SetTransform(A(pos), angle * Mathf.Deg2Rad);
        if (body.BodyType == BodyType.Dynamic) body.Awake = true;
        else PhysicsSystem.WakeAround(body);
        syncedPos = pos; syncedAngle = angle;
        writtenBodyPos = N(body.Position); writtenBodyAngle = body.Rotation;
    }

    internal void BeforeStep(float dt, Vector2 gravity)
    {
        if (body == null) return;
        stepStartVelocity = N(body.LinearVelocity);
        if (!body.Enabled || body.BodyType == BodyType.Static) { moveTarget = null; rotateTarget = null; return; }
        bool dynamic = body.BodyType == BodyType.Dynamic;
        body.IgnoreGravity = gravityScaleRaw != 1f;
        if (dynamic && body.Awake && gravityScaleRaw != 1f && gravityScaleRaw != 0f)
            body.ApplyForce(A(gravity * gravityScaleRaw * body.Mass));

        savedVelocity = N(body.LinearVelocity);
        savedAngularVelocity = body.AngularVelocity;
        if (moveTarget is { } target) body.LinearVelocity = A((target - N(body.Position)) / dt);
        if (rotateTarget is { } angle)
        {
            // the shortest way round to the asked angle
            float delta = MathF.IEEERemainder(angle * Mathf.Deg2Rad - body.Rotation, 2f * MathF.PI);
            rotateTo = body.Rotation + delta;
            body.AngularVelocity = delta / dt;
        }
        if (moveTarget != null || rotateTarget != null) body.Awake = true;

        stepStartPos = N(body.Position);
        if ((constraintsRaw & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            var v = N(body.LinearVelocity);
            if ((constraintsRaw & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
            if ((constraintsRaw & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
            body.LinearVelocity = A(v);
        }
    }

    internal void AfterStep()
    {
        if (body == null) return;
        if (!body.Enabled || body.BodyType == BodyType.Static) return;
        if (moveTarget != null || rotateTarget != null)
        {
            var p = moveTarget ?? N(body.Position);
            float r = rotateTarget != null ? rotateTo : body.Rotation;
            body.SetTransform(A(p), r);
            body.LinearVelocity = A(savedVelocity);
            body.AngularVelocity = savedAngularVelocity;
            moveTarget = null; rotateTarget = null;
        }
        if ((constraintsRaw & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            var p = N(body.Position);
            var v = N(body.LinearVelocity);
            if ((constraintsRaw & RigidbodyConstraints2D.FreezePositionX) != 0) { p.X = stepStartPos.X; v.X = 0; }
            if ((constraintsRaw & RigidbodyConstraints2D.FreezePositionY) != 0) { p.Y = stepStartPos.Y; v.Y = 0; }
            if (p != N(body.Position)) body.SetTransform(A(p), body.Rotation);
            body.LinearVelocity = A(v);
        }
        WriteBack(force: false);
    }

    /// <summary>Puts the body's pose on the transform (keeping z and the x/y rotations).</summary>
    void WriteBack(bool force)
    {
        if (body == null) return;
        var p = N(body.Position);
        float r = body.Rotation;
        if (!force && p == writtenBodyPos && r == writtenBodyAngle) return;
        var t = transform;
        t.position = p.ToV3(t.position.Z);
        var e = t.eulerAngles;
        t.eulerAngles = new Vector3(e.X, e.Y, r * Mathf.Rad2Deg);
        syncedPos = t.position.XY();
        syncedAngle = t.eulerAngles.Z;
        writtenBodyPos = p; writtenBodyAngle = r;
    }

    static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
