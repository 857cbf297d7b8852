namespace RoboSteps.Game;

/// <summary>Makes its object tremble around the place it started at, anew every frame, until it is switched off.</summary>
public sealed class WaterController1 : Behaviour
{
    /// <summary>The greatest offset on each axis.</summary>
    public float delta = 0.008f;
    public float startX, startY;

    public override void Start()
    {
        var p = transform.localPosition;
        startX = p.X;
        startY = p.Y;
    }

    public override void Update()
    {
        var z = transform.localPosition.Z;
        transform.localPosition = new Vector3(startX + Rng.Range(-delta, delta), startY + Rng.Range(-delta, delta), z);
    }
}
