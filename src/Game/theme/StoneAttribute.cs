namespace RoboSteps.Game;

/// <summary>A piece of a stone group: its push band when the group breaks, and its jitter while the group shakes.</summary>
public sealed class StoneAttribute : Behaviour
{
    /// <summary>1, 2 or 3: pushed up, level or down when the group breaks; another value: no push.</summary>
    public int Layer;
    public GameObject? stoneroot;
    public Vector2 homePosition;

    [NonCloned] BreakTones? group;

    public override void Awake()
    {
        var p = transform.position;
        homePosition = new Vector2(p.X, p.Y);
    }

    public override void Update()
    {
        group ??= stoneroot != null ? stoneroot.GetComponent<BreakTones>() : null;
        if (group == null || !group.doShake) return;
        float d = group.delta;
        var z = transform.position.Z;
        transform.position = new Vector3(homePosition.X + Rng.Range(-d, d), homePosition.Y + Rng.Range(-d, d), z);
    }
}
