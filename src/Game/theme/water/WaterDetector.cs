namespace RoboSteps.Game;

/// <summary>
/// A thin trigger strip along one edge of a water's surface: every body that crosses it, in or out, splashes the
/// water at the strip's place with its own velocity. A collider without a rigid body passes unnoticed.
/// </summary>
public sealed class WaterDetector : Behaviour
{
    [NonCloned] public Water? water;

    public override void Start() => water = transform.parent?.GetComponent<Water>();

    public override void OnTriggerEnter2D(Collider2D other) => Report(other);
    public override void OnTriggerExit2D(Collider2D other) => Report(other);

    void Report(Collider2D other)
    {
        var body = other.attachedRigidbody;
        if (body == null || !water) return;
        water!.Splash(transform.localPosition.X, body.velocity);
    }
}
