namespace RoboSteps.Game;

/// <summary>
/// What the rope's movers share: the rope (the scene's, or else the one on their own object) and its first
/// segment, whose body they make kinematic so they can drive it.
/// </summary>
public abstract class RopeDriver : Behaviour
{
    public Rope? rope;
    public Transform? firstSegment;
    protected Rigidbody2D? firstBody;

    public override void Start()
    {
        // a rope the scene assigned is driven as well as one found on the mover's own object
        rope ??= GetComponent<Rope>();
        if (rope == null || rope.transform.childCount == 0) return;
        firstSegment = rope.transform.GetChild(0);
        firstBody = firstSegment.GetComponent<Rigidbody2D>();
        if (firstBody != null) firstBody.bodyType = RigidbodyType2D.Kinematic;
    }
}
