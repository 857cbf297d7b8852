namespace RoboSteps.Engine;

/// <summary>
/// A collision report, seen from the side that receives it: <see cref="collider"/> is the other collider,
/// <see cref="otherCollider"/> the receiver's own.
/// </summary>
public sealed class Collision2D
{
    public Collider2D collider = null!;
    public Collider2D otherCollider = null!;
    /// <summary>The other collider's rigid body, if it has one.</summary>
    public Rigidbody2D? rigidbody;
    /// <summary>The receiver's rigid body, if it has one.</summary>
    public Rigidbody2D? otherRigidbody;
    /// <summary>Velocity of the other body relative to the receiver's, at the start of the physics step.</summary>
    public Vector2 relativeVelocity;
    /// <summary>The touching points (empty in an exit report).</summary>
    public ContactPoint2D[] contacts = Array.Empty<ContactPoint2D>();

    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public int contactCount => contacts.Length;
    public ContactPoint2D GetContact(int index) => contacts[index];
}
