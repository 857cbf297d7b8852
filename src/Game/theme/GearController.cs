namespace RoboSteps.Game;

/// <summary>A turning gear of the scenery: every frame it turns its object about its own z axis by <see cref="speed"/> degrees (whatever the frame's length).</summary>
public sealed class GearController : Behaviour
{
    /// <summary>Degrees per frame.</summary>
    public float speed;

    public override void Update()
    {
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.X, e.Y, e.Z + speed);
    }
}
