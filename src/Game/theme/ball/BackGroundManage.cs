namespace RoboSteps.Game;

/// <summary>Keeps a rolling ball coming back: a clone of the template rolls for 15 s, then a new one starts.</summary>
public sealed class BackGroundManage : Behaviour
{
    public GameObject? TreeBall;
    public GameObject? ballClone;

    public const float Interval = 15f;

    public override void Start() => RollBall();

    public void RollBall()
    {
        if (TreeBall == null) return;
        ballClone = Instantiate(TreeBall, TreeBall.transform.position, Vector3.Zero);
        var holder = GameObject.Find("Audio Root")?.transform ?? TreeBall.transform.parent;
        ballClone.transform.SetParent(holder, true);
        var body = ballClone.GetComponent<Rigidbody2D>();
        if (body != null) body.simulated = true;
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(() =>
        {
            if (ballClone) Destroy(ballClone);
            RollBall();
        }, Interval));
    }
}
