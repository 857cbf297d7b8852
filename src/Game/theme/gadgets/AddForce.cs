namespace RoboSteps.Game;

/// <summary>A body of the scenery given one push to the left, (-500, 0), when it is created.</summary>
public sealed class AddForce : Behaviour
{
    public static readonly Vector2 Push = new(-500f, 0f);

    public override void Start()
    {
        var body = GetComponent<Rigidbody2D>();
        if (body == null) { Debug.LogWarning($"AddForce on {name}: no rigid body to push"); return; }
        body.AddForce(Push);
    }
}
