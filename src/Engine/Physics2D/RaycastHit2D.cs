namespace RoboSteps.Engine;

/// <summary>The result of a 2D ray cast; tests true when something was hit.</summary>
public struct RaycastHit2D
{
    public Collider2D? collider;
    /// <summary>World point where the ray met the collider.</summary>
    public Vector2 point;
    /// <summary>Surface normal at the hit point.</summary>
    public Vector2 normal;
    /// <summary>Distance from the ray's origin to the hit point.</summary>
    public float distance;

    public Transform? transform => collider?.transform;
    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
