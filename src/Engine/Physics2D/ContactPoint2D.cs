namespace RoboSteps.Engine;

/// <summary>One point where two colliders touch.</summary>
public struct ContactPoint2D
{
    /// <summary>World position of the contact.</summary>
    public Vector2 point;
    /// <summary>Unit normal pointing from <see cref="collider"/> (the other one) towards <see cref="otherCollider"/> (the receiver's own).</summary>
    public Vector2 normal;
    /// <summary>The incoming collider.</summary>
    public Collider2D collider;
    /// <summary>The receiver's own collider.</summary>
    public Collider2D otherCollider;
}
