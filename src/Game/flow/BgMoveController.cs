namespace RoboSteps.Game;

/// <summary>
/// One segment of the title's background band: moves 0.05 units left every physics step while <see cref="ismove"/>;
/// once past <see cref="LeftTag"/> it switches itself off and the segment after <see cref="nextobj"/> comes in at
/// <see cref="nextobj"/>'s <see cref="nexttag"/>.
/// </summary>
public sealed class BgMoveController : Behaviour
{
    public Transform? LeftTag, RightTag;
    public float Speed;
    public GameObject? lastobj;
    public GameObject? nextobj;
    public Transform? nexttag;
    public bool ismove = true;

    public const float StepLength = 0.05f;

    public override void FixedUpdate()
    {
        if (!ismove) return;
        transform.position -= new Vector3(StepLength, 0f, 0f);
        if (LeftTag == null || transform.position.X > LeftTag.position.X) return;
        gameObject.SetActive(false);
        var follower = nextobj != null ? nextobj.GetComponent<BgMoveController>() : null;
        var after = follower?.nextobj;
        if (after == null) return;
        after.SetActive(true);
        if (follower!.nexttag != null) after.transform.position = follower.nexttag.position;
    }
}
