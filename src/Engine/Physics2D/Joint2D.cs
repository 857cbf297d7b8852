using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using static RoboSteps.Engine.AetherMath;

namespace RoboSteps.Engine;

/// <summary>
/// Base of the 2D joints. A joint links the rigid body on its own object with <see cref="connectedBody"/>,
/// or with a fixed point of the world when there is none. <see cref="anchor"/> is in the object's local space;
/// <see cref="connectedAnchor"/> in the connected body's local space (world space without a connected body).
/// With <see cref="autoConfigureConnectedAnchor"/> the connected anchor is placed where the anchor is when the joint is made.
/// </summary>
public abstract class Joint2D : Behaviour
{
    Rigidbody2D? connectedBodyRaw;
    Vector2 anchorRaw, connectedAnchorRaw;
    bool autoConfigureRaw = true, enableCollisionRaw;

    [NonCloned] internal Joint? joint;
    [NonCloned] Body? builtConnected, builtOwn;
    [NonCloned] internal bool registered;
    [NonCloned] bool dirty = true, warned;

    public Rigidbody2D? connectedBody { get => connectedBodyRaw; set { if (connectedBodyRaw != value) { connectedBodyRaw = value; dirty = true; } } }
    public Vector2 anchor { get => anchorRaw; set { if (anchorRaw != value) { anchorRaw = value; dirty = true; } } }
    public Vector2 connectedAnchor { get => connectedAnchorRaw; set { if (connectedAnchorRaw != value) { connectedAnchorRaw = value; dirty = true; } } }
    public bool autoConfigureConnectedAnchor { get => autoConfigureRaw; set { if (autoConfigureRaw != value) { autoConfigureRaw = value; dirty = true; } } }
    /// <summary>Whether the two linked bodies still collide with each other.</summary>
    public bool enableCollision { get => enableCollisionRaw; set { if (enableCollisionRaw != value) { enableCollisionRaw = value; dirty = true; } } }

    public Rigidbody2D? attachedRigidbody => GetComponent<Rigidbody2D>();

    /// <summary>Makes the library's joint between the connected body (or ground) and the own body, from world anchors.</summary>
    internal abstract Joint Create(Body connected, Body own, Vector2 worldConnected, Vector2 worldOwn);
    /// <summary>Puts the settings that may change while the joint lives on it.</summary>
    internal virtual void Configure(Joint j) { }
    /// <summary>The joint must be made again at the next step (a setting that shapes it has changed).</summary>
    protected void Rebuild() => dirty = true;

    // ---- life in the physics world ----
    public override void OnEnable() { if (gameObject.activeInHierarchy) PhysicsSystem.Register(this); }
    public override void OnDisable() => PhysicsSystem.Unregister(this);
    internal override void OnHierarchyActive(bool active)
    {
        if (active && enabled) PhysicsSystem.Register(this);
        else PhysicsSystem.Unregister(this);
    }
    internal override void OnComponentDestroyed() => PhysicsSystem.Unregister(this);

    internal void Sync(Body ground)
    {
        var own = GetComponent<Rigidbody2D>();
        if (own == null)
        {
            if (!warned) { warned = true; Debug.LogWarning($"{GetType().Name} on '{name}' needs a Rigidbody2D on the same object; the joint does nothing"); }
            Drop();
            return;
        }
        var other = connectedBodyRaw ? connectedBodyRaw : null;
        Body? otherBody = other != null ? other.body : ground;
        if (own.body == null || otherBody == null || own == other) { Drop(); return; }

        if (joint == null || joint.World == null || dirty || builtOwn != own.body || builtConnected != otherBody)
        {
            Drop();
            var worldOwn = own.transform.TransformPoint(anchorRaw.ToV3()).XY();
            if (autoConfigureRaw)
                connectedAnchorRaw = other != null ? other.transform.InverseTransformPoint(worldOwn.ToV3(other.transform.position.Z)).XY() : worldOwn;
            var worldConnected = other != null ? other.transform.TransformPoint(connectedAnchorRaw.ToV3()).XY() : connectedAnchorRaw;
            joint = Create(otherBody, own.body, worldConnected, worldOwn);
            joint.CollideConnected = enableCollisionRaw;
            PhysicsSystem.world.Add(joint);
            builtOwn = own.body; builtConnected = otherBody;
            dirty = false;
        }
        Configure(joint);
    }

    internal void Drop()
    {
        if (joint != null && joint.World != null) joint.World.Remove(joint);
        joint = null;
        builtOwn = null; builtConnected = null;
    }

    internal void DropWorld() { joint = null; builtOwn = null; builtConnected = null; registered = false; dirty = true; }

    internal static nkast.Aether.Physics2D.Common.Vector2 V(Vector2 v) => A(v);
}
