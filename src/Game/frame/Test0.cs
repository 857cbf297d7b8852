namespace RoboSteps.Game;

/// <summary>Test script: drives the gear on its own object at a random speed every frame.</summary>
public sealed class Test0 : Behaviour
{
    public GearController? gearController;

    public override void Start() => gearController = GetComponent<GearController>();

    public override void Update()
    {
        if (gearController != null) gearController.speed = RandomRange(-50f, 50f);
    }

    /// <summary>Spreads the children along x: with n children, child i goes to x = (15 / n, whole) · i − 1, keeping its y, z 0.</summary>
    public void SpreadChildren()
    {
        int n = transform.childCount;
        if (n == 0) return;
        int step = 15 / n;
        for (int i = 0; i < n; i++)
        {
            var c = transform.GetChild(i);
            c.localPosition = new Vector3(step * i - 1, c.localPosition.Y, 0f);
        }
    }

    public static float RandomRange(float low, float high) => Rng.Range(low, high);
}
