namespace RoboSteps.Game;

/// <summary>
/// The win panel's cheering robot: 0.1 s after it starts it cheers (with the medal once the theme is finished)
/// and settles into its idle, and cheers again after every random pause of 5 to 10 s until the scene ends.
/// </summary>
public sealed class WinSpine : Behaviour
{
    public bool isend;
    public string playerskinname = "huangguan";

    public override void Start() => StartCoroutine(DelayToInvoke.DelayToInvokeDo(() =>
    {
        bool medal = isend;
        Cheer(medal);
        App.GetTool().AddRandomIntervalAction(gameObject, () => Cheer(medal), 5f, 10f);
    }, 0.1f));

    void Cheer(bool medal)
    {
        var s = GetComponent<SkeletonAnimation>();
        if (s == null) return;
        s.state.SetAnimation(0, medal ? "kaixin_jiangpai2" : "kaixin", false);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => { if (s) s.state.SetAnimation(0, medal ? "idle_jiangpai" : "idle_1", true); }, 3.2f));
    }
}
