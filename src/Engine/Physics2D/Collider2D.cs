namespace RoboSteps.Engine;

/// <summary>Base of the 2D colliders (placeholder; the physics layer fills it in).</summary>
public abstract class Collider2D : Behaviour
{
    public bool isTrigger;
}

/// <summary>A collision report: the other collider and where they touched.</summary>
public sealed class Collision2D
{
    public Collider2D collider = null!;
    public Collider2D otherCollider = null!;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
}
